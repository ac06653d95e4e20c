/*
 * Clicks the HUD's buttons on a running level and checks that each answers while the shot count
 * stays put. The theory crosses every listed button with both ways of freeing the mouse: Free
 * releases it, CentreOf finds the button on screen, and a click is followed by thirty frames.
 * Results are read from open panels, the player's state and the stock counts in Prefs, which the
 * constructor fills. Its waits are bounded, so a stuck panel fails the test instead of hanging it.
 */
using System.Numerics;
using ZephMissions.Game.Core;
using ZephMissions.Game.Enemies;
using ZephMissions.Game.Player;
using ZephMissions.Game.Tests.App;
using ZephMissions.Game.Ui;
using ZephMissions.Game.Ui.Hud;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Storage;
using ZephMissions.Platform.Ui;
using PlayerStates = ZephMissions.Game.Player.TPS_Controls.PlayerStates;

namespace ZephMissions.Game.Tests.Ui.Hud;

/// <summary>
/// The mouse over a shipped level (level 2): captured for looking once the start notice is closed; freed with Alt
/// or with Esc and the pause panel's resume; free, it clicks every button on screen and never fires the gun.
/// </summary>
public sealed class HudClickTests : IDisposable
{
    private readonly PlayedLevel run = new(2);

    /// <summary>
    /// The level field is initialised before this body runs, so the counts are written with the
    /// level already built.
    /// </summary>
    public HudClickTests()
    {
        // Something to throw, so the throw buttons throw rather than offer a video.
        Prefs.SetInt("TotalGrenadesA", 2);
        Prefs.SetInt("TotalFireBottlesA", 2);
        Prefs.SetInt("TotalMedKitC", 1);
        run.DismissMessage();
    }

    public void Dispose() => run.Dispose();

    private static int Shots => GameManager.myScript!.ShootedBulletCount;

    public enum Freeing
    {
        Alt,
        EscAndResume,
    }

    public static TheoryData<string, Freeing> Clicks()
    {
        var data = new TheoryData<string, Freeing>();
        // Seven buttons times two ways give 14 cases. A new Freeing value would join by itself,
        // but Free treats everything except Alt as the Esc route.
        foreach (var how in Enum.GetValues<Freeing>())
        {
            string[] buttons =
                ["settingBtn", "pauseBtn", "Btn_Reload", "Btn_Grenade", "Btn_FireBottle", "Btn_MedKit", "Btn_PlayerUp"];
            foreach (var button in buttons)
                data.Add(button, how);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Clicks))]
    public void A_click_on_a_button_presses_it_and_never_fires_the_gun(string button, Freeing how)
    {
        Assert.True(run.App.InputSystem.PointerCaptured, "the mouse does not look once the level is on");
        Free(how);
        Assert.False(run.App.InputSystem.PointerCaptured);
        // Baselines are read after the mouse was freed, so only what the button click does is
        // compared.
        int shots = Shots;
        int grenades = Prefs.GetInt("TotalGrenadesA"), bottles = Prefs.GetInt("TotalFireBottlesA");
        // Hurt, so the medkit has something to heal.
        PlayerManager.myScript!.PlayerHealth = 50;
        // CentreOf rejects a button that is not active, so he has to be in cover before this one
        // is looked up.
        if (button == "Btn_PlayerUp") TakeCover();

        run.ClickAt(CentreOf(button));
        // Thirty frames give a panel time to open or a throw to use up its item, and a stray shot
        // time to be counted.
        run.Host.Step(30);

        Assert.Equal(shots, Shots);
        // Each button is judged by its own effect; a throw, for instance, takes the stock from 2
        // to 1. The last arm is meant for Btn_MedKit, so a button added to the list needs an arm
        // of its own.
        bool answered = button switch
        {
            "settingBtn" => PanelProbe.OpenPanels().Any(p => p.Name == "SettingPanel"),
            "pauseBtn" => PanelProbe.OpenPanels().Any(p => p.Name == "PausePanel"),
            "Btn_Reload" => TPS_Controls.myScript!.PlayerState == PlayerStates.Reloading,
            "Btn_Grenade" => Prefs.GetInt("TotalGrenadesA") == grenades - 1,
            "Btn_FireBottle" => Prefs.GetInt("TotalFireBottlesA") == bottles - 1,
            "Btn_PlayerUp" => !TPS_Controls.myScript!.Is_PlayerInCrouch,
            _ => PlayerManager.myScript!.PlayerHealth == 100 && Prefs.GetInt("TotalMedKitC") == 0,
        };
        Assert.True(answered, $"{button} did not answer the click");
        Assert.False(run.App.InputSystem.PointerCaptured);
    }

    [Fact]
    public void Free_a_click_on_the_view_takes_the_mouse_back_without_firing_and_the_next_click_fires()
    {
        Free(Freeing.Alt);
        // The first click on the open view is spent on capturing the mouse; the second, at the
        // same point, fires exactly once.
        run.ClickAt(new Vector2(640, 300));
        Assert.True(run.App.InputSystem.PointerCaptured);
        Assert.Equal(0, Shots);
        run.ClickAt(new Vector2(640, 300));
        Assert.Equal(1, Shots);
    }

    /// <summary>On the nearest cover spot, still, until he has crouched into it (the stand-up button shows then).</summary>
    private void TakeCover()
    {
        var controls = TPS_Controls.myScript!;
        var body = controls.Character!.Transform;
        // He is moved straight onto the spot nearest his character's body. The crouch follows in
        // later frames, hence the bounded wait.
        body.Position = CrouchPointsManager.All.MinBy(s => Vector3.Distance(s.Transform.Position, body.Position))!
            .Transform.Position;
        Assert.True(run.Host.StepUntil(() => controls.Is_PlayerInCrouch, 120), "he did not take cover");
    }

    private void Free(Freeing how)
    {
        if (how == Freeing.Alt)
        {
            run.Keys.Tap(Key.LeftAlt);
            run.Host.Step(2);
            return;
        }

        run.Keys.Tap(Key.Escape);
        // The button must be interactable and the topmost panel fully faded in before the click.
        // Finding the button comes first in the condition, so the last panel is not indexed while
        // the pause panel is absent.
        Assert.True(run.Host.StepUntil(() => PanelProbe.Find("PausePanel", "resumeBtn") is { Interactable: true } &&
            PanelProbe.OpenPanels()[^1].Alpha >= 1f, 120), "no pause panel");
        var resume = PanelProbe.Find("PausePanel", "resumeBtn")!;
        run.ClickAt(new Vector2(resume.CenterX, resume.CenterY));
        Assert.True(run.Host.StepUntil(() => !PanelProbe.PopupOpen(), 120), "the pause panel stayed");
        run.Host.Step(2);
    }

    private static Vector2 CentreOf(string button)
    {
        // Overlay panels are searched before the HUD canvas, so a name found in both resolves to
        // the panel's button.
        if (PanelProbe.Find(PanelProbe.Overlay, button) is { } panelButton)
            return new Vector2(panelButton.CenterX, panelButton.CenterY);
        var obj = PlayAreaManager.myScript!.Canvas_PlayArea!.Transform.Find(button)?.SceneObject
                  ?? throw new InvalidOperationException($"no {button}");
        // A hidden object can still have a rectangle, so without this check the click could go to
        // a spot where nothing is shown.
        Assert.True(obj.ActiveInHierarchy, $"{button} is not on screen");
        return obj.GetComponent<RectTransform>()!.ScreenRect.Center;
    }
}
