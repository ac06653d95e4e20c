using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui.Hud;

/// <summary>
/// Keeps the keys and pad buttons off the HUD's buttons while a menu or popup is open over the level: its backdrop
/// stops a finger from reaching them, and a key must not reach them either (G would stack grenade offers).
/// </summary>
public sealed class HudKeyGate : Component
{
    protected override void LateUpdate()
    {
        if (GetComponent<Canvas>() is { } canvas) canvas.TakesBoundInput = !PanelProbe.PopupOpen();
    }
}
