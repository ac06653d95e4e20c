/*
 * Follows the flight shared by drones and helicopters: a start delay, then DroneFly along the line
 * to the player, then DroneShooting and DroneFlywhenShoot once within OffsetDistance or at the end
 * of the line. mfTime is the fraction of the line covered, mvTempPos the last point reached on it,
 * and counter the angle of the hover swing. The tests wait on these values instead of counting
 * frames. Most run for both kinds, as the two differ mainly in how they turn on the way in.
 */
using System.Numerics;
using ZephMissions.Game.Vehicles.Air;
using static ZephMissions.Game.Tests.Vehicles.Air.AirYaml;

namespace ZephMissions.Game.Tests.Vehicles.Air;

/// <summary>The drone's and the helicopter's shared flight: the wait, the approach along its line, the hover.</summary>
public class HoverFlightTests
{
    private static HoverAircraft Aircraft(AirScene scene) => scene.Get<HoverAircraft>();

    [Theory]
    [InlineData("drones")]
    [InlineData("helicopters")]
    public void Waits_out_its_start_delay_then_steps_along_the_line_to_the_player(string kind)
    {
        using var scene = new AirScene(Field(Hover(kind, 0f, 10f, 40f)));
        var aircraft = Aircraft(scene);
        var start = new Vector3(0f, 10f, 40f);

        // mfTime stays 0 through the delay, so its first change marks the first approach step.
        Assert.True(scene.Until(() => aircraft.mfTime > 0f, 2f));
        Assert.InRange(scene.World.Clock.Time, 1.0, 1.0 + AirScene.Frame);
        // One step of 0.01, and the band's extra 0.001 on top for the next.
        var expected = start + (scene.Aim - start) * 0.01f;
        Assert.True(Vector3.Distance(expected, aircraft.Transform.Position) < 1e-3f, $"{aircraft.Transform.Position}");
        // The position uses 0.01, and the band's 0.001 is added afterwards: progress is always a
        // little ahead of the place where the aircraft is.
        Assert.Equal(0.011f, aircraft.mfTime, 5);
        Assert.Equal(aircraft.Transform.Position, aircraft.mvTempPos);

        // Every later step stays on the line from the start to the player (the sway is flat).
        scene.Seconds(1f);
        var along = Vector3.Normalize(scene.Aim - start);
        var off = aircraft.Transform.Position - start;
        // The cross product with a unit vector has the length of the sideways distance from the
        // line, so this allows a drift of 1 mm.
        Assert.True(Vector3.Cross(along, off).Length() < 1e-3f);
        Assert.True(aircraft.IsInvoking(nameof(HoverAircraft.DroneFly)));
    }

    /// <summary>
    /// Constant curves keep the offset the same whatever the curve time.
    /// </summary>
    [Fact]
    public void The_sway_curves_move_it_off_its_line_east_west_by_curve_0_and_up_down_by_curve_1()
    {
        string curves = "mAnimationCurves: [[[0, 0.2], [1, 0.2]], [[0, -0.1], [1, -0.1]]]";
        using var scene = new AirScene(Field(Hover("drones", 0f, 10f, 40f, curves)));
        var drone = Aircraft(scene);
        Assert.True(scene.Until(() => drone.mfTime > 0f, 2f));

        var start = new Vector3(0f, 10f, 40f);
        var onLine = start + (scene.Aim - start) * 0.01f;
        // The curve values arrive multiplied by 5: 0.2 becomes 1 m in X and -0.1 becomes -0.5 m in
        // Y. The offset is along world axes, not the aircraft's own.
        Assert.True(Vector3.Distance(onLine + new Vector3(1f, -0.5f, 0f), drone.Transform.Position) < 1e-3f);
        // The curves run on a time of their own: it has advanced by 0.001 while mfTime stands at
        // 0.011.
        Assert.Equal(0.001f, drone.mfCurvetime1, 6);
    }

    /// <summary>
    /// It starts inside the 15 m OffsetDistance, but that is tested only after a step has moved it,
    /// so one step of 0.01 is still made.
    /// </summary>
    [Theory]
    [InlineData("drones")]
    [InlineData("helicopters")]
    public void Placed_within_its_offset_distance_it_moves_once_and_starts_its_attack_at_the_first_step(string kind)
    {
        using var scene = new AirScene(Field(Hover(kind, 0f, 5f, 10f)));
        var aircraft = Aircraft(scene);

        Assert.True(scene.Until(() => aircraft.mfTime > 0f, 2f));
        Assert.False(aircraft.IsInvoking(nameof(HoverAircraft.DroneFly)));
        Assert.True(aircraft.IsInvoking(nameof(HoverAircraft.DroneShooting)));
        Assert.True(aircraft.IsInvoking(nameof(HoverAircraft.DroneFlywhenShoot)));
        var start = new Vector3(0f, 5f, 10f);
        Assert.True(Vector3.Distance(start + (scene.Aim - start) * 0.01f, aircraft.Transform.Position) < 1e-3f);
        Assert.Equal(0.011f, aircraft.mfTime, 5);
        scene.Seconds(1f);
        // An unchanged mfTime a second later shows that the approach has really stopped and does
        // not run beside the hover.
        Assert.Equal(0.011f, aircraft.mfTime, 5);
    }

    [Fact]
    public void With_its_offset_distance_never_reached_the_line_ends_at_the_player_and_the_last_step_does_not_move()
    {
        // 0.499 a step plus the band's 0.001: fractions 0.499, 0.999, then past 1, where it stays put.
        using var scene = new AirScene(Field(Hover("helicopters", 0f, 10f, 40f, "Helicopterspeed: 0.499, OffsetDistance: 0")));
        var helicopter = Aircraft(scene);

        // mfTime goes 0.5, 1.0, then 1.499. At the third step the fraction is past 1, so mvTempPos
        // keeps the point at 0.999 and the attack begins although the aircraft never came within
        // its offset distance.
        Assert.True(scene.Until(() => helicopter.mfTime > 1f, 3f));
        var start = new Vector3(0f, 10f, 40f);
        var last = start + (scene.Aim - start) * 0.999f;
        Assert.True(Vector3.Distance(last, helicopter.mvTempPos) < 1e-3f, $"{helicopter.mvTempPos}");
        Assert.True(helicopter.IsInvoking(nameof(HoverAircraft.DroneShooting)));
    }

    [Theory]
    [InlineData("drones")]
    [InlineData("helicopters")]
    public void Hovering_it_faces_the_player_and_swings_on_its_arch_around_the_last_approach_point(string kind)
    {
        using var scene = new AirScene(Field(Hover(kind, 0f, 5f, 10f, "ShootHoverspeed: 3")));
        var aircraft = Aircraft(scene);
        Assert.True(scene.Until(() => aircraft.IsInvoking(nameof(HoverAircraft.DroneFlywhenShoot)), 2f));
        // The swing is measured from this fixed point; adding each offset to the current position
        // would make the aircraft drift away.
        var centre = aircraft.mvTempPos;

        for (int i = 0; i < 8; i++)
        {
            float counter = aircraft.counter;
            // Waits for the counter to change, so each round looks at exactly one new hover step.
            Assert.True(scene.Until(() => aircraft.counter != counter, 0.5f));
            var offset = aircraft.Transform.Position - centre;
            Assert.Equal(0f, offset.Y, 4);
            // The default side offset of 4 gives 2 m to each side, and the forward offset of 2 is
            // used whole. Z never drops below the centre because the cosine loses its sign.
            Assert.Equal(2f * MathF.Sin(aircraft.counter), offset.X, 3);
            Assert.Equal(2f * MathF.Abs(MathF.Cos(aircraft.counter)), offset.Z, 3);
            var toPlayer = Vector3.Normalize(scene.Aim - aircraft.Transform.Position);
            // It turns before it moves, so it faces the player from where the step began.
            Assert.True(Vector3.Dot(toPlayer, aircraft.Transform.Forward) > 0.995f);
        }
    }

    [Fact]
    public void The_helicopter_faces_the_player_on_its_way_in_and_the_drone_rocks_instead()
    {
        using var scene = new AirScene(Field(Hover("helicopters", -20f, 10f, 40f) + "\n" + HoverEntry("drones", 20f, 10f, 40f)));
        // The helicopter is listed first in the level text but has index 1, because the wave puts
        // drones before helicopters.
        var helicopter = scene.Get<HoverAircraft>(1);
        var drone = scene.Get<HoverAircraft>(0);
        scene.Seconds(1.2f);

        var toPlayer = Vector3.Normalize(scene.Aim - helicopter.Transform.Position);
        Assert.True(Vector3.Dot(toPlayer, helicopter.Transform.Forward) > 0.999f);
        // Rolled right (about its own nose) by 10° a second in the first band, and not turned otherwise.
        Assert.True(Vector3.Dot(Vector3.UnitZ, drone.Transform.Forward) > 0.99999f);
        // Wrapped to a signed angle, so a small roll the other way reads as negative and not as
        // nearly 360, and fails the range.
        float roll = ZephMissions.Platform.Scene.EulerMath.Wrap180(drone.Transform.LocalEulerAngles.Z);
        Assert.InRange(roll, 0.3f, 1.6f);
    }
}
