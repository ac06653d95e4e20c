namespace ZephMissions.Game.Content.Levels.Model;

/// <summary>
/// The states of an enemy soldier, numbered as the soldier keeps them (the number is also its animation state).
/// A level file names a soldier's starting state and the programme it takes when the level is alerted.
/// </summary>
public enum SoldierState
{
    IdleWalk = 0,
    Alert = 1,
    Run = 2,
    RunandFire = 3,
    StandandFire = 4,
    Idle = 5,
    Crouch = 6,
    CrouchFire = 7,
    StandReload = 8,
    CrouchReload = 9,
    Hurt = 10,
    NormalDeath = 11,
    HeadshotDeath = 12,
    CrouchHeadshot = 13,
    RunReload = 14,
    FiretoRun = 15,
    StandReloadforFR = 16,
    StandFireforFR = 17,
    G_Run = 18,
    G_StndFire = 19,
    G_Throw = 20,
    CrouchHit = 21,
    CrouchDeath = 22,
}

/// <summary>A soldier's rank as the level designer files it; nothing in play reads it.</summary>
public enum SoldierClass
{
    NormalEnemy = 0,
    HardEnemy = 1,
    MediumEnemy = 2,
    Boss = 3,
}

public static class SoldierStates
{
    public static bool IsDeath(SoldierState s) =>
        s is SoldierState.NormalDeath or SoldierState.HeadshotDeath or SoldierState.CrouchHeadshot
            or SoldierState.CrouchDeath;

    /// <summary>Programmes that run to a cover point and so need at least one.</summary>
    public static bool NeedsCover(SoldierState s) => s is SoldierState.Run or SoldierState.G_Run;
}
