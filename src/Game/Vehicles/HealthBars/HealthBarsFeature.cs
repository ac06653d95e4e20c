using ZephMissions.Game.Content.Levels.Building;
using ZephMissions.Game.Content.Levels.Model;
using ZephMissions.Game.Player.Weapons;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Vehicles.HealthBars;

/// <summary>
/// Puts a health bar over every tank and gun truck and under every drone, helicopter and bomber a level builds;
/// installed after the vehicles themselves so their damage components are there to be read.
/// </summary>
public static class HealthBarsFeature
{
    public static void Install(World world)
    {
        var parts = LevelParts.Of(world);
        Register<TankData>(parts, height: 3.4f, length: 2.6f);
        Register<GunTruckData>(parts, height: 3.4f, length: 2.4f);
        // Aircraft are seen from below, often near the top of the view: their bars hang under them.
        Register<DroneData>(parts, height: -0.7f, length: 1.4f);
        Register<HelicopterData>(parts, height: -1.9f, length: 3f);
        Register<BomberData>(parts, height: -1.8f, length: 4f);
    }

    private static void Register<T>(LevelParts parts, float height, float length) where T : LevelElement =>
        parts.Register<T>((obj, _, _) => Attach(obj, height, length));

    public static OverheadHealthBar? Attach(SceneObject vehicle, float height, float length)
    {
        if (vehicle.GetComponent<IVehicleDamage>() is not { } damage) return null;
        return vehicle.CreateChild("HealthBar").AddComponent(new OverheadHealthBar
        {
            Vehicle = damage, Height = height, Length = length,
        });
    }
}
