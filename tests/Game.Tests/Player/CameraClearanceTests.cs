using ZephMissions.Game.Core;
using ZephMissions.Game.Enemies;
using ZephMissions.Game.Tests.App;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Tests.Player;

/// <summary>
/// On every shipped level, standing and crouched at every cover spot, the view swept right round him and from
/// looking down to looking up: the camera never ends inside anything solid (walls, stacked containers, thin props,
/// the ground), so the screen never fills with the inside of a box.
/// </summary>
public sealed class CameraClearanceTests
{
    /// <summary>Everything solid the camera can meet; not the commando himself, soldiers or trigger volumes.</summary>
    private static readonly int Solid = ~Layers.GetMask("Player", "Guns", "Enemy", "Ignore Raycast", "Trigger", "Effects");

    public static TheoryData<int> Levels => new(Enumerable.Range(1, 20));

    [Theory]
    [MemberData(nameof(Levels))]
    public void Swept_round_him_at_every_cover_spot_the_camera_stays_out_of_every_collider(int level)
    {
        using var play = new PlayedLevel(level);
        // Nothing may end the level meanwhile: with the countdown stopped he takes no damage.
        TimerScript.myScript!.Is_RunTimer = false;
        var controls = Game.Player.TPS_Controls.myScript!;
        var rig = Game.Player.FreeCameraLook.myScript!;
        rig.turnsmoothing = 0f;
        var camera = controls.PlayerCamera!.Transform;
        var physics = PhysicsWorld.Of(play.World);
        var inside = new List<string>();
        var spots = CrouchPointsManager.All.Select(s => s.Transform.Position).ToList();
        Assert.NotEmpty(spots);
        foreach (var spot in spots)
        {
            foreach (bool crouched in new[] { false, true })
            {
                controls.Character!.Transform.Position = spot;
                if (crouched) controls.CrouchCall_In();
                else if (controls.Is_PlayerInCrouch) controls.CrouchCall_Out();
                // The pivot eases to its height over a second or so.
                play.Host.StepSeconds(2f);
                for (float yaw = 0f; yaw < 360f; yaw += 30f)
                {
                    foreach (float tilt in new[] { -40f, 0f, 30f, 70f })
                    {
                        rig.lookAngle = yaw;
                        rig.tiltAngle = tilt;
                        play.Host.Step();
                        if (physics.CheckSphere(camera.Position, 0.05f, Solid, QueryTriggerInteraction.Ignore))
                        {
                            var what = physics.OverlapSphere(camera.Position, 0.05f, Solid, QueryTriggerInteraction.Ignore);
                            inside.Add($"spot {spot} {(crouched ? "crouched" : "standing")} yaw {yaw} tilt {tilt}: " +
                                       $"camera at {camera.Position} in {string.Join(", ", what.Select(c => c.SceneObject.Name))}");
                        }
                    }
                }
            }
        }

        Assert.True(inside.Count == 0, string.Join("\n", inside.Take(12)) + $"\n({inside.Count} in all)");
    }
}
