using ZephMissions.Game.Content.Effects;
using ZephMissions.Game.Content.Levels.Building;
using ZephMissions.Game.Content.Levels.Model;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Explosives;

/// <summary>
/// Hooks the explosives into the level builder, once per world: barrels, land mines and the player's throwers;
/// and registers the blasts' sounds.
/// </summary>
public static class ExplosivesFeature
{
    public static void Register(World world)
    {
        ExplosionSounds.Register(world.Resources);
        var parts = LevelParts.Of(world);
        if (parts.Has(typeof(BarrelData))) return;
        parts.Register<BarrelData>(ExplosiveProps.AttachBarrel);
        parts.Register<LandMineData>(ExplosiveProps.AttachMine);
        parts.RegisterPlayer(PlayerThrowers.Attach);
    }
}
