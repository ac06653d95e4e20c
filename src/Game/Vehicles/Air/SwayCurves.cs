using System.Numerics;
using ZephMissions.Platform.Rendering;

namespace ZephMissions.Game.Vehicles.Air;

/// <summary>
/// Turns the level file's sway curves (lists of [time, value] keys) into designer curves that pass through every
/// key smoothly: each inner key leans along the line between its neighbours, the end keys along their one segment.
/// </summary>
public static class SwayCurves
{
    public static List<AnimationCurve> From(IEnumerable<IReadOnlyList<Vector2>> curves) => [.. curves.Select(From)];

    public static AnimationCurve From(IReadOnlyList<Vector2> keys)
    {
        var frames = new Keyframe[keys.Count];
        for (int i = 0; i < keys.Count; i++)
        {
            var before = keys[Math.Max(i - 1, 0)];
            var after = keys[Math.Min(i + 1, keys.Count - 1)];
            float span = after.X - before.X;
            float slope = span > 0f ? (after.Y - before.Y) / span : 0f;
            frames[i] = new Keyframe(keys[i].X, keys[i].Y, slope, slope);
        }

        return new AnimationCurve(frames);
    }
}
