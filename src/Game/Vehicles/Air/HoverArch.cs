using System.Numerics;

namespace ZephMissions.Game.Vehicles.Air;

/// <summary>
/// Where a hovering aircraft sits relative to its last approach point: on a half-ellipse swung to and fro by the
/// hover angle, half the side width to each side along world X and the forward depth along world Z, its flat side
/// through the approach point.
/// </summary>
public static class HoverArch
{
    /// <summary>
    /// The offset at <paramref name="angle"/> radians. The depth is written as the forward offset times
    /// |cos angle| rather than as a root over the side width, so a zero width (or a sine of exactly one) keeps
    /// the aircraft in place instead of sending it to an undefined position.
    /// </summary>
    public static Vector3 Offset(float angle, float sideWidth, float forwardDepth)
    {
        float half = sideWidth / 2f;
        var (sin, cos) = MathF.SinCos(angle);
        return new Vector3(half * sin, 0f, forwardDepth * MathF.Abs(cos));
    }
}
