/*
 * Tests PathWalk, which leads the bot along a route, reports the distance left and gives up when
 * no progress is made. The current time is passed in as a number, so stalls are tested without
 * waiting. Yard supplies a real navigation grid with an obstacle in the middle.
 */
using System.Numerics;
using ZephMissions.Game.App.Autoplay;
using ZephMissions.Platform.Navigation;

namespace ZephMissions.Game.Tests.App;

public class PathWalkTests
{
    private static NavigationSystem Yard()
    {
        // A 20 m yard with a 6 m block in the middle.
        var nav = new NavigationSystem();
        nav.Build(new Vector3(-10f, 0f, -10f), new Vector3(10f, 0f, 10f),
            [NavObstacle.Box(Vector3.Zero, new Vector3(6f, 3f, 6f))]);
        return nav;
    }

    [Fact]
    public void The_walk_goes_round_the_block_and_counts_the_way_left()
    {
        var walk = new PathWalk();
        var from = new Vector3(0f, 0f, -6f);
        var goal = new Vector3(0f, 0f, 6f);
        walk.Begin(Yard(), from, goal, now: 0f);
        // The straight line is 12 m but crosses the block. The tightest way round its corners is
        // about 4.2 + 6 + 4.2 = 14.5 m.
        Assert.True(walk.Length > 12.5f, $"a walk of {walk.Length} m cannot go round the block");
        Assert.True(walk.Step(from, 0f, out var heading, out float remaining));
        Assert.Equal(walk.Length, remaining, 0.01f);
        Assert.True(MathF.Abs(heading.X) > 0.3f, "the first leg heads for a corner of the block, not through it");
    }

    [Fact]
    public void A_walk_that_gets_nowhere_stalls_unless_it_was_held()
    {
        var walk = new PathWalk();
        var at = new Vector3(-8f, 0f, -8f);
        // Without a navigation system the walk is the straight line, 16 m here.
        walk.Begin(null, at, new Vector3(8f, 0f, -8f), now: 0f);
        Assert.True(walk.Step(at, PathWalk.StallTime - 0.1f, out _, out _));
        Assert.False(walk.Step(at, PathWalk.StallTime + 0.1f, out _, out _));

        // Hold restarts the stall clock at 2, so the limit moves to 2 + StallTime.
        walk.Hold(2f);
        Assert.True(walk.Step(at, 2f + PathWalk.StallTime - 0.1f, out _, out _));
        var on = at + new Vector3(0.5f, 0f, 0f);
        // This is past that limit, but half a metre of progress keeps the walk going, with 16 -
        // 0.5 = 15.5 m left.
        Assert.True(walk.Step(on, 2f + PathWalk.StallTime + 0.5f, out _, out float remaining));
        Assert.Equal(15.5f, remaining, 0.01f);
    }

    [Fact]
    public void A_goal_on_top_of_the_block_cannot_be_walked_to()
    {
        var scratch = new NavPath();
        var nav = Yard();
        var from = new Vector3(0f, 0f, -6f);
        // An unreachable goal gives infinity, so it loses any comparison of lengths.
        Assert.Equal(float.PositiveInfinity, PathWalk.WalkLength(nav, scratch, from, new Vector3(0f, 3f, 0f)));
        Assert.Equal(8f, PathWalk.WalkLength(nav, scratch, from, new Vector3(8f, 0f, -6f)), 0.3f);
    }
}
