using Art;
using Engine.Core;
using Frame.Hub;

namespace Frame;

/// <summary>
/// Everything the frame needs of one game, declared in the game's own folder: its hub entry, its scenes in
/// build order, its generated art and sound. <see cref="AppSetup"/> collects the games' registrations; it
/// calls <see cref="Install"/> once per runtime, before the first scene loads.
/// </summary>
public sealed record GameRegistration
{
    public required HubEntry Hub { get; init; }
    public required IReadOnlyList<SceneDefinition> Scenes { get; init; }
    public IReadOnlyList<ArtGroup> Art { get; init; } = [];
    public IReadOnlyList<SoundCue> Sounds { get; init; } = [];

    /// <summary>Resets the game's statics to a fresh launch's and hooks it to the runtime; none by default.</summary>
    public Action<Runtime> Install { get; init; }
}
