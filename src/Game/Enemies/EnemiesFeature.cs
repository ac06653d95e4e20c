using ZephMissions.Game.Content.Levels.Building;
using ZephMissions.Game.Content.Levels.Model;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Enemies;

/// <summary>Hooks the enemy soldiers and the player's cover spots into the level builder, once per world.</summary>
public static class EnemiesFeature
{
    public static void Install(World world)
    {
        var parts = LevelParts.Of(world);
        if (parts.Has(typeof(SoldierData))) return;
        parts.Register<SoldierData>(SoldierFactory.Attach);
        parts.Register<CrouchSpotData>(CrouchSpotFactory.Attach);
    }
}
