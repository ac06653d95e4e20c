using System.Numerics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Physics;

/// <summary>
/// A shape on a scene object that rays, overlaps, triggers and contacts can find. It follows its object's
/// transform; <see cref="IsTrigger"/> makes it a trigger volume instead of a solid.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Offset of the shape's centre in the object's local space.</summary>
    public Vector3 Center { get; set; }

    public bool IsTrigger { get; set; }
}

/// <summary>One contact between two solids: the first contact point and its normal (pointing at this body).</summary>
public sealed record Collision(Collider Collider, SceneObject Other, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);
