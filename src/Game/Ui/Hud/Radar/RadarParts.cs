using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui.Hud.Radar;

/// <summary>The face of the radar: its rectangle sets how far from the centre a marker may sit.</summary>
public sealed class InnerMap : Component
{
    private RectTransform? _innerMapRect;

    private RectTransform InnerMapRect => _innerMapRect ??= GetComponent<RectTransform>()!;

    /// <summary>Half the shorter side of the face (its lower-left corner measured from the pivot).</summary>
    public float getMapRadius()
    {
        var corner = InnerMapRect.Rect.Min;
        return MathF.Min(MathF.Abs(corner.X), MathF.Abs(corner.Y));
    }
}

/// <summary>The arrow at the centre that stands for the player's heading.</summary>
public sealed class MapArrow : Component
{
    private RectTransform? _arrowRect;

    private RectTransform ArrowRect => _arrowRect ??= GetComponent<RectTransform>()!;

    public void rotate(System.Numerics.Quaternion rotation) => ArrowRect.Transform.Rotation = rotation;
}

/// <summary>The parent of every marker image; it sits on the face so the markers turn with the map.</summary>
public sealed class MarkerGroup : Component
{
    private RectTransform? _rectTransform;

    public RectTransform MarkerGroupRect => _rectTransform ??= GetComponent<RectTransform>()!;
}
