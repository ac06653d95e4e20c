using ZephMissions.Game.Core;
using static ZephMissions.Game.Enemies.EnemyStateSets;

namespace ZephMissions.Game.Enemies;

public sealed partial class EnemyStatus
{
    /// <summary>Seconds from a hit to its recovery.</summary>
    public const float HurtRecovery = 0.8f;

    /// <summary>
    /// One hit: <paramref name="ValueFrom"/> 1 is a head hit, anything else a body hit. A hit that leaves health
    /// flinches the soldier; the fatal one (and any hit on a body that is still lying there) picks the death.
    /// </summary>
    public void ApplyDamage(float amount, int ValueFrom)
    {
        if (currentHealth > 0f)
        {
            currentHealth -= amount;
            EnemyHurt();
            if (currentHealth > 0f) return;
        }

        // Health 0 is dead; a hit on a body that is already down lands here again and picks its death anew.
        currentHealth = 0f;
        bool crouched = IsCrouched(CurrentEnemyState);
        if (ValueFrom == 1)
        {
            CurrentEnemyState = crouched ? EnemyState.CrouchHeadshot : EnemyState.HeadshotDeath;
            EnemyDeadEffect();
            if (!Is_OneTime)
            {
                Is_OneTime = true;
                if (GameManager.myScript is { } game) game.HeadShotCount++;
            }
        }
        else
        {
            CurrentEnemyState = crouched ? EnemyState.CrouchDeath : EnemyState.NormalDeath;
            EnemyDeadEffect();
        }

        if (Agent is { } agent)
        {
            agent.Stop();
            agent.SetDestination(Transform.Position);
        }

        if (Shooting is { } shooting)
        {
            shooting.StopAllRoutines();
            shooting.CancelShootInvoke();
        }

        Patrol?.Cancel_Goto_Invoke();
    }

    /// <summary>The flinch: reloads, throws and flinches go on; crouch-firing ducks; anything else stops and winces.</summary>
    public void EnemyHurt()
    {
        if (CurrentEnemyState == EnemyState.CrouchFire)
        {
            CurrentEnemyState = EnemyState.CrouchHit;
        }
        else if (!HitKeepsState(CurrentEnemyState))
        {
            CurrentEnemyState = EnemyState.Hurt;
            Agent?.Stop();
        }

        // Each hit brings its own recovery; earlier ones stay pending.
        Invoke(CheckPrvStateFromHurt, HurtRecovery);
    }

    /// <summary>The recovery: a soldier hurt on patrol alerts its wave; others go back to what they were doing.</summary>
    public void CheckPrvStateFromHurt()
    {
        var before = (EnemyState)(int)TempState;
        if (before is EnemyState.IdleWalk or EnemyState.Idle)
        {
            Level_Info.myScript?.MakingAlertEnemy();
            Agent?.Resume();
            return;
        }

        if (before == EnemyState.Hurt || currentHealth <= 0f) return;
        CurrentEnemyState = before;
        if (before is not (EnemyState.StandFireforFR or EnemyState.G_Throw)) Agent?.Resume();
    }
}
