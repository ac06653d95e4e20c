using ZephMissions.Platform.Audio;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Content.Effects;

/// <summary>
/// The supply crate's sounds, synthesised once: the lid's wooden knock and creak as it swings open, and a bright
/// two-note chime when the commando takes what was inside.
/// </summary>
public static class PickupSounds
{
    public const string BoxOpen = "Sounds/BoxOpen";
    public const string Collect = "Sounds/Collect";

    private const int Rate = 44100;

    public static void Register(ResourceRegistry resources)
    {
        if (!resources.Contains(BoxOpen)) resources.Register(BoxOpen, new AudioClip("BoxOpen", Knock(), Rate));
        if (!resources.Contains(Collect)) resources.Register(Collect, new AudioClip("Collect", Chime(), Rate));
    }

    /// <summary>A hollow knock (a damped low tone with a click of noise) and a short rising creak after it.</summary>
    private static float[] Knock()
    {
        var b = new float[(int)(0.45f * Rate)];
        uint noise = 0x9E3779B9u;
        for (int i = 0; i < b.Length; i++)
        {
            float t = (float)i / Rate;
            noise = noise * 1664525u + 1013904223u;
            float n = (noise >> 8) / 8388608f - 1f;
            float knock = MathF.Sin(MathF.Tau * 180f * t) * MathF.Exp(-t * 28f) * 0.8f;
            float click = n * MathF.Exp(-t * 220f) * 0.5f;
            float ct = t - 0.08f;
            float creak = ct > 0f
                ? MathF.Sign(MathF.Sin(MathF.Tau * (420f + 900f * ct) * ct)) * 0.12f * MathF.Exp(-ct * 9f) *
                  (0.6f + 0.4f * MathF.Sin(MathF.Tau * 31f * ct))
                : 0f;
            b[i] = knock + click + creak;
        }

        return b;
    }

    /// <summary>Two clean notes a fifth apart, the second ringing a little longer.</summary>
    private static float[] Chime()
    {
        var b = new float[(int)(0.5f * Rate)];
        for (int i = 0; i < b.Length; i++)
        {
            float t = (float)i / Rate;
            float first = MathF.Sin(MathF.Tau * 880f * t) * MathF.Exp(-t * 16f);
            float st = t - 0.09f;
            float second = st > 0f ? MathF.Sin(MathF.Tau * 1318.5f * st) * MathF.Exp(-st * 8f) : 0f;
            float attack = MathF.Min(1f, t * 400f);
            b[i] = 0.45f * attack * (first + second);
        }

        return b;
    }
}
