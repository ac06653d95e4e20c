using System.Numerics;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Vehicles.Air;

/// <summary>
/// An aircraft's visible bullet: it rides on its muzzle point and flies out along the muzzle's +Z up to its range,
/// sparking on whatever it passes through, and is gone after its lifetime. It hurts nobody (the shot's ray does).
/// Its collider is a trigger on a body of its own moved by the muzzle, so it meets ground and walls alike.
/// </summary>
public sealed class DroneBullet : Component
{
    /// <summary>Units per second.</summary>
    public float BulletSpeed;

    /// <summary>Length of the flight along the muzzle's +Z.</summary>
    public float BulletRange;

    /// <summary>Spawned where the bullet meets something.</summary>
    public Template? Explosion_Part;

    /// <summary>Seconds from creation to removal.</summary>
    public float Disable_Delay;

    private Vector3 lastPosition;

    protected override void Start()
    {
        Destroy(SceneObject, Disable_Delay);
        lastPosition = Transform.Position;
    }

    protected override void Update()
    {
        lastPosition = Transform.Position;
        Transform.LocalPosition = AirMath.MoveTowards(Transform.LocalPosition, new Vector3(0f, 0f, BulletRange),
            BulletSpeed * Clock.DeltaTime);
    }

    /// <summary>
    /// Sparks at the point where the bullet's path entered the other collider, and flies on. The aircraft that
    /// carries it is no target: the bullet starts out inside its box.
    /// </summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.IsTrigger || Explosion_Part is null || Carries(other.Transform)) return;
        Instantiate(Explosion_Part, EntryPoint(other), Quaternion.Identity);
    }

    private bool Carries(Transform other)
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            if (t == other) return true;
        }

        return false;
    }

    private Vector3 EntryPoint(Collider other)
    {
        var now = Transform.Position;
        var path = now - lastPosition;
        float length = path.Length();
        if (length > 1e-4f)
        {
            foreach (var h in Physics.RaycastAll(World, lastPosition, path / length, length, Physics.AllLayers,
                         QueryTriggerInteraction.Ignore))
            {
                if (h.Collider == other) return h.Point;
            }
        }

        return now;
    }
}
