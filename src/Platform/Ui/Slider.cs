/*
 * Turns pointer presses and drags, or values set from code, into a number within a range, and
 * shows it by moving anchors. Pointer events go through FollowPointer, which maps the screen point
 * to a fraction of the track and assigns NormalizedValue. That path, the Value setter and the
 * limit setters all end in Set, which clamps, stores, redraws and then notifies.
 */
using System.Numerics;

namespace ZephMissions.Platform.Ui;

public enum SliderDirection
{
    LeftToRight, RightToLeft, BottomToTop, TopToBottom,
}

/// <summary>
/// A value between a minimum and a maximum, shown by a fill rectangle (its anchors follow the value) and an optional
/// handle; pressing or dragging on it sets the value when it is interactable. Values set from code are clamped.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float minValue;
    private float maxValue = 1f;
    private float value;

    public float MinValue
    {
        get => minValue;
        // Re-applies the current value, so narrowing the range can change it and raise the event.
        set { minValue = value; Set(this.value, notify: true); }
    }

    public float MaxValue
    {
        get => maxValue;
        set { maxValue = value; Set(this.value, notify: true); }
    }

    public bool WholeNumbers { get; set; }

    public SliderDirection Direction { get; set; }

    /// <summary>Stretched along the value (anchor max follows it); its parent is the area the pointer maps onto.</summary>
    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    public UiEvent<float> OnValueChanged { get; } = new();

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0…1.</summary>
    public float NormalizedValue
    {
        // Equal limits would divide by zero, so they read as 0.
        get => maxValue == minValue ? 0f : (value - minValue) / (maxValue - minValue);
        // Here value is the incoming fraction, not the field: 0.25 on a range of 10 to 30 gives
        // 15.
        set => Value = minValue + (maxValue - minValue) * value;
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    protected override void Start() => UpdateVisuals();

    protected override void PointerPressed(PointerEventData e) => FollowPointer(e);

    void IDragHandler.OnDrag(PointerEventData e) => FollowPointer(e);

    private void FollowPointer(PointerEventData e)
    {
        // Presses and drags arrive even when the control is not interactable, so each one is
        // checked here.
        if (!IsInteractable()) return;
        var area = FillRect?.Transform.Parent?.SceneObject.GetComponent<RectTransform>()
                   ?? GetComponent<RectTransform>();
        if (area?.ScreenToBox(e.Position) is not { } box) return;
        var size = area.Size;
        // Box y runs down, so BottomToTop flips it: y 20 in a height of 80 gives 0.75.
        float t = Direction switch
        {
            SliderDirection.LeftToRight => box.X / size.X,
            SliderDirection.RightToLeft => 1f - box.X / size.X,
            SliderDirection.BottomToTop => 1f - box.Y / size.Y,
            _ => box.Y / size.Y,
        };
        // A zero-sized area yields NaN or infinity, which leaves the value alone; points beyond
        // the ends clamp to them.
        if (float.IsFinite(t)) NormalizedValue = Math.Clamp(t, 0f, 1f);
    }

    private void Set(float v, bool notify)
    {
        float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
        // Clamp would let NaN through, so it becomes the lower limit.
        v = Math.Clamp(float.IsNaN(v) ? lo : v, lo, hi);
        if (WholeNumbers) v = MathF.Round(v);
        bool changed = v != value;
        value = v;
        // Runs even for an unchanged value, because a new limit moves its fraction, and before the
        // event, so listeners see updated anchors.
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        bool horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        bool reversed = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        if (FillRect is not null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            // One of these four applies, leaving the fill against its starting edge: RightToLeft
            // at 0.3 spans 0.7 to 1.
            if (horizontal && !reversed) max.X = n;
            if (horizontal && reversed) min.X = 1f - n;
            if (!horizontal && !reversed) max.Y = n;
            if (!horizontal && reversed) min.Y = 1f - n;
            FillRect.AnchorMin = min;
            FillRect.AnchorMax = max;
        }

        if (HandleRect is not null)
        {
            float at = reversed ? 1f - n : n;
            // Both anchors share this point, so the handle's size comes from its size delta alone.
            var anchor = horizontal ? new Vector2(at, 0.5f) : new Vector2(0.5f, at);
            HandleRect.AnchorMin = anchor;
            HandleRect.AnchorMax = anchor;
        }
    }
}
