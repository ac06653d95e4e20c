namespace ZephMissions.Game.Enemies;

public sealed partial class EnemyStatus
{
    /// <summary>
    /// What the soldier is doing, numbered in this order from IdleWalk 0 to CrouchDeath 22. The number is also its
    /// animation state: the combat behaviour hands it to the animation controller as "AnimCount" every frame.
    /// </summary>
    public enum EnemyState
    {
        IdleWalk, Alert, Run, RunandFire, StandandFire, Idle, Crouch, CrouchFire, StandReload, CrouchReload, Hurt,
        NormalDeath, HeadshotDeath, CrouchHeadshot, RunReload, FiretoRun, StandReloadforFR, StandFireforFR, G_Run,
        G_StndFire, G_Throw, CrouchHit, CrouchDeath,
    }

    // The remembered states keep their own types with the same members and numbers; values pass between them as
    // plain integers.

    /// <summary>The state the combat behaviour saw last frame.</summary>
    public enum PrevState
    {
        IdleWalk, Alert, Run, RunandFire, StandandFire, Idle, Crouch, CrouchFire, StandReload, CrouchReload, Hurt,
        NormalDeath, HeadshotDeath, CrouchHeadshot, RunReload, FiretoRun, StandReloadforFR, StandFireforFR, G_Run,
        G_StndFire, G_Throw, CrouchHit, CrouchDeath,
    }

    /// <summary>The programme a soldier takes when the level's alert wait ends.</summary>
    public enum NextState
    {
        IdleWalk, Alert, Run, RunandFire, StandandFire, Idle, Crouch, CrouchFire, StandReload, CrouchReload, Hurt,
        NormalDeath, HeadshotDeath, CrouchHeadshot, RunReload, FiretoRun, StandReloadforFR, StandFireforFR, G_Run,
        G_StndFire, G_Throw, CrouchHit, CrouchDeath,
    }

    /// <summary>The state before the latest change; a hurt soldier recovers to it.</summary>
    public enum TmpState
    {
        IdleWalk, Alert, Run, RunandFire, StandandFire, Idle, Crouch, CrouchFire, StandReload, CrouchReload, Hurt,
        NormalDeath, HeadshotDeath, CrouchHeadshot, RunReload, FiretoRun, StandReloadforFR, StandFireforFR, G_Run,
        G_StndFire, G_Throw, CrouchHit, CrouchDeath,
    }

    /// <summary>The soldier's rank as the level designer files it.</summary>
    public enum ET
    {
        NormalEnemy = 0,
        HardEnemy = 1,
        MediumEnemy = 2,
        Boss = 3,
    }
}
