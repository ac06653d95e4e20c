using System.Collections;
using ZephMissions.Game.Core;
using ZephMissions.Platform.Scene;
using static ZephMissions.Game.Enemies.EnemyStatus;

namespace ZephMissions.Game.Enemies;

public sealed partial class EnemyShooting
{
    /// <summary>Seconds from a throw decision back to firing at cover.</summary>
    public const float ThrowRecovery = 2f;

    /// <summary>Closer than this to the player a soldier at cover starts no new throw decision by itself.</summary>
    public const float ThrowRearmDistance = 10f;

    /// <summary>The run to cover: head for the cover point picked on entering the run; there, crouch and fire.</summary>
    public void CheckCrouchpoints()
    {
        var points = EnemyPatrol_Script?.CrouchPoints;
        if (points is not { Length: > 0 } || Agent is not { } agent) return;
        // One pick per run: a new pick at every step would have him dither between points and never arrive.
        if (coverPick < 0 || coverPick >= points.Length) coverPick = Random.Range(0, points.Length);
        agent.SetDestination(points[coverPick].Transform.Position);
        if (agent.RemainingDistance != 0f) return;
        State = EnemyState.CrouchFire;
        CancelInvoke(nameof(CheckCrouchpoints));
    }

    /// <summary>The grenadier's run: always to the first cover point; there, stand and fire.</summary>
    public void CheckCrouchpoints_for_G_Run()
    {
        var points = EnemyPatrol_Script?.CrouchPoints;
        if (points is not { Length: > 0 } || Agent is not { } agent) return;
        agent.SetDestination(points[0].Transform.Position);
        if (agent.RemainingDistance != 0f) return;
        State = EnemyState.G_StndFire;
        CancelInvoke(nameof(CheckCrouchpoints_for_G_Run));
    }

    /// <summary>
    /// The alert wait: after this soldier's <see cref="AlertTime"/> the whole wave takes its programmes. Every
    /// alerted soldier runs one, so later ones switch the wave again.
    /// </summary>
    public IEnumerator AlertWaitTime()
    {
        yield return Wait.Seconds(AlertTime);
        if (Level_Info.myScript is not { } waves) yield break;
        foreach (var enemy in waves.Enemies_in_Wave.ToArray())
        {
            if (enemy.IsAlive() && enemy.GetComponent<EnemyStatus>() is { } status)
                status.CurrentEnemyState = (EnemyState)(int)status.NextEnemyState;
        }
    }

    /// <summary>A throw decision: after <see cref="Throw_Delay"/>, throw if the player is alive and inside the band.</summary>
    public IEnumerator ChngetoG_Thow()
    {
        yield return Wait.Seconds(Throw_Delay);
        onceflag = true;
        if (PlayerManager.myScript is not { PlayerHealth: > 0 }) yield break;
        if (!(Min_ThrowDist < Dist_bw_Player && Dist_bw_Player < Max_ThrowDist)) yield break;
        State = EnemyState.G_Throw;
        if (EnemyG_Script is { Is_GrenadeReady: true, Is_PetrolBombReady: true } thrower) thrower.Enemy_GrenadeActivate();
    }

    /// <summary>After a throw: back to firing at cover.</summary>
    public IEnumerator DelayForG_StndFire()
    {
        yield return Wait.Seconds(ThrowRecovery);
        State = EnemyState.G_StndFire;
        Is_Throw = true;
    }
}
