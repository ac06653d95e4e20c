using System.Collections;
using ZephMissions.Platform.Navigation;
using ZephMissions.Platform.Scene;
using static ZephMissions.Game.Enemies.EnemyStatus;

namespace ZephMissions.Game.Enemies;

/// <summary>
/// Walks the soldier along its patrol route with its navigation agent, waits at each route point (standing idle,
/// or making a firing stop when it runs and fires), sets its running speed, and holds its cover points.
/// </summary>
public sealed class EnemyPatrol : Component
{
    /// <summary>Seconds between route checks.</summary>
    public const float RouteCheckPeriod = 0.25f;

    /// <summary>Within this route distance of a point the soldier stops there.</summary>
    public const float ArrivalDistance = 0.2f;

    // Route waits still waiting; the first to end stops the rest, so a stop ends once.
    private readonly List<Routine> nodeWaits = [];

    public SceneObject? Player;

    public EnemyStatus? EnemyStatus_Script;

    public EnemyShooting? EnemyShoot_Script;

    public Enemy_GranedeManager? EnemyG_Script;

    /// <summary>Route points, visited in order and then from the first again.</summary>
    public SceneObject[] PatrolBetweenPoints = [];

    /// <summary>Cover points the soldier runs to when alerted.</summary>
    public SceneObject[] CrouchPoints = [];

    /// <summary>Index of the route point the soldier is heading for.</summary>
    public int DestPoint;

    private NavMeshAgent? agent;

    public float WanderSpeed;

    public float EnemyWaitTime;

    public float MinWalkSpeed;

    public float MaxWalkSpeed;

    public float MinRunSpeed;

    public float MaxRunSpeed;

    public float Distance;

    public NavMeshAgent? Agent
    {
        get => agent;
        set => agent = value;
    }

    private EnemyStatus? Status => EnemyStatus_Script ??= GetComponent<EnemyStatus>();

    /// <summary>Walking his route, or flinching on it (a hit stops him there until he recovers).</summary>
    private bool OnRoute => Status is { } s && (EnemyStateSets.IsPatrolling(s.CurrentEnemyState) ||
        s.CurrentEnemyState == EnemyState.Hurt && EnemyStateSets.IsPatrolling((EnemyState)(int)s.TempState));

    protected override void Awake()
    {
        Player = World.FindWithTag("Player");
        EnemyStatus_Script = GetComponent<EnemyStatus>();
        EnemyShoot_Script = GetComponent<EnemyShooting>();
        EnemyG_Script = GetComponent<Enemy_GranedeManager>();
        WanderSpeed = Random.Range(MinWalkSpeed, MaxWalkSpeed);
        agent = GetComponent<NavMeshAgent>();
        if (agent is not null)
        {
            agent.AutoBraking = true;
            agent.Speed = WanderSpeed;
            if (PatrolBetweenPoints.Length > 0) agent.SetDestination(PatrolBetweenPoints[0].Transform.Position);
        }

        InvokeRepeating(GotoNextPoint, RouteCheckPeriod, RouteCheckPeriod);
    }

    /// <summary>Running programmes take the running speed; nothing gives the walking speed back.</summary>
    public void SetEnemySpeed()
    {
        if (agent is not null && Status is { } status && EnemyStateSets.IsRunning(status.CurrentEnemyState))
            agent.Speed = MinRunSpeed;
    }

    /// <summary>The route check: a soldier walking his route starts a wait at a route point.</summary>
    public void GotoNextPoint()
    {
        SetEnemySpeed();
        if (agent is null || agent.RemainingDistance > ArrivalDistance || !OnRoute) return;
        nodeWaits.RemoveAll(static r => r.Finished);
        nodeWaits.Add(StartRoutine(EnemyWaitAtNode()));
    }

    public void Cancel_Goto_Invoke() => CancelInvoke(nameof(GotoNextPoint));

    /// <summary>The stop at a route point: idle (or a firing stop) for the wait time, then on to the next point.</summary>
    public IEnumerator EnemyWaitAtNode()
    {
        var status = Status;
        if (status is not null)
        {
            if (status.CurrentEnemyState == EnemyState.IdleWalk) status.CurrentEnemyState = EnemyState.Idle;
            else if (status.CurrentEnemyState is EnemyState.FiretoRun or EnemyState.RunandFire)
                status.CurrentEnemyState = EnemyState.StandFireforFR;
        }

        yield return Wait.Seconds(EnemyWaitTime);

        if (status is not null)
        {
            if (status.CurrentEnemyState == EnemyState.StandFireforFR) status.CurrentEnemyState = EnemyState.FiretoRun;
            if (status.CurrentEnemyState == EnemyState.Hurt && status.TempState == TmpState.StandFireforFR)
                status.CurrentEnemyState = EnemyState.FiretoRun;
            if (status.CurrentEnemyState == EnemyState.Idle) status.CurrentEnemyState = EnemyState.IdleWalk;
        }

        // A soldier who went to cover or to fire meanwhile keeps his place; only one still on his route walks on.
        if (PatrolBetweenPoints.Length > 0 && OnRoute)
        {
            DestPoint = (DestPoint + 1) % PatrolBetweenPoints.Length;
            agent?.SetDestination(PatrolBetweenPoints[DestPoint].Transform.Position);
        }

        // This wait is the oldest one still listed (each one that ends clears the list); the rest began later.
        for (int i = 1; i < nodeWaits.Count; i++) StopRoutine(nodeWaits[i]);
        nodeWaits.Clear();
    }
}
