/*
 * Checks which pose CommandoPoses selects for the commando and how his body is put together. Two
 * tests write parameters to a bare Animator and read what Select returns; the stride test uses the
 * scene's own Animator after some frames, so the stick, the controls and the pose choice must
 * agree. The last test inspects the built rig, meshes and guns without moving him. Each test owns
 * a CommandoScene and disposes it, which also resets the static LevelSaves.Current.
 */
using ZephMissions.Game.Player;
using ZephMissions.Platform.Animation;
using ZephMissions.Platform.Rendering;

namespace ZephMissions.Game.Tests.Player;

public class CommandoBodyTests
{
    /// <summary>
    /// Rows with two flags pin their priority: Is_Dead beats IsVault, which beats Is_Hit1, then
    /// Is_Grenade, Is_Reload and Is_Shoot, and a shot hides the walk. Is_Crouch combines with an
    /// action instead, turning FireStand into FireCrouch.
    /// </summary>
    public static TheoryData<string, PoseId> Poses => new()
    {
        // parameters set (name=value, …), the motion shown
        { "", PoseId.Idle },
        { "InputMagnitude=0.6 Input_V=0.5", PoseId.Walk },
        { "InputMagnitude=0.6 Input_V=-0.3", PoseId.BackOff },
        { "InputMagnitude=0.8 Input_V=1", PoseId.Run },
        { "Is_Crouch", PoseId.CrouchIdle },
        { "Is_Crouch Is_Shoot", PoseId.FireCrouch },
        { "Is_Shoot InputMagnitude=0.6", PoseId.FireStand },
        { "Is_Reload Is_Shoot", PoseId.ReloadStand },
        { "Is_Crouch Is_Reload", PoseId.ReloadCrouch },
        { "Is_Grenade Is_Reload", PoseId.Throw },
        { "Is_Crouch Is_Grenade", PoseId.ThrowCrouch },
        { "Is_Hit1 Is_Grenade", PoseId.Hit1 },
        { "Is_Hit2 Is_Hit1", PoseId.Hit2 },
        { "IsVault Is_Hit1", PoseId.Vault },
        { "IsVault_Back", PoseId.Vault },
        { "Is_Dead IsVault", PoseId.DeathBackward },
        { "Is_Dead Is_Crouch", PoseId.DeathCrouch },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void His_animation_parameters_pick_the_motion_his_body_shows(string parameters, PoseId shown)
    {
        using var scene = new CommandoScene();
        var animator = new Animator();
        foreach (var p in parameters.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // A bare name gives one part and sets a bool; "Input_V=-0.3" gives two and sets a
            // float, parsed the same way under any system culture.
            var parts = p.Split('=');
            if (parts.Length == 1) animator.SetBool(parts[0], true);
            else animator.SetFloat(parts[0], float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
        }

        Assert.Equal(shown, new CommandoPoses(animator, scene.Controls).Select().Pose);
    }

    [Fact]
    public void Aiming_poses_tilt_with_the_camera_and_falls_do_not()
    {
        using var scene = new CommandoScene();
        var animator = new Animator();
        var poses = new CommandoPoses(animator, scene.Controls);
        animator.SetFloat("AimInput_V", 20f);
        animator.SetBool("Is_Shoot", true);
        Assert.Equal(20f, poses.Select().AimPitch);
        // Is_Shoot and the 20 degree aim are still set here, so the zero pitch can come only from
        // death taking over the pose.
        animator.SetBool("Is_Dead", true);
        Assert.Equal(0f, poses.Select().AimPitch);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(-0.5f)]
    public void Strides_keep_pace_with_his_speed(float y)
    {
        using var scene = new CommandoScene();
        scene.Controls.MoveSpeed = 4f;
        scene.Stick(0, y);
        scene.Step(4);
        var poses = new CommandoPoses(scene.Anim, scene.Controls);
        var request = poses.Select();
        var pose = y > 0 ? PoseId.Walk : PoseId.BackOff;
        Assert.Equal(pose, request.Pose);
        // Backing off runs at half speed: a stick of 0.5 gives 4 × 0.5 = 2 m/s forward but 1 m/s
        // backward. Dividing by the pose's nominal speed gives the playback rate that matches the
        // feet to the ground covered.
        float speed = 4f * MathF.Abs(y) * (y > 0 ? 1f : 0.5f);
        Assert.Equal(speed / PoseLibrary.Default[pose].NominalSpeed, request.Speed, 1e-3f);
    }

    [Fact]
    public void Every_joint_wears_a_mesh_and_his_guns_sit_in_his_right_hand()
    {
        using var scene = new CommandoScene();
        var c = scene.Controls;
        var rig = scene.Find("Commando").GetComponent<HumanoidRig>()!;
        // The equal count, together with the loop finding a mesh under each joint, also catches a
        // surplus mesh.
        Assert.Equal(Enum.GetValues<HumanoidJoint>().Length, c.PlayerMesh.Length);
        foreach (var joint in Enum.GetValues<HumanoidJoint>())
            Assert.Contains(c.PlayerMesh, m => m.Transform.Parent == rig[joint]);
        Assert.All(c.PlayerMesh, m => Assert.NotNull(m.GetComponent<MeshRenderer>()!.Mesh));
        Assert.All(c.Guns, g => Assert.Same(rig[HumanoidJoint.HandR], g.Transform.Parent));
        Assert.Same(rig[HumanoidJoint.Spine].SceneObject, c.SpineBone);
        Assert.Equal("Player", c.CharCollider!.Tag);
        Assert.Equal("PlayerCollider", c.CharCollider.Name);
    }
}
