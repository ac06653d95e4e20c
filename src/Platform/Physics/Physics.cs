/*
 * Gives callers that hold a World static access to its physics queries and explosion push, keeping
 * no state of its own. Each call looks up the PhysicsWorld through PhysicsWorld.Of, which adds one
 * to the world on first use, and forwards its arguments unchanged. The work and its results
 * therefore come from that instance, including its QueriesHitTriggers setting, which applies when
 * a caller leaves the trigger option at UseGlobal.
 */
using System.Numerics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Physics;

/// <summary>The scene's physics queries by world, for code that holds a <see cref="World"/> (components do).</summary>
public static class Physics
{
    /// <summary>
    /// Must stay a compile-time constant, because the ray, line and sphere casts use it as a
    /// default parameter value.
    /// </summary>
    public const int DefaultRaycastLayers = PhysicsWorld.DefaultRaycastLayers;

    public const int AllLayers = Layers.AllMask;

    public static bool Raycast(World world, Vector3 origin, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        PhysicsWorld.Of(world).Raycast(origin, direction, out hit, maxDistance, layerMask, triggers);

    /// <summary>
    /// The fourth argument here is the distance, not the mask: a bare int such as 8 converts to
    /// float and limits the ray to 8 units. Name layerMask when passing only a mask.
    /// </summary>
    public static bool Raycast(World world, Vector3 origin, Vector3 direction,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        PhysicsWorld.Of(world).Raycast(origin, direction, out _, maxDistance, layerMask, triggers);

    public static RaycastHit[] RaycastAll(World world, Vector3 origin, Vector3 direction,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        PhysicsWorld.Of(world).RaycastAll(origin, direction, maxDistance, layerMask, triggers);

    public static bool Linecast(World world, Vector3 start, Vector3 end, out RaycastHit hit,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        PhysicsWorld.Of(world).Linecast(start, end, out hit, layerMask, triggers);

    /// <summary>
    /// Unlike Raycast, the fourth argument is the layer mask, since the two end points already set
    /// the length.
    /// </summary>
    public static bool Linecast(World world, Vector3 start, Vector3 end, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        PhysicsWorld.Of(world).Linecast(start, end, out _, layerMask, triggers);

    public static bool SphereCast(World world, Vector3 origin, float radius, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        PhysicsWorld.Of(world).SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, triggers);

    /// <summary>
    /// Overlaps default to AllLayers while casts default to DefaultRaycastLayers, so pass the same
    /// mask to both when their results must agree.
    /// </summary>
    public static Collider[] OverlapSphere(World world, Vector3 center, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        PhysicsWorld.Of(world).OverlapSphere(center, radius, layerMask, triggers);

    /// <summary>
    /// Takes the caller's list, which lets repeated queries reuse one list instead of receiving an
    /// array per call.
    /// </summary>
    public static int OverlapSphere(World world, Vector3 center, float radius, List<Collider> results,
        int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        PhysicsWorld.Of(world).OverlapSphere(center, radius, results, layerMask, triggers);

    /// <summary>Pushes every dynamic body with a collider in the sphere (see <see cref="Rigidbody.AddExplosionForce"/>).</summary>
    public static int AddExplosionForce(World world, float force, Vector3 center, float radius,
        float upwardsModifier = 0f, ForceMode mode = ForceMode.Force, int layerMask = AllLayers) =>
        PhysicsWorld.Of(world).AddExplosionForce(force, center, radius, upwardsModifier, mode, layerMask);
}
