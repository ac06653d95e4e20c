using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui.Hud;

/// <summary>
/// A HUD button that reports the press, the release and the pointer entering it, each to its own list. A bound
/// key or pad button on the same object (a screen button) arrives here as the same press and release.
/// </summary>
public sealed class GameButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler
{
    public UiEvent onPointerDown = new();

    public UiEvent onPointerUp = new();

    public UiEvent onPointerEnter = new();

    void IPointerDownHandler.OnPointerDown(PointerEventData e) => onPointerDown.Invoke();

    void IPointerUpHandler.OnPointerUp(PointerEventData e) => onPointerUp.Invoke();

    void IPointerEnterHandler.OnPointerEnter(PointerEventData e) => onPointerEnter.Invoke();
}
