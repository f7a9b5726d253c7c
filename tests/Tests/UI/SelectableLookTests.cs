using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using Tests.Support;

namespace Tests.UI;

public sealed class SelectableLookTests : IDisposable
{
    static readonly Color Green = new(0.3f, 0.76f, 0.42f, 1f);
    readonly HeadlessHost host = new();
    readonly SceneObject canvas;

    public SelectableLookTests()
    {
        canvas = UiStage.Canvas();
    }

    public void Dispose() => host.Dispose();

    Button MakeButton(string name = "b")
    {
        var o = SceneObject.CreateUI(name, canvas.Transform);
        o.RectTransform.SizeDelta = new Vector2(300, 120);
        Picture(o);
        return o.AddComponent<Button>();
    }

    /// <summary>A green image whose sprite bears the object's name, so its draws can be told apart.</summary>
    static Image Picture(SceneObject o)
    {
        var img = o.AddComponent<Image>();
        img.Sprite = Sprite.FromImage(o.Name, new Engine.Imaging.ImageData(4, 4));
        img.Color = Green;
        return img;
    }

    /// <summary>The colour the button's pill was drawn with in a fresh frame.</summary>
    Color Drawn(Button b)
    {
        host.Step();
        var g = new TintRecorder();
        host.Runtime.Rendering.Render(g);
        return g.Tints[b.GetComponent<Image>().Sprite.Texture.Name];
    }

    [Fact]
    public void A_button_that_cannot_be_used_draws_greyed_and_gets_its_own_look_back()
    {
        var b = MakeButton();
        Assert.Equal(Green, Drawn(b));
        b.Interactable = false;
        var off = Drawn(b);
        Assert.Equal(Green * b.DisabledTint, off);
        Assert.True(off.A < Green.A && off.R + off.G + off.B < Green.R + Green.G + Green.B, "the disabled look is dimmer and see-through");
        b.Interactable = true;
        Assert.Equal(Green, Drawn(b));
        // The graphic's own colour is never rewritten by the state.
        Assert.Equal(Green, b.GetComponent<Image>().Color);
    }

    [Fact]
    public void Press_and_disable_in_any_order_end_in_the_look_of_the_last_state()
    {
        var b = MakeButton();
        host.Step();
        var at = ScreenPoints.Of(host.Runtime, b.SceneObject).Value;
        host.MovePointer(at);
        host.SetPointerHeld(true);
        Assert.Equal(Green * b.PressedTint, Drawn(b));
        // Disabled while held: the greyed look, and releasing does not bring the pressed one back.
        b.Interactable = false;
        Assert.Equal(Green * b.DisabledTint, Drawn(b));
        host.SetPointerHeld(false);
        Assert.Equal(Green * b.DisabledTint, Drawn(b));
        b.Interactable = true;
        Assert.Equal(Green, Drawn(b));
        // A press on a disabled button shows nothing pressed.
        b.Interactable = false;
        host.SetPointerHeld(true);
        Assert.Equal(Green * b.DisabledTint, Drawn(b));
        host.SetPointerHeld(false);
    }

    [Fact]
    public void A_copy_of_a_disabled_button_is_greyed_too()
    {
        var b = MakeButton("template");
        b.Interactable = false;
        var copy = SceneObject.Instantiate(b.SceneObject, canvas.Transform).GetComponent<Button>();
        b.Interactable = true;
        // Both draw with the template's sprite; the copy is the later child, so its draw is the one noted.
        Assert.False(copy.Interactable);
        Assert.Equal(Green * copy.DisabledTint, Drawn(b));
    }

    [Fact]
    public void A_replaced_target_graphic_gives_the_old_one_its_own_look_back()
    {
        var b = MakeButton("first");
        b.Interactable = false;
        var other = SceneObject.CreateUI("second", canvas.Transform);
        other.RectTransform.SizeDelta = new Vector2(100, 100);
        b.TargetGraphic = Picture(other);
        b.Interactable = false;
        host.Step();
        var g = new TintRecorder();
        host.Runtime.Rendering.Render(g);
        Assert.Equal(Green, g.Tints["first"]);
        Assert.Equal(Green * b.DisabledTint, g.Tints["second"]);
    }

    /// <summary>Notes the tint of the last draw of each texture.</summary>
    sealed class TintRecorder : IGraphics
    {
        public readonly Dictionary<string, Color> Tints = new();
        public int Width => 540;
        public int Height => 960;
        public void Clear(Color color) { }
        public void DrawTexture(Texture t, RectF s, Vector2 p, Vector2 size, Vector2 o, float r, Color c) => Tints[t.Name] = c;
        public void DrawTriangles(Texture t, ReadOnlySpan<Vector2> p, ReadOnlySpan<Vector2> uv, Color c) => Tints[t.Name] = c;
        public void FillRect(RectF r, Color c) { }
        public void DrawText(string text, Vector2 p, float size, float r, Vector2 o, Color c) { }
        public Vector2 MeasureText(string text, float size) => new(text.Length * size / 2, size);
        public void PushClip(RectF r) { }
        public void PopClip() { }

    }
}
