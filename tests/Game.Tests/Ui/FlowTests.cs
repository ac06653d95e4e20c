/*
 * Drives a single PanelRig through the start, menu and game scenes and back to the menu, checking
 * the visible panels and placements along the way. The steps build on each other: energy, unlocked
 * levels and the gift pack state carry over, and each TakePlacements call returns only what was
 * asked for since the previous one. A step added in between therefore changes the next expected
 * list.
 */
using ZephMissions.Game.Core;
using ZephMissions.Game.Ui.Flow;
using ZephMissions.Game.Ui.Home;
using ZephMissions.Game.Ui.InLevel;
using ZephMissions.Game.Ui.Loading;
using ZephMissions.Game.Ui.Popups;

namespace ZephMissions.Game.Tests.Ui;

/// <summary>
/// The whole way a player goes, pressing buttons where the probe shows them: launch, home, level select, level 1,
/// pause, resume, win, home; with the placements each step asks for.
/// </summary>
public sealed class FlowTests : IDisposable
{
    private readonly PanelRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void From_launch_through_a_won_level_and_back_home()
    {
        rig.World.LoadScene(SceneNames.StartScene);
        rig.Step();
        Assert.Equal([nameof(StartPanel)], rig.Visible());
        rig.StepUntilScene(SceneNames.MainMenu);
        rig.Seconds(1f);
        Assert.Equal([nameof(MainPanel), "PackPanel"], rig.Visible());
        Assert.Equal(["AdLoad", "AdLoadEnd", "AdHome", "AdCom", "Operate 1"], rig.TakePlacements());
        rig.Press("PackPanel", "closeBtn");
        rig.Seconds(1f);
        Assert.Equal(["AdHome"], rig.TakePlacements());

        rig.Press(nameof(MainPanel), "playBtn");
        rig.Seconds(1f);
        Assert.Equal(["AdLevelChoose"], rig.TakePlacements());
        rig.Press(nameof(LevelPanel), "Level01");
        // A new install starts with 10 energy, and the level costs one, taken at the press and
        // before the game scene loads.
        Assert.Equal(9, PanelRig.Brawns.Brawns);
        rig.StepUntilScene(SceneNames.GameScene);
        Assert.Equal(["AdHome", "AdHome", "AdLoad", "AdLoadEnd"], rig.TakePlacements());

        rig.Seconds(0.5f);
        Assert.Equal([nameof(GamePanel), nameof(MsgPanel)], rig.Visible());
        rig.Press(nameof(MsgPanel), "okBtm");
        rig.Seconds(0.6f);
        Assert.Equal([nameof(GamePanel)], rig.Visible());
        rig.Press(nameof(GamePanel), "pauseBtn");
        Assert.Equal(0f, rig.World.Clock.TimeScale);
        // Time is stopped, but the pause panel opens on real time; the wait lets it settle before
        // its button is pressed.
        rig.Seconds(0.5f);
        rig.Press(nameof(PausePanel), "resumeBtn");
        Assert.Equal(1f, rig.World.Clock.TimeScale);
        Assert.Equal(["AdInGame", "AdCom", "Interstitial", "AdInGame"], rig.TakePlacements());

        // Emptying the wave and running the check by hand wins the level without any fighting.
        Level_Info.myScript!.Enemies_in_Wave.Clear();
        Level_Info.myScript.checkEnemies();
        rig.Seconds(3f);
        Assert.Equal([nameof(GamePanel), nameof(WinPanel)], rig.Visible());
        // The win raises the unlocked levels from 1 to 2.
        Assert.Equal(2, PanelRig.Brawns.Levels);
        Assert.Equal(["AdWin", "Operate 3"], rig.TakePlacements());

        rig.Press(nameof(WinPanel), "homeBtn");
        rig.StepUntilScene(SceneNames.MainMenu);
        rig.Seconds(1f);
        // The pack was closed but not claimed, so it opens again on return.
        Assert.Equal([nameof(MainPanel), "PackPanel"], rig.Visible());
        Assert.Equal(["AdHome", "AdInGame", "AdHome", "AdLoad", "AdLoadEnd", "AdHome", "AdCom", "Operate 1"],
            rig.TakePlacements());
        Assert.Equal(9, PanelRig.Brawns.Brawns);
    }
}
