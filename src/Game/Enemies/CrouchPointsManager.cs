using ZephMissions.Game.Content.Models;
using ZephMissions.Game.Player;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Enemies;

/// <summary>
/// A cover spot for the player: while he is near it the spot is tagged "CrouchPoint" (his controller crouches only
/// inside such a volume), farther away it is "None". Its marking on the ground (and the glow over it) shows from
/// anywhere in the level until he is in cover on the spot, so he can find every spot from across a yard.
/// </summary>
public sealed class CrouchPointsManager : Component
{
    public const string OfferedTag = "CrouchPoint";

    public const string NotOfferedTag = "None";

    /// <summary>Glow size while the marking shows.</summary>
    public const float MarkerSize = 0.15f;

    /// <summary>Closer than this the player in cover is on this spot, and its marking hides.</summary>
    public const float OnSpotDistance = 1f;

    /// <summary>
    /// With him or the camera closer than this the arrow over the spot would hang in front of the view: only the
    /// ring shows.
    /// </summary>
    public const float ArrowHideDistance = 4f;

    private static readonly List<CrouchPointsManager> Spots = [];

    public static CrouchPointsManager? myScript { get; private set; }

    /// <summary>Every cover spot of the level being played.</summary>
    public static IReadOnlyList<CrouchPointsManager> All => Spots;

    /// <summary>Radius within which the spot is offered, metres.</summary>
    public float DistanceMax;

    /// <summary>The player's body.</summary>
    public SceneObject? Target;

    /// <summary>The object tagged "Player".</summary>
    public SceneObject? TempTarget;

    public float DistanceIs;

    /// <summary>The particle systems under the spot, found every frame.</summary>
    public List<ParticleSystem> obj = [];

    /// <summary>The ring and arrow on the ground, shown until the player is in cover here.</summary>
    public SceneObject? Marking;

    /// <summary>
    /// How far from the spot's centre (flat, metres) standing still is sure to take cover: his body is then wholly
    /// inside the spot's volume.
    /// </summary>
    public float SnapReach => GetComponent<BoxCollider>() is { } box ? MathF.Min(box.Size.X, box.Size.Z) / 2f : 0f;

    /// <summary>The player is crouched in cover on this spot.</summary>
    public bool HoldsPlayer => DistanceIs <= OnSpotDistance && TPS_Controls.myScript is { Is_PlayerInCrouch: true };

    protected override void Awake() => myScript = this;

    protected override void OnEnable() => Spots.Add(this);

    protected override void OnDisable() => Spots.Remove(this);

    protected override void Start()
    {
        TempTarget = World.FindWithTag("Player");
        Target = TempTarget?.Name == "PlayerCollider" ? TempTarget.Transform.Parent?.SceneObject : TempTarget;
    }

    protected override void Update()
    {
        if (Target.IsAlive()) CrouchPointCall();
    }

    public void CrouchPointCall()
    {
        // Both positions are taken in their own parents' space, as the level lays them out from one origin.
        DistanceIs = System.Numerics.Vector3.Distance(Transform.LocalPosition, Target!.Transform.LocalPosition);
        obj = SceneObject.GetComponentsInChildren<ParticleSystem>(true);
        SceneObject.Tag = DistanceIs <= DistanceMax ? OfferedTag : NotOfferedTag;
        bool shown = !HoldsPlayer;
        if (Marking.IsAlive() && Marking!.ActiveSelf != shown) Marking.SetActive(shown);
        if (Marking?.Transform.Find(CoverMarking.ArrowName)?.SceneObject is { } arrow)
        {
            var eye = Camera.GetMain(World)?.Transform.Position ?? Target.Transform.Position;
            var fromEye = Transform.Position - eye;
            bool far = DistanceIs > ArrowHideDistance &&
                       new System.Numerics.Vector2(fromEye.X, fromEye.Z).Length() > ArrowHideDistance;
            if (arrow.ActiveSelf != far) arrow.SetActive(far);
        }
        foreach (var particles in obj) particles.StartSize = shown ? MarkerSize : 0f;
    }

    protected override void OnDestroy()
    {
        if (myScript == this) myScript = null;
    }
}
