/*
 * Pins down how UIManager creates, opens, closes and keeps panels, using ProbePanel and its Inits
 * counter as the subject. xUnit builds a new instance of the class for each test, so each starts
 * with its own rig and a newly registered template. Closing takes time, so the tests step frames
 * to look at a panel before, during and after it.
 */
using ZephMissions.Game.Ui;
using ZephMissions.Game.Ui.InLevel;

namespace ZephMissions.Game.Tests.Ui;

public sealed class RegistryTests : IDisposable
{
    private readonly PanelRig rig = new();

    /// <summary>
    /// The template must be registered before a test shows or gets the panel; the rig field is
    /// initialised before this body runs.
    /// </summary>
    public RegistryTests() => ProbePanel.Register(rig.World);

    public void Dispose() => rig.Dispose();

    private static UIManager Panels => UIManager.instance;

    [Fact]
    public void Hiding_a_panel_that_is_not_open_does_nothing()
    {
        Panels.HidePanel<ProbePanel>();
        // Nearly a second of frames would bring out any delayed effect of the hide.
        rig.Step(60);

        Assert.False(Panels.IsRegistered<ProbePanel>());
        Assert.Equal(0, Panels.canvasTrans.ChildCount);
        Assert.Empty(rig.MissingPanels);
    }

    /// <summary>
    /// Get builds the panel inactive as the last canvas child, and Init waits for the first show.
    /// Values set while hidden must survive that show.
    /// </summary>
    [Fact]
    public void Get_creates_a_hidden_panel_on_top_that_a_later_show_opens_as_the_same_instance()
    {
        // Another panel is opened first, so being the last child really means being on top.
        Panels.ShowPanel<WinPanel>();
        var hidden = Panels.GetPanel<ProbePanel>();
        hidden.label!.Value = "refreshed while hidden";
        rig.Step(3);

        Assert.False(hidden.SceneObject.ActiveSelf);
        Assert.Equal(0, hidden.Inits);
        Assert.Same(hidden.Transform, Panels.canvasTrans.GetChild(Panels.canvasTrans.ChildCount - 1));
        Assert.Same(hidden, Panels.GetPanel<ProbePanel>());

        var shown = Panels.ShowPanel<ProbePanel>();
        rig.Step(3);

        Assert.Same(hidden, shown);
        Assert.True(shown.SceneObject.ActiveInHierarchy);
        Assert.Equal(1, shown.Inits);
        Assert.Equal("refreshed while hidden", shown.label!.Value);
    }

    [Fact]
    public void A_closed_panel_is_destroyed_and_the_next_show_builds_a_fresh_one()
    {
        var first = Panels.ShowPanel<ProbePanel>();
        rig.Step(30);
        Panels.HidePanel<ProbePanel>();
        // Ten frames are about 0.16 s, still inside the closing animation, so the panel stays
        // registered; it is gone about 0.66 s after the hide.
        rig.Step(10);
        Assert.True(Panels.IsRegistered<ProbePanel>());
        rig.Seconds(0.5f);

        Assert.True(first.IsDestroyed);
        Assert.False(Panels.IsRegistered<ProbePanel>());
        var second = Panels.ShowPanel<ProbePanel>();
        rig.Step();
        Assert.NotSame(first, second);
        Assert.Equal(1, second.Inits);
    }

    [Fact]
    public void Showing_an_open_panel_again_replays_its_opening_without_a_second_init()
    {
        var panel = Panels.ShowPanel<ProbePanel>();
        rig.Seconds(1f);
        Assert.Same(panel, Panels.ShowPanel<ProbePanel>());
        // Alpha drops to 0 in the same call, before a frame runs, which shows that the opening
        // starts over.
        Assert.Equal(0f, panel.panelCanvasGroup!.Alpha);
        rig.Seconds(1f);

        Assert.Equal(1, panel.Inits);
        Assert.Equal(1f, panel.panelCanvasGroup.Alpha);
    }

    [Fact]
    public void A_panel_reopened_while_closing_stays_open()
    {
        var panel = Panels.ShowPanel<ProbePanel>();
        rig.Seconds(0.5f);
        Panels.HidePanel<ProbePanel>();
        // A quarter second lands in mid-close. The two seconds after reopening outlast the close,
        // so a pending destroy would show up.
        rig.Seconds(0.25f);
        Panels.ShowPanel<ProbePanel>();
        rig.Seconds(2f);

        Assert.False(panel.IsDestroyed);
        Assert.True(panel.SceneObject.ActiveInHierarchy);
        Assert.Equal(1f, panel.canvasGroup!.Alpha);
    }

    [Fact]
    public void Panels_and_their_canvas_outlive_a_scene_load()
    {
        rig.World.Scenes.Register("Empty", _ => { });
        var panel = Panels.ShowPanel<ProbePanel>();
        var canvas = Panels.canvasTrans;
        rig.World.LoadScene("Empty");
        rig.Step();

        Assert.False(panel.IsDestroyed);
        Assert.Same(canvas, UIManager.instance.canvasTrans);
        Assert.Same(panel, Panels.GetPanel<ProbePanel>());
    }

    /// <summary>
    /// The lookups by name return null and raise MissingPanelRequested, which the rig records in
    /// order.
    /// </summary>
    [Fact]
    public void A_panel_the_game_does_not_have_yet_is_noted_and_nothing_opens()
    {
        Assert.Null(Panels.ShowPanel("RadioPanel"));
        Assert.Null(Panels.GetPanel("MapPanel"));

        Assert.Equal(["RadioPanel", "MapPanel"], rig.MissingPanels);
        Assert.Equal(0, Panels.canvasTrans.ChildCount);
    }
}
