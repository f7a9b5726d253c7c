/*
 * Runs the shooter's rules in a simulated game: the clock, the scoring, the timer bar, game over,
 * spawning and the quick restart. A test creates a ShooterWorld, optionally with stored
 * preferences, calls StartPlay unless it starts fast, and then shoots or overwrites
 * GameController's static fields to reach a situation quickly. The order within a frame matters to
 * the numbers: the clock steps first and a shot is handled after it, so a time changed by a shot
 * is judged in the following frame.
 */
using System.Numerics;
using Brivo;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Tests.Shooter;

public class GameControllerTests
{
    [Fact]
    public void WithoutShotsPlayLastsFifteenSecondsAndTheClockCountsDownFrom14To0()
    {
        using var w = new ShooterWorld();
        w.StartPlay();
        var shown = new List<string>();
        int frames = 0;
        while (!GameController.isGameFinished && frames < 2000)
        {
            // Read before the step, so the text shown at the start of play is captured too;
            // repeated texts are dropped to leave one entry per second.
            var text = w.Controller.timerText.Value;
            if (shown.Count == 0 || shown[^1] != text) shown.Add(text);
            w.Host.Step();
            frames++;
        }
        Assert.True(GameController.isGameFinished);
        // The intro's wait ends part-way through StartPlay's last frames; the clock ran from then on.
        Assert.InRange(frames / 60f + 0.1f, 14.8f, 15.2f);
        // The text rounds down, so 0:14 appears as soon as less than 15 s remain and 0:0 covers
        // the last second. A leading 0:15 is skipped because it may show for a few frames or not
        // at all.
        Assert.Equal(Enumerable.Range(0, 15).Reverse().Select(s => "0:" + s), shown.SkipWhile(s => s == "0:15"));
        Assert.Equal(0, GameController.availableGameTime);
        Assert.Equal(1, w.Lines("Ran out of time!"));
    }

    /// <summary>
    /// A hit earns 100 times one more than the streak before it, and a miss takes no points. HHH
    /// gives 100 + 200 + 300 = 600; HHMH gives 100 + 200, then 100 again after the reset, which
    /// makes 400 with a streak of 1.
    /// </summary>
    [Theory]
    [InlineData("HHH", 600, 3)]
    [InlineData("MH", 100, 1)]
    [InlineData("HHMH", 400, 1)]
    [InlineData("HM", 100, 0)]
    public void HitsScoreByTheStreakBeforeThemAndAMissResetsIt(string shots, int score, int streak)
    {
        using var w = new ShooterWorld();
        w.StartPlay();
        w.Quiet();
        var enemy = w.PlaceEnemy(0);
        w.Host.Advance(0.6f);
        foreach (var shot in shots) w.ShootAt(shot == 'H' ? enemy.Transform.Position : ShooterWorld.Open);
        Assert.Equal(score, GameController.score);
        Assert.Equal(streak, GameController.streak);
        Assert.Equal(shots.Count(c => c == 'H'), GameController.correctHits);
    }

    [Fact]
    public void AHitCanPushTheClockPastFifteenButTheNextClockStepCutsItBack()
    {
        using var w = new ShooterWorld();
        w.StartPlay();
        w.Quiet();
        var enemy = w.PlaceEnemy(1);
        w.Host.Advance(0.6f);
        w.PinCrosshair(enemy.Transform.Position);
        // Set after the wait, so that the arithmetic starts from a known time.
        GameController.availableGameTime = 14.5f;
        w.Host.MovePointer(w.Window(ShooterWorld.Open));
        w.Host.SetPointerHeld(true);
        w.Host.Step();
        // The clock stepped before the shot in this frame: 14.5 - 1/60 + 1.4.
        Assert.Equal(14.5f - 1 / 60f + 1.4f, GameController.availableGameTime, 3);
        w.Host.SetPointerHeld(false);
        w.Host.Step();
        // The clock caps the time first and then takes off the frame: 15.88 becomes 15, then
        // 14.98.
        Assert.Equal(15f - 1 / 60f, GameController.availableGameTime, 3);
    }

    [Fact]
    public void AMissWithLessThanASecondLeftEndsTheGameAtTheNextClockStep()
    {
        using var w = new ShooterWorld();
        w.StartPlay();
        w.Quiet();
        // The extra 1/60 s is used up by the clock step that comes before the shot, leaving
        // exactly 0.8 s for the miss to reduce to -0.2.
        GameController.availableGameTime = 0.8f + 1 / 60f;
        w.PinCrosshair(ShooterWorld.Open);
        w.Host.MovePointer(w.Window(ShooterWorld.Open));
        w.Host.SetPointerHeld(true);
        w.Host.Step();
        Assert.Equal(-0.2f, GameController.availableGameTime, 3);
        // The time is already negative, but the end is noticed by the clock step and not by the
        // shot.
        Assert.False(GameController.isGameFinished);
        w.Host.SetPointerHeld(false);
        w.Host.Step();
        Assert.True(GameController.isGameFinished);
        // Finishing puts the negative time back to 0.
        Assert.Equal(0, GameController.availableGameTime);
    }

    /// <summary>Records the width in window pixels of every draw of one sprite in one tint.</summary>
    sealed class FillRecorder : IGraphics
    {
        readonly SpriteRenderer fill;
        public readonly List<float> Widths = new();
        public FillRecorder(SpriteRenderer fill) => this.fill = fill;
        public int Width => 540;
        public int Height => 960;
        /// <summary>
        /// Rendering clears the surface first, so the list holds the widths of the latest render
        /// alone and one recorder can serve several renders.
        /// </summary>
        public void Clear(Color color) => Widths.Clear();
        public void DrawTexture(Texture t, RectF source, Vector2 position, Vector2 size, Vector2 origin, float rotation, Color tint)
        {
            // Texture and tint are compared together, because another sprite could share the
            // texture. Both are read at draw time, so a change to the fill is followed.
            if (t == fill.Sprite.Texture && tint.Equals(fill.Color)) Widths.Add(size.X);
        }
        public void DrawTriangles(Texture t, ReadOnlySpan<Vector2> p, ReadOnlySpan<Vector2> uv, Color c) { }
        public void FillRect(RectF r, Color c) { }
        public void DrawText(string text, Vector2 p, float size, float r, Vector2 o, Color c) { }
        /// <summary>
        /// A stand-alone estimate of half the size per character: four characters at size 20
        /// measure 40 by 20.
        /// </summary>
        public Vector2 MeasureText(string text, float size) => new(text.Length * size / 2, size);
        public void PushClip(RectF r) { }
        public void PopClip() { }
    }

    /// <summary>
    /// The timer bar's fill shows the time left and, once the clock reads 0, draws nothing: neither after
    /// the clock ran down by itself nor after a miss took its last 0.8 s in one go.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AtZeroTheTimerBarDrawsNothing(bool endedByAMiss)
    {
        using var w = new ShooterWorld();
        w.StartPlay();
        w.Quiet();
        var fill = w.Controller.timerBar.Transform.Find("Fill").GetComponent<SpriteRenderer>();
        var drawn = new FillRecorder(fill);
        w.Host.Runtime.Rendering.Render(drawn);
        // Assert.Single also returns the one width found. Dividing it by the time left gives
        // pixels per second, the measure for the shorter bar later.
        float full = Assert.Single(drawn.Widths), perSecond = full / GameController.availableGameTime;
        // Proves that the recorder recognises the fill; without it, an empty list at the end could
        // simply mean that nothing ever matched.
        Assert.True(full > 100, $"the bar is {full} px wide at the start");

        if (endedByAMiss)
        {
            // One step brings the clock to 0.8 s, where the bar's width can be checked before the
            // miss takes the rest.
            GameController.availableGameTime = 0.8f + 1 / 60f;
            w.Host.Step();
            w.Host.Runtime.Rendering.Render(drawn);
            Assert.Equal(perSecond * 0.8f, Assert.Single(drawn.Widths), 1);
            w.PinCrosshair(ShooterWorld.Open);
            w.Host.MovePointer(w.Window(ShooterWorld.Open));
            w.Host.SetPointerHeld(true);
            w.Host.Step();
            w.Host.SetPointerHeld(false);
        }
        else
        {
            // Shortens the wait to about 12 frames; the clock still runs out by itself.
            GameController.availableGameTime = 0.2f;
            while (!GameController.isGameFinished) w.Host.Step();
        }
        // After a miss this is the step in which the clock meets the negative time and ends the
        // game.
        w.Host.Step();
        Assert.True(GameController.isGameFinished);
        Assert.Equal("0:0", w.Controller.timerText.Value);
        w.Host.Runtime.Rendering.Render(drawn);
        Assert.Empty(drawn.Widths);
        w.CloseAd();
        // Rendered again after the panel has had time to come in, so a bar that reappears later
        // would be caught.
        w.Host.Advance(1.2f);
        w.Host.Runtime.Rendering.Render(drawn);
        Assert.Empty(drawn.Widths);
    }

    /// <summary>
    /// The middle case is the boundary: a score equal to the stored best is not a new best, so the
    /// badge stays hidden.
    /// </summary>
    [Theory]
    [InlineData(0, 300, 300, true)]
    [InlineData(300, 300, 300, false)]
    [InlineData(500, 300, 500, false)]
    public void GameOverStoresOnlyABeatenBestShowsThePanelAndRequestsAnInterstitial(int storedBest, int score, int best, bool newBest)
    {
        using var w = new ShooterWorld(bestScore: storedBest);
        var hubSteps = new List<int>();
        var hub = global::Frame.Hub.GoToScene.instance;
        // The copy in step is needed because the lambdas would otherwise share the loop variable,
        // and each would record its final value.
        for (int i = 0; i < hub.eventGame.Length; i++) { int step = i; hub.eventGame[i].AddListener(() => hubSteps.Add(step)); }
        w.StartPlay();
        // An ad may show up as a log line or as one now on screen, so both are added up; the
        // difference across game over must be exactly one.
        int adsBefore = w.Lines("Show Ads") + (global::Frame.Ads.SimulatedAdNetwork.Instance.FullScreenKind is null ? 0 : 1);
        GameController.score = score;
        // Less than one frame of 1/60 s, so the next clock step runs out.
        GameController.availableGameTime = 0.01f;
        w.Host.Step(2);

        Assert.True(GameController.isGameOver);
        int adsAfter = w.Lines("Show Ads") + (global::Frame.Ads.SimulatedAdNetwork.Instance.FullScreenKind == global::Frame.Ads.AdKind.Interstitial ? 1 : 0);
        Assert.Equal(adsBefore + 1, adsAfter);
        // Listeners were attached before play began, so this also shows that event 0 did not fire
        // and that 1 came before 2.
        Assert.Equal(new[] { 1, 2 }, hubSteps);
        Assert.Equal(best, w.Runtime.Prefs.GetInt("BestScore", 0));
        var c = w.Controller;
        Assert.Equal(newBest, c.uiGameoverNewBestScore.ActiveSelf);
        Assert.Equal(score.ToString(), c.uiGameoverRoundScore.Value);
        Assert.Equal(best.ToString(), c.uiGameoverBestScore.Value);

        Assert.True(c.uiGameoverPanel.ActiveSelf);
        // The panel is active but still above the view; a little over a second later it must rest
        // at its final place.
        Assert.True(c.uiGameoverPanel.Transform.Position.Y > 15);
        w.CloseAd();
        w.Host.Advance(1.1f);
        Assert.Equal(new Vector3(0, 0, -1.5f), c.uiGameoverPanel.Transform.Position);
        w.Host.Advance(1f);
        // Checked again after another second, to catch hub events raised twice.
        Assert.Equal(new[] { 1, 2 }, hubSteps);
    }

    [Fact]
    public void WithEverySpawnPointTakenNoEnemyIsAddedAndTheSpawnerTriesEveryFrame()
    {
        using var w = new ShooterWorld();
        w.StartPlay();
        w.Quiet();
        // Longer than the 0.7 s spawn delay, so the spawner had its chance and found no free
        // point.
        w.Host.Advance(1f);
        Assert.Empty(SceneObject.FindObjectsWithTag("Enemy"));
        Assert.True(GameController.canSpawnEnemy, "a taken draw re-enables spawning for the next frame");
        w.Controller.spawnPointsFlags[4] = false;
        Assert.True(w.Host.StepUntil(() => SceneObject.FindObjectsWithTag("Enemy").Length == 1, 120));
        var enemy = SceneObject.FindObjectsWithTag("Enemy")[0];
        Assert.Equal("Enemy", enemy.Name);
        Assert.Equal(4, enemy.GetComponent<EnemyController>().locationID);
        Assert.Equal(w.Controller.spawnPoints[4].Transform.Position, enemy.Transform.Position);
        Assert.False(GameController.canSpawnEnemy, "the next enemy waits 0.7 s");
    }

    [Fact]
    public void EnemiesArePlacedAtMostOncePerSpawnDelay()
    {
        using var w = new ShooterWorld();
        w.StartPlay();
        foreach (var e in SceneObject.FindObjectsWithTag("Enemy")) SceneObject.Destroy(e);
        // With no point marked as taken, the delay is what limits the number of enemies.
        Array.Fill(w.Controller.spawnPointsFlags, false);
        w.Host.Step();
        int before = SceneObject.FindObjectsWithTag("Enemy").Length;
        w.Host.Advance(2.0f);
        int placed = SceneObject.FindObjectsWithTag("Enemy").Length - before;
        // 2.0 / 0.7 = 2.86, so two or three fit, depending on where the delay stood. An enemy
        // lives about 2.87 s, so those placed in this span are still there to be counted.
        Assert.InRange(placed, 2, 3);
    }

    [Fact]
    public void AQuickRestartPlaysFromTheFirstFrameAndClearsTheKeyAfterAFifthOfASecond()
    {
        using var w = new ShooterWorld(fastStart: 1);
        Assert.True(GameController.isGameStarted);
        Assert.Equal(1, w.Runtime.Prefs.GetInt("FastStart", 0));
        w.Host.Advance(0.25f);
        // The default of 1 means that a missing key would fail here: the value 0 has to be stored.
        Assert.Equal(0, w.Runtime.Prefs.GetInt("FastStart", 1));
    }

    [Fact]
    public void OnAQuickRestartEnemiesPlacedDuringTheIntroStandOnTheFieldInView()
    {
        // Play runs from the first frame while the intro still glides the field in: the spawn points
        // must already be where the field comes to rest, or the first enemies stand off screen.
        using var w = new ShooterWorld(fastStart: 1);
        var view = global::Engine.Rendering.Camera.Main.ViewRect;
        // The game places enemies one unit above the listed points, so the same offset is added
        // here.
        var resting = global::Scenes.BrivoScene.SpawnPoints.Select(p => p + new Vector3(0, 1, 0)).ToArray();
        var seen = new HashSet<SceneObject>();
        for (int frame = 0; frame < 90; frame++)
        {
            foreach (var e in SceneObject.FindObjectsWithTag("Enemy"))
            {
                // An enemy is checked in the frame it is first seen, when the intro may still be
                // moving the field.
                if (!seen.Add(e)) continue;
                var p = e.Transform.Position;
                Assert.Contains(resting, r => Vector3.Distance(r, p) < 1e-4f);
                Assert.InRange(p.Y, view.Y, view.Y + view.Height);
            }
            w.Host.Step();
        }
        // Without this the test would pass when no enemy appeared in the 90 frames and nothing had
        // been checked.
        Assert.NotEmpty(seen);
    }
}
