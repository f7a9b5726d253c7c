using Engine.Core;

namespace Tests.Core;

/// <summary>Where probes write the hooks they receive; a plain class, so copies of a probe share it.</summary>
public sealed class Journal
{
    public readonly List<string> Lines = new();
    /// <summary>Runs inside a probe's set-up.</summary>
    public Action<Probe> OnAwake;
}

/// <summary>A behaviour that writes each hook it receives into a shared journal.</summary>
public class Probe : Behaviour
{
    public Journal journal = new();
    public string label = "p";
    public int updates;

    protected override void Awake() { journal.Lines.Add(label + ":awake"); journal.OnAwake?.Invoke(this); }
    protected override void OnEnable() => journal.Lines.Add(label + ":enable");
    protected override void Start() => journal.Lines.Add(label + ":start");
    protected override void Update() { updates++; journal.Lines.Add(label + ":update"); }
    protected override void OnDisable() => journal.Lines.Add(label + ":disable");
    protected override void OnDestroy() => journal.Lines.Add(label + ":destroy");
}
