using System.Numerics;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Platform.Rendering;

/// <summary>A point the trail passed through and the game time it was laid.</summary>
public readonly record struct TrailPoint(Vector3 Position, double Birth);

/// <summary>
/// A ribbon behind a moving object (thrown grenades and bottles). Each laid point lives <see cref="Time"/> seconds
/// of game time; a time of 0 hides the trail at once. The ribbon runs from the object (start width and colour) to the
/// oldest point (end width and colour).
/// </summary>
public sealed class TrailRenderer : Component
{
    private readonly List<TrailPoint> points = [];

    /// <summary>Seconds each point of the trail lives.</summary>
    public float Time { get; set; } = 1f;

    public float StartWidth { get; set; } = 0.15f;

    public float EndWidth { get; set; }

    public ColorF StartColor { get; set; } = ColorF.White.WithAlpha(0.8f);

    public ColorF EndColor { get; set; } = ColorF.White.WithAlpha(0f);

    /// <summary>Distance the object must move before a new point is laid.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>While false no new points are laid; the old ones still fade.</summary>
    public bool Emitting { get; set; } = true;

    public ParticleBlend Blend { get; set; } = ParticleBlend.Alpha;

    /// <summary>Laid points, oldest first (the object's own position is the live head after them).</summary>
    public IReadOnlyList<TrailPoint> Points => points;

    /// <summary>Game time now, for ageing the points when drawing.</summary>
    public double Now => Clock.Time;

    public void Clear() => points.Clear();

    protected override void OnEnable()
    {
        RenderRegistry.Of(World).Add(this);
        points.Clear();
    }

    protected override void OnDisable() => RenderRegistry.Of(World).Remove(this);

    protected internal override void LateUpdate()
    {
        double now = Clock.Time;
        int old = 0;
        while (old < points.Count && now - points[old].Birth >= Time) old++;
        if (old > 0) points.RemoveRange(0, old);
        if (!Emitting || Time <= 0f) return;
        var head = Transform.Position;
        if (points.Count == 0 || Vector3.DistanceSquared(points[^1].Position, head) >= MinVertexDistance * MinVertexDistance)
            points.Add(new TrailPoint(head, now));
    }

    /// <summary>0 at the head, 1 at the end of its life, for a point of the given birth time.</summary>
    public float AgeFraction(double birth) => Time <= 0f ? 1f : Math.Clamp((float)((Now - birth) / Time), 0f, 1f);
}
