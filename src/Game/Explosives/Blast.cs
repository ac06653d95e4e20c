using System.Numerics;
using ZephMissions.Game.Core;
using ZephMissions.Game.Enemies;
using ZephMissions.Game.Vehicles.Ground;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Explosives;

/// <summary>Where a blast goes off and how hard: its sphere, the force that throws bodies out and its lift.</summary>
public readonly record struct BlastZone(Vector3 Centre, float Radius, float Force, float Lift);

/// <summary>
/// The step every explosion shares: each collider in the sphere, in the order physics finds them, meets every
/// check of the blast's rules in their order. Barrels go off inside the loop (a chain runs depth first); mines are
/// only set hopping.
/// </summary>
public static class Blast
{
    /// <summary>
    /// Runs the blast; returns the last distance measured to the player (null when he was not in the sphere).
    /// <paramref name="pushed"/> runs for every body thrown (barrels, mines and bombs remove themselves there).
    /// </summary>
    public static float? Run(World world, BlastZone zone, BlastRules rules, Action? pushed = null)
    {
        float? playerDistance = null;
        foreach (var collider in PhysicsWorld.Of(world).OverlapSphere(zone.Centre, zone.Radius))
        {
            var obj = collider.SceneObject;
            foreach (var check in rules.Checks)
            {
                if (obj.IsDestroyed) break;
                if (Apply(check, obj, zone, rules, pushed) is { } d) playerDistance = d;
            }
        }

        return playerDistance;
    }

    private static float? Apply(BlastCheck check, SceneObject obj, BlastZone zone, BlastRules rules, Action? pushed)
    {
        string tag = obj.Tag;
        switch (check)
        {
            case BlastCheck.Push when obj.GetComponent<Rigidbody>() is { } body:
                body.AddExplosionForce(zone.Force, zone.Centre, zone.Radius, zone.Lift);
                pushed?.Invoke();
                break;
            case BlastCheck.Soldier when tag.Contains("Enemy", StringComparison.Ordinal):
                obj.GetComponentInParent<EnemyStatus>()?.ApplyDamage(rules.SoldierDamage.Draw(obj.World.Random), 0);
                break;
            case BlastCheck.Player when tag == "Player":
                return HurtPlayer(obj, zone);
            case BlastCheck.Barrel when tag.Contains("Barrel_Exp", StringComparison.Ordinal):
                obj.GetComponentInParent<BarrelManager>()?.Explosion_Call();
                break;
            case BlastCheck.Mine when tag.Contains("LandMine_Exp", StringComparison.Ordinal):
                obj.GetComponentInParent<LandMineManager>()?.Explosion_Call();
                break;
            case BlastCheck.Tank when tag == "Panzer":
                // The tank on the collider itself and the one found from it upward: a collider that carries the
                // tank's own component is hit twice.
                HitVehicle(obj.GetComponent<PanzerManager>(), TankHealth, obj.World);
                HitVehicle(obj.GetComponentInParent<PanzerManager>(), TankHealth, obj.World);
                break;
            case BlastCheck.GunTruck when tag == "GunTruck_Ammo":
                HitVehicle(obj.GetComponent<VehicleAmmoManager>(), TruckHealth, obj.World);
                HitVehicle(obj.GetComponentInParent<VehicleAmmoManager>(), TruckHealth, obj.World);
                break;
        }

        return null;
    }

    /// <summary>
    /// Ten health for every metre of radius left at his distance. Standing farther out than the radius (his
    /// collider reaches in, his feet do not) costs nothing rather than healing him.
    /// </summary>
    private static float HurtPlayer(SceneObject obj, BlastZone zone)
    {
        float distance = Vector3.Distance(zone.Centre, obj.Transform.Position);
        int amount = (int)((zone.Radius - distance) * 10f);
        if (amount >= 0) PlayerManager.myScript?.PlayerDamage(amount, zone.Centre);
        return distance;
    }

    private static readonly Func<PanzerManager, float> TankHealth = t => t.Panzer_Health;

    private static readonly Func<VehicleAmmoManager, float> TruckHealth = t => t.Vehicle_Health;

    /// <summary>20 or 30 while it has health left, then its health on the enemy health bar as a part of its own starting health.</summary>
    private static void HitVehicle<T>(T? vehicle, Func<T, float> health, World world) where T : ArmedVehicle
    {
        if (vehicle is null || health(vehicle) <= 0f) return;
        vehicle.ApplyDamage(BlastRules.VehicleDamage.Draw(world.Random));
        EnemyHealthBar.myScript?.ShowBarPercentage(vehicle.HealthFraction);
    }
}
