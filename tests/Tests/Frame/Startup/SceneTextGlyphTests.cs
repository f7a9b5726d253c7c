using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Engine.Window;
using Frame;

namespace Tests.Frame.Startup;

/// <summary>Every text the app's scenes and screens show can be drawn with the characters the font is loaded with.</summary>
public sealed class SceneTextGlyphTests
{
    [Fact]
    public void The_glyph_list_holds_the_punctuation_the_app_writes_and_not_everything()
    {
        foreach (var c in "Loading…·–—“”’×→★Đệ") Assert.True(FontGlyphs.Covers(c), $"'{c}' is not loaded");
        Assert.Equal('☃', (char)FontGlyphs.FirstMissing("Snow ☃ man")!.Value);
        Assert.Null(FontGlyphs.FirstMissing("Level:7\nLoading…"));
    }

    [Fact]
    public void Every_text_of_every_scene_and_screen_is_in_the_font()
    {
        using var app = new AppHost(keepLogging: false);
        Assert.True(app.StepUntilScene(Scenes.SceneNames.Hub));
        var missing = new SortedSet<string>();
        void Check(string scene, string text)
        {
            if (FontGlyphs.FirstMissing(text) is { } c) missing.Add($"{scene}: U+{c:X4} in \"{text}\"");
        }
        void Walk(string scene)
        {
            foreach (var t in SceneObject.FindObjectsOfType<Text>(includeInactive: true)) Check(scene, t.Value);
            foreach (var t in SceneObject.FindObjectsOfType<TextLabel>(includeInactive: true)) Check(scene, t.Value);
            foreach (var t in app.Host.Graphics.TextsDrawn) Check(scene, t);
        }
        // The start-up overlay is gone by the time the hub shows: walk its scene as it is built.
        foreach (var scene in AppSetup.BuildList().Select(d => d.Name))
        {
            Assert.True(app.Runtime.Scenes.Load(scene), scene);
            app.Host.Step();
            // Texts set while a scene opens and reveals (labels filled in, counters, boot messages) are walked as they show.
            for (int frame = 0; frame < 240 && app.ActiveScene == scene; frame++)
            {
                Walk(scene);
                app.Host.Step();
            }
        }
        Assert.Empty(missing);
    }
}
