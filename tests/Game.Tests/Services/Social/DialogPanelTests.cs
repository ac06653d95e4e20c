/*
 * Checks the yes and no prompt that PanelDialog shows through the UI manager. Each test creates a
 * PanelRig and registers the prompt's template before the first Show, then runs time forward and
 * collects what the callback receives. A prompt answers once, with CLOSED when no button was
 * pressed.
 */
using ZephMissions.Game.Services.Social;
using ZephMissions.Game.Tests.Ui;
using ZephMissions.Game.Ui;

namespace ZephMissions.Game.Tests.Services.Social;

public sealed class DialogPanelTests
{
    [Theory]
    [InlineData("yesBtn", MNDialogResult.YES)]
    [InlineData("noBtn", MNDialogResult.NO)]
    public void A_press_answers_once_and_closes_the_prompt(string button, MNDialogResult expected)
    {
        using var rig = new PanelRig();
        DialogTemplate.Register(rig.World.Resources);
        var answers = new List<MNDialogResult>();
        new PanelDialog().Show("Zeph", "Love Zeph ?", "Rate", "Cancel", answers.Add);
        // Gives the panel time to open before it is looked up and pressed.
        rig.Seconds(1.5f);
        var panel = UIManager.instance.GetPanel<DialogPanel>();
        Assert.Equal(("Zeph", "Love Zeph ?", "Rate", "Cancel"),
            (panel.title!.Value, panel.message!.Value, panel.yesLabel!.Value, panel.noLabel!.Value));

        rig.Press(nameof(DialogPanel), button);
        rig.Seconds(1.5f);
        // Checked after the closing time, so a second answer given while closing would show up.
        Assert.Equal([expected], answers);
        Assert.False(UIManager.instance.IsRegistered<DialogPanel>());
    }

    [Fact]
    public void A_prompt_replaced_or_thrown_away_unanswered_counts_as_closed()
    {
        using var rig = new PanelRig();
        DialogTemplate.Register(rig.World.Resources);
        var answers = new List<string>();
        new PanelDialog().Show("Zeph", "first", "Rate", "Cancel", r => answers.Add("first " + r));
        new PanelDialog().Show("Zeph", "second", "Share", "Cancel", r => answers.Add("second " + r));
        rig.Seconds(1f);
        // Removes the prompt without a button; the step that follows lets the removal take effect.
        rig.World.Destroy(UIManager.instance.GetPanel<DialogPanel>().SceneObject);
        rig.Step();
        Assert.Equal(["first CLOSED", "second CLOSED"], answers);
    }
}
