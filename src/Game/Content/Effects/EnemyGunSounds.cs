using ZephMissions.Platform.Audio;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Content.Effects;

/// <summary>
/// The enemies' guns as the player hears them: the soldiers' rifles, a little duller than his own guns, and the
/// drones' and helicopters' rapid cannon. Synthesised once and registered by path.
/// </summary>
public static class EnemyGunSounds
{
    public const string Rifle = "Sounds/EnemyRifle";
    public const string AircraftGun = "Sounds/AircraftGun";

    public static void Register(ResourceRegistry resources)
    {
        if (!resources.Contains(Rifle))
            resources.Register(Rifle, SoundSynth.MakeGunshot("EnemyRifle", 150f, 0.16f, 0.8f, 0.7f, seed: 41));
        if (!resources.Contains(AircraftGun))
            resources.Register(AircraftGun, SoundSynth.MakeGunshot("AircraftGun", 95f, 0.12f, 0.95f, 0.9f, seed: 42));
    }

    /// <summary>The flash template with the shot's report added to it.</summary>
    public static Template WithReport(Template flash, string clip) => new(flash.Name, (world, parent) =>
    {
        var obj = flash.Build(world, parent);
        obj.AddComponent(new ShotSound { Clip = clip });
        return obj;
    });
}
