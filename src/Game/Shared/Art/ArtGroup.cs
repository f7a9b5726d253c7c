using Engine.Rendering;

namespace Art;

/// <summary>A set of generated sprites painted together; <paramref name="What"/> names it in a failure's log line.</summary>
public sealed record ArtGroup(string What, Action<List<Sprite>> Paint);
