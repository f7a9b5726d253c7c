/*
 * Checks the toasts that NotificationPopup spawns: each waits 0.1 s, rises 300 and fades over 0.5
 * s, and is then destroyed. The first test follows two toasts frame by frame against the easing
 * curves; the others cover the static instance after its spawner is gone and a missing sound
 * manager.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Logging;
using Engine.Tweening;
using Frame.UiKit;

namespace Tests.Frame.UiKit;

public class ToastTests : IDisposable
{
    readonly KitWorld world = new();

    public void Dispose() => world.Dispose();

    List<ItemNotification> Toasts(NotificationPopup spawner) =>
        spawner.GetComponentsInChildren<ItemNotification>().Where(t => t.SceneObject.ActiveSelf).ToList();

    [Fact]
    public void TwoToastsInOneFrameRiseFadeAndGoAfterSixTenths()
    {
        world.SoundManager();
        var spawner = NotificationPopup.Create(world.Canvas.Transform);
        world.Step();
        var template = spawner.toastTemplate.GetComponent<ItemNotification>();
        // Taken from the template before anything is spawned, as the base for the expected
        // positions and alphas.
        float startY = template.bg.RectTransform.AnchoredPosition.Y, bgAlpha = template.bg.Color.A;
        spawner.AddNotification("Not enough Coin!");
        // A null text still gives a toast, with an empty label and its own sound.
        spawner.AddNotification(null);
        var toasts = Toasts(spawner);
        Assert.Equal(2, toasts.Count);
        Assert.Equal(new[] { "Not enough Coin!", "" }, toasts.Select(t => t.txtContent.Value));
        Assert.Equal(2, world.Played("notification"));

        // The first step only takes the start; then each 1/16 s frame moves the sequence on.
        world.Step();
        world.Step(1);
        foreach (var t in toasts)
        {
            // Only 0.0625 s have passed, less than the 0.1 s wait, so nothing may have changed
            // yet.
            Assert.Equal(bgAlpha, t.bg.Color.A);
            Assert.Equal(1f, t.txtContent.Color.A);
            Assert.Equal(startY, t.bg.RectTransform.AnchoredPosition.Y);
        }
        world.Step(5); // 0.375 s in: 0.55 of the way through the rise and fade
        float p = (0.375f - 0.1f) / 0.5f;
        foreach (var t in toasts)
        {
            Assert.Equal(bgAlpha * (1f - Eases.Evaluate(Ease.InExpo, p)), t.bg.Color.A, 3);
            Assert.Equal(1f - Eases.Evaluate(Ease.InExpo, p), t.txtContent.Color.A, 3);
            Assert.Equal(startY + 300f * Eases.Evaluate(Ease.OutQuad, p), t.bg.RectTransform.AnchoredPosition.Y, 2);
        }
        world.Step(3); // 0.5625 s: still there
        // The engine object converts to false once destroyed, although the C# reference in the
        // list remains.
        Assert.All(toasts, t => Assert.True(t));
        world.Step(1); // 0.625 s: done and torn down at the frame's end
        Assert.All(toasts, t => Assert.False(t));
        Assert.Empty(Toasts(spawner));
    }

    [Fact]
    public void TheInstanceLetsGoOfADestroyedSpawnerAndAToastWithoutOneOnlyWarns()
    {
        var spawner = NotificationPopup.Create(world.Canvas.Transform);
        Assert.Same(spawner, NotificationPopup.instance);
        SceneObject.Destroy(spawner.SceneObject);
        world.Step();
        // The cast forces a plain reference check, so a destroyed spawner still held by the static
        // field would fail.
        Assert.Null((object)NotificationPopup.instance);
        NotificationPopup.Show("No Video Available!");
        Assert.Contains(world.Lines.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("No Video Available!"));
    }

    [Fact]
    public void AToastWithoutASoundManagerStillShows()
    {
        var spawner = NotificationPopup.Create(world.Canvas.Transform);
        world.Step();
        // The static call reaches the spawner through the instance set by Create, and the toast
        // must be there without another step.
        NotificationPopup.Show("Revive Fail!");
        Assert.Single(Toasts(spawner));
        Assert.Empty(world.Runtime.Audio.History);
    }
}
