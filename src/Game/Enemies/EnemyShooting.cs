using System.Numerics;
using ZephMissions.Game.Content.Levels.Model;
using ZephMissions.Platform.Animation;
using ZephMissions.Platform.Navigation;
using ZephMissions.Platform.Scene;
using static ZephMissions.Game.Enemies.EnemyStatus;

namespace ZephMissions.Game.Enemies;

/// <summary>
/// A soldier's fighting: every frame it sees state changes and runs the new state's entry actions, keeps the
/// animation in step, looks for the player while on patrol and faces him while firing; through timed calls and
/// routines it shoots, reloads, runs to cover, waits out the level's alert and decides when to throw.
/// </summary>
public sealed partial class EnemyShooting : Component
{
    /// <summary>The newest soldier's behaviour (the game's habit of a static self-reference; nothing reads it).</summary>
    public static EnemyShooting? myScript { get; private set; }

    /// <summary>Muzzle flash made at every shot.</summary>
    public Template? Fire_Particle;

    public SceneObject? player;

    public SceneObject? LookAt_Obj;

    /// <summary>The muzzle: flash and tracer start here.</summary>
    public SceneObject? Bullet_Pos;

    public EnemyStatus? EnemyStatus_Script;

    public EnemyPatrol? EnemyPatrol_Script;

    public Enemy_GranedeManager? EnemyG_Script;

    /// <summary>How far the soldier sees, metres.</summary>
    public float Sight_Distance;

    /// <summary>Eye height above the soldier's and the player's feet for the sight line.</summary>
    public float Height_Damp;

    public float ReloadTime;

    public float CrouchTime;

    /// <summary>Seconds from the alert to the wave taking its programmes.</summary>
    public float AlertTime;

    public float ShootInitialDelay;

    public float Time_Btwn_Shots_Minval;

    public float Time_Btwn_Shots_Maxval;

    /// <summary>Seconds a throw decision waits.</summary>
    public float Throw_Delay;

    public float Enemy_FOV_Angle;

    /// <summary>Half-angle of the field of view, degrees.</summary>
    public float Enemy_DetectAngle;

    public float Enemy_Player_Dist;

    public float Normval;

    public float Minvel;

    public float Maxvel = 1f;

    /// <summary>What the sight line is cast against: "Guns", "Enemy" and "Barrier".</summary>
    public int Layer_mask;

    public int BeforeHurtstate;

    public int Counter = 2;

    public Vector3 TargetDir;

    public Animator? EnemyAnimator;

    public bool Is_Throw = true;

    /// <summary>Health one hit takes from the player.</summary>
    public int HurtValue;

    /// <summary>The latest muzzle flash.</summary>
    public SceneObject? _obj;

    /// <summary>Half-width of the sideways scatter of a shot, metres.</summary>
    public float Player_Offset;

    public float Min_ThrowDist;

    public float Max_ThrowDist;

    public float Dist_bw_Player;

    /// <summary>Allows the frame to start a throw decision while standing at cover.</summary>
    public bool onceflag = true;

    /// <summary>Closer than this a hit takes 25 more health.</summary>
    public float DamageHighRange;

    private EnemyState State
    {
        get => EnemyStatus_Script?.CurrentEnemyState ?? EnemyState.IdleWalk;
        set
        {
            if (EnemyStatus_Script is { } status) status.CurrentEnemyState = value;
        }
    }

    private NavMeshAgent? Agent => EnemyPatrol_Script?.Agent ?? GetComponent<NavMeshAgent>();

    protected override void Awake()
    {
        myScript = this;
        player = World.FindWithTag("Player");
        EnemyAnimator = GetComponentInChildren<Animator>(true);
        EnemyStatus_Script = GetComponent<EnemyStatus>();
        EnemyPatrol_Script = GetComponent<EnemyPatrol>();
        EnemyG_Script = GetComponent<Enemy_GranedeManager>();
        Layer_mask = Layers.GetMask("Guns", "Enemy", "Barrier");
        if (EnemyStatus_Script is { } status) status.PreviousEnemyState = (PrevState)(int)status.CurrentEnemyState;
        (Min_ThrowDist, Max_ThrowDist) = SoldierData.ThrowBandOf(Min_ThrowDist, Max_ThrowDist);
    }

    protected override void Update()
    {
        var status = EnemyStatus_Script;
        if (status is null) return;

        if (status.CurrentEnemyState == EnemyState.G_StndFire && Dist_bw_Player > 10f && onceflag)
        {
            StartRoutine(ChngetoG_Thow());
            onceflag = false;
        }

        if (player.IsAlive()) Dist_bw_Player = Vector3.Distance(player!.Transform.Position, Transform.Position);

        if ((int)status.CurrentEnemyState != (int)status.PreviousEnemyState)
        {
            status.TempState = (TmpState)(int)status.PreviousEnemyState;
            EnterState(status.CurrentEnemyState);
            status.PreviousEnemyState = (PrevState)(int)status.CurrentEnemyState;
        }

        var state = status.CurrentEnemyState;
        if (EnemyStateSets.IsDeath(state)) DeathCleanup();
        EnemyAnimator?.SetInteger("AnimCount", (int)state);
        if (state is EnemyState.G_StndFire or EnemyState.StandandFire) EnemyPatrol_Script?.Cancel_Goto_Invoke();
        if (state == EnemyState.IdleWalk) Investigate();
        if (EnemyStateSets.IsFacing(state) && player.IsAlive())
        {
            var target = player!.Transform.Position;
            Transform.LookAt(new Vector3(target.X, Transform.Position.Y, target.Z));
        }
    }

    /// <summary>Every frame of a dead soldier: nothing pending may bring it back to life.</summary>
    private void DeathCleanup()
    {
        EnemyPatrol_Script?.Cancel_Goto_Invoke();
        CancelInvoke();
        EnemyPatrol_Script?.CancelInvoke();
        EnemyStatus_Script?.CancelInvoke();
        Halt();
        StopAllRoutines();
    }

    /// <summary>Stands where it is: the destination becomes its own position.</summary>
    private void Halt() => Agent?.SetDestination(Transform.Position);
}
