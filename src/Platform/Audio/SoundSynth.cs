using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Audio;

/// <summary>
/// Makes the game's sounds at start instead of loading files: clicks, shots, jingles, explosions and engine hums,
/// each the same on every run. <see cref="RegisterAll"/> puts them in the resources under "Sounds/…".
/// </summary>
public static class SoundSynth
{
    public const string Button = "Sounds/Button";
    public const string Bullet = "Sounds/Bullet";
    public const string Win = "Sounds/Win";
    public const string Lost = "Sounds/Lost";
    public const string FDBtn = "Sounds/FDBtn";
    public const string Explosion = "Sounds/Explosion";
    public const string Reload = "Sounds/Reload";
    public const string GrenadePin = "Sounds/GrenadePin";
    public const string Footstep = "Sounds/Footstep";
    public const string Rotor = "Sounds/Rotor";
    public const string TankShell = "Sounds/TankShell";
    public const string EmptyClick = "Sounds/EmptyClick";
    public const string Coin = "Sounds/Coin";
    public const string WheelTick = "Sounds/WheelTick";

    /// <summary>Every clip by its resource path.</summary>
    public static IReadOnlyDictionary<string, Func<AudioClip>> Makers { get; } = new Dictionary<string, Func<AudioClip>>
    {
        [Button] = MakeButton, [Bullet] = MakeBullet, [Win] = MakeWin, [Lost] = MakeLost, [FDBtn] = MakeFdButton,
        [Explosion] = MakeExplosion, [Reload] = MakeReload, [GrenadePin] = MakeGrenadePin, [Footstep] = MakeFootstep,
        [Rotor] = MakeRotor, [TankShell] = MakeTankShell, [EmptyClick] = MakeEmptyClick, [Coin] = MakeCoin,
        [WheelTick] = MakeWheelTick,
    };

    /// <summary>Synthesises every clip and registers it in the world's resources.</summary>
    public static void RegisterAll(ResourceRegistry resources)
    {
        foreach (var (path, make) in Makers) resources.Register(path, make());
    }

    /// <summary>
    /// A gun shot shaped by four numbers: the body's pitch, how long the tail rings, how much noise it carries, and
    /// how sharp the first crack is. A pistol is high and short; a machine gun low, loud and long.
    /// </summary>
    public static AudioClip MakeGunshot(string name, float pitchHz, float decaySeconds, float noise, float crack, int seed)
    {
        var s = new SynthTools(seed);
        float length = Math.Clamp(decaySeconds * 2.2f, 0.12f, 0.9f);
        var b = s.Buffer(length);
        s.Burst(b, 0, length, Math.Clamp(0.35f + noise * 0.4f, 0.2f, 0.95f), Math.Clamp(noise, 0.1f, 1.2f), 3.2f / MathF.Max(decaySeconds, 0.03f));
        s.Burst(b, 0, 0.025f, 0.95f, Math.Clamp(crack, 0.1f, 1.2f), 140f);
        s.Tone(b, 0, MathF.Min(length, decaySeconds * 1.4f), pitchHz, pitchHz * 0.4f, 0.75f, 0.002f, 3.5f / MathF.Max(decaySeconds, 0.03f));
        return new AudioClip(name, SynthTools.Normalise(b, 0.82f));
    }

    /// <summary>A soft, short UI click.</summary>
    public static AudioClip MakeButton()
    {
        var s = new SynthTools(1);
        var b = s.Buffer(0.07f);
        s.Tone(b, 0, 0.07f, 1400, 900, 0.8f, 0.001f, 70f);
        s.Burst(b, 0, 0.012f, 0.6f, 0.25f, 300f);
        return Clip(Button, b, 0.55f);
    }

    /// <summary>A rifle shot: a bright crack over a short low thump and a noisy tail.</summary>
    public static AudioClip MakeBullet()
    {
        var s = new SynthTools(2);
        var b = s.Buffer(0.32f);
        s.Burst(b, 0, 0.32f, 0.55f, 1f, 14f);
        s.Burst(b, 0, 0.03f, 0.95f, 0.8f, 120f);
        s.Tone(b, 0, 0.2f, 140, 55, 0.7f, 0.002f, 22f);
        return Clip(Bullet, b, 0.8f);
    }

    /// <summary>A bright rising major arpeggio ending on a held chord.</summary>
    public static AudioClip MakeWin()
    {
        var s = new SynthTools(3);
        var b = s.Buffer(1.35f);
        float[] notes = [523.25f, 659.25f, 783.99f, 1046.5f];
        for (int i = 0; i < notes.Length; i++)
        {
            bool last = i == notes.Length - 1;
            float len = last ? 1.0f : 0.3f;
            s.Tone(b, i * 0.11f, len, notes[i], notes[i], 0.5f, 0.01f, last ? 2.5f : 6f, SynthTools.Triangle);
            s.Tone(b, i * 0.11f, len, notes[i] * 2, notes[i] * 2, 0.12f, 0.01f, last ? 3f : 8f);
        }

        s.Tone(b, 0.33f, 1.0f, 659.25f, 659.25f, 0.25f, 0.02f, 2.5f, SynthTools.Triangle);
        s.Tone(b, 0.33f, 1.0f, 783.99f, 783.99f, 0.25f, 0.02f, 2.5f, SynthTools.Triangle);
        return Clip(Win, b, 0.7f);
    }

    /// <summary>A slow falling minor line with a sagging last note.</summary>
    public static AudioClip MakeLost()
    {
        var s = new SynthTools(4);
        var b = s.Buffer(1.5f);
        float[] notes = [392f, 349.23f, 311.13f];
        for (int i = 0; i < notes.Length; i++) s.Tone(b, i * 0.28f, 0.5f, notes[i], notes[i] * 0.99f, 0.5f, 0.02f, 4f, SynthTools.Triangle);
        s.Tone(b, 0.84f, 0.66f, 261.63f, 246.94f, 0.55f, 0.03f, 2.2f, SynthTools.Triangle);
        s.Tone(b, 0.84f, 0.66f, 130.81f, 123.47f, 0.3f, 0.03f, 2.2f);
        return Clip(Lost, b, 0.65f);
    }

    /// <summary>A two-step rising blip for the reward panels' buttons.</summary>
    public static AudioClip MakeFdButton()
    {
        var s = new SynthTools(5);
        var b = s.Buffer(0.16f);
        s.Tone(b, 0, 0.07f, 880, 880, 0.6f, 0.002f, 25f);
        s.Tone(b, 0.06f, 0.1f, 1318.5f, 1318.5f, 0.6f, 0.002f, 22f);
        return Clip(FDBtn, b, 0.55f);
    }

    /// <summary>A deep blast with a long rumbling tail.</summary>
    public static AudioClip MakeExplosion()
    {
        var s = new SynthTools(6);
        var b = s.Buffer(1.6f);
        s.Burst(b, 0, 1.6f, 0.08f, 1f, 2.6f, 0.004f);
        s.Burst(b, 0, 0.25f, 0.5f, 0.6f, 14f);
        s.Tone(b, 0, 0.9f, 70, 35, 0.8f, 0.004f, 4f);
        return Clip(Explosion, b, 0.9f);
    }

    /// <summary>Two mechanical clacks: the magazine out and in.</summary>
    public static AudioClip MakeReload()
    {
        var s = new SynthTools(7);
        var b = s.Buffer(0.36f);
        s.Burst(b, 0, 0.05f, 0.8f, 0.9f, 90f);
        s.Tone(b, 0, 0.05f, 2200, 1800, 0.3f, 0.001f, 90f);
        s.Burst(b, 0.2f, 0.06f, 0.7f, 1f, 80f);
        s.Tone(b, 0.2f, 0.06f, 1600, 1300, 0.35f, 0.001f, 80f);
        return Clip(Reload, b, 0.6f);
    }

    /// <summary>A small metallic ping.</summary>
    public static AudioClip MakeGrenadePin()
    {
        var s = new SynthTools(8);
        var b = s.Buffer(0.35f);
        s.Tone(b, 0, 0.35f, 2637, 2637, 0.5f, 0.001f, 14f);
        s.Tone(b, 0, 0.35f, 3950, 3950, 0.25f, 0.001f, 20f);
        s.Tone(b, 0, 0.35f, 5270, 5270, 0.12f, 0.001f, 26f);
        s.Burst(b, 0, 0.01f, 0.9f, 0.4f, 400f);
        return Clip(GrenadePin, b, 0.5f);
    }

    /// <summary>A soft boot on dirt.</summary>
    public static AudioClip MakeFootstep()
    {
        var s = new SynthTools(9);
        var b = s.Buffer(0.14f);
        s.Burst(b, 0, 0.14f, 0.15f, 1f, 30f, 0.004f);
        s.Tone(b, 0, 0.1f, 160, 90, 0.4f, 0.003f, 35f);
        return Clip(Footstep, b, 0.45f);
    }

    /// <summary>A helicopter's chopping hum, one second that loops without a seam.</summary>
    public static AudioClip MakeRotor()
    {
        const int rate = 44100, blend = 2000;
        var s = new SynthTools(10);
        // One second plus a little more, whose extra tail is faded into the start.
        var g = new float[rate + blend];
        float noiseLow = 0f;
        for (int i = 0; i < g.Length; i++)
        {
            float t = (float)i / rate;
            // Whole cycles per second (45 Hz hum, 12 blade passes) so the tones repeat exactly.
            float hum = SynthTools.Saw(MathF.Tau * 45f * t) * 0.4f + MathF.Sin(MathF.Tau * 90f * t) * 0.25f;
            noiseLow += 0.05f * (s.Noise() - noiseLow);
            float chop = 0.55f + 0.45f * MathF.Pow(0.5f + 0.5f * MathF.Cos(MathF.Tau * 12f * t), 3f);
            g[i] = (hum + noiseLow * 1.5f) * chop;
        }

        // Noise does not repeat: the start takes over from the sound that would follow the end.
        var b = g[..rate];
        for (int i = 0; i < blend; i++)
        {
            float w = (float)i / blend;
            b[i] = g[rate + i] * (1f - w) + g[i] * w;
        }

        return Clip(Rotor, b, 0.5f);
    }

    /// <summary>A heavy cannon: a hard crack and a long boom.</summary>
    public static AudioClip MakeTankShell()
    {
        var s = new SynthTools(11);
        var b = s.Buffer(1.0f);
        s.Burst(b, 0, 0.04f, 0.9f, 1f, 60f);
        s.Burst(b, 0, 1.0f, 0.12f, 0.9f, 4.5f, 0.002f);
        s.Tone(b, 0, 0.7f, 95, 40, 0.9f, 0.002f, 5f);
        return Clip(TankShell, b, 0.9f);
    }

    /// <summary>The dry click of an empty magazine.</summary>
    public static AudioClip MakeEmptyClick()
    {
        var s = new SynthTools(12);
        var b = s.Buffer(0.05f);
        s.Burst(b, 0, 0.03f, 0.95f, 1f, 200f);
        s.Tone(b, 0, 0.03f, 3200, 2800, 0.3f, 0.001f, 180f);
        return Clip(EmptyClick, b, 0.45f);
    }

    /// <summary>Two bright bell notes for coins.</summary>
    public static AudioClip MakeCoin()
    {
        var s = new SynthTools(13);
        var b = s.Buffer(0.42f);
        s.Tone(b, 0, 0.1f, 987.77f, 987.77f, 0.5f, 0.001f, 18f);
        s.Tone(b, 0.08f, 0.34f, 1318.5f, 1318.5f, 0.55f, 0.001f, 9f);
        s.Tone(b, 0.08f, 0.34f, 2637f, 2637f, 0.15f, 0.001f, 14f);
        return Clip(Coin, b, 0.55f);
    }

    /// <summary>The tick of the lucky wheel passing a peg.</summary>
    public static AudioClip MakeWheelTick()
    {
        var s = new SynthTools(14);
        var b = s.Buffer(0.03f);
        s.Tone(b, 0, 0.03f, 1800, 1500, 0.6f, 0.0005f, 160f);
        s.Burst(b, 0, 0.006f, 0.9f, 0.3f, 600f);
        return Clip(WheelTick, b, 0.4f);
    }

    private static AudioClip Clip(string path, float[] samples, float peak) =>
        new(path["Sounds/".Length..], SynthTools.Normalise(samples, peak));
}
