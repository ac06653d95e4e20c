using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Platform.Ui;

/// <summary>How a control shows that it is hovered, pressed or disabled.</summary>
public enum Transition
{
    None, ColorTint, Scale,
}

public enum SelectionState
{
    Normal, Highlighted, Pressed, Disabled,
}

/// <summary>
/// Base of the controls the pointer works (buttons, sliders, toggles): an interactable flag (also switched off by a
/// <see cref="CanvasGroup"/> above), hover and press tracking, and a tint or scale transition on its graphic.
/// </summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler,
    IPointerUpHandler
{
    private Graphic? targetGraphic;

    public bool Interactable { get; set; } = true;

    public Transition Transition { get; set; } = Transition.ColorTint;

    /// <summary>The graphic the transition tints; the graphic on the same object when not set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic is { IsDestroyed: false } ? targetGraphic : targetGraphic = GetComponent<Graphic>();
        set => targetGraphic = value;
    }

    public ColorF NormalColor { get; set; } = ColorF.White;

    public ColorF HighlightedColor { get; set; } = new(0.93f, 0.93f, 0.93f);

    public ColorF PressedColor { get; set; } = new(0.75f, 0.75f, 0.75f);

    public ColorF DisabledColor { get; set; } = new(0.6f, 0.6f, 0.6f, 0.5f);

    public float HighlightedScale { get; set; } = 1.04f;

    public float PressedScale { get; set; } = 0.93f;

    /// <summary>A pointer is over the control.</summary>
    public bool IsHovered { get; private set; }

    /// <summary>A pointer pressed the control and has not been released yet.</summary>
    public bool IsPointerDown { get; private set; }

    /// <summary>Held down by something other than a pointer (a bound key).</summary>
    protected bool IsHeldByInput { get; set; }

    /// <summary>Interactable, and no canvas group above switches interaction off.</summary>
    public bool IsInteractable()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            foreach (var g in t.SceneObject.GetComponents<CanvasGroup>())
            {
                if (g.Enabled && !g.Interactable) return false;
            }
        }

        return true;
    }

    public SelectionState State =>
        !IsInteractable() ? SelectionState.Disabled
        : IsPointerDown || IsHeldByInput ? SelectionState.Pressed
        : IsHovered ? SelectionState.Highlighted
        : SelectionState.Normal;

    protected internal override void LateUpdate() => ApplyTransition();

    /// <summary>Shows the current state on the target graphic (the UI also does this every frame).</summary>
    public void ApplyTransition()
    {
        var state = State;
        var graphic = TargetGraphic;
        if (graphic is not null)
        {
            graphic.TransitionTint = Transition != Transition.ColorTint ? ColorF.White : state switch
            {
                SelectionState.Highlighted => HighlightedColor,
                SelectionState.Pressed => PressedColor,
                SelectionState.Disabled => DisabledColor,
                _ => NormalColor,
            };
        }

        var rect = GetComponent<RectTransform>();
        if (rect is not null)
        {
            rect.VisualScale = Transition != Transition.Scale ? 1f : state switch
            {
                SelectionState.Highlighted => HighlightedScale,
                SelectionState.Pressed => PressedScale,
                _ => 1f,
            };
        }
    }

    protected override void OnDisable()
    {
        IsHovered = false;
        IsPointerDown = false;
        IsHeldByInput = false;
        if (TargetGraphic is { } g) g.TransitionTint = ColorF.White;
        if (GetComponent<RectTransform>() is { } rect) rect.VisualScale = 1f;
    }

    void IPointerEnterHandler.OnPointerEnter(PointerEventData e)
    {
        IsHovered = true;
        PointerEntered(e);
    }

    void IPointerExitHandler.OnPointerExit(PointerEventData e)
    {
        IsHovered = false;
        PointerExited(e);
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData e)
    {
        IsPointerDown = true;
        PointerPressed(e);
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData e)
    {
        IsPointerDown = false;
        PointerReleased(e);
    }

    protected virtual void PointerEntered(PointerEventData e) { }

    protected virtual void PointerExited(PointerEventData e) { }

    protected virtual void PointerPressed(PointerEventData e) { }

    protected virtual void PointerReleased(PointerEventData e) { }
}
