/*
 * Checks the button that leads to the wheel, with its day-long countdown, and the countdown parts
 * on their own. The button compares the stored spin time with the config's clock and shows either
 * the due state or the time left, and a new stamp switches it over at once. To keep both in step,
 * a helper ties that clock to the host's game time, so advancing frames moves the countdown and
 * the clock together. The stamp has to be stored before the button is created when a test starts
 * in the middle of a wait.
 */
using Engine.Core;
using Engine.UI;
using Mosaro;
using Scenes.TileScreens;

namespace Tests.TileMatch.Screens;

public sealed class WheelTimerTests
{
    static readonly DateTime Noon = new(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>The wheel button over a clock that runs with the host's game time from noon.</summary>
    static SpinButtonManager Button(ScreenWorld w, long secondsSinceSpin)
    {
        // The game time at this point is subtracted, so the clock reads noon now, however long the
        // world has been running.
        float t0 = Time.TimeSinceStart;
        Config.utcNow = () => Noon.AddSeconds(Time.TimeSinceStart - t0);
        // A negative value means that no stamp is stored at all, as on a first start.
        if (secondsSinceSpin >= 0)
            Runtime.Current.Prefs.SetString(Config.SPIN_LASTTIME, (Config.GetTimeStamp() - secondsSinceSpin).ToString());
        var button = WheelButton.Create(w.Root, System.Numerics.Vector2.Zero);
        w.Host.Step();
        return button;
    }

    static bool CountingDown(SpinButtonManager b) => b.countDownTimeGroup.SceneObject.ActiveSelf;

    [Theory]
    [InlineData(-1, true, null)] // fresh install: no stamp stored
    [InlineData(86401, true, null)]
    [InlineData(86400, true, null)] // due second itself: already shown as due here
    [InlineData(86399, false, "00:00:01")]
    [InlineData(0, false, "24:00:00")]
    public void The_button_shows_the_countdown_or_the_due_state(long sinceSpin, bool due, string text)
    {
        using var w = new ScreenWorld();
        var button = Button(w, sinceSpin);
        Assert.Equal(due, button.IsAvailableState);
        Assert.Equal(!due, CountingDown(button));
        // The button can be pressed during the countdown too, as the wait limits the free spin and
        // not the way to the wheel.
        Assert.True(button.buttonSpin.Interactable);
        if (text is not null) Assert.Equal(text, button.countDownTimeGroup.timeTxt.Value);
    }

    /// <summary>
    /// After exactly 86400 seconds the two disagree: the button counts the day as over, while the
    /// wheel asks for more than a day before it offers the free spin.
    /// </summary>
    [Fact]
    public void At_the_due_second_the_button_is_due_while_the_wheel_still_waits()
    {
        using var w = new ScreenWorld();
        var button = Button(w, Config.TIME_SPIN);
        var wheel = WheelScreen.Create(w.Root);
        wheel.OpenSpinPopup();
        Assert.True(button.IsAvailableState);
        Assert.False(wheel.btnWatchAds.Interactable);
    }

    [Fact]
    public void A_spin_switches_the_button_to_a_day_long_countdown_that_runs_down()
    {
        using var w = new ScreenWorld();
        var button = Button(w, -1);
        Assert.True(button.IsAvailableState);
        Config.SetSpin_LastTime();
        // No frame runs between the stamp and these checks, so the button must react to the stamp
        // itself and not to its next update.
        Assert.False(button.IsAvailableState);
        Assert.True(CountingDown(button));
        Assert.Equal("24:00:00", button.countDownTimeGroup.timeTxt.Value);
        w.Advance(0.15f);
        // Fractions are cut off: after 0.15 s there are 86399.85 s left, which reads as 23:59:59.
        Assert.Equal("23:59:59", button.countDownTimeGroup.timeTxt.Value);
        w.Advance(1.1f);
        Assert.Equal("23:59:58", button.countDownTimeGroup.timeTxt.Value);
        // A minute of frames takes a minute off, not the 56 s a float count near a day would.
        w.Advance(58.75f);
        // Near 86400 neighbouring floats lie 1/128 s apart, so a frame of 1/60 s would be rounded
        // to 2/128 s, and 3600 such frames take off only 56.25 s.
        Assert.Equal("23:59:00", button.countDownTimeGroup.timeTxt.Value);
    }

    [Fact]
    public void When_the_countdown_ends_the_button_becomes_due()
    {
        using var w = new ScreenWorld();
        var button = Button(w, Config.TIME_SPIN - 2);
        Assert.True(CountingDown(button));
        w.Advance(1.9f);
        Assert.False(button.IsAvailableState);
        // The count may end a fraction before the whole-second clock reaches the due second; the button
        // then counts the last second again.
        w.Advance(1.2f);
        Assert.True(button.IsAvailableState);
        Assert.False(CountingDown(button));
        Assert.Contains(w.Lines.Lines, l => l.Message == "AAAAAAAAAAAAAAAAAA:False");
    }

    /// <summary>
    /// Seconds are cut off, not rounded, so 59.99 reads as 59, and the hours run on past 24 into
    /// three digits.
    /// </summary>
    [Theory]
    [InlineData(0.05f, "00:00:00")]
    [InlineData(59.99f, "00:00:59")]
    [InlineData(61f, "00:01:01")]
    [InlineData(3600f, "01:00:00")]
    [InlineData(86400f, "24:00:00")]
    [InlineData(360000f, "100:00:00")]
    public void Remaining_seconds_read_as_hours_minutes_seconds(float seconds, string text) =>
        Assert.Equal(text, CountDownTimeGroup.Format(seconds));

    [Fact]
    public void The_fill_bar_follows_every_frame_and_the_end_is_reported_once()
    {
        using var w = new ScreenWorld();
        var o = SceneObject.CreateUI("Count", w.Root);
        var group = o.AddComponent<CountDownTimeGroup>();
        group.timeTxt = SceneObject.CreateUI("Text", o.Transform).AddComponent<Text>();
        group.timeImg = SceneObject.CreateUI("Bar", o.Transform).AddComponent<Image>();
        group.UseImage = true;
        int ends = 0;
        // The callback checks the type and counts its calls, so a second report of the end would
        // show in the total.
        group.InitCallBack(type => { Assert.Equal(Config.COUNTDOWN_TIME_TYPE.END, type); ends++; });
        group.InitCountDownTimeGroup(2f);
        Assert.Equal(1f, group.timeImg.FillAmount, 3);
        group.StartCountDownTime();
        while (group.countTime > 0.06f) w.Host.Step();
        Assert.Equal("00:00:00", group.timeTxt.Value);
        // The bar must match the remaining time of this very frame: with 0.05 s of 2 s left it
        // stands at 0.025.
        Assert.Equal(group.countTime / 2f, group.timeImg.FillAmount, 4);
        // The half second runs well past the end, which is where a repeated report or a time below
        // zero would appear.
        w.Advance(0.5f);
        Assert.Equal(1, ends);
        Assert.Equal(0f, group.countTime);
        Assert.Equal(0f, group.timeImg.FillAmount);
        Assert.False(group.isStartCountTime);
    }

    [Fact]
    public void Without_the_fill_bar_the_text_changes_at_most_every_tenth_of_a_second()
    {
        using var w = new ScreenWorld();
        var o = SceneObject.CreateUI("Count", w.Root);
        var group = o.AddComponent<CountDownTimeGroup>();
        group.timeTxt = SceneObject.CreateUI("Text", o.Transform).AddComponent<Text>();
        group.InitCountDownTimeGroup(10.02f);
        group.StartCountDownTime();
        w.Advance(0.05f);
        // After 0.05 s there are 9.97 s left, which would read as 9, but the text still shows 10
        // because a tenth of a second has not yet gone by.
        Assert.Equal("00:00:10", group.timeTxt.Value);
        w.Advance(0.1f);
        Assert.Equal("00:00:09", group.timeTxt.Value);
    }

    [Fact]
    public void The_teaser_runs_down_with_the_app_and_starts_over_at_its_end()
    {
        using var w = new ScreenWorld();
        var o = SceneObject.CreateUI("Teaser", w.Root);
        // The object stays inactive until txtTime is set, so the teaser has its label when it is
        // switched on and can write to it at once.
        o.SetActive(false);
        var label = o.AddComponent<Text>();
        var fake = o.AddComponent<CountDownTimeGroupFake>();
        fake.txtTime = label;
        o.SetActive(true);
        Assert.Equal("47:39:59", label.Value); // shown at once, a few frames after launch
        w.Host.StepUntil(() => Time.UnscaledTime >= 10f, 2000);
        // Ten seconds off 47:40:00 give 47:39:50; up to 70 frames, a little over a second, are
        // allowed for the label to get there.
        w.Host.StepUntil(() => label.Value == "47:39:50", 70);
        Assert.Equal("47:39:50", label.Value);

        // More than ten seconds have already run, so a start of 12 s puts the end close ahead, and
        // the label must then be back at the full 12.
        fake.TIME_START = 12;
        w.Host.Advance(1.1f);
        Assert.Equal("00:00:12", label.Value);
    }

    [Fact]
    public void An_unreadable_stored_spin_time_shows_the_button_as_due_with_a_warning()
    {
        using var w = new ScreenWorld();
        Runtime.Current.Prefs.SetString(Config.SPIN_LASTTIME, "12:00");
        var button = WheelButton.Create(w.Root, System.Numerics.Vector2.Zero);
        w.Host.Step();
        Assert.True(button.IsAvailableState);
        // The warning must quote the stored text, so that the bad value can be found in the log.
        Assert.Contains(w.Lines.Lines, l => l.Level == Engine.Logging.LogLevel.Warning && l.Message.Contains("'12:00'"));
    }
}
