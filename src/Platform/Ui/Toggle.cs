/*
 * Every way of setting the state ends in one private setter, which stores the value, switches the
 * two graphics and only then calls the listeners, so a listener already reads the new state.
 */
namespace ZephMissions.Platform.Ui;

/// <summary>An on/off switch: a click flips it; <see cref="Graphic"/> shows while on, <see cref="OffGraphic"/> while off.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn = true;

    public Graphic? Graphic { get; set; }

    public Graphic? OffGraphic { get; set; }

    public UiEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    void IPointerClickHandler.OnPointerClick(PointerEventData e)
    {
        if (IsInteractable()) IsOn = !IsOn;
    }

    protected override void Start() => ShowState();

    private void Set(bool value, bool notify)
    {
        // Setting the current value raises no event but still refreshes the graphics, since
        // assigning a graphic does not by itself show or hide it.
        if (isOn == value)
        {
            ShowState();
            return;
        }

        isOn = value;
        ShowState();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void ShowState()
    {
        if (Graphic is not null) Graphic.Enabled = isOn;
        if (OffGraphic is not null) OffGraphic.Enabled = !isOn;
    }
}
