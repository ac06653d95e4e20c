using ZephMissions.Game.Content.Levels.Building;
using ZephMissions.Game.Content.Levels.Model;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Vehicles.Ground;

/// <summary>Hooks the tanks and gun trucks into the level builder, once per world.</summary>
public static class GroundVehiclesFeature
{
    public static void Install(World world)
    {
        var parts = LevelParts.Of(world);
        if (parts.Has(typeof(TankData))) return;
        parts.Register<TankData>((obj, data, site) => TankFactory.Attach(obj, data, site));
        parts.Register<GunTruckData>((obj, data, site) => GunTruckFactory.Attach(obj, data, site));
    }
}
