using ZephMissions.Platform.Audio;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Content.Effects;

/// <summary>
/// The blasts' sounds, synthesised once and registered by path: a sharp grenade crack, a heavier barrel and bomb
/// boom, the mine's thud and the whoosh of a bottle bursting into flame. Each fits inside the second the sound
/// service gives a clip.
/// </summary>
public static class ExplosionSounds
{
    public const string Grenade = "Sounds/Explosion/Grenade";
    public const string Barrel = "Sounds/Explosion/Barrel";
    public const string LandMine = "Sounds/Explosion/LandMine";
    public const string AirBomb = "Sounds/Explosion/AirBomb";
    public const string Fire = "Sounds/Explosion/Fire";

    private const int Rate = 44100;

    /// <summary>Adds every clip to the world's resources (once).</summary>
    public static void Register(ResourceRegistry resources)
    {
        Add(resources, Grenade, () => Boom(seed: 11, body: 0.14f, crack: 0.9f, rumble: 62f, tail: 3.4f));
        Add(resources, Barrel, () => Boom(seed: 12, body: 0.09f, crack: 0.6f, rumble: 48f, tail: 2.6f));
        Add(resources, LandMine, () => Boom(seed: 13, body: 0.12f, crack: 0.75f, rumble: 55f, tail: 4.2f));
        Add(resources, AirBomb, () => Boom(seed: 14, body: 0.07f, crack: 0.55f, rumble: 40f, tail: 2.2f));
        Add(resources, Fire, Whoosh);
    }

    private static void Add(ResourceRegistry resources, string path, Func<float[]> make)
    {
        if (!resources.Contains(path)) resources.Register(path, new AudioClip(path["Sounds/".Length..], make(), Rate));
    }

    /// <summary>
    /// A blast: a bright crack of noise, a low-passed body that decays over <paramref name="tail"/>, and a falling
    /// sub tone for the weight. A lower <paramref name="body"/> cut makes a duller, heavier boom.
    /// </summary>
    private static float[] Boom(int seed, float body, float crack, float rumble, float tail)
    {
        var noise = new Noise(seed);
        var b = new float[(int)(0.95f * Rate)];
        float lowA = 0f, lowB = 0f, high = 0f;
        double phase = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float t = (float)i / Rate;
            float n = noise.Next();
            high += 0.7f * (n - high);
            lowA += body * (n - lowA);
            lowB += body * 0.5f * (lowA - lowB);
            float attack = MathF.Min(1f, t / 0.003f);
            float crackPart = high * crack * MathF.Exp(-38f * t);
            float bodyPart = (lowA * 1.6f + lowB * 2.4f) * MathF.Exp(-tail * t);
            phase += MathF.Tau * (rumble * (1f - 0.45f * t)) / Rate;
            float sub = MathF.Sin((float)phase) * 0.7f * MathF.Exp(-3f * t);
            b[i] = attack * (crackPart + bodyPart + sub) * FadeOut(i, b.Length);
        }

        return Normalise(b, 0.95f);
    }

    /// <summary>Breaking glass ticks and a swelling, then settling roar of flame.</summary>
    private static float[] Whoosh()
    {
        var noise = new Noise(15);
        var b = new float[(int)(0.95f * Rate)];
        float low = 0f, band = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            float t = (float)i / Rate;
            float n = noise.Next();
            low += 0.05f * (n - low);
            band += 0.35f * (n - band);
            float glass = t < 0.06f ? (n - band) * 0.5f * MathF.Exp(-60f * t) : 0f;
            float swell = MathF.Min(1f, t / 0.12f) * MathF.Exp(-2.2f * MathF.Max(0f, t - 0.12f));
            float crackle = noise.Next() > 0.985f ? noise.Next() * 0.35f * swell : 0f;
            b[i] = (glass + (low * 2.2f + band * 0.35f) * swell + crackle) * FadeOut(i, b.Length);
        }

        return Normalise(b, 0.8f);
    }

    private static float FadeOut(int i, int n) => MathF.Min(1f, (n - i) / 512f);

    private static float[] Normalise(float[] b, float peak)
    {
        float max = 0f;
        foreach (float v in b) max = MathF.Max(max, MathF.Abs(v));
        if (max <= 0f) return b;
        for (int i = 0; i < b.Length; i++) b[i] *= peak / max;
        return b;
    }

    /// <summary>A fixed white-noise sequence per seed, −1 … 1.</summary>
    private sealed class Noise(int seed)
    {
        private uint state = (uint)seed * 2654435761u | 1u;

        public float Next()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return state / (float)uint.MaxValue * 2f - 1f;
        }
    }
}
