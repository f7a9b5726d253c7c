using Engine.Core;
using Engine.UI;

namespace Frame.UiKit;

/// <summary>
/// A row of dots that light up one after another, so a screen that waits (for a download, say) shows
/// it is alive. Each dot's brightness follows real time since the row was last shown, so it runs on at
/// a time scale of 0 and starts from the first dot at every showing. Hooks: OnEnable (restarts the
/// round), Update (sets each dot's alpha).
/// </summary>
public sealed class WaitingDots : Behaviour
{
    public List<Image> dots = new();
    /// <summary>Seconds for the light to pass over every dot once.</summary>
    public float period = 0.9f;
    /// <summary>Alpha of a dot the light is not on.</summary>
    public float dimAlpha = 0.25f;

    float shownAt;

    protected override void OnEnable()
    {
        shownAt = Time.UnscaledTime;
        Apply(0f);
    }

    protected override void Update() => Apply(Time.UnscaledTime - shownAt);

    /// <summary>Lights the dots for <paramref name="seconds"/> after the showing: the light moves one dot per step and brightens each dot as it nears it, so one dot is always at least half lit.</summary>
    void Apply(float seconds)
    {
        int n = dots.Count;
        if (n == 0 || period <= 0) return;
        float round = seconds / period % 1f;
        for (int i = 0; i < n; i++)
        {
            if (!dots[i]) continue;
            // How far, in dot steps around the row, the light is from this dot (0 = on it now).
            float away = Math.Abs(round * n - i);
            away = Math.Min(away, n - away);
            float glow = Math.Max(0f, 1f - away);
            var c = dots[i].Color;
            c.A = dimAlpha + (1f - dimAlpha) * glow;
            dots[i].Color = c;
        }
    }
}
