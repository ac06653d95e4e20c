using ZephMissions.Game.Content.Levels.Building;
using ZephMissions.Game.Content.Levels.Model;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Vehicles.Air;

/// <summary>Brings the waves' drones, helicopters and bombers to life in every level the builder makes, once per world.</summary>
public static class AirFeature
{
    public static void Install(World world)
    {
        var parts = LevelParts.Of(world);
        if (parts.Has(typeof(DroneData))) return;
        parts.Register<DroneData>(DroneFactory.Attach);
        parts.Register<HelicopterData>(HelicopterFactory.Attach);
        parts.Register<BomberData>(BomberFactory.Attach);
    }
}
