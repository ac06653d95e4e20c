using ZephMissions.Platform.Audio;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Content.Effects;

/// <summary>
/// The enemies as the player hears them: the soldiers' rifles, a little duller than his own guns, the drones' and
/// helicopters' rapid cannon, and the diesel of the tanks and trucks. Synthesised once and registered by path.
/// </summary>
public static class EnemySounds
{
    public const string Rifle = "Sounds/EnemyRifle";
    public const string AircraftGun = "Sounds/AircraftGun";
    public const string Diesel = "Sounds/Diesel";

    private const int Rate = 44100;

    public static void Register(ResourceRegistry resources)
    {
        if (!resources.Contains(Rifle))
            resources.Register(Rifle, SoundSynth.MakeGunshot("EnemyRifle", 150f, 0.16f, 0.8f, 0.7f, seed: 41));
        if (!resources.Contains(AircraftGun))
            resources.Register(AircraftGun, SoundSynth.MakeGunshot("AircraftGun", 95f, 0.12f, 0.95f, 0.9f, seed: 42));
        if (!resources.Contains(Diesel)) resources.Register(Diesel, new AudioClip("Diesel", DieselLoop(), Rate));
    }

    /// <summary>
    /// One second of a labouring diesel that loops without a seam: firing pulses at a whole number of beats per
    /// second over a low hum, with a little rough noise riding on each pulse.
    /// </summary>
    private static float[] DieselLoop()
    {
        var b = new float[Rate];
        uint noise = 0x2545F491u;
        for (int i = 0; i < b.Length; i++)
        {
            float t = (float)i / Rate;
            noise = noise * 1664525u + 1013904223u;
            float n = (noise >> 8) / 8388608f - 1f;
            float beat = t * 28f % 1f;
            float pulse = MathF.Exp(-beat * 9f);
            float hum = 0.5f * MathF.Sin(MathF.Tau * 56f * t) + 0.25f * MathF.Sin(MathF.Tau * 112f * t);
            b[i] = 0.5f * (hum * (0.55f + 0.45f * pulse) + 0.3f * n * pulse);
        }

        return b;
    }

    /// <summary>The flash template with the shot's report added to it.</summary>
    public static Template WithReport(Template flash, string clip) => new(flash.Name, (world, parent) =>
    {
        var obj = flash.Build(world, parent);
        obj.AddComponent(new ShotSound { Clip = clip });
        return obj;
    });
}
