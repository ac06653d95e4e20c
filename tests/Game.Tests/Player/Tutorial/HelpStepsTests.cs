/*
 * Drives the tutorial's help steps through a small rig and compares the step flags, visible
 * controls, visible hint and trigger state. One test covers the cases that need no help: a later
 * level, or the first level without a trigger. The other ends the steps in order, so each
 * expectation builds on the calls made before it.
 */
namespace ZephMissions.Game.Tests.Player.Tutorial;

public class HelpStepsTests
{
    /// <summary>
    /// Compared as one whole string, so both the names and their order must match what the rig
    /// reports.
    /// </summary>
    private const string AllControls =
        "JoyStick_Movement JoyStick_Fire TouchPad Btn_Sniper Btn_Grenade Btn_FireBottle Btn_Bazooka Btn_Reload SniperScope Btn_ScreenFire";

    [Theory]
    [InlineData(2, true)]
    [InlineData(7, true)]
    [InlineData(1, false)]
    public void Outside_the_first_level_or_without_a_trigger_nothing_is_hidden_and_no_hint_shows(int level, bool withTrigger)
    {
        using var rig = new HelpRig(level, withTrigger);
        rig.Host.Step(30);
        Assert.False(rig.Help.Is_HelpNeed);
        Assert.Equal(AllControls, rig.ShownControls);
        Assert.Equal("", rig.ShownHints);
        Assert.Equal("0000", rig.Flags);
        // The rig's trigger may be null, which counts as inactive here.
        Assert.False(rig.Trigger?.ActiveSelf ?? false);
    }

    [Fact]
    public void The_first_level_reveals_the_controls_one_step_at_a_time()
    {
        using var rig = new HelpRig(1);
        var help = rig.Help;
        Assert.True(help.Is_HelpNeed);
        (Action Exit, string Flags, string Controls, string Hint, bool TriggerOn)[] steps =
        [
            (() => { }, "1100", "TouchPad", "SwipeToRotateHelp", true),
            (help.HideHelp_SwipeRotate, "0100", "JoyStick_Movement TouchPad", "MoveJoyHelp", true),
            (help.HideHelp_MoveJoy, "0010", "JoyStick_Movement TouchPad", "CrouchHelp", true),
            (help.HideHelp_Crouch, "0001", "JoyStick_Movement JoyStick_Fire TouchPad Btn_Reload Btn_ScreenFire", "FireHelp", false),
            (help.HideHelp_Fire, "0000", "JoyStick_Movement JoyStick_Fire TouchPad Btn_Reload Btn_ScreenFire", "", false),
        ];
        foreach (var (exit, flags, controls, hint, triggerOn) in steps)
        {
            exit();
            Assert.Equal((flags, controls, hint, triggerOn), (rig.Flags, rig.ShownControls, rig.ShownHints, rig.Trigger!.ActiveSelf));
        }

        // The throw, scope and bazooka buttons are left to whoever shows them next.
        rig.Host.Step(60);
        Assert.Equal("JoyStick_Movement JoyStick_Fire TouchPad Btn_Reload Btn_ScreenFire", rig.ShownControls);
    }
}
