using System.Numerics;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Platform.Rendering;

/// <summary>Kinds of light; the renderer lights the scene with the first directional one.</summary>
public enum LightType
{
    Directional,
    Point,
}

/// <summary>A light source; a directional light shines along its object's forward (+Z) axis.</summary>
public sealed class Light : Component
{
    public LightType Type { get; set; } = LightType.Directional;

    public ColorF Color { get; set; } = new(1f, 0.96f, 0.88f);

    public float Intensity { get; set; } = 1f;

    /// <summary>Reach of a point light in metres.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>The direction the light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    protected override void OnEnable() => RenderRegistry.Of(World).Add(this);

    protected override void OnDisable() => RenderRegistry.Of(World).Remove(this);
}
