/*
 * Checks the WaitingDots indicator, first alone and then inside the start-up overlay. The first
 * test builds a row of three images, stops game time and samples the brightest dot as the host
 * advances by fractions of the period. The second starts the whole app and looks for the indicator
 * together with its message.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Frame.UiKit;

namespace Tests.Frame.UiKit;

public sealed class WaitingDotsTests
{
    /// <summary>
    /// Returns the index of the dot with the highest alpha. The comparison is strict, so on a tie
    /// the lowest index wins.
    /// </summary>
    static int Lit(WaitingDots w)
    {
        int best = 0;
        for (int i = 1; i < w.dots.Count; i++) if (w.dots[i].Color.A > w.dots[best].Color.A) best = i;
        return best;
    }

    [Fact]
    public void The_light_walks_over_the_dots_in_real_time_and_starts_again_at_each_showing()
    {
        using var host = new HeadlessHost();
        var row = new SceneObject("Row", ui: true);
        var waiting = row.AddComponent<WaitingDots>();
        for (int i = 0; i < 3; i++) waiting.dots.Add(SceneObject.CreateUI("Dot" + i, row.Transform).AddComponent<Image>());
        host.Step();
        // The game may be paused: the dots still move.
        Time.TimeScale = 0;
        var seen = new List<int>();
        for (int step = 0; step < 6; step++)
        {
            // The sample is taken before the advance, so the first one sees the starting dot. Six
            // steps of a third of a period make two full rounds, which also covers the wrap from
            // dot 2 to dot 0.
            seen.Add(Lit(waiting));
            Assert.Equal(1f, waiting.dots[seen[^1]].Color.A, 1);
            host.Advance(waiting.period / 3);
        }
        Assert.Equal(new[] { 0, 1, 2, 0, 1, 2 }, seen);
        Assert.All(waiting.dots, d => Assert.InRange(d.Color.A, waiting.dimAlpha - 0.001f, 1f));

        // Between two dots the light is shared: neither goes dark before the next one brightens.
        host.Advance(waiting.period / 6);
        Assert.True(waiting.dots.Max(d => d.Color.A) >= waiting.dimAlpha + (1 - waiting.dimAlpha) * 0.45f, "every dot is dark between two steps");
        // The light is now between two dots, so finding it on dot 0 after switching the row off
        // and on shows that the cycle begins again.
        row.SetActive(false);
        row.SetActive(true);
        Assert.Equal(0, Lit(waiting));
        Time.TimeScale = 1;
    }

    [Fact]
    public void The_start_up_overlay_shows_moving_dots_under_its_message()
    {
        using var app = new Tests.Frame.Startup.AppHost(keepLogging: false);
        app.Host.StepUntil(() => SceneObject.FindObjectsOfType<WaitingDots>().Length > 0, 20);
        var dots = Assert.Single(SceneObject.FindObjectsOfType<WaitingDots>());
        Assert.Equal(3, dots.dots.Count);
        Assert.Equal("Loading…", dots.SceneObject.Transform.Find("Message").GetComponent<Text>().Value);
    }
}
