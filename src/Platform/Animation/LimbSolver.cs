using System.Numerics;

namespace ZephMissions.Platform.Animation;

/// <summary>
/// Two-bone reach for arms and legs: given where the limb starts, where its end should be and which way the middle
/// joint (elbow, knee) should point, gives the local rotations of both bones. Bones point along −Y at rest.
/// </summary>
internal static class LimbSolver
{
    private static readonly Vector3 Down = -Vector3.UnitY;

    /// <summary>
    /// All vectors are in the limb's parent space. <paramref name="bend"/> is the direction the middle joint is
    /// pushed toward. A target out of reach is met with the limb straight, pointing at it.
    /// </summary>
    public static (Quaternion Upper, Quaternion Lower) Solve(Vector3 root, Vector3 target, Vector3 bend,
        float upperLength, float lowerLength)
    {
        var d = target - root;
        float dist = d.Length();
        var dir = dist > 1e-6f ? d / dist : Down;
        float reach = MathF.Max(upperLength + lowerLength - 1e-4f, 1e-4f);
        dist = Math.Clamp(dist, MathF.Abs(upperLength - lowerLength) + 1e-4f, reach);

        // Angle at the root between the root-to-target line and the upper bone (law of cosines).
        float cosRoot = (upperLength * upperLength + dist * dist - lowerLength * lowerLength) /
                        (2f * upperLength * dist);
        float rootAngle = MathF.Acos(Math.Clamp(cosRoot, -1f, 1f));
        var side = bend - Vector3.Dot(bend, dir) * dir;
        if (side.LengthSquared() < 1e-8f) side = Perpendicular(dir);
        side = Vector3.Normalize(side);

        var upperDir = dir * MathF.Cos(rootAngle) + side * MathF.Sin(rootAngle);
        var middle = root + upperDir * upperLength;
        var lowerDir = Vector3.Normalize(root + dir * dist - middle);

        var upper = FromTo(Down, upperDir);
        var lowerLocal = Vector3.Transform(lowerDir, Quaternion.Inverse(upper));
        return (upper, FromTo(Down, lowerLocal));
    }

    /// <summary>The shortest rotation turning direction <paramref name="from"/> onto <paramref name="to"/>.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        from = Vector3.Normalize(from);
        to = Vector3.Normalize(to);
        float dot = Vector3.Dot(from, to);
        if (dot > 0.999999f) return Quaternion.Identity;
        if (dot < -0.999999f) return Quaternion.CreateFromAxisAngle(Perpendicular(from), MathF.PI);
        var axis = Vector3.Cross(from, to);
        return Quaternion.Normalize(new Quaternion(axis, 1f + dot));
    }

    private static Vector3 Perpendicular(Vector3 v)
    {
        var other = MathF.Abs(v.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ;
        return Vector3.Normalize(Vector3.Cross(v, other));
    }
}
