using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Ui.Hud;

public static partial class CombatHudBuilder
{
    /// <summary>What the HUD tells the player about the fight round him: where he can take cover.</summary>
    private static void AddFeedback(Transform root)
    {
        CoverPrompt.Build(root);
    }
}
