using System.Numerics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Enemies;

/// <summary>
/// A soldier's grenades or petrol bombs: the ready flags its throw decision looks at, the hand and templates the
/// throw uses, and the activation, which the thrower carries out through <see cref="SoldierHooks"/>.
/// </summary>
public sealed class Enemy_GranedeManager : Component
{
    public bool Is_GrenadeReady;

    public bool Is_PetrolBombReady;

    public Template? GrenadeObj;

    public Template? PetrolBombObj;

    /// <summary>Where a thrown copy is made (for both kinds).</summary>
    public SceneObject? GrenadePos;

    public SceneObject? PetrolBombPos;

    /// <summary>The hand each kind is held in until it leaves.</summary>
    public SceneObject? GrenadeParent;

    public SceneObject? PetrolBombParent;

    public SceneObject? CloneGrenadeObj;

    public SceneObject? ClonePetrolBombObj;

    /// <summary>The object tagged "Player".</summary>
    public SceneObject? Target;

    public (Vector3 Position, Quaternion Rotation) myTransform_G;

    public (Vector3 Position, Quaternion Rotation) myTransform_P;

    /// <summary>Launch angle, degrees.</summary>
    public float firingAngle = 45f;

    /// <summary>Downward pull of the arc, metres per second squared.</summary>
    public float gravity = 9.8f;

    /// <summary>The longest throw, metres.</summary>
    public float RangeValue;

    public EnemyShooting? EnemyShooting_Script;

    public EnemyStatus? EnemyStatus_Script;

    /// <summary>The throw distance of the current arc.</summary>
    public float DistNew;

    protected override void Start()
    {
        Is_GrenadeReady = true;
        Is_PetrolBombReady = true;
        Target = World.FindWithTag("Player");
        EnemyShooting_Script = GetComponent<EnemyShooting>();
        EnemyStatus_Script = GetComponent<EnemyStatus>();
    }

    /// <summary>Starts the soldier's throw of its grenade or petrol bomb.</summary>
    public void Enemy_GrenadeActivate() => SoldierHooks.Of(World).ActivateThrow(this);
}
