using System.Numerics;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Platform.Rendering;

/// <summary>
/// A camera-facing line through a list of points (tracers, aim lines), wide <see cref="StartWidth"/> at the first
/// point and <see cref="EndWidth"/> at the last, its colour blended between the ends.
/// </summary>
public sealed class LineRenderer : Component
{
    private readonly List<Vector3> positions = [];

    /// <summary>Points are world positions (true) or in the object's own space (false).</summary>
    public bool UseWorldSpace { get; set; } = true;

    public float StartWidth { get; set; } = 0.05f;

    public float EndWidth { get; set; } = 0.05f;

    public ColorF StartColor { get; set; } = ColorF.White;

    public ColorF EndColor { get; set; } = ColorF.White;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    public ParticleBlend Blend { get; set; } = ParticleBlend.Alpha;

    public int PositionCount
    {
        get => positions.Count;
        set
        {
            if (value < positions.Count) positions.RemoveRange(value, positions.Count - value);
            while (positions.Count < value) positions.Add(Vector3.Zero);
        }
    }

    public Vector3 GetPosition(int index) => positions[index];

    public void SetPosition(int index, Vector3 position) => positions[index] = position;

    public void SetPositions(IEnumerable<Vector3> points)
    {
        positions.Clear();
        positions.AddRange(points);
    }

    /// <summary>The points in world space.</summary>
    public IEnumerable<Vector3> WorldPositions()
    {
        if (UseWorldSpace) return positions;
        var m = Transform.LocalToWorldMatrix;
        return positions.Select(p => Vector3.Transform(p, m));
    }

    protected override void OnEnable() => RenderRegistry.Of(World).Add(this);

    protected override void OnDisable() => RenderRegistry.Of(World).Remove(this);
}
