using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Player;

/// <summary>Shows and hides the combat HUD's objects, any of which a level may leave out.</summary>
internal static class HudPart
{
    public static void Show(SceneObject? obj, bool visible)
    {
        if (obj.IsAlive()) obj!.SetActive(visible);
    }
}
