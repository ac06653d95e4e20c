using ZephMissions.Game.Content.Levels.Building;
using ZephMissions.Game.Content.Levels.Model;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Player.RotaryGun;

/// <summary>Brings every level's rotary-gun mounts to life, once per world.</summary>
public static class RotaryGunFeature
{
    public static void Install(World world)
    {
        if (world.FindService<Installed>() is not null) return;
        world.AddService(new Installed());
        LevelParts.Of(world).Register<RotaryGunData>((mount, data, _) => RotaryGunFactory.Attach(mount, data));
    }

    /// <summary>Marks a world whose mounts already get their guns.</summary>
    private sealed class Installed;
}
