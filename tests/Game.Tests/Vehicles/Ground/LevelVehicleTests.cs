/*
 * Plays the shipped levels wave by wave with real level data. In each wave the test waits until
 * the vehicles stop their driving check, compares their places with their patrol points, and then
 * clears the wave so that the next one starts. After the last wave the game must stand in its
 * level complete state, At_LC.
 */
using System.Runtime.CompilerServices;
using ZephMissions.Game.Content.Levels;
using ZephMissions.Game.Vehicles.Ground;

namespace ZephMissions.Game.Tests.Vehicles.Ground;

/// <summary>The tanks and gun trucks of the game's own level files, each brought on by its wave.</summary>
public class LevelVehicleTests
{
    /// <summary>
    /// Loaded on first use and shared by the list of test cases and the tests, so the level files
    /// are read once.
    /// </summary>
    private static readonly Lazy<LevelCatalog> Catalog = new(() => LevelCatalog.Load(LevelFolder()));

    /// <summary>
    /// The compiler fills in this source file's path. Four folders up from it is the repository
    /// root, so the sources must still lie where they were compiled.
    /// </summary>
    private static string LevelFolder([CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "../../../../data/levels"));

    public static TheoryData<int> LevelsWithVehicles => new(Catalog.Value.Levels
        .Where(l => l.Waves.Any(w => w.Tanks.Count + w.GunTrucks.Count > 0)).Select(l => l.Id));

    [Theory]
    [MemberData(nameof(LevelsWithVehicles))]
    public void Every_vehicle_drives_onto_its_stand_point_once_its_wave_comes(int id)
    {
        using var scene = new VehicleScene(Catalog.Value, id);
        // The commando holds still and takes no harm: only the drive is looked at.
        Game.Core.TimerScript.myScript!.Is_RunTimer = false;
        var data = Catalog.Value.Get(id)!;
        for (int w = scene.Waves.CurrentWave; w < data.Waves.Count; w++)
        {
            // Clearing the previous wave must have moved the counter on by exactly one.
            Assert.Equal(w, scene.Waves.CurrentWave);
            // Soldiers have no ArmedVehicle and give null, which OfType drops.
            var vehicles = scene.Waves.Enemies_in_Wave.Select(e => e.GetComponent<ArmedVehicle>()).OfType<ArmedVehicle>()
                .ToList();
            // Lets new vehicles begin their drive; before that no GotoNextPoint call need be
            // pending, and the wait below could end at once.
            scene.Host.Step();
            float took = scene.TimeUntil(() => vehicles.All(v => !v.IsInvoking(nameof(ArmedVehicle.GotoNextPoint))), 60f);
            Assert.True(took < 60f, $"level {id} wave {w}: a vehicle never reached its stand point");
            foreach (var v in vehicles)
            {
                var stand = v.Patrol_Points[v.DestPoint].Transform.Position;
                // Measured on the ground plane, so a difference in height does not count.
                Assert.True(System.Numerics.Vector2.Distance(new(v.Transform.Position.X, v.Transform.Position.Z),
                    new(stand.X, stand.Z)) < 0.5f, $"level {id} wave {w}: {v.SceneObject.Name} stopped short");
            }

            // Iterates over a copy, because clearing the wave changes the list itself.
            foreach (var enemy in scene.Waves.Enemies_in_Wave.ToArray())
            {
                if (enemy.GetComponent<ArmedVehicle>() is { } vehicle) vehicle.ApplyDamage(100000);
                else
                {
                    // Other enemies are taken off the list by hand, so the wave has to be told to
                    // count again.
                    scene.Waves.Enemies_in_Wave.Remove(enemy);
                    scene.Waves.checkEnemies();
                }
            }
        }

        Assert.Equal(Game.Core.GameManager.GameStates.At_LC, scene.Game.CurrentGameState);
    }
}
