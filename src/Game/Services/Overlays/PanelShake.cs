using System.Numerics;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Services.Overlays;

/// <summary>
/// Moves the panels' root canvas off the window centre by the screen shake's offset each frame, so a vibration
/// request jolts the menus and popups too (in a level the camera shakes as well).
/// </summary>
public sealed class PanelShake : Component
{
    private ScreenShake? shake;

    protected override void LateUpdate() => Place((shake ??= World.FindObjectOfType<ScreenShake>())?.Offset ?? default);

    protected override void OnDisable() => Place(Vector2.Zero);

    private void Place(Vector2 offset)
    {
        if (GetComponent<Canvas>() is not { IsRoot: true } canvas) return;
        var at = canvas.ScreenSize / 2f + offset * canvas.ScaleFactor;
        var position = new Vector3(at.X, at.Y, 0f);
        if (Transform.LocalPosition != position) Transform.LocalPosition = position;
    }
}
