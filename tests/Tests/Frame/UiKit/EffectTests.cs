/*
 * Checks the kit's decorative effects: back light, icon, badge, moving buttons, star fields and
 * the lock display. They run in KitWorld's 1/16 s frames, and the tests read poses, tween counts,
 * pixels or active flags directly. The back light and the icon are tied to a view, so their tests
 * build one with QuickView and start the effect through ShowView. Looping motion is mostly judged
 * by its extremes over many frames, since a single frame can fall anywhere in the swing.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Frame.UiKit;

namespace Tests.Frame.UiKit;

public class EffectTests : IDisposable
{
    readonly KitWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Builds a view whose show animation is a 0.125 s fade, or two frames, so it is long over
    /// after the eight steps the tests take following ShowView.
    /// </summary>
    NimUIView QuickView()
    {
        var show = new UIAnimation(UIAnimationType.Show);
        show.fade = new UIFadePart { enabled = true, duration = 0.125f, from = 0f, to = 1f };
        return UiKitPresets.View(world.Element("Panel", Vector2.Zero, new Vector2(400, 400)), new UIAnimationData("show", show), null);
    }

    [Fact]
    public void AShownAgainBackLightStillTurnsNinetyDegreesASecond()
    {
        var view = QuickView();
        var light = world.Element("Light", Vector2.Zero, new Vector2(300, 300), view.Transform);
        var effect = view.SceneObject.AddComponent<BackLightRotateEffect>();
        effect.view = view;
        effect.objBackLight = light;
        world.Step();
        view.ShowView();
        world.Step(8);
        // Showing the view again must not stack a second rotation: two at once would turn 180
        // degrees in the measured second instead of 90.
        view.ShowView();
        world.Step(8);
        float before = light.Transform.LocalEulerAngles.Z;
        // Sixteen frames of 1/16 s make exactly one second.
        world.Step(16);
        Assert.Equal(90f, light.Transform.LocalEulerAngles.Z - before, 1);
    }

    [Fact]
    public void AShownAgainIconRunsOneLoopFromItsRestingPose()
    {
        var view = QuickView();
        var icon = world.Element("Icon", Vector2.Zero, new Vector2(100, 100), view.Transform);
        var effect = view.SceneObject.AddComponent<IconButtonEffect>();
        effect.view = view;
        effect.iconEffect = icon;
        world.Step();
        view.ShowView();
        world.Step(8);
        // Taken eight frames after the show, as the second count is, so the fade is over in both
        // and the two numbers can be compared.
        int running = world.Runtime.Tweens.ActiveCount;
        // Moves the loop to another point of its swing, so the second show does not meet the icon
        // where the first one did.
        world.Step(5);
        view.ShowView();
        world.Step(8);
        Assert.Equal(running, world.Runtime.Tweens.ActiveCount);
        // A loop started from an already swollen scale could climb past 1.1; the extra 0.0001 is
        // room for rounding.
        Assert.InRange(icon.Transform.LocalScale.X, 1f, 1.1001f);
    }

    [Fact]
    public void ANewBadgeLoopReplacesTheOldOne()
    {
        var badge = world.Element("Badge", Vector2.Zero, new Vector2(60, 60)).AddComponent<IconNotification>();
        world.Step();
        var first = badge._sequence;
        int running = world.Runtime.Tweens.ActiveCount;
        badge.ShowAnimation();
        // Read straight after the call, with no step between, so ShowAnimation itself must end the
        // old sequence.
        Assert.False(first.IsActive);
        Assert.NotSame(first, badge._sequence);
        world.Step();
        Assert.Equal(running, world.Runtime.Tweens.ActiveCount);
    }

    [Fact]
    public void ABadgeLoopingForLongReturnsToItsSizeEachRound()
    {
        var badge = world.Element("Badge", Vector2.Zero, new Vector2(60, 60)).AddComponent<IconNotification>();
        world.Step();
        float max = 0f;
        // 16 × 60 frames are one minute, enough for any scale left over from each round to add up
        // past the upper bound. The lower bound proves that the badge moves at all.
        for (int i = 0; i < 16 * 60; i++)
        {
            world.Step();
            max = MathF.Max(max, badge.Transform.LocalScale.X);
        }
        // A punch of 0.2 and swells of 0.2 on top of a resting size of 1, round after round.
        Assert.InRange(max, 1.1f, 1.65f);
    }

    [Fact]
    public void AnAnimatedButtonSlidesInFromAboveAndThenBreathes()
    {
        var o = world.Element("Play", new Vector2(0, -200), new Vector2(300, 120));
        var button = o.AddComponent<AnimatedButton>();
        // Set before the first step, because the slide already starts and advances within it.
        button.moveFrom = AnimatedButton.MoveDirection.Up;
        world.Step();
        // Placed 300 above, and the slide's first step (an eighth of 0.5 s) already taken at start.
        Assert.Equal(100f - 300f * KitWorld.Frame / 0.5f, o.RectTransform.AnchoredPosition.Y, 2);
        // The slide runs from 100 to -200 in eight frames, and the first step has covered 37.5 of
        // the 300. Eight more steps therefore go one past the end, and the button must rest
        // exactly on its place.
        world.Step(8);
        Assert.Equal(-200f, o.RectTransform.AnchoredPosition.Y, 3);
        float top = 0;
        // Three seconds are sampled for the peak, which must be 1.1 times the resting size.
        for (int i = 0; i < 48; i++) { world.Step(); top = MathF.Max(top, o.Transform.LocalScale.X); }
        Assert.Equal(1.1f, top, 2);
    }

    [Fact]
    public void ABreathingButtonSwingsAroundItsRecordedPlace()
    {
        var o = world.Element("Bob", new Vector2(0, 0), new Vector2(100, 100));
        var anim = o.AddComponent<Qen_ButtonAnimation>();
        world.Step();
        float lo = float.MaxValue, hi = float.MinValue, ylo = float.MaxValue, yhi = float.MinValue;
        for (int i = 0; i < 80; i++)
        {
            world.Step();
            lo = MathF.Min(lo, o.Transform.LocalScale.X); hi = MathF.Max(hi, o.Transform.LocalScale.X);
            // Uses Position rather than AnchoredPosition, so the extremes are in the same space as
            // originalPosition, which they are compared with.
            ylo = MathF.Min(ylo, o.Transform.Position.Y); yhi = MathF.Max(yhi, o.Transform.Position.Y);
        }
        Assert.Equal(0.8f, lo, 2);
        Assert.Equal(1.2f, hi, 2);
        Assert.Equal(anim.originalPosition.Y - 10f, ylo, 1);
        Assert.Equal(anim.originalPosition.Y + 10f, yhi, 1);
    }

    [Fact]
    public void EveryStarOfEveryFieldSharesOneTexture()
    {
        var a = new SceneObject("FieldA").AddComponent<StarField>();
        var b = new SceneObject("FieldB").AddComponent<StarField>();
        var empty = new SceneObject("Empty").AddComponent<StarField>();
        // The counts are set before the first step, in which the fields create their stars.
        a.starCount = 4;
        b.starCount = 3;
        empty.starCount = 0;
        world.Step();
        var sprites = a.GetComponentsInChildren<SpriteRenderer>().Concat(b.GetComponentsInChildren<SpriteRenderer>()).Select(r => r.Sprite).ToList();
        Assert.Equal(7, sprites.Count);
        // Seven stars from two fields with one distinct sprite: the sharing goes across fields,
        // not just within one.
        Assert.Single(sprites.Distinct());
        Assert.Equal(0, empty.Transform.ChildCount);
        var disc = sprites[0];
        Assert.Equal(1f, disc.Texture.Image.GetPixel(16, 16).A);
        // Pixel (1, 1) lies about 21 pixels diagonally from the opaque one at (16, 16), so a clear
        // value there shows a round disc and not a filled square.
        Assert.Equal(0f, disc.Texture.Image.GetPixel(1, 1).A);
    }

    /// <summary>
    /// The rows fit a wave over time × speed that rises from 0 to 1 and falls back by 2. For 1.5
    /// and 2 the product is 3, which is one full period plus 1, so the alpha is 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 1f, 1f)]
    [InlineData(1.5f, 2f, 1f)]
    [InlineData(0.5f, 1f, 0.5f)]
    [InlineData(2f, 1f, 0f)]
    public void AStarTwinklesOnATriangleWave(float time, float speed, float alpha) =>
        Assert.Equal(alpha, StarField.BlinkAlpha(time, speed), 5);

    [Fact]
    public void TheLockDisplayShowsExactlyOneLook()
    {
        SceneObject Obj(string n) => world.Element(n, Vector2.Zero, new Vector2(10, 10));
        var shared = Obj("Both");
        var manager = new SceneObject("Booster").AddComponent<ButtonItemLockManager>();
        manager.listObj_Locks = new() { Obj("Lock"), shared };
        manager.listObj_Opens = new() { Obj("Count"), shared };
        manager.addObj = Obj("Add");
        world.Step();
        // The add icon is switched off by the first step, before any method of the manager is
        // called.
        Assert.False(manager.addObj.ActiveSelf);
        manager.ShowButtonItem_Lock(true);
        Assert.True(manager.listObj_Locks[0].ActiveSelf);
        Assert.False(manager.listObj_Opens[0].ActiveSelf);
        Assert.False(shared.ActiveSelf); // in both lists: the open list, set last, decides
        manager.ShowButtonItem_Lock(false);
        Assert.False(manager.listObj_Locks[0].ActiveSelf);
        Assert.True(manager.listObj_Opens[0].ActiveSelf);
        Assert.True(shared.ActiveSelf);
        Assert.False(manager.addObj.ActiveSelf);
        manager.ShowAddIcon();
        Assert.True(manager.addObj.ActiveSelf);
        // The add icon takes the place of the count, so showing it must also switch the open look
        // off.
        Assert.False(manager.listObj_Opens[0].ActiveSelf);
    }
}
