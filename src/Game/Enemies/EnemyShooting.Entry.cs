using ZephMissions.Game.Core;
using static ZephMissions.Game.Enemies.EnemyStatus;

namespace ZephMissions.Game.Enemies;

public sealed partial class EnemyShooting
{
    /// <summary>Seconds between the cover-approach steps.</summary>
    public const float ApproachPeriod = 0.01f;

    // The cover point this run heads for (an index into the patrol's cover points); -1 until the run picks one.
    private int coverPick = -1;

    /// <summary>What a soldier does on entering a state (seen one frame after the change).</summary>
    private void EnterState(EnemyState state)
    {
        switch (state)
        {
            case EnemyState.NormalDeath or EnemyState.HeadshotDeath or EnemyState.CrouchHeadshot
                or EnemyState.CrouchDeath:
                LeaveWave();
                break;
            case EnemyState.Alert:
                StartRoutine(AlertWaitTime());
                break;
            case EnemyState.StandandFire or EnemyState.CrouchFire or EnemyState.CrouchHit:
                Halt();
                RestartShooting();
                EnemyPatrol_Script?.Cancel_Goto_Invoke();
                break;
            case EnemyState.G_Run:
                InvokeRepeating(CheckCrouchpoints_for_G_Run, ApproachPeriod, ApproachPeriod);
                break;
            case EnemyState.G_StndFire:
                RestartShooting();
                StartRoutine(ChngetoG_Thow());
                Halt();
                break;
            case EnemyState.StandFireforFR:
                RestartShooting();
                break;
            case EnemyState.FiretoRun:
                CancelShootInvoke();
                break;
            case EnemyState.Run:
                CancelShootInvoke();
                CancelInvoke(nameof(CheckCrouchpoints));
                coverPick = -1;
                InvokeRepeating(CheckCrouchpoints, ApproachPeriod, ApproachPeriod);
                break;
            case EnemyState.G_Throw:
                Halt();
                CancelShootInvoke();
                StartRoutine(DelayForG_StndFire());
                break;
        }
    }

    /// <summary>The soldier is down: it leaves the wave (which may bring the next one), and wakes any still on patrol.</summary>
    private void LeaveWave()
    {
        if (Level_Info.myScript is not { } waves) return;
        waves.Enemies_in_Wave.Remove(SceneObject);
        waves.checkEnemies();
        foreach (var enemy in waves.Enemies_in_Wave.ToArray())
        {
            if (enemy.GetComponent<EnemyStatus>() is { CurrentEnemyState: EnemyState.Idle or EnemyState.IdleWalk })
                waves.MakingAlertEnemy();
        }
    }

    /// <summary>Cancels any pending shots, then fires first after the initial delay and then at one drawn period.</summary>
    private void RestartShooting()
    {
        CancelShootInvoke();
        float period = Random.Range(Time_Btwn_Shots_Minval, Time_Btwn_Shots_Maxval);
        InvokeRepeating(ShootPlayer, ShootInitialDelay, period);
    }

    public void CancelShootInvoke() => CancelInvoke(nameof(ShootPlayer));
}
