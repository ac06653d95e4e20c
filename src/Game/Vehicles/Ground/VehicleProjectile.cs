using System.Numerics;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Vehicles.Ground;

/// <summary>
/// A vehicle's shell or bullet: it stays attached to the muzzle point it was fired from (so it swings with the
/// gun) and slides along one of the muzzle's axes to the end of its path, where it stays. The first thing it
/// touches on the way (anything solid but its own vehicle) ends its flight.
/// </summary>
public abstract class VehicleProjectile : Component
{
    /// <summary>Radius of the probe that finds what the projectile touches.</summary>
    public const float ProbeRadius = 0.12f;

    public float BulletSpeed;

    /// <summary>Length of the flight path.</summary>
    public float BulletRange;

    private readonly List<RaycastHit> hits = [];
    private readonly List<Collider> touching = [];
    private Transform? ownVehicle;
    private bool touched;

    /// <summary>Where the path ends, in the muzzle point's space.</summary>
    protected abstract Vector3 PathEnd { get; }

    protected abstract void OnTouch(Collider other);

    protected override void Start() => ownVehicle = GetComponentInParent<ArmedVehicle>()?.Transform;

    protected override void Update()
    {
        if (touched) return;
        var from = Transform.Position;
        Transform.LocalPosition = MoveTowards(Transform.LocalPosition, PathEnd, BulletSpeed * Clock.DeltaTime);
        var to = Transform.Position;
        if (FirstTouched(from, to) is { } other)
        {
            touched = true;
            OnTouch(other);
        }
    }

    private Collider? FirstTouched(Vector3 from, Vector3 to)
    {
        var physics = PhysicsWorld.Of(World);
        var path = to - from;
        float length = path.Length();
        if (length > 1e-5f)
        {
            physics.RaycastAll(from, path / length, hits, length + ProbeRadius, Physics.AllLayers,
                QueryTriggerInteraction.Ignore);
            foreach (var hit in hits)
            {
                if (!IsOwn(hit.Collider)) return hit.Collider;
            }

            return null;
        }

        // At rest at the end of its path it still goes off when something runs into it.
        physics.OverlapSphere(to, ProbeRadius, touching, Physics.AllLayers, QueryTriggerInteraction.Ignore);
        foreach (var c in touching)
        {
            if (!IsOwn(c)) return c;
        }

        return null;
    }

    private bool IsOwn(Collider c) => ownVehicle is not null && c.Transform.IsChildOf(ownVehicle);

    private static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep)
    {
        var d = target - current;
        float length = d.Length();
        return length <= maxStep || length < 1e-6f ? target : current + d / length * maxStep;
    }
}
