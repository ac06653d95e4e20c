using ZephMissions.Game.Explosives;

namespace ZephMissions.Game.Tests.Explosives;

public sealed class ThrowArcTests
{
    [Theory]
    // distance, range, angle, gravity, expected distance flown, expected flight seconds
    [InlineData(20f, 30f, 45f, 9.8f, 20f, 2.0203f)]
    [InlineData(45f, 30f, 45f, 9.8f, 30f, 2.4744f)]
    [InlineData(10f, 30f, 30f, 9.8f, 10f, 1.0855f)]
    [InlineData(12f, 12f, 60f, 20f, 12f, 1.4417f)]
    public void The_arc_flies_the_aim_distance_or_the_range_in_its_flat_ground_time(float distance, float range,
        float angle, float gravity, float flown, float seconds)
    {
        var arc = ThrowArc.For(distance, range, angle, gravity);

        Assert.Equal(flown, arc.Distance, 4);
        Assert.Equal(seconds, arc.FlightDuration, 0.0005f);
        // Along the line at Vx the whole way; across it, up and back down in the same time.
        Assert.Equal(flown, arc.Vx * arc.FlightDuration, 3);
        Assert.Equal(arc.Vy * 2f / gravity, arc.FlightDuration, 3);
    }

    [Fact]
    public void Stepping_the_arc_frame_by_frame_covers_the_distance_and_rises_to_the_flat_ground_peak()
    {
        var arc = ThrowArc.For(20f, 30f, 45f, 9.8f);
        const float dt = 1f / 64f;
        float forward = 0f, up = 0f, peak = 0f, elapsed = 0f;
        while (elapsed < arc.FlightDuration)
        {
            var step = arc.Step(9.8f, elapsed, dt);
            Assert.Equal(0f, step.X);
            forward += step.Z;
            up += step.Y;
            peak = MathF.Max(peak, up);
            elapsed += dt;
        }

        // The last frame overshoots the flight time by less than a frame.
        Assert.InRange(forward, 20f, 20f + arc.Vx * dt);
        Assert.Equal(arc.Vy * arc.Vy / (2f * 9.8f), peak, 0);
        // Each frame moves at the speed of its start, so the fall ends a hair above the line, never below it.
        Assert.InRange(up, -arc.Vy * dt, arc.Vy * dt);
    }
}
