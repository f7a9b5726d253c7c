/*
 * Exercises the things that act in a rescue level: hives, bees, dogs, hazards and glass. With
 * swaps a small layout in for level 1, and Floor supplies the usual one of a floor, a dog and the
 * given hives, to which tests add water or glass. A tap normally starts play; the test then steps
 * the host frame by frame or until a condition holds, with a frame limit that turns a hang into a
 * failure. Distances and delays in the layouts are chosen so that one cause alone can bring about
 * the result.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Pelmo;

namespace Tests.RescueDog;

public class ActorTests
{
    static readonly Vector2 Sky = new(-2f, 8f); // open sky, clear of the HUD

    /// <summary>Level 1 replaced by a small layout of its own.</summary>
    static RescueLevelWorld With(RescueLevelFile file, int sound = -1) =>
        new(currentLevel: 0, sound: sound, before: r => r.Assets.SetData(RescueLevels.PathOf(1), file));

    /// <summary>
    /// The floor's top is at -4.5 + 0.5 = -4, and it spans x -6.2 to 6.2. The dog's centre starts
    /// 0.61 above it. With no hives given the list stays empty.
    /// </summary>
    static RescueLevelFile Floor(float dogX = 0, params RescueHive[] hives)
    {
        var f = new RescueLevelFile();
        f.walls.Add(new RescueBox { x = 0, y = -4.5f, w = 12.4f, h = 1 });
        f.dogs.Add(new RescueSpot { x = dogX, y = -3.39f });
        f.hives.AddRange(hives);
        return f;
    }

    [Fact]
    public void AHiveReleasesItsBeesAboutTheirDelayApartOnlyAfterPlayStartsAndNeverMoreThanItsTotal()
    {
        var file = Floor(0, new RescueHive { x = -5, y = 8, bees = 3, delay = 2 });
        file.water.Add(new RescueBox { x = -5, y = 5, w = 2, h = 1 }); // right under the hive: bees drown as they come
        using var w = With(file);
        var hive = SceneObject.FindObjectsOfType<BeeCellular>().Single();
        // Twice the delay passes before the tap, so a hive that counted from the level's load
        // would already have released a bee.
        w.Host.Advance(4f);
        Assert.Equal(0, hive.currentBeeTotal);
        w.Tap(Sky);
        var times = new List<float>();
        float t = 0;
        // Three bees at no more than 2.5 seconds each need 7.5 seconds; the rest of the twelve is
        // room for a fourth that must not come.
        for (int frame = 0; frame < 60 * 12; frame++)
        {
            int before = hive.currentBeeTotal;
            w.Host.Step();
            t += w.Host.FrameSeconds;
            // At most one time is noted per frame, so finding three times also shows that no two
            // bees came in the same frame.
            if (hive.currentBeeTotal > before) times.Add(t);
        }
        Assert.Equal(3, times.Count);
        // The delay of 2 may vary by half a second either way. The small extra allows for releases
        // being seen at whole frames, about 0.017 seconds each.
        Assert.InRange(times[0], 1.5f, 2.5f + 0.02f);
        for (int i = 1; i < times.Count; i++) Assert.InRange(times[i] - times[i - 1], 1.5f, 2.5f + 0.04f);
        Assert.Equal(3, hive.currentBeeTotal);
    }

    [Theory]
    [InlineData(GameController.STATE.DRAWING, 0)]
    [InlineData(GameController.STATE.PLAYING, 2)]
    [InlineData(GameController.STATE.FINISH, 2)] // bees keep coming after the win
    [InlineData(GameController.STATE.GAMEOVER, 0)]
    public void AHiveReleasesOnlyWhilePlayIsOnOrWon(GameController.STATE state, int released)
    {
        var file = Floor(0, new RescueHive { x = -5, y = 8, bees = 2, delay = 0.6f });
        file.water.Add(new RescueBox { x = -5, y = 5, w = 2, h = 1 });
        using var w = With(file);
        var hive = SceneObject.FindObjectsOfType<BeeCellular>().Single();
        // The state is written directly and no tap is made, so it alone decides the release. Three
        // seconds are ample for two bees at a delay of 0.6.
        w.Controller.currentState = state;
        w.Host.Advance(3f);
        Assert.Equal(released, hive.currentBeeTotal);
    }

    [Fact]
    public void ABeeTouchingALinePausesForItsChargingTimeThenChargesWithTheStrongerForce()
    {
        // A total of 0 keeps the hive from releasing by itself. The test raises the total and
        // makes the bee, so its moment of birth is known.
        using var w = With(Floor(4, new RescueHive { x = -5, y = 5, bees = 0, delay = 1 }));
        w.Tap(Sky);
        var hive = SceneObject.FindObjectsOfType<BeeCellular>().Single();
        hive.beeTotalInCell = 1;
        hive.CreateNewBee();
        var bee = SceneObject.FindObjectsOfType<BeeController>().Single();
        Assert.Equal(BeeController.STATE.MOVE, bee.currentState);
        w.Host.Advance(0.5f);
        Assert.True(bee.mRigidbody.Velocity.Length() > 0.5f);

        // A wall of line in the bee's way.
        var wall = new SceneObject("Drawing9") { Tag = "Line" };
        var p = bee.Transform.Position;
        // The dog is to the right, so the bee flies that way. The wall's near face is 0.6 - 0.15 =
        // 0.45 from the bee's centre, and its height of 6 keeps the bee from slipping round it.
        wall.Transform.Position = new Vector3(p.X + 0.6f, p.Y, 0);
        wall.AddComponent<BoxCollider2D>().Size = new Vector2(0.3f, 6f);
        Assert.True(w.Host.StepUntil(() => bee.currentState == BeeController.STATE.ATTACK, 120));
        // With the wall gone, the low speed measured next must come from the bee's own pause and
        // not from being blocked. It also clears the way for the charge.
        SceneObject.Destroy(wall);
        w.Host.Step(30);
        Assert.True(bee.timer < bee.charingTime);
        float paused = bee.mRigidbody.Velocity.Length();
        Assert.True(paused < 0.6f, $"still {paused}");
        // Together with the 30 frames above this makes about 1.7 seconds, enough for the timer to
        // pass the charging time.
        w.Host.Advance(1.2f);
        Assert.True(bee.timer >= bee.charingTime);
        Assert.True(bee.mRigidbody.Velocity.Length() > 2f);
    }

    [Fact]
    public void AStungDogYelpsLooksHurtAndEndsTheLevel()
    {
        // The hive hangs straight above the dog and the tap draws no line, so nothing shields it.
        using var w = With(Floor(0, new RescueHive { x = 0, y = 2, bees = 1, delay = 0.6f }));
        w.Tap(Sky);
        Assert.True(w.Host.StepUntil(() => w.State == GameController.STATE.GAMEOVER, 60 * 8));
        var dog = w.Controller.currentLevel.dogList[0].SceneObject;
        Assert.True(dog.GetComponent<DogAnimator>().GetBool("Hurt"));
        Assert.NotEmpty(w.Plays("dog_yelp"));
        Assert.Equal(BeeController.STATE.ATTACK, SceneObject.FindObjectsOfType<BeeController>().Single().currentState);
        w.Host.Advance(1.5f);
        Assert.True(w.Ui.failPanel.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("spikes")]
    [InlineData("lava")]
    [InlineData("water")]
    public void ADogFallingIntoAHazardEndsTheLevelSilentlyAndIsGone(string hazard)
    {
        // Without a floor the dog drops from 0 onto a hazard whose top is at -3 + 0.25 = -2.75.
        // The hive has no bees, so a sting cannot end the level instead.
        var file = new RescueLevelFile();
        file.dogs.Add(new RescueSpot { x = 0, y = 0 });
        file.hives.Add(new RescueHive { x = 5, y = 8, bees = 0 });
        var box = new RescueBox { x = 0, y = -3, w = 4, h = 0.5f };
        (hazard == "spikes" ? file.spikes : hazard == "lava" ? file.lava : file.water).Add(box);
        using var w = With(file);
        w.Tap(Sky);
        Assert.True(w.Host.StepUntil(() => w.State == GameController.STATE.GAMEOVER, 120));
        // One more frame is given for the dog to be removed and the puff to appear after the state
        // has changed.
        w.Host.Step();
        Assert.Null(SceneObject.Find("Dog0"));
        Assert.NotNull(SceneObject.Find("Puff"));
        Assert.Empty(w.Plays("dog_yelp"));
    }

    [Fact]
    public void ABeeInWaterDiesAndIsNotReplaced()
    {
        var file = Floor(5, new RescueHive { x = -4, y = 0, bees = 1, delay = 0.6f });
        file.water.Add(new RescueBox { x = -4, y = -1.2f, w = 3, h = 1 });
        using var w = With(file);
        w.Tap(Sky);
        var hive = SceneObject.FindObjectsOfType<BeeCellular>().Single();
        // Gravity-free bees chase the dog; push this one down into the pool.
        Assert.True(w.Host.StepUntil(() => hive.currentBeeTotal == 1, 120));
        var bee = SceneObject.FindObjectsOfType<BeeController>().Single();
        // The pool's top is at -1.2 + 0.5 = -0.7, so at 8 units a second the bee gets there well
        // within the 60 frames.
        bee.mRigidbody.Velocity = new Vector2(0, -8);
        Assert.True(w.Host.StepUntil(() => SceneObject.FindObjectsOfType<BeeController>().Length == 0, 60));
        // Five delays of 0.6 pass. The total stays at 1 because it counts bees released and not
        // bees alive, so a death frees no place.
        w.Host.Advance(3f);
        Assert.Empty(SceneObject.FindObjectsOfType<BeeController>());
        Assert.Equal(1, hive.currentBeeTotal);
    }

    [Fact]
    public void GlassTouchedTwiceBreaksOnceAndIsGoneTwoSecondsAfterTheFirstTouch()
    {
        var file = Floor(5, new RescueHive { x = 5, y = 8, bees = 0 });
        file.glass.Add(new RescueBox { x = -3, y = 0, w = 2, h = 0.4f });
        using var w = With(file);
        var glass = SceneObject.FindObjectsOfType<Glass>().Single();
        // The line is drawn above the glass, whose top is at 0.2, and falls on it after the
        // release.
        w.Stroke(RescueLevelWorld.Line(new Vector2(-3.5f, 1.5f), new Vector2(-2.5f, 1.5f)));
        Assert.True(w.Host.StepUntil(() => glass.isBreaking, 120));
        // Counted after the first touch, so the two plays expected at the end are those that
        // follow while the glass cracks and goes.
        int soundsBefore = w.Plays("glass_break").Count();
        // The checks bracket the change of sprite: still whole at 0.9 seconds, cracked at 1.1, and
        // gone at 2.1.
        w.Host.Advance(0.9f);
        Assert.Equal(global::Engine.Assets.Resources.Sprite("rescue/glass"), glass.mSprite.Sprite);
        w.Host.Advance(0.2f);
        Assert.Equal(global::Engine.Assets.Resources.Sprite("rescue/glass_cracked"), glass.mSprite.Sprite);
        w.Host.Advance(1f);
        Assert.Null(SceneObject.Find("Glass"));
        Assert.Equal(soundsBefore + 2, w.Plays("glass_break").Count());
    }

    [Theory]
    [InlineData(1, 0f)]
    [InlineData(0, 1f)]
    public void ABeesBuzzFollowsTheSoundSwitchAtItsBirth(int storedSoundOff, float volume)
    {
        // The stored number is an off switch: 1 silences the bee and 0 gives full volume.
        using var w = With(Floor(4, new RescueHive { x = -5, y = 5, bees = 1, delay = 0.6f }), sound: storedSoundOff);
        w.Tap(Sky);
        Assert.True(w.Host.StepUntil(() => SceneObject.FindObjectsOfType<BeeController>().Length == 1, 120));
        w.Host.Step();
        var bee = SceneObject.FindObjectsOfType<BeeController>().Single();
        Assert.Equal(volume, bee.beeSound.Volume);
    }
}
