using System.Numerics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Ui;

/// <summary>
/// The rectangle of a UI object relative to its parent's rectangle, in canvas units with y up: anchors (fractions of
/// the parent rectangle), a pivot (fraction of its own), the anchored position of the pivot from the anchors, and the
/// size delta (size beyond what the anchors span). The object's transform holds scale and rotation (pop and wobble
/// animations) and its local position, which is kept in step with the anchored position.
/// </summary>
public sealed partial class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 sizeDelta = new(100, 100);
    private Vector2 anchored;
    private Vector3 lastLocal;
    private Vector2 lastReference;
    private float visualScale = 1f;
    private Vector2 size;
    private int sizeStamp = -1;
    private int sizeVersion = -1;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set
        {
            if (anchorMin == value) return;
            anchorMin = value;
            LayoutChanged();
        }
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set
        {
            if (anchorMax == value) return;
            anchorMax = value;
            LayoutChanged();
        }
    }

    public Vector2 Pivot
    {
        get => pivot;
        set
        {
            if (pivot == value) return;
            pivot = value;
            LayoutChanged();
        }
    }

    /// <summary>Size beyond the span of the anchors; for equal anchors this is the size itself.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set
        {
            if (sizeDelta == value) return;
            sizeDelta = value;
            LayoutChanged();
        }
    }

    /// <summary>The pivot's position relative to the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            SyncFromTransform();
            return anchored;
        }
        set
        {
            SyncFromTransform();
            anchored = value;
            Place(force: true);
        }
    }

    /// <summary>The lower-left corner relative to the lower-left anchor (the bottom and left edge offsets).</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set
        {
            var shift = value - OffsetMin;
            sizeDelta -= shift;
            AnchoredPosition += shift * (Vector2.One - pivot);
            LayoutChanged();
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor (the top and right edge offsets).</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var shift = value - OffsetMax;
            sizeDelta += shift;
            AnchoredPosition += shift * pivot;
            LayoutChanged();
        }
    }

    /// <summary>Extra scale about the pivot that selectables use for press feedback; not part of the transform.</summary>
    internal float VisualScale
    {
        get => visualScale;
        set
        {
            if (visualScale == value) return;
            visualScale = value;
            LayoutChanged();
        }
    }

    /// <summary>Width and height in canvas units.</summary>
    public Vector2 Size
    {
        get
        {
            if (sizeStamp == layoutStamp && sizeVersion == Transform.Version) return size;
            size = GetComponent<Canvas>() is { IsRoot: true } canvas
                ? canvas.Size
                : ParentSize() * (anchorMax - anchorMin) + sizeDelta;
            (sizeStamp, sizeVersion) = (layoutStamp, Transform.Version);
            return size;
        }
    }

    /// <summary>The rectangle in this object's own space: x, y of the lower-left corner relative to the pivot.</summary>
    public (Vector2 Min, Vector2 Size) Rect
    {
        get
        {
            var size = Size;
            return (-pivot * size, size);
        }
    }

    /// <summary>Sets the size along the span of the anchors; with equal anchors, the size delta.</summary>
    public void SetSize(Vector2 size) => SizeDelta = size - ParentSize() * (anchorMax - anchorMin);

    /// <summary>Anchors, pivot and offsets in one call.</summary>
    public RectTransform Set(Vector2 anchorMinimum, Vector2 anchorMaximum, Vector2 position, Vector2 size,
        Vector2? pivotPoint = null)
    {
        anchorMin = anchorMinimum;
        anchorMax = anchorMaximum;
        pivot = pivotPoint ?? pivot;
        sizeDelta = size;
        LayoutChanged();
        AnchoredPosition = position;
        return this;
    }

    /// <summary>Stretches over the parent rectangle, inset by edge margins (left, bottom, right, top).</summary>
    public RectTransform Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        LayoutChanged();
        OffsetMin = new Vector2(left, bottom);
        OffsetMax = new Vector2(-right, -top);
        return this;
    }

    // The rectangles under this object measure from it once it has one, and from further up once it is gone.
    protected override void Awake() => LayoutChanged();

    protected override void OnDestroy() => LayoutChanged();

    /// <summary>
    /// Marks this rectangle and every one under it as moved (their rectangles and placements follow its own), so
    /// each rebuilds its cached screen placement; a change elsewhere leaves them cached.
    /// </summary>
    internal void LayoutChanged()
    {
        if (SceneObjectOrNull is null) layoutStamp++;
        else Invalidate(Transform);
    }

    private static void Invalidate(Transform t)
    {
        if (t.SceneObject.GetComponent<RectTransform>() is { } rect) rect.layoutStamp++;
        for (int i = 0; i < t.ChildCount; i++) Invalidate(t.GetChild(i));
    }

    internal Vector2 ParentSize() => Transform.Parent is { } p ? RectOf(p).Size : Vector2.Zero;

    /// <summary>The rectangle of any object under a canvas; a plain object (no rectangle) repeats its parent's.</summary>
    internal static (Vector2 Min, Vector2 Size) RectOf(Transform t)
    {
        var rt = t.SceneObject.GetComponent<RectTransform>();
        if (rt is not null) return rt.Rect;
        return t.Parent is { } p ? RectOf(p) : (Vector2.Zero, Vector2.Zero);
    }

    /// <summary>Where the anchors put the pivot when the anchored position is zero, in the parent's space.</summary>
    private Vector2 AnchorReference()
    {
        if (GetComponent<Canvas>() is { IsRoot: true } || Transform.Parent is not { } parent) return Vector2.Zero;
        var (min, size) = RectOf(parent);
        return min + size * Vector2.Lerp(anchorMin, anchorMax, pivot);
    }

    /// <summary>Picks up a local position written by someone else (a tween, the game) as a new anchored position.</summary>
    private void SyncFromTransform()
    {
        var local = Transform.LocalPosition;
        if (local == lastLocal) return;
        anchored = new Vector2(local.X, local.Y) - lastReference;
        lastLocal = local;
    }

    /// <summary>Writes the local position from the anchored position when the anchors' reference point moved.</summary>
    internal void Place(bool force = false)
    {
        if (GetComponent<Canvas>() is { IsRoot: true }) return;
        SyncFromTransform();
        var reference = AnchorReference();
        if (!force && reference == lastReference) return;
        lastReference = reference;
        var local = new Vector3(reference + anchored, Transform.LocalPosition.Z);
        lastLocal = local;
        if (Transform.LocalPosition != local) Transform.LocalPosition = local;
    }
}
