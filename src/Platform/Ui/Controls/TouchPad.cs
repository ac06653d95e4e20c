using System.Numerics;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Input;

namespace ZephMissions.Platform.Ui.Controls;

/// <summary>
/// A swipe area for looking: while a finger (or the mouse) pressed on it moves, <see cref="Horizontal"/> and
/// <see cref="Vertical"/> give this frame's movement (canvas units × <see cref="TouchScale"/>, y up) times
/// <see cref="Sensitivity"/>. Captured mouse movement and the right stick add to the same axes: a held stick
/// moves them by <see cref="StickScale"/> each 1/60 s, so a frame's share follows the frame's length. Switched
/// off (the component disabled) or hidden, it reads 0.
/// </summary>
public sealed class TouchPad : Component, IPointerDownHandler, IPointerUpHandler
{
    private int? pointerId;

    public float Sensitivity { get; set; } = 2f;

    /// <summary>Axis per canvas unit of finger movement, before the sensitivity.</summary>
    public float TouchScale { get; set; } = 0.05f;

    /// <summary>Axis per pixel of captured mouse movement, before the sensitivity.</summary>
    public float MouseScale { get; set; } = 0.1f;

    /// <summary>Axis at full right-stick travel over 1/60 s, before the sensitivity.</summary>
    public float StickScale { get; set; } = 1f;

    /// <summary>The time <see cref="StickScale"/> is given for: one frame at 60 frames a second.</summary>
    public const float StickFrame = 1f / 60f;

    /// <summary>Captured mouse movement and the right stick feed this pad.</summary>
    public bool FeedsBoundLook { get; set; } = true;

    public bool IsTouched => pointerId is not null && IsActiveAndEnabled;

    public Vector2 Value
    {
        get
        {
            if (!IsActiveAndEnabled) return Vector2.Zero;
            var axis = Vector2.Zero;
            var ui = World.GetSystem<UiSystem>();
            if (pointerId is { } id && ui?.GetPointer(id) is { IsPressed: true } p)
            {
                float pixelsPerUnit = GetComponent<RectTransform>()?.Canvas?.ScaleFactor ?? 1f;
                axis += new Vector2(p.Delta.X, -p.Delta.Y) / pixelsPerUnit * TouchScale;
            }

            var input = World.GetSystem<InputSystem>();
            if (FeedsBoundLook && input is not null)
                axis += input.LookDelta * MouseScale + input.LookStick * (StickScale * Clock.DeltaTime / StickFrame);
            return axis * Sensitivity;
        }
    }

    public float Horizontal => Value.X;

    public float Vertical => Value.Y;

    void IPointerDownHandler.OnPointerDown(PointerEventData e) => pointerId ??= e.PointerId;

    void IPointerUpHandler.OnPointerUp(PointerEventData e)
    {
        if (pointerId == e.PointerId) pointerId = null;
    }

    protected override void OnDisable() => pointerId = null;
}
