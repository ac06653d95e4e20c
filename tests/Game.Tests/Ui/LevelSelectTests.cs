/*
 * Checks which levels can be chosen, what choosing one costs, how the pages turn and how a watched
 * video unlocks a level. Open sets the energy and unlocked count, shows the level select over the
 * home panel and clears the recorded placements. The tests then press buttons by name through the
 * rig, or call the paging methods directly, and read the result from the saved counts, the visible
 * panels and the scene. IsOpen reads one button and also asserts that its lock and number agree
 * with its state.
 */
using ZephMissions.Game.Ui;
using ZephMissions.Game.Ui.Flow;
using ZephMissions.Game.Ui.Home;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Tests.Ui;

/// <summary>The level select: locks, the energy cost of a level, pages and the unlock video.</summary>
public sealed class LevelSelectTests : IDisposable
{
    private readonly PanelRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The second that passes lets the panels finish opening. Taking the placements afterwards
    /// hides those of opening, so a test about them cannot use this helper.
    /// </summary>
    private LevelPanel Open(int brawns, int levels)
    {
        rig.Installed(brawns, levels);
        UIManager.instance.ShowPanel<MainPanel>();
        var panel = UIManager.instance.ShowPanel<LevelPanel>();
        rig.Seconds(1f);
        rig.TakePlacements();
        return panel;
    }

    private static bool IsOpen(LevelPanel panel, int level)
    {
        // Levels count from 1 and the array from 0, so level 3 is at index 2.
        var button = panel.levelButtons[level - 1];
        bool open = button.GetComponent<Button>()!.Interactable;
        Assert.Equal(!open, button.Transform.GetChild(LevelPanel.LockChild).SceneObject.ActiveSelf);
        // The big number would show through the lock; the lock carries its own small one.
        Assert.Equal(open, button.Transform.GetChild(LevelPanel.NumberChild).SceneObject.ActiveSelf);
        return open;
    }

    /// <summary>
    /// Counts above the number of levels are valid, since winning level 20 stores 21. They open all
    /// 20 buttons and must not run past the array.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(20, 20)]
    [InlineData(21, 20)]
    [InlineData(40, 20)]
    public void Levels_up_to_the_unlocked_count_are_open_and_the_rest_locked(int unlocked, int open)
    {
        var panel = Open(brawns: 5, levels: unlocked);

        Assert.Equal(20, panel.levelButtons.Length);
        Assert.Equal(Enumerable.Range(1, 20).Select(l => l <= open), Enumerable.Range(1, 20).Select(l => IsOpen(panel, l)));
    }

    [Fact]
    public void Choosing_a_level_spends_one_energy_stores_it_and_loads_the_loading_scene()
    {
        // Energy of exactly 1 is the least that lets a level start, and it ends at 0.
        Open(brawns: 1, levels: 3);
        rig.Press(nameof(LevelPanel), "Level03");

        Assert.Equal(0, PanelRig.Brawns.Brawns);
        Assert.Equal(3, PanelRig.Brawns.tempLevelId);
        Assert.Equal(SceneNames.LoadScene, rig.World.CurrentScene);
        rig.Seconds(0.6f);
        Assert.Equal([nameof(Game.Ui.Loading.LoadPanel)], rig.Visible());
    }

    [Fact]
    public void With_no_energy_a_level_asks_for_the_energy_panel_and_nothing_is_spent()
    {
        var panel = Open(brawns: 0, levels: 3);
        rig.Press(nameof(LevelPanel), "Level02");

        Assert.Equal([nameof(LevelPanel), "BrawnPanel"], rig.Visible().TakeLast(2));
        Assert.Equal(0, PanelRig.Brawns.Brawns);
        // Level 2 was pressed, but the stored level stays at 1: energy is tested before anything
        // is written.
        Assert.Equal(1, PanelRig.Brawns.tempLevelId);
        Assert.Equal("", rig.World.CurrentScene);
        Assert.True(panel.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void Pages_wrap_both_ways_and_each_turn_asks_for_the_level_choice_placement()
    {
        var panel = Open(brawns: 5, levels: 1);
        var shown = new List<int>();
        // Gives the index of the first active page, or −1 if none is active. It can miss a second
        // active page, which is why the test ends by checking for a single one.
        int Shown() => Array.FindIndex(panel.pages, p => p.ActiveSelf);
        Assert.Equal(0, Shown());
        foreach (var press in new[] { "nextBtn", "nextBtn", "prevBtn", "prevBtn", "prevBtn" })
        {
            rig.Press(nameof(LevelPanel), press);
            shown.Add(Shown());
            Assert.Equal(panel.pageIndex, Shown());
        }

        // There are two pages, starting at 0. Two turns forward give 1 and 0; three turns back
        // give 1, 0 and 1, so the first turn back already wraps.
        Assert.Equal([1, 0, 1, 0, 1], shown);
        Assert.Equal(Enumerable.Repeat("AdLevelChoose", 5), rig.TakePlacements());
        Assert.Single(panel.pages, p => p.ActiveSelf);
    }

    [Fact]
    public void A_single_page_stays_shown()
    {
        var panel = Open(brawns: 5, levels: 1);
        // With one page a turn wraps from 0 to 0, so the page being left and the page being shown
        // are the same and it must end up active.
        panel.pages = [panel.pages[0]];
        panel.PageNext();
        panel.PagePrev();

        Assert.True(panel.pages[0].ActiveSelf);
        Assert.Equal(0, panel.pageIndex);
    }

    [Fact]
    public void A_watched_unlock_video_opens_the_next_level_and_a_closed_one_changes_nothing()
    {
        var panel = Open(brawns: 5, levels: 2);
        rig.Press(nameof(LevelPanel), "Lock");
        rig.Seconds(1f);
        Assert.Equal(nameof(UnlockPanel), rig.Visible()[^1]);

        rig.Channel.VideoSucceeds = false;
        rig.TakePlacements();
        rig.Press(nameof(UnlockPanel), "unLockBtn");
        Assert.Equal(["Video unLock", "Alert Unlock level failed!"], rig.TakePlacements());
        Assert.Equal(2, PanelRig.Brawns.Levels);
        // After a failed video the unlock panel stays registered, so the button can be pressed
        // again below without reopening it.
        Assert.True(UIManager.instance.IsRegistered<UnlockPanel>());

        rig.Channel.VideoSucceeds = true;
        rig.Press(nameof(UnlockPanel), "unLockBtn");
        rig.Seconds(1f);
        Assert.Equal(3, PanelRig.Brawns.Levels);
        // The level panel opened at the start is read again, which shows that its buttons were
        // refreshed in place. Only level 3 was added; level 4 is still locked.
        Assert.True(IsOpen(panel, 3));
        Assert.False(IsOpen(panel, 4));
        Assert.False(UIManager.instance.IsRegistered<UnlockPanel>());
        Assert.Equal(["Video unLock", "AdHome", "Alert Congratulations on successfully unlocking the next level!"],
            rig.TakePlacements());
    }

    [Fact]
    public void The_level_select_opens_and_closes_with_its_placements()
    {
        // Opens the panel by hand instead of through Open, which would discard the opening
        // placement this test expects.
        rig.Installed();
        UIManager.instance.ShowPanel<LevelPanel>();
        rig.Seconds(1f);
        rig.Press(nameof(LevelPanel), "closeBtn");
        rig.Seconds(1f);

        Assert.Equal(["AdLevelChoose", "AdHome"], rig.TakePlacements());
        Assert.False(UIManager.instance.IsRegistered<LevelPanel>());
    }
}
