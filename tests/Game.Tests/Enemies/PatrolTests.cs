/*
 * Checks how soldiers follow their patrol routes and how cover spots present themselves to the
 * player. The patrol tests build a one-soldier level, step it and watch the soldier's state,
 * position and DestPoint, the index of his current route point. Sight_Distance is kept at 1 so
 * that he does not notice the player by himself; tests that need an alerted soldier call
 * MakingAlertEnemy. The cover spot tests place the player at a measured distance and read the spot
 * after one frame.
 */
using System.Numerics;
using ZephMissions.Game.Enemies;
using ZephMissions.Platform.Rendering;
using static ZephMissions.Game.Enemies.EnemyStatus;

namespace ZephMissions.Game.Tests.Enemies;

public class PatrolTests
{
    // Quick walkers that do not see the player, so that nothing but the route moves them.
    private const string Walker = "Sight_Distance: 1, MinWalkSpeed: 3, MaxWalkSpeed: 3, EnemyWaitTime: 0.5";

    /// <summary>
    /// Repeats the coordinates written in SoldierYaml.Field; the two must change together, or stops
    /// are credited to the wrong point.
    /// </summary>
    private static readonly Dictionary<string, Vector3> RoutePoints = new()
    {
        ["a"] = new(0, 0, 10), ["b"] = new(8, 0, 10), ["c"] = new(8, 0, 18), ["solo"] = new(-8, 0, 10),
    };

    /// <summary>The route point nearest the soldier each time it stops there as Idle, for the given time.</summary>
    private static List<string> Stops(SoldierScene scene, EnemyStatus soldier, float seconds)
    {
        var stops = new List<string>();
        // Starting from the present state means that only a change into Idle counts, not an Idle
        // the soldier began in.
        var last = soldier.CurrentEnemyState;
        for (int i = 0; i < (int)(seconds / SoldierScene.Frame); i++)
        {
            scene.Host.Step();
            if (soldier.CurrentEnemyState == EnemyState.Idle && last != EnemyState.Idle)
                stops.Add(RoutePoints.MinBy(p => Vector3.Distance(p.Value, soldier.Transform.Position)).Key);
            last = soldier.CurrentEnemyState;
        }

        return stops;
    }

    [Fact]
    public void A_soldier_walks_its_three_points_in_order_and_starts_again_from_the_first()
    {
        using var scene = new SoldierScene(SoldierYaml.One("IdleWalk", more: $"{Walker}, PatrolBetweenPoints: [a, b, c]"));
        var soldier = scene.Soldier();
        // The legs are 8, 8 and 11.3 m, so at 3 m/s with 0.5 s waits the sixth stop comes after
        // roughly 17 s; 24 s leaves room to spare.
        var stops = Stops(scene, soldier, 24f);
        Assert.Equal(["a", "b", "c", "a", "b", "c"], stops.Take(6));
        Assert.Equal(3f, soldier.EnemyPatrol_Script!.Agent!.Speed);
    }

    [Fact]
    public void A_soldier_with_one_route_point_stays_there_waiting_again_and_again()
    {
        using var scene = new SoldierScene(SoldierYaml.One("IdleWalk",
            more: $"{Walker}, PatrolBetweenPoints: [solo], position: [-8, 0, 10]"));
        var soldier = scene.Soldier();
        var stops = Stops(scene, soldier, 6f);
        // Waits of 0.5 s alone would allow 12 stops in 6 s; the range accepts 0.67 to 1.2 s per
        // stop, leaving time to notice the arrival between waits.
        Assert.InRange(stops.Count, 5, 9);
        Assert.All(stops, s => Assert.Equal("solo", s));
        Assert.Equal(new Vector3(-8, 0, 10), soldier.Transform.Position);
    }

    [Fact]
    public void A_stop_lasts_the_wait_time_once_however_many_checks_found_the_soldier_standing_there()
    {
        using var scene = new SoldierScene(SoldierYaml.One("IdleWalk",
            more: "Sight_Distance: 1, EnemyWaitTime: 2, PatrolBetweenPoints: [a, b]"));
        var soldier = scene.Soldier();
        Assert.True(scene.Until(() => soldier.CurrentEnemyState == EnemyState.Idle, 1f));
        // The checks fall at 122 and 132 frames, 1.91 s and 2.06 s after he stopped, either side
        // of the 2 s wait.
        scene.Seconds(1.9f);
        Assert.Equal(EnemyState.Idle, soldier.CurrentEnemyState);
        scene.Seconds(0.15f);
        Assert.Equal(EnemyState.IdleWalk, soldier.CurrentEnemyState);
        // Index 1 is b: the wait moved the route on by one point only.
        Assert.Equal(1, soldier.EnemyPatrol_Script!.DestPoint);
        // The checks made during the wait are stopped with it: the soldier walks on to b, not on past it.
        scene.Seconds(1.5f);
        Assert.Equal(1, soldier.EnemyPatrol_Script.DestPoint);
    }

    [Fact]
    public void Running_and_firing_stops_to_fire_at_each_route_point_and_moves_on_at_running_speed()
    {
        using var scene = new SoldierScene(SoldierYaml.One("IdleWalk", next: "RunandFire",
            more: "Sight_Distance: 1, EnemyWaitTime: 1, PatrolBetweenPoints: [b, c], MinRunSpeed: 4"));
        var soldier = scene.Soldier();
        // The alert sends him from IdleWalk into his NextEnemyState, RunandFire, which his short
        // sight would not bring about here.
        scene.Waves.MakingAlertEnemy();
        var agent = soldier.EnemyPatrol_Script!.Agent!;

        Assert.True(scene.Until(() => soldier.CurrentEnemyState == EnemyState.StandFireforFR, 5f));
        Assert.True(Vector3.Distance(RoutePoints["b"], soldier.Transform.Position) < 0.25f);
        Assert.Equal(4f, agent.Speed);
        int health = scene.Player.PlayerHealth;
        // The stop lasts EnemyWaitTime, 1 s, and the first shot comes after 0.5 s, so the player
        // must have lost health by its end.
        Assert.True(scene.Until(() => soldier.CurrentEnemyState == EnemyState.FiretoRun, 1.1f));
        Assert.True(scene.Player.PlayerHealth < health);

        // Read again as he sets off: the 8 m from b to c take about 2 s at speed 4, and no shot
        // may land during that run.
        health = scene.Player.PlayerHealth;
        Assert.True(scene.Until(() => soldier.CurrentEnemyState == EnemyState.StandFireforFR, 3f));
        Assert.Equal(health, scene.Player.PlayerHealth);
        Assert.True(Vector3.Distance(RoutePoints["c"], soldier.Transform.Position) < 0.25f);
    }

    [Fact]
    public void A_soldier_passing_a_route_point_on_his_run_to_cover_stays_at_the_cover_he_reaches()
    {
        using var scene = new SoldierScene(SoldierYaml.One("IdleWalk", next: "Run", more: "position: [0, 0, 0], " +
            "PatrolBetweenPoints: [c], CrouchPoints: [near], Sight_Distance: 1, AlertTime: 0.25, MinRunSpeed: 4, " +
            "EnemyWaitTime: 1"));
        var soldier = scene.Soldier();
        var patrol = soldier.EnemyPatrol_Script!;
        scene.Waves.MakingAlertEnemy();
        // Waits for the frame in which he is near enough to count as arrived but is still running
        // to his cover.
        Assert.True(scene.Until(() => soldier.CurrentEnemyState == EnemyState.Run &&
            patrol.Agent!.RemainingDistance is > 0f and <= EnemyPatrol.ArrivalDistance, 5f));
        // Called by hand to bring about a route arrival at just this moment; it must not turn the
        // run to cover into a patrol stop.
        patrol.GotoNextPoint();
        Assert.True(scene.Until(() => soldier.CurrentEnemyState == EnemyState.CrouchFire, 0.5f));
        var cover = soldier.Transform.Position;
        // Twice the EnemyWaitTime, so a route wait started by that call would have run out and
        // sent him off to c.
        scene.Seconds(2f);
        Assert.Equal(EnemyState.CrouchFire, soldier.CurrentEnemyState);
        Assert.Equal(0, patrol.DestPoint);
        Assert.True(Vector3.Distance(cover, soldier.Transform.Position) < 0.05f);
    }
}

public class CoverSpotTests
{
    /// <summary>
    /// Goes through F so that the numbers keep a decimal point under any culture, as the YAML
    /// needs.
    /// </summary>
    private static string SpotAt(float z, float distanceMax = 3f) => SoldierYaml.Field(
        SoldierYaml.Wave("Only", SoldierYaml.Soldier()),
        extra: $"crouchSpots:\n  - {{ position: [0, 0, {SoldierScene.F(z)}], DistanceMax: {SoldierScene.F(distanceMax)} }}");

    [Theory]
    [InlineData(3f, false, "CrouchPoint", true)] // exactly DistanceMax
    [InlineData(3.01f, false, "None", true)] // not offered, but still marked for him to find from afar
    [InlineData(25f, false, "None", true)]
    [InlineData(0.5f, false, "CrouchPoint", true)] // standing on it, not yet crouched
    [InlineData(0f, true, "CrouchPoint", false)] // in cover here: the marking has done its job
    [InlineData(8f, true, "None", true)] // in cover elsewhere
    public void A_cover_spot_is_offered_within_its_distance_and_marked_from_anywhere_until_he_is_in_cover_on_it(
        float distance, bool inCover, string tag, bool marked)
    {
        using var scene = new SoldierScene(SpotAt(-7f));
        // The player is moved due south of the spot, so the z difference is the whole distance: 3
        // puts him at z -10.
        scene.MovePlayer(new Vector3(0f, 0f, -7f - distance));
        scene.Controls.Is_PlayerInCrouch = inCover;
        // The spot works out its tag and marking during a frame, so the new position and crouch
        // flag show only after this step.
        scene.Host.Step();
        var spot = scene.World.FindObjectOfType<CrouchPointsManager>()!;
        Assert.Equal(tag, spot.SceneObject.Tag);
        Assert.Equal(marked, spot.Marking!.ActiveSelf);
        // Near him the arrow over the ring would hang before his eyes.
        Assert.Equal(distance > CrouchPointsManager.ArrowHideDistance, spot.Marking.Transform.Find("Arrow")!.SceneObject.ActiveSelf);
        // The ring's particles follow the marking, not the tag: at 25 m the tag is None but the
        // size stays 0.15.
        Assert.Equal(marked ? 0.15f : 0f, spot.SceneObject.GetComponentInChildren<ParticleSystem>()!.StartSize);
    }
}
