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

    /// <summary>Lights the dots for <paramref name="seconds"/> after the showing: the lit one at full alpha, fading over one step to the dim alpha.</summary>
    void Apply(float seconds)
    {
        int n = dots.Count;
        if (n == 0 || period <= 0) return;
        float round = seconds / period % 1f;
        for (int i = 0; i < n; i++)
        {
            if (!dots[i]) continue;
            // How far, in dot steps, the light has moved past this dot (0 = it is on it now).
            float behind = (round * n - i + n) % n;
            float glow = Math.Max(0f, 1f - behind);
            var c = dots[i].Color;
            c.A = dimAlpha + (1f - dimAlpha) * glow;
            dots[i].Color = c;
        }
    }
}
