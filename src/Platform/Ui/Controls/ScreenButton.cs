using ZephMissions.Platform.Input;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Ui.Controls;

/// <summary>
/// An on-screen action button that also answers a bound action (a key, a mouse or pad button): it reports
/// <see cref="Pressed"/>, <see cref="Held"/> and <see cref="Released"/> per frame, raises <see cref="OnDown"/> and
/// <see cref="OnUp"/>, and passes bound presses on to the other pointer handlers of its object as a pointer down, up
/// and click over its centre, so a control wired to pointer events works from the keyboard too.
/// </summary>
public sealed class ScreenButton : Selectable, IUiFrameHook
{
    private bool pointerHeld;
    private bool inputHeld;
    private long pressedFrame = -1;
    private long releasedFrame = -1;

    /// <summary>The bound action, or null for a button worked only by the pointer.</summary>
    public GameAction? Action { get; set; }

    public UiEvent OnDown { get; } = new();

    public UiEvent OnUp { get; } = new();

    public bool Held => (pointerHeld || inputHeld) && IsActiveAndEnabled;

    public bool Pressed => pressedFrame == CurrentFrame && IsActiveAndEnabled;

    public bool Released => releasedFrame == CurrentFrame;

    /// <summary>The frame running now, or the one that just ended when read between frames.</summary>
    private long CurrentFrame => World.IsInFrame ? Clock.FrameCount : Clock.FrameCount - 1;

    protected override void PointerPressed(PointerEventData e)
    {
        if (e.PointerId == PointerEventData.BoundInputId || !IsInteractable()) return;
        bool was = Held;
        pointerHeld = true;
        if (!was) Down();
    }

    protected override void PointerReleased(PointerEventData e)
    {
        if (e.PointerId == PointerEventData.BoundInputId || !pointerHeld) return;
        pointerHeld = false;
        if (!Held) Up();
    }

    void IUiFrameHook.UiFrame(UiSystem ui, InputSystem? input)
    {
        if (Action is not { } action || input is null) return;
        if (!inputHeld && input.WasPressed(action) && IsInteractable() && CanvasTakesBoundInput())
        {
            bool was = Held;
            inputHeld = true;
            IsHeldByInput = true;
            if (!was) Down();
            Forward<IPointerDownHandler>(h => h.OnPointerDown(Synthetic()));
        }

        if (inputHeld && (input.WasReleased(action) || !input.IsDown(action)))
        {
            inputHeld = false;
            IsHeldByInput = false;
            if (!Held) Up();
            var e = Synthetic();
            Forward<IPointerUpHandler>(h => h.OnPointerUp(e));
            Forward<IPointerClickHandler>(h => h.OnPointerClick(e));
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UiRoster.Add(UiRoster.Of(World).Hooks, (IUiFrameHook)this);
    }

    protected override void OnDisable()
    {
        UiRoster.Of(World).Hooks.Remove(this);
        bool was = pointerHeld || inputHeld;
        pointerHeld = false;
        inputHeld = false;
        base.OnDisable();
        if (was) releasedFrame = CurrentFrame;
    }

    private bool CanvasTakesBoundInput()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Canvas>() is { } canvas && !canvas.TakesBoundInput) return false;
        }

        return true;
    }

    private void Down()
    {
        pressedFrame = CurrentFrame;
        OnDown.Invoke();
    }

    private void Up()
    {
        releasedFrame = CurrentFrame;
        OnUp.Invoke();
    }

    private void Forward<T>(Action<T> call) where T : class, IUiEventHandler =>
        UiEvents.Execute(SceneObject, call, except: this);

    private PointerEventData Synthetic()
    {
        var center = GetComponent<RectTransform>()?.ScreenRect.Center ?? default;
        return new PointerEventData(PointerEventData.BoundInputId)
        {
            Position = center, PressPosition = center, IsPressed = inputHeld, EligibleForClick = true,
        };
    }
}
