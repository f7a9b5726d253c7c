using Engine.Core;
using Engine.Logging;
using Engine.UI;

namespace Frame.Ads;

/// <summary>
/// The full-screen ad of the simulated network: a dimmed blocker that takes every tap, a panel with the
/// ad's title and, for a rewarded video, a countdown, and a close button (Esc closes too). While open it
/// holds game time at a time scale of 0 (the network restores the previous scale when it closes).
/// Lifecycle: Update and LateUpdate (while open) count the video down in real seconds and keep game time
/// stopped; the object is inactive while no ad is up.
/// </summary>
public sealed class FullScreenAdView : Behaviour
{
    public Text titleText;
    public Text bodyText;
    public Text countdownText;
    public Image artwork;
    public Button closeButton;

    Action<bool> finished;
    float remaining;

    public bool IsOpen { get; private set; }
    public AdKind Kind { get; private set; }
    /// <summary>Real seconds left until a rewarded video counts as watched; 0 for the other kinds.</summary>
    public float Remaining => remaining;

    /// <summary>Puts the ad up; <paramref name="onClosed"/> runs once, with whether the video ran to its end.</summary>
    public void Open(AdKind kind, float videoSeconds, Action<bool> onClosed)
    {
        Kind = kind;
        remaining = Math.Max(0, videoSeconds);
        finished = onClosed;
        IsOpen = true;
        titleText.Value = kind switch
        {
            AdKind.Rewarded => "Rewarded video",
            AdKind.AppOpen => "Welcome back!",
            _ => "Sample advertisement",
        };
        bodyText.Value = kind == AdKind.Rewarded
            ? "Watch to the end to earn your reward."
            : "A stand-in for a real advertisement. Nothing is downloaded.";
        if (artwork is not null)
        {
            var name = kind switch { AdKind.Rewarded => "icon/video", AdKind.AppOpen => "icon/home", _ => "icon/play" };
            if (Runtime.Current.Assets.HasSprite(name)) artwork.Sprite = Runtime.Current.Assets.Sprite(name);
        }
        ShowCountdown();
        SceneObject.SetActive(true);
    }

    protected override void Update() => Tick();
    protected override void LateUpdate() { if (IsOpen) Time.TimeScale = 0; }

    void Tick()
    {
        if (!IsOpen) return;
        Time.TimeScale = 0;
        if (remaining > 0)
        {
            remaining = Math.Max(0, remaining - Time.UnscaledDeltaTime);
            ShowCountdown();
        }
    }

    void ShowCountdown()
    {
        if (Kind != AdKind.Rewarded) { countdownText.Value = ""; return; }
        countdownText.Value = remaining > 0
            ? "Reward in " + (int)Math.Ceiling(remaining) + " s"
            : "Reward earned! Close to collect.";
    }

    /// <summary>The close button and Esc: ends the ad; a rewarded video closed before its end is not watched.</summary>
    public void TouchClose()
    {
        if (!IsOpen) return;
        IsOpen = false;
        bool watched = Kind != AdKind.Rewarded || remaining <= 0;
        SceneObject.SetActive(false);
        var done = finished;
        finished = null;
        try { done?.Invoke(watched); }
        catch (Exception e) { Log.Error($"Ad closed handler failed: {e}"); }
    }
}
