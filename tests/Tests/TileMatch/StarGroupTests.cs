/*
 * Exercises the star meter on a hand-built StarGroup with three star images and a fill image,
 * without building a board. Each test sets score, currStar or the idle timer directly, steps the
 * headless host, and reads the fields back. The score drains only once the idle time has run out,
 * and AddScore raises it and restarts that time.
 */
using Engine.Core;
using Engine.UI;
using Mosaro;

namespace Tests.TileMatch;

public sealed class StarGroupTests : IDisposable
{
    readonly TileWorld world = new();
    readonly StarGroup stars;

    public StarGroupTests()
    {
        // Level 7 avoids the hold that applies on level 1 until its tutorial is finished.
        world.WithPlay(7);
        var o = new SceneObject("StarGroup", ui: true);
        stars = o.AddComponent<StarGroup>();
        // The stars must be listed before InitStarGroup, which places them along the bar.
        for (int i = 0; i < 3; i++) stars.listStars.Add(SceneObject.CreateUI("Star" + i, o.Transform).AddComponent<Image>());
        stars.imgProgress = SceneObject.CreateUI("Fill", o.Transform).AddComponent<Image>();
        stars.InitStarGroup(new ConfigLevelGame());
        Config.gameState = Config.GAME_STATE.PLAYING;
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void StarsSitAtTheirThresholdsAlongTheBar()
    {
        // With the default thresholds 25, 50 and 75, the middle star sits at the bar's centre and
        // 25 points span 143.25 units.
        Assert.Equal(new[] { -143.25f, 0f, 143.25f }, stars.listStars.Select(s => s.RectTransform.AnchoredPosition.X).ToArray());
    }

    [Fact]
    public void IdleDrainLosesTheThirdStarBelowSeventyFive()
    {
        world.Host.Advance(4.5f);
        Assert.Equal(100f, stars.score);
        // Of the 30.5 s so far, 5 s are idle allowance; 25.5 s of drain at about one point per
        // second leaves roughly 74.5, where the third star still holds.
        world.Host.Advance(26.0f);
        Assert.InRange(stars.score, 74.01f, 75f);
        Assert.Equal(3, stars.currStar);
        world.Host.Advance(1.5f);
        Assert.Equal(2, stars.currStar);
    }

    /// <summary>
    /// A lost star caps the score just under its threshold: 73 + 3 would be 76, but with two stars
    /// it stops at 74.99. With three stars 74.5 rises freely to 77.5, and 99 stops at 100.
    /// </summary>
    [Theory]
    [InlineData(74.5f, 3, 77.5f)]
    [InlineData(73f, 2, 74.99f)]
    [InlineData(74.99f, 2, 74.99f)]
    [InlineData(99f, 3, 100f)]
    [InlineData(48f, 1, 49.99f)]
    public void ATripleAddsThreeButNeverWinsAStarBack(float score, int kept, float after)
    {
        stars.score = score;
        stars.currStar = kept;
        stars.AddScore();
        Assert.Equal(after, stars.score, 3);
        Assert.Equal(0f, stars.countDownTimeA);
    }

    [Fact]
    public void AtZeroTheMeterFreezes()
    {
        stars.score = 0.5f;
        stars.currStar = 1;
        // Ten seconds is past the 5 s allowance, so draining starts at once.
        stars.countDownTimeA = 10;
        world.Host.Advance(1f);
        Assert.Equal(0f, stars.score);
        Assert.False(stars.isCountDownTime);
        Assert.Equal(0, stars.currStar);
        // Once frozen at zero, the meter ignores later triples.
        stars.AddScore();
        Assert.Equal(0f, stars.score);
    }

    [Fact]
    public void WhileTheFirstTutorialIsDueNothingCounts()
    {
        world.Play.level = 1;
        world.Host.Advance(8f);
        Assert.Equal(0f, stars.countDownTimeA);
        Config.SetTut_1_Finished();
        world.Host.Advance(1f);
        Assert.True(stars.countDownTimeA > 0.9f);
    }

    [Fact]
    public void OutsidePlayTheMeterStandsStill()
    {
        Config.gameState = Config.GAME_STATE.PAUSE;
        world.Host.Advance(10f);
        Assert.Equal(0f, stars.countDownTimeA);
        Assert.Equal(100f, stars.score);
    }
}
