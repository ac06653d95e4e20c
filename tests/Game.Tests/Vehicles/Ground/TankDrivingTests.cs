/*
 * Follows a tank from its start to its stand point through its pending timed calls: GotoNextPoint
 * while it drives, PanzerAim once it has arrived. Around that handover the tests check the
 * navigation agent, the running of the tracks and the timing of the driving check. They also cover
 * a tank whose agent is removed and two tanks that share a name.
 */
using System.Numerics;
using ZephMissions.Game.Vehicles.Ground;
using ZephMissions.Platform.Navigation;
using static ZephMissions.Game.Tests.Vehicles.Ground.VehicleYaml;

namespace ZephMissions.Game.Tests.Vehicles.Ground;

public class TankDrivingTests
{
    [Fact]
    public void A_tank_drives_to_its_first_stand_point_with_its_tracks_running_and_then_holds_there()
    {
        using var scene = new VehicleScene(Field(Wave("Armour", [Tank("Patrol_Points: [north, far], Panzer_Speed: 5")])));
        var tank = scene.Tank();
        Assert.Equal(5f, tank.agent!.Speed);
        Assert.True(tank.agent.AutoBraking);
        Assert.Equal(new Vector3(0f, 0f, 10f), tank.agent.Destination);
        Assert.Equal((1, 1), (tank.leftTrack!.GearStatus, tank.rightTrack!.GearStatus));
        Assert.True(tank.IsInvoking(nameof(PanzerManager.GotoNextPoint)));

        scene.Seconds(1f);
        Assert.True(tank.Transform.Position.Z < 19f);
        Assert.Equal(5f, tank.leftTrack.speed);
        // The indices are summed, so one track may happen to stand at 0 when it is looked at.
        Assert.NotEqual(0, tank.leftTrack.currentTTIdx + tank.rightTrack.currentTTIdx);

        // Arrival is read from the handover: PanzerAim becomes pending when the driving check
        // finds the tank at its point.
        float arrived = scene.TimeUntil(() => tank.IsInvoking(nameof(PanzerManager.PanzerAim)), 10f);
        Assert.True(arrived < 10f);
        Assert.Equal(0f, tank.agent.RemainingDistance);
        Assert.Equal(10f, tank.Transform.Position.Z, 0.05f);
        Assert.False(tank.IsInvoking(nameof(PanzerManager.GotoNextPoint)));
        Assert.Equal((0, 0), (tank.leftTrack.GearStatus, tank.rightTrack.GearStatus));

        // It never drives on to the second stand point.
        scene.Seconds(3f);
        Assert.Equal(10f, tank.Transform.Position.Z, 0.05f);
        Assert.False(tank.IsInvoking(nameof(PanzerManager.GotoNextPoint)));
    }

    [Fact]
    public void The_driving_check_runs_every_quarter_second_from_a_quarter_second_after_the_start()
    {
        // The tank stands on its point already: the first check finds it there.
        using var scene = new VehicleScene(Field(Wave("Armour", [Tank()])));
        var tank = scene.Tank();
        float first = scene.TimeUntil(() => tank.IsInvoking(nameof(PanzerManager.PanzerAim)), 2f);
        Assert.Equal(0.25f, first + VehicleScene.Frame, 0.02f);
    }

    [Fact]
    public void A_tank_that_lost_its_navigation_agent_drops_every_timed_call_at_the_next_check_and_stays_put()
    {
        using var scene = new VehicleScene(Field(Wave("Armour", [Tank("Patrol_Points: [north]")])));
        var tank = scene.Tank();
        scene.Seconds(0.5f);
        var at = tank.Transform.Position;
        scene.World.DestroyComponent(tank.GetComponent<NavMeshAgent>()!);
        // Slightly longer than the quarter second between checks, so at least one check runs
        // without the agent.
        scene.Seconds(0.3f);
        // Without a name, IsInvoking asks for any pending call, so aiming and shooting are ruled
        // out as well.
        Assert.False(tank.IsInvoking());
        scene.Seconds(2f);
        // The place was noted before the agent went, and the tolerance leaves room for a little
        // movement around that moment.
        Assert.Equal(at.Z, tank.Transform.Position.Z, 0.3f);
        Assert.False(tank.IsInvoking());
    }

    [Fact]
    public void Two_tanks_of_the_same_name_each_run_their_own_tracks()
    {
        // The second wave's tank is also "Tank 0"; it starts while the first one's wreck still stands.
        using var scene = new VehicleScene(Field(string.Join("\n",
            Wave("First", [Tank()]), Wave("Second", [Tank("position: [10, 0, 20], Patrol_Points: [north]")]))));
        var first = scene.Tank();
        // Kills the whole first wave, which brings on the second while the wreck remains.
        first.ApplyDamage(200);
        scene.Host.Step();
        var second = scene.Tank(0, wave: 1);
        Assert.Equal(first.SceneObject.Name, second.SceneObject.Name);
        scene.Host.Step();
        // Tracks looked up by name across the scene could be those of the wreck; being children of
        // the second tank proves they are its own.
        Assert.True(second.leftTrack!.Transform.IsChildOf(second.Transform));
        Assert.True(second.rightTrack!.Transform.IsChildOf(second.Transform));
        Assert.Equal(1, second.leftTrack.GearStatus);
        // Had the second tank taken hold of the wreck's tracks, this gear would now be 1.
        Assert.Equal(0, first.leftTrack!.GearStatus);
    }
}
