using System.Numerics;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Platform.Rendering;

/// <summary>The scene's ambient light, fog and sky colours, and the sun used when no light object exists.</summary>
public sealed class RenderSettings
{
    public ColorF AmbientColor { get; set; } = new(0.42f, 0.45f, 0.52f);

    public ColorF FogColor { get; set; } = new(0.72f, 0.78f, 0.84f);

    /// <summary>Exponential-squared fog density per metre; 0 switches fog off.</summary>
    public float FogDensity { get; set; } = 0.012f;

    public ColorF SkyTopColor { get; set; } = new(0.30f, 0.50f, 0.78f);

    public ColorF SkyHorizonColor { get; set; } = new(0.74f, 0.82f, 0.90f);

    /// <summary>Colour below the horizon where no ground is drawn (the fog's, so the ground's edge melts away).</summary>
    public ColorF SkyGroundColor { get; set; } = new(0.70f, 0.76f, 0.80f);

    /// <summary>Direction sunlight travels when the scene has no directional light.</summary>
    public Vector3 DefaultLightDirection { get; set; } = Vector3.Normalize(new Vector3(-0.35f, -1f, 0.45f));

    public ColorF DefaultLightColor { get; set; } = new(1f, 0.96f, 0.88f);

    /// <summary>Height of the ground that shadows fall on (levels stand on y = 0).</summary>
    public float ShadowGroundY { get; set; }

    /// <summary>How dark a shadow makes the ground, 0 (none) … 1 (black).</summary>
    public float ShadowStrength { get; set; } = 0.32f;
}
