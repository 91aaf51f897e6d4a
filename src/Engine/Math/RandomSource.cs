namespace Engine;

/// <summary>
/// Uniform random numbers that can be seeded, so a test or a replayed battle draws the same numbers twice.
/// Each host has its own (<see cref="EngineHost.Random"/>); <see cref="Current"/> is the running host's.
/// Main thread only.
/// </summary>
public sealed class RandomSource
{
    static readonly RandomSource Idle = new();

    System.Random _random;

    /// <summary>Seeded from the clock when no seed is given.</summary>
    public RandomSource(int? seed = null) => _random = seed is { } s ? new System.Random(s) : new System.Random();

    public static RandomSource Current => EngineHost.Current?.Random ?? Idle;

    /// <summary>Starts the sequence again from a seed.</summary>
    public void Seed(int seed) => _random = new System.Random(seed);

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>, both included; min when max is below it.</summary>
    public int Range(int min, int max) => max <= min ? min : (int)_random.NextInt64(min, (long)max + 1);

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max) => max <= min ? min : min + (max - min) * Value;

    /// <summary>From 0 to 1, both included.</summary>
    public float Value => (float)(_random.NextInt64(0, (1L << 24) + 1) / (double)(1 << 24));
}
