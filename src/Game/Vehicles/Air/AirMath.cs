using System.Numerics;

namespace ZephMissions.Game.Vehicles.Air;

internal static class AirMath
{
    /// <summary>A step from <paramref name="current"/> toward <paramref name="target"/> of at most <paramref name="maxStep"/>.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep)
    {
        var delta = target - current;
        float distance = delta.Length();
        return distance <= maxStep || distance < 1e-6f ? target : current + delta / distance * maxStep;
    }

    /// <summary>Distance in the horizontal plane (X and Z only).</summary>
    public static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();
}
