namespace ZephMissions.Platform.Animation;

/// <summary>The motions the pose library draws for humanoid characters.</summary>
public enum PoseId
{
    /// <summary>Standing with the rifle low, breathing.</summary>
    Idle,
    Walk,
    Run,
    /// <summary>Walking backwards, rifle kept forward.</summary>
    BackOff,
    CrouchIdle,
    CrouchWalk,
    FireStand,
    FireCrouch,
    ReloadStand,
    ReloadCrouch,
    /// <summary>An overarm throw from standing; the hand lets go at 0.6 s.</summary>
    Throw,
    /// <summary>An overarm throw from cover; the hand lets go at 0.6 s.</summary>
    ThrowCrouch,
    /// <summary>Hit in the chest: a jolt back.</summary>
    Hit1,
    /// <summary>Hit in the side: a twist and a dip.</summary>
    Hit2,
    DeathBackward,
    DeathForward,
    /// <summary>The head snaps back and the body drops where it stands.</summary>
    DeathHeadshot,
    /// <summary>Slumping sideways out of a crouch.</summary>
    DeathCrouch,
    /// <summary>Thrown back through the air by a blast.</summary>
    DeathExplosion,
    /// <summary>Hands on a low obstacle, legs tucked over it, landing beyond (1.1 s).</summary>
    Vault,
    /// <summary>Seated at a vehicle's controls or a mounted gun.</summary>
    Drive,
}
