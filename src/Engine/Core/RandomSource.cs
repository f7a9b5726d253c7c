namespace Engine.Core;

/// <summary>The game's one random source. Integer ranges exclude their maximum, float ranges include both ends.</summary>
public sealed class RandomSource
{
    System.Random rng;

    public RandomSource(int? seed = null) { Reseed(seed); }

    public void Reseed(int? seed) => rng = seed.HasValue ? new System.Random(seed.Value) : new System.Random();

    /// <summary>An integer in [min, max); min when max ≤ min.</summary>
    public int Range(int min, int max) => max <= min ? min : rng.Next(min, max);

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>Uniform in [0, 1], both ends included.</summary>
    public float Value => (float)(rng.Next(0, 16777217) / 16777216.0);
}
