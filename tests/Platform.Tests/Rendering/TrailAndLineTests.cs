/*
 * Checks the points kept by TrailRenderer and the world positions given by LineRenderer. The trail
 * tests move an object, step a headless host by 0.1 s and read the points, which depend on
 * distance moved and on game time. The line test needs no stepping, since its positions are
 * computed from the object's transform on request.
 */
using System.Numerics;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Tests.Rendering;

public class TrailAndLineTests
{
    [Fact]
    public void TrailLaysPointsAsItMovesAndForgetsThemAfterItsTime()
    {
        using var world = new World();
        var host = new HeadlessHost(world, 0.1f);
        var grenade = world.CreateObject("Grenade");
        var trail = grenade.AddComponent<TrailRenderer>();
        trail.Time = 1.5f;
        trail.MinVertexDistance = 0.5f;

        for (int i = 0; i < 10; i++)
        {
            grenade.Transform.Position = new Vector3(i * 0.3f, 0, 0);
            host.Step();
        }

        // Moving 0.3 m a frame, every second frame lays a point.
        Assert.InRange(trail.Points.Count, 5, 6);
        // Points fall at 0, 0.6, 1.2 and so on, because 0.3 is short of the 0.5 minimum. The whole
        // move lasts 1 s, so none has expired yet.
        Assert.All(trail.Points.Zip(trail.Points.Skip(1)), p =>
            Assert.True(Vector3.Distance(p.First.Position, p.Second.Position) >= 0.5f));

        // Standing still: the old points age out after 1.5 s.
        host.StepSeconds(1.6f);
        // One point stays while the object rests; only a trail time of zero empties the list.
        Assert.Single(trail.Points);

        trail.Time = 0f;
        host.Step();
        Assert.Empty(trail.Points);
    }

    [Fact]
    public void StoppedGameTimeFreezesTheTrail()
    {
        using var world = new World();
        var host = new HeadlessHost(world, 0.1f);
        var obj = world.CreateObject("Bottle");
        var trail = obj.AddComponent<TrailRenderer>();
        trail.Time = 0.5f;
        for (int i = 0; i < 4; i++)
        {
            obj.Transform.Position = new Vector3(0, i, 0);
            host.Step();
        }

        int n = trail.Points.Count;
        world.Clock.TimeScale = 0f;
        host.StepSeconds(2f);
        // Two seconds is four times the trail's 0.5 s, so points ageing by real time would be
        // gone.
        Assert.Equal(n, trail.Points.Count);
    }

    [Fact]
    public void LinePointsInLocalSpaceFollowTheObject()
    {
        using var world = new World();
        var obj = world.CreateObject("Tracer", new Vector3(10, 0, 0));
        obj.Transform.EulerAngles = new Vector3(0, 90, 0);
        var line = obj.AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.PositionCount = 2;
        // Point 0 is left at the local origin and so maps to the object's own position.
        line.SetPosition(1, new Vector3(0, 0, 5));
        var world2 = line.WorldPositions().ToArray();
        Assert.Equal(new Vector3(10, 0, 0), world2[0]);
        // A yaw of 90° takes local +Z to world +X, so (0, 0, 5) becomes 10 + 5 = 15 on X. The
        // tolerance absorbs rotation rounding.
        Assert.True(Vector3.Distance(new Vector3(15, 0, 0), world2[1]) < 1e-4f);
        line.PositionCount = 1;
        Assert.Single(line.WorldPositions());
    }
}
