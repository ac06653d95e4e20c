using System.Numerics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Raylib.Bench;

/// <summary>Turns its object about world up, or swings it round a centre (the render bench's motion).</summary>
public sealed class Spinner : Component
{
    public float DegreesPerSecond { get; set; } = 45f;

    /// <summary>When set, the object circles this point at its current distance.</summary>
    public Vector3? Orbit { get; set; }

    protected internal override void Update()
    {
        float deg = DegreesPerSecond * Clock.DeltaTime;
        if (Orbit is { } c) Transform.RotateAround(c, Vector3.UnitY, deg);
        else Transform.Rotate(new Vector3(0, deg, 0), worldSpace: true);
    }
}
