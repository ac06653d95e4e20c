namespace ZephMissions.Platform.Audio;

/// <summary>The small signal kit the sound synthesiser builds its clips from.</summary>
internal sealed class SynthTools(int seed, int sampleRate = 44100)
{
    private uint state = (uint)seed * 2654435761u | 1u;

    public int Rate { get; } = sampleRate;

    public float[] Buffer(float seconds) => new float[(int)(seconds * Rate)];

    /// <summary>White noise from −1 to 1 (a fixed sequence per seed).</summary>
    public float Noise()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }

    /// <summary>Adds a sine tone gliding from f0 to f1 Hz, shaped by an attack and an exponential decay.</summary>
    public void Tone(float[] b, float start, float length, float f0, float f1, float gain, float attack = 0.005f,
        float decay = 8f, Func<float, float>? wave = null)
    {
        wave ??= MathF.Sin;
        int s0 = (int)(start * Rate), n = (int)(length * Rate);
        double phase = 0;
        for (int i = 0; i < n && s0 + i < b.Length; i++)
        {
            float t = (float)i / Rate;
            float f = f0 + (f1 - f0) * (t / length);
            phase += 2 * Math.PI * f / Rate;
            float env = MathF.Min(1f, t / attack) * MathF.Exp(-decay * t) * Fade(i, n);
            b[s0 + i] += wave((float)phase) * gain * env;
        }
    }

    /// <summary>Adds noise through a one-pole low-pass (cut 0…1: 0 dull, 1 bright) with an exponential decay.</summary>
    public void Burst(float[] b, float start, float length, float cut, float gain, float decay, float attack = 0.001f)
    {
        int s0 = (int)(start * Rate), n = (int)(length * Rate);
        float y = 0f;
        for (int i = 0; i < n && s0 + i < b.Length; i++)
        {
            float t = (float)i / Rate;
            y += cut * (Noise() - y);
            float env = MathF.Min(1f, t / attack) * MathF.Exp(-decay * t) * Fade(i, n);
            b[s0 + i] += y * gain * env;
        }
    }

    /// <summary>Scales the clip so its loudest sample is <paramref name="peak"/>.</summary>
    public static float[] Normalise(float[] b, float peak)
    {
        float max = 0f;
        foreach (float v in b) max = MathF.Max(max, MathF.Abs(v));
        if (max > 0f)
        {
            for (int i = 0; i < b.Length; i++) b[i] *= peak / max;
        }

        return b;
    }

    public static float Triangle(float phase)
    {
        float x = phase / MathF.Tau % 1f;
        return 4f * MathF.Abs(x - 0.5f) - 1f;
    }

    public static float Saw(float phase) => phase / MathF.Tau % 1f * 2f - 1f;

    /// <summary>A short fade at the very end so no clip stops with a click.</summary>
    private static float Fade(int i, int n) => MathF.Min(1f, (n - i) / 64f);
}
