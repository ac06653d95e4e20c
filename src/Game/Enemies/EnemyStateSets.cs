using static ZephMissions.Game.Enemies.EnemyStatus;

namespace ZephMissions.Game.Enemies;

/// <summary>The groups of soldier states that the hit reaction, death and combat behaviour switch on.</summary>
public static class EnemyStateSets
{
    public static bool IsDeath(EnemyState s) =>
        s is EnemyState.NormalDeath or EnemyState.HeadshotDeath or EnemyState.CrouchHeadshot or EnemyState.CrouchDeath;

    /// <summary>Crouched at cover: a fatal hit gives the crouched death. Plain <c>Crouch</c> is not among them.</summary>
    public static bool IsCrouched(EnemyState s) =>
        s is EnemyState.CrouchFire or EnemyState.CrouchReload or EnemyState.CrouchHeadshot or EnemyState.CrouchHit
            or EnemyState.CrouchDeath;

    /// <summary>A hit in these states does not change the state; only its recovery is scheduled.</summary>
    public static bool HitKeepsState(EnemyState s) =>
        s is EnemyState.StandReload or EnemyState.CrouchReload or EnemyState.Hurt or EnemyState.StandReloadforFR
            or EnemyState.G_Throw or EnemyState.CrouchHit;

    /// <summary>A scheduled shot fires only in these.</summary>
    public static bool IsFiring(EnemyState s) =>
        s is EnemyState.StandandFire or EnemyState.CrouchFire or EnemyState.StandFireforFR or EnemyState.G_StndFire;

    /// <summary>The soldier turns to the player every frame in these.</summary>
    public static bool IsFacing(EnemyState s) =>
        s is EnemyState.StandandFire or EnemyState.Crouch or EnemyState.CrouchFire or EnemyState.StandFireforFR
            or EnemyState.G_StndFire or EnemyState.G_Throw;

    /// <summary>
    /// Walking the patrol route: on patrol, or running and firing along it with its firing stops. Only these
    /// stop at route points and walk on to the next; a soldier at cover, running to it or firing holds his place.
    /// </summary>
    public static bool IsPatrolling(EnemyState s) =>
        s is EnemyState.IdleWalk or EnemyState.Idle or EnemyState.RunandFire or EnemyState.FiretoRun
            or EnemyState.StandFireforFR;

    /// <summary>Running programmes move at the running speed.</summary>
    public static bool IsRunning(EnemyState s) => s is EnemyState.Run or EnemyState.RunandFire or EnemyState.G_Run;
}
