namespace ZephMissions.Platform.Time;

/// <summary>Seeded randomness with the engine's range rules: int max exclusive, float max inclusive.</summary>
public sealed class GameRandom
{
    private Random random;

    public GameRandom(int seed) => random = new Random(seed);

#pragma warning disable RS0030 // An unseeded run draws its seed from the system once, here.
    public GameRandom() => random = new Random();
#pragma warning restore RS0030

    public void Reseed(int seed) => random = new Random(seed);

    /// <summary>An int in [min, max); returns min when max ≤ min.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A float in [min, max], both ends reachable.</summary>
    public float Range(float min, float max)
    {
        if (max <= min) return min;
        // Draw on a 24-bit grid that includes both ends.
        int step = random.Next(0, (1 << 24) + 1);
        return min + (max - min) * (step / (float)(1 << 24));
    }

    /// <summary>A float in [0, 1].</summary>
    public float Value => Range(0f, 1f);

    /// <summary>True with the given probability.</summary>
    public bool Chance(float probability) => random.NextDouble() < probability;
}
