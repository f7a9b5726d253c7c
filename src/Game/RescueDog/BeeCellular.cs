using System.Numerics;
using Engine.Core;

namespace Pelmo;

/// <summary>
/// A hive: once play has started it releases its bees one by one, about <see cref="genDelay"/> seconds
/// apart (± 0.5 s), up to <see cref="beeTotalInCell"/> in the level; bees that die are not replaced.
/// Lifecycle: Start draws the first delay; Update counts toward the next bee.
/// </summary>
public sealed class BeeCellular : Behaviour
{
    public int beeTotalInCell = 3;
    /// <summary>Mean seconds between bees.</summary>
    public float genDelay = 1f;
    public float currentGenDelay;
    public float genTimer;
    public int currentBeeTotal;
    public SceneObject beeTemplate;

    protected override void Start() => currentGenDelay = DrawDelay();

    /// <summary>The mean delay ± 0.5 s, never below <see cref="RescueLevelLimits.MinHiveDelay"/>, so a hive never releases a bee every frame.</summary>
    float DrawDelay() => MathF.Max(RescueLevelLimits.MinHiveDelay, genDelay + Rand.Range(-0.5f, 0.5f));

    protected override void Update()
    {
        var state = GameController.instance.Live()?.currentState ?? GameController.STATE.DRAWING;
        if (state is GameController.STATE.DRAWING or GameController.STATE.GAMEOVER) return;
        if (currentBeeTotal >= beeTotalInCell) return;
        genTimer += Time.DeltaTime;
        if (genTimer < currentGenDelay) return;
        genTimer = 0;
        CreateNewBee();
    }

    public void CreateNewBee()
    {
        currentBeeTotal++;
        if (beeTemplate)
        {
            var here = Transform.Position;
            var offset = InsideUnitCircle() * 0.5f;
            var bee = SceneObject.Instantiate(beeTemplate, new Vector3(here.X + offset.X, here.Y + offset.Y, here.Z), 0f);
            var controller = bee.GetComponent<BeeController>();
            if (controller) controller.currentState = BeeController.STATE.MOVE;
        }
        currentGenDelay = DrawDelay();
    }

    static Vector2 InsideUnitCircle()
    {
        float angle = Rand.Range(0f, MathF.Tau);
        float r = MathF.Sqrt(Rand.Value);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
    }
}
