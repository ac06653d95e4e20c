/*
 * Tests vaulting over the yard's low wall, from both sides. PushIntoWall places the player, holds
 * the stick and steps until a vault flag appears in the animator, so the tests that use it
 * continue from the frame in which the vault began. They then check its length, travel, collider
 * handling and pose, and that it cannot be restarted midway. A weak push must not start one at
 * all.
 */
using System.Numerics;
using ZephMissions.Platform.Animation;
using static ZephMissions.Game.Player.TPS_Controls;

namespace ZephMissions.Game.Tests.Player;

public class VaultTests
{
    private const float Speed = 4f;

    /// <summary>Puts him at z <paramref name="z"/> by the low wall (z 3.75 … 4.25) and pushes the stick.</summary>
    private static int PushIntoWall(CommandoScene scene, float z, float y)
    {
        scene.Controls.MoveSpeed = Speed;
        scene.Player.Position = new Vector3(-10f, 0f, z);
        scene.Step();
        scene.Stick(0, y);
        int frames = 0;
        // Either flag ends the wait, since the direction decides which one is set. The limit turns
        // a vault that never starts into a failure that reports his position.
        while (!scene.Anim.GetBool(scene.Controls.IsVault) && !scene.Anim.GetBool(scene.Controls.IsVault_Back))
        {
            Assert.True(++frames < 200, $"no vault; he is at {scene.Player.Position}");
            scene.Step();
        }

        return frames;
    }

    /// <summary>
    /// He pushes forward from the near side or back from the far side. The stick's sign picks the
    /// direction, while its strength (0.95 or 0.6) does not change the 0.5.
    /// </summary>
    public static TheoryData<float, float, float> Directions => new()
    {
        // start z, stick y, vault direction
        { 2.5f, 0.95f, 0.5f },
        { 5.5f, -0.6f, -0.5f },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void Pushing_into_a_low_wall_vaults_it_for_exactly_1_1_seconds(float z, float y, float direction)
    {
        using var scene = new CommandoScene();
        PushIntoWall(scene, z, y);
        var c = scene.Controls;
        var collider = c.CharCollider!.Transform;
        Assert.Equal(direction, c.MoveDirValue);
        // The collider rides on the spine bone during the vault and must be back under the player,
        // with its local pose reset, afterwards.
        Assert.Same(c.SpineBone!.Transform, collider.Parent);
        // Measured once the vault has begun, so the travel covers just the 71 frames below: 0.45 ×
        // 4 × 0.5 × 71/64, about 1.0 unit.
        float startZ = scene.Player.Position.Z;

        // The vault started during a frame's update; its end is due 1.1 s later, 71 frames of 1/64 s.
        for (int frame = 1; frame <= 70; frame++)
        {
            // 1.1 s is 70.4 frames, so frame 70 is still inside the vault and frame 71 is the
            // first past its end.
            scene.Step();
            Assert.True(c.Is_ValutMoveUp, $"frame {frame}");
            Assert.Equal(PlayerStates.Jumping, c.PlayerState);
            // The stick is still pushed, yet the vault holds the movement input at zero.
            Assert.Equal(Vector3.Zero, c.MoveDirInput);
        }

        scene.Step();
        Assert.False(c.Is_ValutMoveUp);
        Assert.False(scene.Anim.GetBool(c.IsVault) || scene.Anim.GetBool(c.IsVault_Back));
        Assert.Same(scene.Player, collider.Parent);
        Assert.Equal((Game.Player.CommandoSetup.ColliderPoint, Quaternion.Identity),
            (collider.LocalPosition, collider.LocalRotation));
        // Carried along his forward axis at 0.45 × speed × direction, through the wall.
        Assert.Equal(0.45f * Speed * direction * 71 / 64f, scene.Player.Position.Z - startZ, 2e-3f);
    }

    [Fact]
    public void A_second_vault_cannot_start_while_the_first_lasts()
    {
        using var scene = new CommandoScene();
        PushIntoWall(scene, 2.5f, 0.95f);
        var c = scene.Controls;
        scene.Step(35);
        // The vault has zeroed the input, so a forward push is written in by hand to make the
        // touch below a real second attempt. 35 + 36 frames is 71, so a restarted timer would
        // still be running at the final check.
        c.MoveDirInput = new Vector3(0, 1, 0);
        c.ObstacleTouched(scene.Find("Vaults/Wall 0"));
        scene.Step(36);
        Assert.False(c.Is_ValutMoveUp);
    }

    [Fact]
    public void A_gentle_push_only_leans_on_the_wall()
    {
        using var scene = new CommandoScene();
        scene.Controls.MoveSpeed = Speed;
        scene.Player.Position = new Vector3(-10f, 0f, 2.5f);
        scene.Stick(0, 0.2f);
        scene.Seconds(3);
        Assert.False(scene.Anim.GetBool(scene.Controls.IsVault));
        // He stops 0.3 to 0.45 short of the wall's face at z 3.75.
        Assert.InRange(scene.Player.Position.Z, 3.3f, 3.45f);
    }

    [Fact]
    public void The_body_shows_the_vault()
    {
        using var scene = new CommandoScene();
        var driver = scene.Find("Commando").GetComponent<HumanoidPoseDriver>()!;
        Assert.Equal(PoseId.Idle, driver.Current);
        PushIntoWall(scene, 2.5f, 0.95f);
        scene.Step();
        Assert.Equal(PoseId.Vault, driver.Current);
    }
}
