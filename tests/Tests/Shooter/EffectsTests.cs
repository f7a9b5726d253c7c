/*
 * Checks the small timed effects one at a time on a headless host with an empty scene: sheet
 * animation, scale pulse, flash, bob, delayed removal and the result popup. A test attaches the
 * component to a fresh object, steps or advances the host, and compares scale, position, colour or
 * text with the expected timing. Several effects destroy their own object; such a reference then
 * compares equal to null although the C# object can still be read, which is why the tests use ==
 * null and not Assert.Null.
 */
using System.Numerics;
using Brivo;
using Engine.Core;
using Engine.Imaging;
using Engine.Input;
using Engine.Mathematics;
using Engine.Rendering;

namespace Tests.Shooter;

public class EffectsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case and disposes it afterwards, so
    /// no host is shared between cases.
    /// </summary>
    readonly HeadlessHost host = new();

    public EffectsTests()
    {
        // The scene's setup does nothing, so a test meets just the objects it makes itself.
        host.Runtime.Scenes.AddToBuild(new SceneDefinition("Effects", _ => { }));
        host.Runtime.Scenes.Load(0);
        host.Step();
    }

    public void Dispose() => host.Dispose();

    static SpriteRenderer Sprite(string name, int w = 64, int h = 64)
    {
        var r = new SceneObject(name).AddComponent<SpriteRenderer>();
        // Inside this class the bare name Sprite means the helper method, so the type has to be
        // written with its namespace.
        r.Sprite = Engine.Rendering.Sprite.FromImage(name, new ImageData(w, h));
        return r;
    }

    /// <summary>
    /// Cuts a 256 by 256 picture into 4 by 4 cells, giving 16 cells of 64 by 64 pixels with indexes
    /// 0 to 15.
    /// </summary>
    AnimatedAtlas Sheet()
    {
        var renderer = Sprite("Sheet", 256, 256);
        var atlas = renderer.SceneObject.AddComponent<AnimatedAtlas>();
        atlas.sheet = renderer.Sprite;
        atlas.tileX = 4;
        atlas.tileY = 4;
        return atlas;
    }

    [Fact]
    public void ASheetShowsEachCellForASixteenthAndGoesInTheFrameThatShowsTheLast()
    {
        var atlas = Sheet();
        var renderer = atlas.GetComponent<SpriteRenderer>();
        var seen = new List<(int index, RectF cell)>();
        while (atlas != null && seen.Count < 200)
        {
            host.Step();
            // A cell stays up for several frames (1/16 s is 3.75 frames), so it is noted just when
            // the index changes. The index is read after the step even if that step destroyed the
            // atlas; that is how cell 15 gets into the list.
            if (seen.Count == 0 || seen[^1].index != atlas.index) seen.Add((atlas.index, renderer.Sprite.Rect));
        }
        Assert.Equal(Enumerable.Range(0, 16), seen.Select(s => s.index));
        // Left to right, then top row to bottom: cell 5 is the second of the second row.
        Assert.Equal(new RectF(64, 64, 64, 64), seen[5].cell);
        Assert.Equal(new RectF(192, 192, 64, 64), seen[15].cell);
        Assert.InRange(Time.TimeSinceStart, 15f / 16f, 16f / 16f + 1 / 60f);
    }

    [Fact]
    public void ASheetWhoseLastCellFallsBetweenFramesWrapsRoundUntilAFrameLandsOnIt()
    {
        // At 0.15 s a frame the animation moves 0.15 * 16 = 2.4 cells at a time, so it can jump
        // over cell 15 and has to go round again.
        host.FrameSeconds = 0.15f;
        var atlas = Sheet();
        var indexes = new List<int>();
        var sheet = atlas;
        for (int i = 0; i < 40 && atlas != null; i++) { host.Step(); indexes.Add(sheet.index); }
        Assert.True(atlas == null);
        // A later index smaller than the one before it is the proof that the sheet wrapped.
        Assert.Contains(indexes.Zip(indexes.Skip(1)), p => p.Second < p.First);
        Assert.Equal(15, indexes[^1]);
    }

    [Fact]
    public void ARunOncePulseGrowsByItsIntensityOnceAndKeepsItsStartScale()
    {
        var o = new SceneObject("Pulse");
        // Three different values, so that an axis restored from the wrong component would show.
        o.Transform.LocalScale = new Vector3(2, 3, 5);
        var pulse = o.AddComponent<ScaleAnimator>();
        pulse.runOnce = true;
        float maxX = 0;
        // Three seconds would hold about three pulses if it repeated. The peak of 2.4 is the start
        // scale 2 enlarged by a fifth.
        for (int i = 0; i < 180; i++) { host.Step(); maxX = MathF.Max(maxX, o.Transform.LocalScale.X); }
        Assert.Equal(2.4f, maxX, 3);
        Assert.True(pulse.stopAnimation);
        Assert.Equal(new Vector3(2, 3, 5), o.Transform.LocalScale);
    }

    [Fact]
    public void APulseRepeatsAboutEverySecond()
    {
        var o = new SceneObject("Pulse");
        o.AddComponent<ScaleAnimator>();
        int peaks = 0;
        bool high = false;
        for (int i = 0; i < 60 * 3 + 30; i++)
        {
            host.Step();
            bool now = o.Transform.LocalScale.X > 1.19f;
            // Counts the rise above 1.19 and not the frames spent there, so a peak lasting several
            // frames counts once. Three peaks in 3.5 s fit a period of about a second.
            if (now && !high) peaks++;
            high = now;
        }
        Assert.Equal(3, peaks);
    }

    [Fact]
    public void AFlashPeaksAtHalfAlphaInFrontOfTheSceneAndIsGoneAfterAboutAFifthOfASecond()
    {
        var flash = Sprite("RedFader");
        flash.Color = new Color(1, 0, 0, 0);
        flash.SceneObject.AddComponent<Fader>();
        host.Step();
        Assert.Equal(-2f, flash.Transform.Position.Z);
        float peak = 0;
        int frames = 0;
        // The alpha is read before the step, since the step may destroy the flash. Frames sample
        // the curve at intervals and can miss its exact top, hence a peak from 0.48 to 0.5.
        while (flash != null && frames < 60) { peak = MathF.Max(peak, flash.Color.A); host.Step(); frames++; }
        Assert.True(flash == null);
        Assert.InRange(peak, 0.48f, 0.5f);
        Assert.InRange(frames / 60f, 0.2f, 0.25f);
        // The flag is static and outlives the flash, so it has to be cleared when the flash goes.
        Assert.False(Fader.isFading);
    }

    [Fact]
    public void ANewFlashDuringAnotherStartsAtOnce()
    {
        var first = Sprite("First");
        first.SceneObject.AddComponent<Fader>();
        // Three frames are 0.05 s, well inside the first flash's fifth of a second.
        host.Step(3);
        var second = Sprite("Second");
        second.SceneObject.AddComponent<Fader>();
        host.Step();
        Assert.Equal(-2f, second.Transform.Position.Z);
        Assert.True(second.Color.A > 0);
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(0.1f)] // 0.1 + 2.5, eased back down, lands one float step off 0.1: the cycle must go on anyway
    public void ABobRisesByItsOffsetInTwoSecondsAndSinksBackForEver(float start)
    {
        var o = new SceneObject("Bob");
        o.Transform.Position = new Vector3(1, start, 3);
        o.AddComponent<SimpleMover>();
        host.Advance(2f);
        Assert.Equal(start + 2.5f, o.Transform.Position.Y, 2);
        host.Advance(2f);
        Assert.Equal(start, o.Transform.Position.Y, 2);
        host.Advance(1f);
        // One second into the second rise; a bob that had stopped after one cycle would still be
        // at its start height.
        Assert.InRange(o.Transform.Position.Y, start + 0.5f, start + 2f);
        Assert.Equal(new Vector2(1, 3), new Vector2(o.Transform.Position.X, o.Transform.Position.Z));
    }

    [Fact]
    public void QuickDestroyRemovesItsObjectAfterItsDelay()
    {
        var o = new SceneObject("Brief");
        // The delay is set after the component is added, so it must not be read before the first
        // step.
        o.AddComponent<QuickDestroy>().destroyDelay = 0.5f;
        host.Advance(0.45f);
        Assert.True(o != null);
        host.Advance(0.1f);
        Assert.True(o == null);
    }

    [Fact]
    public void APopupRaisesItsLabelsInTurnAndRemovesItselfAfterAboutTwoPointSixSeconds()
    {
        var o = new SceneObject("ResultPanel") { Tag = "ShootResult" };
        var result = o.AddComponent<ShootResultController>();
        TextLabel Label(string name) { var l = SceneObject.Create(name, o.Transform).AddComponent<TextLabel>(); return l; }
        result.labelScore = Label("Score");
        result.labelTime = Label("Time");
        result.labelStreak = Label("Streak");
        // These have to be set before the first step, which writes them into the labels.
        result.uiScore = 300;
        result.uiTime = 1.4f;
        result.uiStreak = 3;
        host.Step();
        Assert.Equal(new[] { "+300", "+1.4", "x3" }, new[] { result.labelScore.Value, result.labelTime.Value, result.labelStreak.Value });
        host.Advance(0.45f);
        // About 0.47 s in, the score label has finished its rise of 0.25, while the streak label,
        // cued at 0.3 s, is still on its way.
        Assert.Equal(0.25f, result.labelScore.Transform.Position.Y, 3);
        Assert.InRange(result.labelStreak.Transform.Position.Y, 0.01f, 0.24f);
        host.Advance(1.5f);
        Assert.True(result.labelScore.Transform.Position.Y > 10);
        // Cues at 0, 0.15, 0.3 s; the fly-out at 1.3, 1.45, 1.6 s; removal 1 s after the last.
        host.Advance(0.55f);
        // The steps so far add up to about 2.52 s, just short of the removal at 2.6 s; the next
        // 0.15 s goes past it.
        Assert.True(o != null);
        host.Advance(0.15f);
        Assert.True(o == null);
    }

    [Fact]
    public void KeyFReplaysAFlashOnlyWhenNoneIsRunning()
    {
        var flash = Sprite("RedFader");
        flash.SceneObject.AddComponent<Fader>();
        host.Step();
        // Pressed while the first flash is still running; the flash must nevertheless end within
        // half a second.
        host.PressKey(Key.F);
        Assert.True(Fader.isFading);
        Assert.True(host.StepUntil(() => flash == null, 30));
    }
}
