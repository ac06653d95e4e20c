using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Ui.Hud;

public static partial class CombatHudBuilder
{
    /// <summary>
    /// What the HUD tells him about the fight round him: where stopping takes cover, that a shot landed, who hurt
    /// him, a grenade coming.
    /// </summary>
    private static void AddFeedback(Transform root)
    {
        CoverPrompt.Build(root);
        HitMarker.Build(root);
        DamageIndicator.Build(root);
        GrenadeWarning.Build(root);
    }
}
