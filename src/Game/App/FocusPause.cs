using ZephMissions.Game.Core;
using ZephMissions.Game.Ui;
using ZephMissions.Game.Ui.InLevel;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.App;

/// <summary>
/// The fight pauses when the window loses the focus (the player switched away): the pause menu opens as Esc
/// would open it, and waits for him. Only the moment the focus goes counts, so a window that never had it
/// (a bare test display) is not paused over and over.
/// </summary>
internal sealed class FocusPause(World world) : IWorldSystem
{
    private bool wasFocused = true;

    public void PostLateUpdate()
    {
        bool focused = WindowState.Of(world).Focused;
        if (wasFocused && !focused && GameManager.myScript is { } game && FightView.InPlay(game.World) &&
            !UIManager.instance.IsShown(nameof(PausePanel)))
        {
            UIManager.instance.ShowPanel<PausePanel>();
        }

        wasFocused = focused;
    }
}
