using ZephMissions.Game.Player.Weapons;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Explosives;

/// <summary>
/// A tank or gun truck as a blast sees it: the damage entry the gun uses too, and the health its bar shows (100 is
/// a full bar).
/// </summary>
public interface IBlastVehicle : IVehicleDamage
{
    float Health { get; }
}

/// <summary>
/// What the blasts ask of the in-level HUD: show a hit vehicle's health on the enemy health bar. The bar subscribes
/// here; a level without one simply shows nothing.
/// </summary>
public sealed class BlastHooks : IWorldSystem
{
    /// <summary>Show this fraction (health ÷ 100) on the enemy health bar.</summary>
    public event Action<float>? VehicleHealthShown;

    public static BlastHooks Of(World world) => world.GetSystem<BlastHooks>() ?? world.AddSystem(new BlastHooks());

    internal void ShowVehicleHealth(float fraction) => VehicleHealthShown?.Invoke(fraction);

    public void SceneUnloading() => VehicleHealthShown = null;
}
