using ZephMissions.Game.Core;
using ZephMissions.Platform.Navigation;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Enemies;

/// <summary>
/// An enemy soldier's state, health and death: every hit on the soldier (gun or blast) comes through
/// <see cref="ApplyDamage"/>; the soldier flinches, recovers 0.8 s later, or dies, is counted, leaves its wave,
/// and fades out and is removed 3.5 s after the fatal hit.
/// </summary>
public sealed partial class EnemyStatus : Component, IAlertableSoldier
{
    /// <summary>The newest soldier (the game's habit of a static self-reference; nothing reads it).</summary>
    public static EnemyStatus? myScript { get; private set; }

    /// <summary>Not read by any behaviour; kept because the soldier always carried it.</summary>
    public static bool IsAlerted { get; set; } = true;

    public SceneObject? Player;

    public float MaxHealth = 100f;

    private float currentHealth;

    public EnemyState CurrentEnemyState;

    public PrevState PreviousEnemyState;

    public NextState NextEnemyState;

    public TmpState TempState;

    public ET EnemyTypes;

    public string EnemyName = "";

    /// <summary>Rounds left before a reload.</summary>
    public int No_of_Bullets = 10;

    public int BulletDamagePower;

    public bool With_Grenade;

    public bool With_PetrolBomb;

    public EnemyPatrol? EnemyPatrol_Script;

    public EnemyShooting? EnemyShoot_Script;

    /// <summary>Alternative body models; entry 2 is the body shown after death, the one that fades.</summary>
    public SceneObject[] EnemyMeshs = [];

    /// <summary>The weapon model, hidden while the body fades.</summary>
    public SceneObject? EnemyGun;

    /// <summary>This soldier's headshot has been counted.</summary>
    public bool Is_OneTime;

    /// <summary>This soldier's kill has been counted.</summary>
    public bool Is_OnlyOnce;

    public float CurrentHealth
    {
        get => currentHealth;
        set => currentHealth = value;
    }

    public bool IsDead => EnemyStateSets.IsDeath(CurrentEnemyState);

    private EnemyPatrol? Patrol => EnemyPatrol_Script ??= GetComponent<EnemyPatrol>();

    private EnemyShooting? Shooting => EnemyShoot_Script ??= GetComponent<EnemyShooting>();

    private NavMeshAgent? Agent => Patrol?.Agent ?? GetComponent<NavMeshAgent>();

    protected override void Awake() => myScript = this;

    protected override void Start()
    {
        currentHealth = MaxHealth;
        Player = World.FindWithTag("Player");
        EnemyPatrol_Script = GetComponent<EnemyPatrol>();
        EnemyShoot_Script = GetComponent<EnemyShooting>();
    }

    /// <summary>The wave was alerted.</summary>
    public void MakeAlert() => CurrentEnemyState = EnemyState.Alert;

    /// <summary>Shows body model <paramref name="Value"/> and hides every other.</summary>
    public void ChangeMeshTo(int Value)
    {
        for (int i = 0; i < EnemyMeshs.Length; i++) EnemyMeshs[i].SetActive(i == Value);
    }

    protected override void OnDestroy()
    {
        if (myScript == this) myScript = null;
    }
}
