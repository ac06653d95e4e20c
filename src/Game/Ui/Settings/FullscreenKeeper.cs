using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Ui.Settings;

/// <summary>Keeps the fullscreen setting in step with F11 / Alt+Enter in the window, so the next start opens the same way.</summary>
public sealed class FullscreenKeeper(World world) : IWorldSystem
{
    private bool? known;

    public void PostLateUpdate()
    {
        bool wanted = WindowState.Of(world).FullscreenWanted;
        known ??= PlayerSettings.Fullscreen;
        if (wanted == known) return;
        known = wanted;
        PlayerSettings.Fullscreen = wanted;
    }
}
