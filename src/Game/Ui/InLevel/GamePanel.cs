using ZephMissions.Game.Core;
using ZephMissions.Game.Ui.Home;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui.InLevel;

/// <summary>The in-level overlay: the pause and settings buttons.</summary>
public sealed class GamePanel : BasePanel
{
    public Button? pauseBtn;

    public Button? settingBtn;

    /// <summary>It is the screen itself, not a popup over it.</summary>
    protected override PanelTimeHold TimeHold => PanelTimeHold.None;

    protected override void Init()
    {
        pauseBtn.OnPress(() => UIManager.instance.ShowPanel<PausePanel>());
        settingBtn.OnPress(() => UIManager.instance.ShowPanel<SettingPanel>());
    }

    /// <summary>The pause key (Esc, the pad's start) opens the pause menu and, pressed again, resumes.</summary>
    protected override void Update()
    {
        if (World.GetSystem<InputSystem>() is not { } input || !input.WasPressed(GameAction.Pause)) return;
        // Esc that answers the keys panel (over the fight, from the settings) is not a pause.
        if (Settings.KeysPanel.Capturing) return;
        if (GameManager.myScript is { IsLevelOver: true }) return;
        var ui = UIManager.instance;
        bool paused = ui.IsRegistered<PausePanel>() && ui.GetPanel<PausePanel>().IsOpen;
        if (paused) ui.GetPanel<PausePanel>().Resume();
        else pauseBtn?.Click();
    }

    /// <summary>Opening only activates the overlay, under the loading screen while that is still going.</summary>
    public override void ShowPanel()
    {
        PanelActivate();
        Loading.LoadingBarPanel.RaiseShownBars();
    }

    /// <summary>The overlay goes at once; the closing animation still runs to its end.</summary>
    public override void HidePanel(Action? cellBack)
    {
        SceneObject.SetActive(false);
        base.HidePanel(cellBack);
    }
}
