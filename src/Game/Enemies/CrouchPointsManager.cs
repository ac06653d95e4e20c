using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Enemies;

/// <summary>
/// A cover spot for the player: while he is near it the spot is tagged "CrouchPoint" (his controller crouches only
/// inside such a volume) and its marker shows; once he stands on it the marker hides; farther away it is "None".
/// </summary>
public sealed class CrouchPointsManager : Component
{
    public const string OfferedTag = "CrouchPoint";

    public const string NotOfferedTag = "None";

    /// <summary>Marker size while the spot is offered.</summary>
    public const float MarkerSize = 0.15f;

    /// <summary>Closer than this the player is on the spot and the marker hides.</summary>
    public const float OnSpotDistance = 1f;

    public static CrouchPointsManager? myScript { get; private set; }

    /// <summary>Radius within which the spot is offered, metres.</summary>
    public float DistanceMax;

    /// <summary>The player's body.</summary>
    public SceneObject? Target;

    /// <summary>The object tagged "Player".</summary>
    public SceneObject? TempTarget;

    public float DistanceIs;

    /// <summary>The particle systems under the spot, found every frame.</summary>
    public List<ParticleSystem> obj = [];

    protected override void Awake() => myScript = this;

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
        bool offered = DistanceIs <= DistanceMax;
        SceneObject.Tag = offered ? OfferedTag : NotOfferedTag;
        float size = offered && DistanceIs > OnSpotDistance ? MarkerSize : 0f;
        foreach (var particles in obj) particles.StartSize = size;
    }

    protected override void OnDestroy()
    {
        if (myScript == this) myScript = null;
    }
}
