using ZephMissions.Game.Ui.InLevel;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui.Hud;

/// <summary>
/// Hides a canvas over the fight (the combat HUD, the tutorial hints) while a panel that stands for the whole
/// screen is up: the pause menu and the two result panels. Their backdrop only dims what lies under it, and the
/// counters, hint plates and arrows read as if they belonged to the panel.
/// </summary>
public sealed class HudCover : Component
{
    /// <summary>The panels that cover the fight.</summary>
    public static readonly string[] FullPanels = [nameof(PausePanel), nameof(WinPanel), nameof(LostPanel)];

    private CanvasGroup? group;

    /// <summary>Whether one of the full panels is on screen.</summary>
    public static bool Covered() => UIManager.Exists && FullPanels.Any(UIManager.instance.IsShown);

    protected override void Awake() => group = GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();

    protected override void LateUpdate()
    {
        bool covered = Covered();
        group!.Alpha = covered ? 0f : 1f;
        group.BlocksRaycasts = !covered;
    }
}
