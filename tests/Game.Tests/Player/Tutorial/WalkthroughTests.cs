/*
 * Plays the tutorial in the commando's yard scene. The main test ends each step through play:
 * looking round, reaching the trigger, taking cover and firing. The others cover cover taken away
 * from the trigger, the throw buttons after the tutorial, and a second level without it. Each
 * builds its scene with Yard first and only then reads the static HelpManager.myScript.
 */
using System.Numerics;
using ZephMissions.Game.Core;
using ZephMissions.Game.Player.Tutorial;

namespace ZephMissions.Game.Tests.Player.Tutorial;

/// <summary>The tutorial played through with the commando's own controls, its trigger on the yard's cover spot.</summary>
public class WalkthroughTests
{
    /// <summary>
    /// Matches the default trigger position in Yard, so reaching this spot touches the trigger and
    /// also offers cover.
    /// </summary>
    private static readonly Vector3 Spot = new(8f, 0f, 6f);

    private static CommandoScene Yard(int level, string trigger = "[8, 0, 6]")
    {
        // Doubled braces come out single, so the default appends tutorial: { triggerPosition: [8,
        // 0, 6] } to the yard's YAML.
        string yaml = CommandoScene.Yard + $"\ntutorial: {{ triggerPosition: {trigger} }}\n";
        // The level is chosen before the scene's first frame, as the menu does.
        return new CommandoScene(yaml, world =>
        {
            TutorialFeature.Install(world);
            ((MemoryLevelSaves)LevelSaves.Current).TempLevelId = level;
        });
    }

    /// <summary>
    /// One digit per step in the order look, move, cover, fire. The tutorial starts at "1100"
    /// because look and move are both pending.
    /// </summary>
    private static string Flags(HelpManager h) =>
        string.Concat(new[] { h.Is_SwipeToRotHelp, h.Is_MoveJoyStickHelp, h.Is_CrocuhHelp, h.Is_FireHelp }.Select(f => f ? '1' : '0'));

    [Fact]
    public void Looking_round_walking_to_the_spot_taking_cover_and_firing_each_end_their_step()
    {
        using var scene = Yard(1);
        var help = HelpManager.myScript!;
        Assert.Equal("1100", Flags(help));
        Assert.Equal("", scene.Shown);

        // A glance too small to count, then a real look round.
        scene.Look(0.2f, 0);
        scene.Step(2);
        scene.Look(0, 0);
        scene.Step(10);
        // The small look of 0.2 for two frames must leave the look step pending.
        Assert.Equal("1100", Flags(help));
        scene.Look(1f, 0);
        // Allows 320 frames, five seconds at 64 frames a second, for the look to add up.
        Assert.True(scene.Host.StepUntil(() => !help.Is_SwipeToRotHelp, 5 * 64), "the look step never ended");
        scene.Look(0, 0);
        Assert.Equal("0100", Flags(help));

        // The stick the move step brings back walks him.
        var start = scene.Player.Position;
        scene.Stick(0, 1);
        scene.Seconds(0.5f);
        scene.Stick(0, 0);
        Assert.True(Vector3.Distance(start, scene.Player.Position) > 0.5f, "the movement stick does not walk him");

        // Reaching the trigger on the spot ends the move step; standing still there takes cover, which ends the next.
        scene.Player.Position = Spot + new Vector3(0.3f, 0f, 0.2f);
        // This single wait spans two steps, from "0100" through "0010" to "0001", so the flags in
        // the message tell which one stuck.
        Assert.True(scene.Host.StepUntil(() => help.Is_FireHelp, 64), $"stuck at {Flags(help)}");
        Assert.True(scene.Controls.Is_PlayerInCrouch);
        Assert.False(help.ColliderObj!.ActiveSelf);

        // Press, one frame, release: the fire step has to end from this single short press.
        scene.Hud.FireCheck(true);
        scene.Step();
        scene.Hud.FireCheck(false);
        Assert.Equal("0000", Flags(help));
        Assert.False(help.FireHelpObj!.ActiveSelf);
    }

    [Fact]
    public void Taking_cover_at_another_spot_than_the_taught_one_also_brings_the_fire_button()
    {
        // The trigger is now 16 units from the cover spot, so he takes cover without touching it
        // while the move step is still pending.
        using var scene = Yard(1, trigger: "[-8, 0, 6]");
        var help = HelpManager.myScript!;
        help.HideHelp_SwipeRotate();
        scene.Player.Position = Spot + new Vector3(0.3f, 0f, 0.2f);
        Assert.True(scene.Host.StepUntil(() => help.Is_FireHelp, 64), $"stuck at {Flags(help)}");
    }

    [Fact]
    public void After_the_tutorial_the_throw_buttons_wait_for_the_sniper_view_to_bring_them_back()
    {
        using var scene = Yard(1);
        var help = HelpManager.myScript!;
        foreach (var exit in new Action[] { help.HideHelp_SwipeRotate, help.HideHelp_MoveJoy, help.HideHelp_Crouch, help.HideHelp_Fire })
            exit();
        scene.Step(64);
        // A full second of frames must not bring the buttons back; going into the sniper view and
        // out again does.
        Assert.False(scene.Hud.Btn_Grenade!.ActiveSelf || scene.Hud.Btn_FireBottle!.ActiveSelf);
        scene.Controls.SniperCall_In();
        scene.Controls.SniperCall_Out();
        Assert.True(scene.Hud.Btn_Grenade.ActiveSelf && scene.Hud.Btn_FireBottle!.ActiveSelf);
    }

    [Fact]
    public void On_the_second_level_the_same_scene_plays_without_the_tutorial()
    {
        using var scene = Yard(2);
        // The same look ends the first step on level 1; here it must change nothing.
        scene.Look(1f, 0);
        scene.Step(64);
        var help = HelpManager.myScript!;
        Assert.False(help.Is_HelpNeed);
        Assert.Equal("0000", Flags(help));
        var hud = scene.Hud;
        Assert.All(new[] { hud.TouchPad, hud.JoyStick_Movement, hud.Btn_Grenade, hud.Btn_FireBottle }, c => Assert.True(c!.ActiveSelf));
        // The hint objects exist on this level too, so the check is that they are inactive, not
        // missing.
        Assert.All(new[] { help.SwipeToRotateHelpObj, help.MoveJoyHelpObj, help.CrouchHelpObj, help.FireHelpObj },
            h => Assert.False(h!.ActiveSelf));
    }
}
