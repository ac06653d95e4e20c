namespace ZephMissions.Platform.Ui;

/// <summary>
/// A push button: <see cref="OnClick"/> runs when a pointer pressed on it is released over it, and only while it is
/// interactable. The pointer events are passed on to listeners too (press feedback, hold-to-fire).
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public UiEvent<PointerEventData> OnPointerDown { get; } = new();

    public UiEvent<PointerEventData> OnPointerUp { get; } = new();

    public UiEvent<PointerEventData> OnPointerEnter { get; } = new();

    public UiEvent<PointerEventData> OnPointerExit { get; } = new();

    /// <summary>Clicks the button from code (a bound key); does nothing when it is not interactable.</summary>
    public void Click()
    {
        if (IsInteractable()) OnClick.Invoke();
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData e) => Click();

    protected override void PointerPressed(PointerEventData e)
    {
        if (IsInteractable()) OnPointerDown.Invoke(e);
    }

    protected override void PointerReleased(PointerEventData e)
    {
        if (IsInteractable()) OnPointerUp.Invoke(e);
    }

    protected override void PointerEntered(PointerEventData e)
    {
        if (IsInteractable()) OnPointerEnter.Invoke(e);
    }

    protected override void PointerExited(PointerEventData e)
    {
        if (IsInteractable()) OnPointerExit.Invoke(e);
    }
}
