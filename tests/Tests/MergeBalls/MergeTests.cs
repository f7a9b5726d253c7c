/*
 * Checks what happens when balls touch: which pairs merge, the value, place and points of the new
 * ball, and when the old ones vanish. Tests place balls that slightly overlap, so the next host
 * step reports the contact and settles the merge and its score. The merged balls stay in the scene
 * for a short time after that, marked as not ready, so their removal is checked only after a
 * further advance.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Frundle;

namespace Tests.MergeBalls;

public class MergeTests
{
    /// <summary>Puts two equal balls side by side, just touching, with no gravity so nothing else moves them.</summary>
    static (Ball left, Ball right) Pair(MergeWorld w, int value, float x, float y)
    {
        // The centres end up 2r - 0.02 apart, so the balls overlap by 0.02 and meet in the next
        // step. The left ball is placed first, which makes it the earlier one.
        float r = w.Radius(value);
        return (w.Place(value, x - r + 0.01f, y, 0), w.Place(value, x + r - 0.01f, y, 0));
    }

    /// <summary>
    /// The points are the power of two of the merged value: 2 gives 1, 8 gives 3 and 256 gives 8.
    /// </summary>
    [Theory]
    [InlineData(2, "4", 1)]
    [InlineData(4, "8", 2)]
    [InlineData(8, "16", 3)]
    [InlineData(16, "32", 4)]
    [InlineData(32, "64", 5)]
    [InlineData(64, "128", 6)]
    [InlineData(128, "256", 7)]
    [InlineData(256, "512", 8)]
    public void TwoEqualBallsBecomeOneOfTheNextValueWithItsPoints(int value, string next, int points)
    {
        using var w = new MergeWorld();
        var (left, right) = Pair(w, value, 0, -1);
        var leftAt = left.Transform.Position;
        w.Host.Step();
        // Both balls stop being ready in the step of the merge, so they can't start a second one
        // while they wait to be removed.
        Assert.False(left.isReadyMerge);
        Assert.False(right.isReadyMerge);
        Assert.True(left.isCheckDanger);
        Assert.Equal(points, w.Game.score);
        Assert.Equal(1, w.Played("merge"));
        // The earlier ball's contact is told first, so the new ball appears where it was.
        var made = SceneObject.FindObjectsOfType<Ball>().Single(b => b.thisBallNo == next && b.GetComponent<Rigidbody2D>().Simulated);
        Assert.InRange(made.Transform.Position.X, leftAt.X - 0.02f, leftAt.X + 0.02f);
        Assert.True(made.isReadyMerge);
        Assert.True(made.Transform.Find("Smoke").SceneObject.ActiveSelf);
        Assert.True(made.GetComponent<Rigidbody2D>().Simulated);
        w.Host.Advance(left.ballDestroyTime + 0.05f);
        // The variables still refer to the balls; comparing with null is true because a destroyed
        // ball counts as null.
        Assert.True(left == null && right == null);
        Assert.Equal(new[] { next }, w.BallsInPlay());
        Assert.Equal(points, w.Game.score);
    }

    /// <summary>
    /// 512 is the highest value, so ten steps of contact give no merge, points or sound. The touch
    /// still arms the danger check.
    /// </summary>
    [Fact]
    public void TwoTopBallsStayAsTheyAre()
    {
        using var w = new MergeWorld();
        var (left, right) = Pair(w, 512, 0, -1);
        w.Host.Step(10);
        Assert.True(left.isReadyMerge && right.isReadyMerge);
        Assert.True(left.isCheckDanger);
        Assert.Equal(0, w.Game.score);
        Assert.Equal(new[] { "512", "512" }, w.BallsInPlay());
        Assert.Equal(0, w.Played("merge"));
    }

    [Fact]
    public void OtherValuesAndWallsDoNotMergeAndOnlyNonWallContactsArmTheDangerCheck()
    {
        using var w = new MergeWorld();
        float r2 = w.Radius(2), r4 = w.Radius(4);
        var a = w.Place(2, 0, -1, 0);
        var b = w.Place(4, r2 + r4 - 0.01f, -1, 0);
        // The centre lies 0.01 closer to the left wall than the radius allows, so the ball touches
        // the wall and nothing else.
        var byWall = w.Place(8, -global::Scenes.FrundleGameScene.WallInside + w.Radius(8) - 0.01f, 0, 0);
        w.Host.Step(5);
        Assert.True(a.isReadyMerge && b.isReadyMerge && byWall.isReadyMerge);
        Assert.True(a.isCheckDanger && b.isCheckDanger);
        Assert.False(byWall.isCheckDanger);
        Assert.Equal(0, w.Game.score);
        // With gravity on, the ball falls until it touches something other than the wall, and only
        // that arms its danger check.
        byWall.GetComponent<Rigidbody2D>().GravityScale = 1;
        w.Host.Advance(2);
        Assert.True(byWall.isCheckDanger);
    }

    [Fact]
    public void TwoPairsOfOneValueInOneStepGiveOneBallAtTheLaterReport()
    {
        using var w = new MergeWorld();
        var (a1, a2) = Pair(w, 8, -1.5f, -1);
        var (b1, b2) = Pair(w, 8, 1.5f, -1);
        var reporters = new[] { a1.Transform.Position.X, b1.Transform.Position.X };
        w.Host.Step();
        // Two pairs of 8 score 3, not 6: merges of one value within a step count once, with one
        // sound and one new ball.
        Assert.Equal(3, w.Game.score);
        Assert.Equal(1, w.Played("merge"));
        // One merge point for both: the reporting ball of whichever pair the physics step told last.
        float x = SceneObject.FindObjectsOfType<Ball>().Single(b => b.thisBallNo == "16").Transform.Position.X;
        Assert.True(reporters.Any(r => MathF.Abs(r - x) < 0.02f), $"made at {x}, reporters at {string.Join(", ", reporters)}");
        // The wait lets the removal finish. All four balls are gone, including the pair at whose
        // place no ball appeared.
        w.Host.Advance(0.2f);
        Assert.Equal(new[] { "16" }, w.BallsInPlay());
        Assert.True(a1 == null && a2 == null && b1 == null && b2 == null);
    }

    [Fact]
    public void MergesOfDifferentValuesInOneStepEachMakeTheirBallAtTheLatestPoint()
    {
        using var w = new MergeWorld();
        var fours = Pair(w, 4, 1.5f, -1);
        var twos = Pair(w, 2, -1.5f, -1);
        var reporters = new[] { fours.left.Transform.Position, twos.left.Transform.Position };
        w.Host.Step();
        // Different values are counted separately, 1 for the twos and 2 for the fours, each with
        // its own sound.
        Assert.Equal(1 + 2, w.Game.score);
        Assert.Equal(2, w.Played("merge"));
        var made = SceneObject.FindObjectsOfType<Ball>().Where(b => b.isReadyMerge && b.GetComponent<Rigidbody2D>().Simulated).ToList();
        // Ascending order of creation: the 4 from the merged 2s first, then the 8; both at the latest report.
        Assert.Equal(new[] { "4", "8" }, made.Select(b => b.thisBallNo));
        // One merge point is shared by the whole step, so both new balls appear at the same spot
        // although the pairs were 3 apart.
        Assert.Equal(made[0].Transform.Position, made[1].Transform.Position);
        Assert.Contains(reporters, r => Vector3.Distance(r, made[0].Transform.Position) < 0.05f);
    }

    [Fact]
    public void AThirdEqualBallTouchingAMergingOneJoinsTheMerge()
    {
        using var w = new MergeWorld();
        float r = w.Radius(2);
        // The middle ball overlaps each neighbour by 0.02, while the outer two don't touch. All
        // three are used up for a single 4 and 1 point.
        var a = w.Place(2, -2 * r + 0.02f, -1, 0);
        var b = w.Place(2, 0, -1, 0);
        var c = w.Place(2, 2 * r - 0.02f, -1, 0);
        w.Host.Step();
        Assert.False(a.isReadyMerge || b.isReadyMerge || c.isReadyMerge);
        Assert.Equal(1, w.Game.score);
        w.Host.Advance(0.2f);
        Assert.True(a == null && b == null && c == null);
        Assert.Equal(new[] { "4" }, w.BallsInPlay());
    }

    [Fact]
    public void ABallAgesInGameTimeUpToALittleOverTenSeconds()
    {
        using var w = new MergeWorld();
        var ball = w.Place(16, 0, -3.5f);
        w.Host.Advance(0.5f);
        Assert.InRange(ball.lifeTime, 0.45f, 0.55f);
        // The total would be 11.5, but the age stops growing just after it passes ten.
        w.Host.Advance(11);
        Assert.InRange(ball.lifeTime, 10f, 10.05f);
    }

    [Fact]
    public void OnceTheTargetIsReachedFurtherMergesLeaveTheMarkerAndTheLabel()
    {
        using var w = new MergeWorld();
        // One short of the target of 50, so the single point from two 2s reaches it.
        w.Game.score = 49;
        Pair(w, 2, -1.5f, -1);
        w.Host.Step(2);
        Assert.Equal(-1, w.Game.score);
        Assert.Equal("50", w.Game.scoreText.Value);
        Pair(w, 8, 1.5f, -1);
        w.Host.Step(2);
        // The second merge is worth 3 points. Added to the marker it would give 2, so -1 shows
        // that nothing was added, although the merge still plays its sound.
        Assert.Equal(-1, w.Game.score);
        Assert.Equal("50", w.Game.scoreText.Value);
        Assert.Equal(2, w.Played("merge"));
    }
}
