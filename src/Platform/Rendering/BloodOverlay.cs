using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Platform.Rendering;

/// <summary>
/// The full-screen blood effect over the view when the player is hurt. The game sets the shown
/// <see cref="Strength"/> (0 = invisible, 1 = full); the renderer darkens the screen edges in <see cref="Color"/>.
/// </summary>
public sealed class BloodOverlay : Component
{
    private float strength;

    /// <summary>How strongly the overlay shows, 0…1.</summary>
    public float Strength
    {
        get => strength;
        set => strength = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public ColorF Color { get; set; } = new(0.55f, 0.02f, 0.02f);

    /// <summary>How sharply the stain stops toward the centre (1 = a soft vignette, higher = thinner rim).</summary>
    public float EdgeSharpness { get; set; } = 1f;

    /// <summary>How uneven the stained edge is, 0…1.</summary>
    public float Distortion { get; set; } = 0.2f;

    protected override void OnEnable() => RenderRegistry.Of(World).Add(this);

    protected override void OnDisable() => RenderRegistry.Of(World).Remove(this);
}
