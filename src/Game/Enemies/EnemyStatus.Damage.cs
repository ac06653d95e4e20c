using ZephMissions.Game.Core;
using static ZephMissions.Game.Enemies.EnemyStateSets;

namespace ZephMissions.Game.Enemies;

public sealed partial class EnemyStatus
{
    /// <summary>Seconds from a hit to its recovery.</summary>
    public const float HurtRecovery = 0.8f;

    /// <summary>
    /// One hit: <paramref name="ValueFrom"/> 1 is a head hit, anything else a body hit. A hit that leaves health
    /// flinches the soldier; the fatal one picks the death. A body already down takes no more hits: its death,
    /// its kill and its headshot stay as the fatal hit made them.
    /// </summary>
    public void ApplyDamage(float amount, int ValueFrom)
    {
        if (IsDead) return;
        if (currentHealth > 0f)
        {
            currentHealth -= amount;
            EnemyHurt();
            if (currentHealth > 0f) return;
        }

        // Health 0 is dead.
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
        if (IsDead) return;
        var before = (EnemyState)(int)TempState;
        if (before is EnemyState.IdleWalk or EnemyState.Idle)
        {
            Level_Info.myScript?.MakingAlertEnemy();
            // The shot that hurt him may have alerted the wave before it landed: the alert then passed him by
            // (he was flinching), so he takes up his own programme now.
            if (CurrentEnemyState == EnemyState.Hurt) CurrentEnemyState = (EnemyState)(int)NextEnemyState;
            Agent?.Resume();
            return;
        }

        // A later hit's recovery finds the flinch already over: he stays as the first recovery left him.
        if (before is EnemyState.Hurt or EnemyState.CrouchHit || currentHealth <= 0f) return;
        CurrentEnemyState = before;
        if (before is not (EnemyState.StandFireforFR or EnemyState.G_Throw)) Agent?.Resume();
    }
}
