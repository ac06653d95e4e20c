using System.Numerics;
using ZephMissions.Game.Player;
using ZephMissions.Game.Vehicles.Air;

namespace ZephMissions.Game.Tests.App;

/// <summary>The shipped levels stepped at 30 and at 60 frames a second play the same.</summary>
public sealed class FrameRateScenarioTests
{
    /// <summary>Degrees the view turns in 1 s of the look stick held at half travel.</summary>
    private static float StickTurn(float fps)
    {
        using var game = new ShippedLevel(2, fps);
        var pad = game.TakePad();
        var rig = FreeCameraLook.myScript!;
        float before = rig.lookAngle;
        pad.Look(new Vector2(0.5f, 0f));
        game.Host.StepSeconds(1f);
        pad.Look(Vector2.Zero);
        // The smoothing lets the turn run on a little after the stick is let go.
        game.Host.StepSeconds(0.5f);
        return rig.lookAngle - before;
    }

    [Fact]
    public void The_look_stick_turns_the_view_as_far_in_a_second()
    {
        float at60 = StickTurn(60f);
        // Half travel, the look pad's sensitivity 2 and 1.5 degrees a unit: 1.5 degrees each 1/60 s.
        Assert.InRange(at60, 85f, 95f);
        Assert.Equal(at60, StickTurn(30f), 1f);
    }

    /// <summary>Seconds from the drone's wave to its attack, and the hover angle 3 s into the attack.</summary>
    private static (float Approach, float Hover) DroneFlight(float fps)
    {
        using var game = new ShippedLevel(9, fps);
        var world = game.App.World;
        game.TakePad(); // the fight waits behind the opening notice
        while (world.FindObjectOfType<DroneManager>() is null) game.DestroyWave();
        var drone = world.FindObjectOfType<DroneManager>()!;
        double arrived = world.Clock.Time;
        Assert.True(game.Host.StepUntil(() => !drone.IsDroneShooting, (int)(60 * fps)));
        float approach = (float)(world.Clock.Time - arrived);
        game.Host.StepSeconds(3f);
        return (approach, drone.counter);
    }

    [Fact]
    public void A_drone_approaches_and_hovers_at_the_same_pace()
    {
        var at60 = DroneFlight(60f);
        var at30 = DroneFlight(30f);
        Assert.True(at60.Hover > 0f);
        Assert.Equal(at60.Approach, at30.Approach, 0.1f);
        Assert.Equal(at60.Hover, at30.Hover, 0.05f);
    }

    /// <summary>Seconds the bomber of the fourteenth level takes to fly through to its target point.</summary>
    private static float BomberFlyThrough(float fps)
    {
        using var game = new ShippedLevel(14, fps);
        var world = game.App.World;
        game.TakePad(); // the fight waits behind the opening notice
        while (world.FindObjectOfType<AircraftTest>() is null) game.DestroyWave();
        var bomber = world.FindObjectOfType<AircraftTest>()!;
        int frames = (int)(60 * fps);
        Assert.True(game.Host.StepUntil(() => bomber.IsInvoking(nameof(AircraftTest.GotoTargetOffset)), frames));
        double start = world.Clock.Time;
        Assert.True(game.Host.StepUntil(() => !bomber.IsInvoking(nameof(AircraftTest.GotoTargetOffset)), frames));
        return (float)(world.Clock.Time - start);
    }

    [Fact]
    public void A_bomber_flies_through_in_the_same_time()
    {
        float at60 = BomberFlyThrough(60f);
        Assert.InRange(at60, 0.5f, 10f);
        Assert.Equal(at60, BomberFlyThrough(30f), 0.1f);
    }
}
