using System.Numerics;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Platform.Ui;

public sealed partial class RectTransform
{
    private int layoutStamp;
    private int matrixStamp = -1;
    private int matrixVersion = -1;
    private Matrix4x4 world;

    /// <summary>The root canvas this rectangle is drawn on, or null outside any canvas.</summary>
    public Canvas? Canvas
    {
        get
        {
            Canvas? found = null;
            for (var t = Transform; t is not null; t = t.Parent)
            {
                var c = t.SceneObject.GetComponent<Canvas>();
                if (c is not null) found = c;
            }

            return found;
        }
    }

    /// <summary>Local space (pivot at the origin, y up) to screen pixels with y up; cached until something moves.</summary>
    internal Matrix4x4 WorldMatrix
    {
        get
        {
            if (matrixStamp == layoutStamp && matrixVersion == Transform.Version) return world;
            int stamp = layoutStamp;
            var parentWorld = GetComponent<Canvas>() is { IsRoot: true }
                ? Matrix4x4.Identity
                : ParentWorld(Transform.Parent);
            Place();
            var local = Transform.LocalMatrix;
            if (visualScale != 1f) local = Matrix4x4.CreateScale(visualScale, visualScale, 1f) * local;
            world = local * parentWorld;
            matrixStamp = stamp;
            matrixVersion = Transform.Version;
            return world;
        }
    }

    private static Matrix4x4 ParentWorld(Transform? t)
    {
        if (t is null) return Matrix4x4.Identity;
        var rt = t.SceneObject.GetComponent<RectTransform>();
        return rt is not null ? rt.WorldMatrix : t.LocalMatrix * ParentWorld(t.Parent);
    }

    /// <summary>
    /// Maps the element's box (origin at its top-left corner, y down, canvas units) to screen pixels (origin top
    /// left, y down): what graphics draw through.
    /// </summary>
    public Matrix3x2 BoxToScreen
    {
        get
        {
            var (min, size) = Rect;
            var box = new Matrix3x2(1, 0, 0, -1, min.X, min.Y + size.Y);
            var w = WorldMatrix;
            var world2D = new Matrix3x2(w.M11, w.M12, w.M21, w.M22, w.M41, w.M42);
            float screenHeight = Canvas?.ScreenSize.Y ?? 0f;
            var flip = new Matrix3x2(1, 0, 0, -1, 0, screenHeight);
            return box * world2D * flip;
        }
    }

    /// <summary>The element's rectangle on screen in pixels (its bounding box when rotated).</summary>
    public UiRect ScreenRect
    {
        get
        {
            var m = BoxToScreen;
            var size = Size;
            Span<Vector2> corners =
            [
                Vector2.Transform(Vector2.Zero, m), Vector2.Transform(new Vector2(size.X, 0), m),
                Vector2.Transform(size, m), Vector2.Transform(new Vector2(0, size.Y), m),
            ];
            return UiRect.Bounding(corners);
        }
    }

    /// <summary>The screen point in box coordinates (top-left origin, y down, canvas units); null if degenerate.</summary>
    public Vector2? ScreenToBox(Vector2 screen) =>
        Matrix3x2.Invert(BoxToScreen, out var inv) ? Vector2.Transform(screen, inv) : null;

    /// <summary>The screen point relative to the pivot, y up, canvas units; null if degenerate.</summary>
    public Vector2? ScreenToLocal(Vector2 screen)
    {
        if (ScreenToBox(screen) is not { } box) return null;
        var (min, size) = Rect;
        return new Vector2(min.X + box.X, min.Y + size.Y - box.Y);
    }

    /// <summary>True when the screen point falls inside the (possibly rotated or scaled) rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screen)
    {
        if (ScreenToBox(screen) is not { } box) return false;
        var size = Size;
        return box.X >= 0 && box.Y >= 0 && box.X <= size.X && box.Y <= size.Y;
    }

    /// <summary>Length of one canvas unit in screen pixels for this element (canvas scale times its own scales).</summary>
    public float PixelsPerUnit => MathF.Sqrt(MathF.Abs(BoxToScreen.GetDeterminant()));
}
