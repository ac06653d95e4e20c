/*
 * Plays level 20 and checks the vehicles' health bars and engine sound as they take damage. Both
 * tests dismiss the opening message and clear wave 0, since the vehicles they look at come in from
 * wave 1 on. VehiclesOfWave reads the current enemy list and ClearWave empties it, so a wave has
 * to be examined before it is cleared.
 */
using ZephMissions.Game.Content.Effects;
using ZephMissions.Game.Core;
using ZephMissions.Game.Enemies;
using ZephMissions.Game.Player.Weapons;
using ZephMissions.Game.Services;
using ZephMissions.Game.Vehicles.Air;
using ZephMissions.Game.Vehicles.Ground;
using ZephMissions.Game.Vehicles.HealthBars;

namespace ZephMissions.Game.Tests.App;

/// <summary>
/// The last level's waves bring a truck, a tank and a drone, then a helicopter and a bomber: each shows its own
/// bar, and each is heard until it is destroyed.
/// </summary>
public sealed class VehicleHealthBarPlayTests
{
    /// <summary>
    /// A vehicle outside these three families throws, so a new kind must be added here before the
    /// half-health check can cover it.
    /// </summary>
    private static float StartingHealth(IVehicleDamage v) => v switch
    {
        ArmedVehicle g => g.StartingHealth,
        HoverAircraft h => h.StartingHealth,
        AircraftTest b => b.StartingHealth,
        _ => throw new ArgumentOutOfRangeException(nameof(v)),
    };

    /// <summary>
    /// Enemies without vehicle damage yield null, which OfType drops; the rest keep their order in
    /// the wave, which the expected list of names relies on.
    /// </summary>
    private static List<IVehicleDamage> VehiclesOfWave() =>
        [.. Level_Info.myScript!.Enemies_in_Wave.Select(e => e.GetComponent<IVehicleDamage>()).OfType<IVehicleDamage>()];

    /// <summary>Kills everything in the current wave through its damage entry points and waits for the next wave.</summary>
    private static void ClearWave(PlayedLevel play)
    {
        var waves = Level_Info.myScript!;
        int wave = waves.CurrentWave;
        // The loop walks a copy because a kill may change the wave's own list. Both damage calls
        // are optional, so soldiers and vehicles go through the same loop.
        foreach (var enemy in waves.Enemies_in_Wave.ToList())
        {
            enemy.GetComponent<EnemyStatus>()?.ApplyDamage(10_000f, 1);
            enemy.GetComponent<IVehicleDamage>()?.ApplyDamage(10_000);
        }

        Assert.True(play.Host.StepUntil(() => waves.CurrentWave > wave, 1200), $"wave {wave} to end");
        play.Host.StepSeconds(0.5f);
    }

    [Fact]
    public void Tanks_trucks_drones_helicopters_and_bombers_show_the_part_of_their_own_health_left()
    {
        using var play = new PlayedLevel(20);
        play.DismissMessage();
        ClearWave(play);
        var seen = new List<string>();
        for (int wave = 1; wave <= 3; wave++)
        {
            foreach (var vehicle in VehiclesOfWave())
            {
                var bar = ((Platform.Scene.Component)vehicle).SceneObject.GetComponentInChildren<OverheadHealthBar>()!;
                string what = vehicle.GetType().Name;
                seen.Add(what);
                Assert.True(bar.Visible, what);
                Assert.Equal(1f, bar.Shown);
                // Half of a 200–300 point vehicle: a bar over 100 points would still read full.
                vehicle.ApplyDamage((int)(StartingHealth(vehicle) / 2f));
                play.Host.Step();
                // The damage is cut to a whole number, so odd health leaves slightly more than
                // half: 225 points take 112 and leave 113 / 225 = 0.502, within the 0.01 allowed.
                Assert.Equal(0.5f, bar.Shown, 0.01f);
            }

            // Wave 3 is left standing because its last vehicle is destroyed below.
            if (wave < 3) ClearWave(play);
        }

        Assert.Equal(["VehicleAmmoManager", "PanzerManager", "DroneManager", "HelicopterManager", "AircraftTest"], seen);
        var last = VehiclesOfWave()[^1];
        last.ApplyDamage(10_000);
        play.Host.Step();
        // A bar that is gone and a bar that is hidden both pass, as a missing one counts as not
        // visible.
        Assert.False(((Platform.Scene.Component)last).SceneObject.GetComponentInChildren<OverheadHealthBar>(true)?.Visible ?? false);
    }

    [Fact]
    public void A_gun_truck_is_heard_driving_until_it_is_wrecked()
    {
        using var play = new PlayedLevel(20);
        play.DismissMessage();
        ClearWave(play);
        var truck = Assert.Single(VehiclesOfWave());
        // Fetched while the truck is whole and kept, so the same source can be asked again after
        // the wreck.
        var engine = SoundBackends.Of(play.World).FindSource(((Platform.Scene.Component)truck).SceneObject);
        Assert.Equal(EnemySounds.Diesel, engine?.ClipPath);
        Assert.True(engine!.IsPlaying);

        truck.ApplyDamage(10_000);
        play.Host.Step(2);
        Assert.False(engine.IsPlaying);
    }
}
