using ZephMissions.Platform.Animation;

namespace ZephMissions.Game.Player;

/// <summary>
/// Turns the commando's animation parameters into the motion his body shows: death over everything, then a
/// vault, a hit, a throw, a reload, firing, cover, and the gait by the input magnitude. The upper body tilts with
/// the camera's aim.
/// </summary>
public sealed class CommandoPoses(Animator animator, TPS_Controls controls)
{
    public PoseRequest Select()
    {
        var c = controls;
        bool crouched = animator.GetBool(c.Is_Crouch);
        var pose = Choose(crouched);
        float aim = animator.GetFloat(c.Value_AimInput_V);
        return new PoseRequest(pose, GaitRate(pose)) { AimPitch = Aims(pose) ? aim : 0f };
    }

    private PoseId Choose(bool crouched)
    {
        var c = controls;
        if (animator.GetBool(c.Is_Dead)) return crouched ? PoseId.DeathCrouch : PoseId.DeathBackward;
        if (animator.GetBool(c.IsVault) || animator.GetBool(c.IsVault_Back)) return PoseId.Vault;
        if (animator.GetBool(c.Is_Hit2)) return PoseId.Hit2;
        if (animator.GetBool(c.Is_Hit1)) return PoseId.Hit1;
        if (animator.GetBool(c.Is_Grenade)) return crouched ? PoseId.ThrowCrouch : PoseId.Throw;
        if (animator.GetBool(c.Is_Reload)) return crouched ? PoseId.ReloadCrouch : PoseId.ReloadStand;
        if (animator.GetBool(c.Is_Shoot)) return crouched ? PoseId.FireCrouch : PoseId.FireStand;
        if (crouched) return PoseId.CrouchIdle;
        float magnitude = animator.GetFloat(c.Value_InputMagnitude);
        if (magnitude >= 0.7f) return PoseId.Run;
        if (magnitude > 0f) return animator.GetFloat(c.Value_Input_V) < 0f ? PoseId.BackOff : PoseId.Walk;
        return PoseId.Idle;
    }

    /// <summary>Strides play at the pace that keeps his feet planted at his speed (backing off is half).</summary>
    private float GaitRate(PoseId pose)
    {
        if (pose is not (PoseId.Walk or PoseId.BackOff or PoseId.Run)) return 1f;
        float drawn = PoseLibrary.Default[pose].NominalSpeed;
        float moving = controls.MoveDir.Length() * (pose == PoseId.BackOff ? 0.5f : 1f);
        return drawn > 0f ? Math.Clamp(moving / drawn, 0.3f, 3f) : 1f;
    }

    /// <summary>Aiming and standing poses follow the camera's pitch; falls and vaults do not.</summary>
    private static bool Aims(PoseId pose) => pose is PoseId.FireStand or PoseId.FireCrouch or PoseId.Idle
        or PoseId.Walk or PoseId.BackOff or PoseId.CrouchIdle;
}
