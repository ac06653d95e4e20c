/*
 * Flies a bomber through its passes in a simulated field and checks its position frame by frame. A
 * test builds an AirScene from AirYaml text, waits with Until for the phase it is about, then
 * steps the host and compares the movement with a value worked out by hand. The phase is read from
 * what the plane has scheduled: GotoTarget on the approach, GotoTargetOffset on the fly-through,
 * neither while it hangs at its target. A Bomb_Delay of 30 replaces the helper's 1 so that bombs
 * stay out of these short runs.
 */
using System.Numerics;
using ZephMissions.Game.Vehicles.Air;
using static ZephMissions.Game.Tests.Vehicles.Air.AirYaml;

namespace ZephMissions.Game.Tests.Vehicles.Air;

/// <summary>The bomber's passes: the approach, the fly-through to its target point, the hang and the jump back.</summary>
public class BomberPassTests
{
    private static AircraftTest Plane(AirScene scene) => scene.Get<AircraftTest>();

    /// <summary>
    /// Height is left out because the approach closes the gap over the ground and keeps its
    /// altitude. Inside this class the name hides the constant AirYaml.Flat.
    /// </summary>
    private static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    [Fact]
    public void The_approach_closes_the_same_share_of_the_gap_each_step_at_constant_height()
    {
        using var scene = new AirScene(Field(Bomber("[10, 30, -100]", "[10, 30, -100]", "[0, 30, 100]", "Bomb_Delay: 30")));
        var bomber = Plane(scene);
        Assert.True(scene.Until(() => bomber.Transform.Position.Z > -100f, 1f));
        // The helper sets Start_Delay to 0.5, and the clock moves in whole frames, so the first
        // move may show up to one frame late.
        Assert.InRange(scene.World.Clock.Time, 0.5, 0.5 + AirScene.Frame);

        while (bomber.IsInvoking(nameof(AircraftTest.GotoTarget)))
        {
            var before = bomber.Transform.Position;
            // Read before the step, because the step's length depends on it: 1/64 of the gap, so
            // about 1.6 m from 100 m out but only 0.3 m from 20 m.
            float gap = Flat(scene.Aim, before);
            scene.Host.Step();
            var after = bomber.Transform.Position;
            Assert.Equal(30f, after.Y, 4);
            // One step a frame, each closing the gap by the speed times the frame time.
            Assert.Equal(gap * (1f - AirScene.Frame), Flat(scene.Aim, after), 2);
            // Level, or glancing up at a point 10 m over the player.
            var glance = Vector3.Normalize(scene.Aim + new Vector3(0f, 10f, 0f) - after);
            Assert.True(bomber.Transform.Rotation == Quaternion.Identity || Vector3.Dot(glance, bomber.Transform.Forward) > 0.9999f);
        }

        // The approach ends at the first distance under 20 m. A step there covers about 0.31 m, so
        // the reading cannot fall far below 19.69.
        Assert.InRange(bomber.Distance, 19.5f, 20f);
        Assert.True(bomber.IsInvoking(nameof(AircraftTest.GotoTargetOffset)));
    }

    /// <summary>
    /// Either condition is enough alone: the first plane is 50 m off but already past the player,
    /// the second has him ahead but only about 13 m away (5 and 12 m over the ground).
    /// </summary>
    [Theory]
    [InlineData("[0, 30, 50]", "player behind it")]
    [InlineData("[5, 30, -12]", "player within 20 m")]
    public void It_skips_the_approach_after_one_step_and_flies_straight_to_its_target(string position, string why)
    {
        using var scene = new AirScene(Field(Bomber(position, position, "[0, 30, 100]", "Bomb_Delay: 30")));
        var bomber = Plane(scene);
        var start = bomber.Transform.Position;
        Assert.True(scene.Until(() => bomber.Transform.Position != start, 1f));

        Assert.False(bomber.IsInvoking(nameof(AircraftTest.GotoTarget)), why);
        Assert.True(bomber.IsInvoking(nameof(AircraftTest.GotoTargetOffset)), why);
        // One approach step is still taken before the switch, even back toward a player already
        // passed: about 0.78 m from z = 50, with the height unchanged.
        var expected = start + new Vector3(scene.Aim.X - start.X, 0f, scene.Aim.Z - start.Z) * AirScene.Frame;
        Assert.True(Vector3.Distance(expected, bomber.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void It_flies_through_at_its_speed_hangs_a_second_at_the_target_and_jumps_back_level_to_its_spawn()
    {
        using var scene = new AirScene(Field(Bomber("[0, 30, 50]", "[0, 40, -80]", "[0, 20, 80]",
            "Aircraft_Speed: 2, Bomb_Delay: 30")));
        var bomber = Plane(scene);
        var target = new Vector3(0f, 20f, 80f);
        Assert.True(scene.Until(() => bomber.IsInvoking(nameof(AircraftTest.GotoTargetOffset)), 1f));

        // Aircraft_Speed each 1/60 s: a little less in each 1/64 s frame here.
        float perFrame = 2f * AirScene.Frame / Game.Core.FramePace.Reference;
        while (bomber.IsInvoking(nameof(AircraftTest.GotoTargetOffset)))
        {
            float gap = Vector3.Distance(target, bomber.Transform.Position);
            scene.Host.Step();
            // At speed 2 a frame covers 2 × 60 / 64 = 1.875 m. The floor of 0 is for the last
            // step, which stops at the target instead of overshooting it.
            Assert.Equal(MathF.Max(gap - perFrame, 0f), Vector3.Distance(target, bomber.Transform.Position), 3);
        }

        Assert.True(Vector3.Distance(target, bomber.Transform.Position) <= 1f);
        var hanging = bomber.Transform.Position;
        // No movement for 0.95 s and then a jump within 0.1 s pins the hang to about a second
        // without relying on the exact frame.
        scene.Seconds(0.95f);
        Assert.Equal(hanging, bomber.Transform.Position);
        Assert.True(scene.Until(() => bomber.Transform.Position != hanging, 0.1f));
        Assert.Equal(new Vector3(0f, 40f, -80f), bomber.Transform.Position);
        Assert.Equal(Quaternion.Identity, bomber.Transform.LocalRotation);

        // The next pass: its first approach step comes a step later.
        scene.Seconds(0.05f);
        Assert.True(bomber.Transform.Position.Z > -80f);
        Assert.Equal(40f, bomber.Transform.Position.Y, 4);
    }

    [Fact]
    public void Hit_while_hanging_at_the_target_it_falls_there_and_never_jumps_back()
    {
        using var scene = new AirScene(Field(Bomber("[0, 30, 50]", "[0, 40, -80]", "[0, 30, 80]", "Aircraft_Speed: 5, Bomb_Delay: 30")));
        var bomber = Plane(scene);
        // Neither method is scheduled during the start delay either, so the Z condition tells the
        // hang near 80 from the wait at 50.
        Assert.True(scene.Until(() => !bomber.IsInvoking(nameof(AircraftTest.GotoTargetOffset)) &&
            !bomber.IsInvoking(nameof(AircraftTest.GotoTarget)) && bomber.Transform.Position.Z > 70f, 3f));
        scene.Seconds(0.5f);

        bomber.ApplyDamage(100);
        // The hit comes halfway through the hang, so a full second runs past the moment when the
        // jump to z = -80 would have come.
        scene.Seconds(1f);
        Assert.True(bomber.Transform.Position.Z > 70f);
        Assert.True(bomber.Transform.Position.Y < 30f);
        Assert.False(bomber.IsInvoking(nameof(AircraftTest.GotoTarget)));
        Assert.False(bomber.IsInvoking(nameof(AircraftTest.DropBomb)));
    }
}
