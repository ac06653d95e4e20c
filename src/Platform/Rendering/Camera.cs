using System.Numerics;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Platform.Rendering;

/// <summary>What a camera paints behind the scene before drawing it.</summary>
public enum CameraClear
{
    /// <summary>The sky gradient of the render settings.</summary>
    Sky,

    /// <summary>A flat <see cref="Camera.BackgroundColor"/>.</summary>
    SolidColor,

    /// <summary>Keeps what lower cameras drew and only clears depth (overlay cameras).</summary>
    DepthOnly,
}

/// <summary>
/// A view into the world along its object's forward (+Z) axis, +X to the right of the screen and +Y up. Enabled
/// cameras draw in ascending <see cref="Depth"/>; the main camera is the one tagged "MainCamera" (else the deepest).
/// Screen points are window pixels from the top-left corner; viewport points run 0…1 from the top-left corner.
/// </summary>
public sealed partial class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClipPlane { get; set; } = 0.1f;

    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>Drawing order among cameras: higher draws later, on top.</summary>
    public float Depth { get; set; }

    public CameraClear ClearFlags { get; set; } = CameraClear.Sky;

    public ColorF BackgroundColor { get; set; } = new(0.19f, 0.30f, 0.47f);

    /// <summary>Part of the window the camera draws into, in viewport units (x, y from the top-left, width, height).</summary>
    public Vector4 ViewportRect { get; set; } = new(0, 0, 1, 1);

    /// <summary>The main camera of a world, or null when no camera is enabled.</summary>
    public static Camera? GetMain(World world)
    {
        Camera? tagged = null, any = null;
        foreach (var c in RenderRegistry.Of(world).Cameras)
        {
            if (c.SceneObject.Tag == MainCameraTag && (tagged is null || c.Depth > tagged.Depth)) tagged = c;
            if (any is null || c.Depth > any.Depth) any = c;
        }

        return tagged ?? any;
    }

    /// <summary>The window pixels this camera covers: x, y (top-left), width, height.</summary>
    public Vector4 PixelRect
    {
        get
        {
            var s = RenderRegistry.Of(World).ScreenSize;
            var r = ViewportRect;
            return new Vector4(r.X * s.X, r.Y * s.Y, r.Z * s.X, r.W * s.Y);
        }
    }

    public float Aspect
    {
        get
        {
            var p = PixelRect;
            return p.W > 0f ? p.Z / p.W : 1f;
        }
    }

    /// <summary>Covers the whole window with its own background (so lower cameras need not draw).</summary>
    public bool IsFullScreenOpaque =>
        ClearFlags != CameraClear.DepthOnly && ViewportRect is { X: <= 0f, Y: <= 0f, Z: >= 1f, W: >= 1f };

    protected override void OnEnable() => RenderRegistry.Of(World).Add(this);

    protected override void OnDisable() => RenderRegistry.Of(World).Remove(this);
}
