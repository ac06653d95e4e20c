/*
 * Walks a NavMeshAgent through a world frame by frame and checks its position, velocity, remaining
 * distance and route. A test places the agent, sets a destination, advances the host and reads the
 * agent back; the last but one test builds its own World so that there is no grid. The agent moves
 * as frames run, so an assertion made with no step after a call checks that call's immediate
 * effect. Frame limits turn an agent that never arrives into a failed assertion instead of an
 * endless loop.
 */
using System.Numerics;
using ZephMissions.Platform.Navigation;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Tests.Navigation;

public class NavMeshAgentTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void ArrivalGivesExactlyZeroRemainingAndTheAgentStays(float stoppingDistance)
    {
        // The agent starts 1.2 above the goal's height, so the test also shows that the walk
        // happens in the ground plane alone.
        using var f = new AgentFixture(new Vector3(0f, 1.2f, 0f));
        f.Agent.Speed = 3f;
        f.Agent.StoppingDistance = stoppingDistance;
        var goal = new Vector3(6f, 0f, 4f);

        f.Agent.SetDestination(goal);
        // The straight line is sqrt(36 + 16) = 7.21 long. The same bound holds for both cases, so
        // the remaining distance is not shortened by the stopping distance.
        Assert.True(f.Agent.RemainingDistance > 7f);
        Assert.True(f.WalkUntilArrived());

        Assert.Equal(0f, f.Agent.RemainingDistance);
        Assert.Equal(Vector3.Zero, f.Agent.Velocity);
        Assert.Equal(1.2f, f.Position.Y); // the agent keeps its height
        float left = NavPath.GroundDistance(f.Position, goal);
        // With no stopping distance the agent must land on the goal exactly, not merely near it.
        // With 1.5 it halts that far short, to two decimals.
        if (stoppingDistance == 0f) Assert.Equal((6f, 4f), (f.Position.X, f.Position.Z));
        else Assert.Equal(stoppingDistance, left, 2);

        // Position is compared without tolerance after 30 more frames, so even a tiny drift after
        // arrival fails.
        var there = f.Position;
        f.Host.Step(30);
        Assert.Equal(there, f.Position);
        Assert.Equal(0f, f.Agent.RemainingDistance);
    }

    [Fact]
    public void DestinationAtTheAgentsOwnPositionHaltsAtOnce()
    {
        using var f = new AgentFixture(Vector3.Zero);
        f.Agent.SetDestination(new Vector3(8f, 0f, 0f));
        f.Host.Step(20);
        // Proves the agent is really under way; without this the zero velocity below could pass
        // for an agent that never set off.
        Assert.True(f.Agent.Velocity.Length() > 0.5f);

        f.Agent.SetDestination(f.Position);

        // No frame runs after SetDestination, so the call itself must clear both the distance and
        // the velocity.
        Assert.Equal(0f, f.Agent.RemainingDistance);
        Assert.Equal(Vector3.Zero, f.Agent.Velocity);
        var there = f.Position;
        f.Host.Step(10);
        Assert.Equal(there, f.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AutoBrakingSlowsTheApproach(bool autoBraking)
    {
        using var f = new AgentFixture(Vector3.Zero);
        f.Agent.Speed = 4f;
        f.Agent.Acceleration = 8f;
        f.Agent.AutoBraking = autoBraking;
        f.Agent.SetDestination(new Vector3(0f, 0f, 10f));
        float lastSpeed = 0f;

        while (!f.Agent.HasArrived && f.World.Clock.FrameCount < 1000)
        {
            // Sampled before the step, because arrival resets the velocity to zero and a later
            // reading would lose the approach speed.
            lastSpeed = f.Agent.Velocity.Length();
            f.Host.Step();
        }

        // The speed shown in the frame just before arrival.
        if (autoBraking) Assert.InRange(lastSpeed, 0f, 1.5f);
        else Assert.Equal(4f, lastSpeed, 2);
    }

    [Fact]
    public void StopKeepsTheRouteAndResumeFinishesIt()
    {
        // The wall stands between the start at z -2 and the goal at z 6, so the route has to bend
        // round it.
        var wall = NavObstacle.Box(new Vector3(0f, 0f, 2f), new Vector3(8f, 1f, 1f));
        using var f = new AgentFixture(new Vector3(0f, 0f, -2f), wall);
        f.Agent.SetDestination(new Vector3(0f, 0f, 6f));
        // Copied to an array so that the later comparison is against the route as first planned,
        // not against a live list.
        var corners = f.Agent.PathCorners.ToArray();
        f.Host.Step(40);

        f.Agent.Stop();
        // Taken after Stop, so it must stay equal to the last bit through the 60 halted frames.
        float left = f.Agent.RemainingDistance;
        var held = f.Position;
        f.Host.Step(60);

        Assert.True(f.Agent.IsStopped);
        Assert.True(f.Agent.HasPath);
        Assert.Equal(held, f.Position);
        Assert.Equal(Vector3.Zero, f.Agent.Velocity);
        Assert.Equal(left, f.Agent.RemainingDistance);

        f.Agent.Resume();
        Assert.True(f.WalkUntilArrived());
        // The corners still match after the walk, which shows that Resume carried on with the old
        // route instead of planning another from the halting point.
        Assert.Equal(corners, f.Agent.PathCorners);
        Assert.Equal((0f, 6f), (f.Position.X, f.Position.Z));
    }

    [Fact]
    public void NewDestinationWhileStoppedWaitsForResume()
    {
        using var f = new AgentFixture(Vector3.Zero);
        f.Agent.Stop();
        // A stopped agent still accepts a destination: the distance of 5 is known below although
        // the agent has not moved.
        f.Agent.SetDestination(new Vector3(5f, 0f, 0f));
        f.Host.Step(30);
        Assert.Equal(Vector3.Zero, f.Position);
        Assert.Equal(5f, f.Agent.RemainingDistance, 3);

        // Clearing the property must have the same effect as calling Resume.
        f.Agent.IsStopped = false;
        Assert.True(f.WalkUntilArrived());
    }

    [Fact]
    public void WalkingRoundAWallNeverStepsOnBlockedCells()
    {
        var wall = NavObstacle.Box(new Vector3(0f, 0f, 0f), new Vector3(1f, 2f, 12f), 20f);
        using var f = new AgentFixture(new Vector3(-4f, 0f, 0f), wall);
        f.Agent.Speed = 5f;
        f.Agent.SetDestination(new Vector3(4f, 0f, 1f));

        // One frame at a time, since a corner cut through the wall could be over again by the time
        // a longer step ended.
        for (int i = 0; i < 600 && !f.Agent.HasArrived; i++)
        {
            f.Host.Step();
            Assert.True(f.Grid.IsWalkable(f.Position), $"frame {i}: agent at {f.Position} on a blocked cell");
        }

        Assert.True(f.Agent.HasArrived);
    }

    [Fact]
    public void AgentTurnsToFaceItsTravelAtItsAngularSpeed()
    {
        using var f = new AgentFixture(Vector3.Zero);
        // At 120° a second the quarter turn needs 0.75 s, so the first check falls in mid-turn and
        // the second after its end.
        f.Agent.AngularSpeed = 120f;
        f.Agent.SetDestination(new Vector3(10f, 0f, 0f)); // due +X: yaw 90°

        f.Host.Step(15); // 0.25 s: 30° of turn
        Assert.Equal(30f, f.Agent.Transform.EulerAngles.Y, 0);

        // One second has now passed, enough for 120° of turn, so a yaw of 90° also shows that the
        // agent does not overshoot its heading.
        f.Host.Step(45);
        Assert.Equal(90f, f.Agent.Transform.EulerAngles.Y, 1);
        Assert.True(Vector3.Dot(f.Agent.Transform.Forward, Vector3.UnitX) > 0.999f);
    }

    [Fact]
    public void PausedOrDisabledAgentsDoNotMove()
    {
        using var f = new AgentFixture(Vector3.Zero);
        f.Agent.SetDestination(new Vector3(5f, 0f, 5f));
        // Frames still run at time scale zero, but no game time passes in them.
        f.World.Clock.TimeScale = 0f;
        f.Host.Step(30);
        Assert.Equal(Vector3.Zero, f.Position);

        f.World.Clock.TimeScale = 1f;
        f.Agent.Enabled = false;
        f.Host.Step(30);
        Assert.Equal(Vector3.Zero, f.Position);

        // No new destination is given: the one set before the pause must survive both the zero
        // time scale and the disabling.
        f.Agent.Enabled = true;
        Assert.True(f.WalkUntilArrived());
    }

    [Fact]
    public void SameDestinationEveryFrameKeepsWalkingTheSameRoute()
    {
        using var f = new AgentFixture(Vector3.Zero, NavObstacle.Circle(new Vector3(0f, 0f, 3f), 1f));
        var goal = new Vector3(0f, 0f, 7f);
        f.Agent.SetDestination(goal);
        var corners = f.Agent.PathCorners.ToArray();

        // Asked again every frame (as the cover approach does), the agent neither re-plans nor stalls.
        Assert.True(f.Host.StepUntil(() => { f.Agent.SetDestination(goal); return f.Agent.HasArrived; }, 600));

        // Had a repeated request planned afresh from the agent's current position, the first
        // corners would have changed.
        Assert.Equal(corners, f.Agent.PathCorners);
        Assert.Equal(0f, f.Agent.RemainingDistance);
    }

    [Fact]
    public void WarpMovesTheAgentAndDropsItsRoute()
    {
        using var f = new AgentFixture(Vector3.Zero);
        f.Agent.SetDestination(new Vector3(5f, 0f, 0f));
        f.Host.Step(10);

        Assert.True(f.Agent.Warp(new Vector3(-3f, 0f, 2f)));

        Assert.False(f.Agent.HasPath);
        Assert.Equal(0f, f.Agent.RemainingDistance);
        // Further frames would show any pull from the dropped route towards x = 5.
        f.Host.Step(10);
        Assert.Equal(new Vector3(-3f, 0f, 2f), f.Position);
    }

    [Fact]
    public void WithoutAGridTheAgentWalksStraight()
    {
        // A bare world is used here because the agent must find no grid in it.
        using var world = new World();
        var host = new Hosting.HeadlessHost(world);
        var agent = world.CreateObject("Tank", new Vector3(0f, 0.5f, 0f)).AddComponent<NavMeshAgent>();
        host.Step();

        agent.SetDestination(new Vector3(3f, 0f, 4f));

        // A 3-4-5 triangle on the ground. Counting the 0.5 height difference would give about 5.02
        // and fail at four decimals.
        Assert.Equal(5f, agent.RemainingDistance, 4);
        Assert.True(host.StepUntil(() => agent.HasArrived, 600));
        Assert.Equal(new Vector3(3f, 0.5f, 4f), agent.Transform.Position);
    }

    [Fact]
    public void SceneUnloadDropsTheGrid()
    {
        using var f = new AgentFixture(Vector3.Zero);
        // The scene is empty, so a grid found after the load could only be one left over from
        // before.
        f.World.Scenes.Register("Next", _ => { });
        f.World.LoadScene("Next");
        Assert.Null(f.Navigation.Grid);
    }
}
