using System.Numerics;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Input;

namespace ZephMissions.Platform.Ui.Controls;

/// <summary>Which bound axis feeds a control when no finger or mouse works it.</summary>
public enum BoundAxis
{
    None, Move, Look,
}

/// <summary>
/// An on-screen stick: a base (this object's image) and a knob. Dragging from the base moves the knob up to
/// <see cref="MovementRange"/> and gives <see cref="Horizontal"/> and <see cref="Vertical"/> in −1…1 (y up); on
/// release it recentres. When no pointer holds it, the bound keys or stick feed the same values, so game code reads
/// one control whatever the device. Switched off or hidden, it reads 0.
/// </summary>
public sealed class VirtualJoystick : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private int? pointerId;
    private Vector2 pointerValue;

    /// <summary>Knob travel in canvas units; 0 uses half the base's shorter side.</summary>
    public float MovementRange { get; set; }

    /// <summary>The knob's rectangle (a child centred on the base); moved to show the value.</summary>
    public RectTransform? Knob { get; set; }

    public BoundAxis BoundAxis { get; set; } = BoundAxis.Move;

    /// <summary>A pointer is holding the stick.</summary>
    public bool IsHeld => pointerId is not null && IsActiveAndEnabled;

    public Vector2 Value
    {
        get
        {
            if (!IsActiveAndEnabled) return Vector2.Zero;
            if (pointerId is not null) return pointerValue;
            var input = World.GetSystem<InputSystem>();
            return (BoundAxis, input) switch
            {
                (BoundAxis.Move, not null) => input.MoveAxis,
                (BoundAxis.Look, not null) => input.LookStick,
                _ => Vector2.Zero,
            };
        }
    }

    public float Horizontal => Value.X;

    public float Vertical => Value.Y;

    private float Range
    {
        get
        {
            if (MovementRange > 0) return MovementRange;
            var size = GetComponent<RectTransform>()?.Size ?? Vector2.Zero;
            return MathF.Max(1f, MathF.Min(size.X, size.Y) / 2f);
        }
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData e)
    {
        if (pointerId is not null) return;
        pointerId = e.PointerId;
        Follow(e.Position);
    }

    void IDragHandler.OnDrag(PointerEventData e)
    {
        if (pointerId == e.PointerId) Follow(e.Position);
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData e)
    {
        if (pointerId == e.PointerId) Recentre();
    }

    protected internal override void LateUpdate()
    {
        if (Knob is not null) Knob.AnchoredPosition = Value * Range;
    }

    protected override void OnDisable()
    {
        Recentre();
        if (Knob is not null) Knob.AnchoredPosition = Vector2.Zero;
    }

    private void Follow(Vector2 screen)
    {
        var rect = GetComponent<RectTransform>();
        if (rect?.ScreenToLocal(screen) is not { } local) return;
        var (min, size) = rect.Rect;
        var offset = (local - (min + size / 2f)) / Range;
        pointerValue = offset.Length() > 1f ? Vector2.Normalize(offset) : offset;
    }

    private void Recentre()
    {
        pointerId = null;
        pointerValue = Vector2.Zero;
    }
}
