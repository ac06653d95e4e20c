/*
 * Follows a throw button from an empty count, through the offer panel and its video, to a throw
 * that works, once for grenades and once for fire bottles. Play loads a level with the player and
 * weapons set up, and the test puts its own thrower among the combat partners. While the offer is
 * open the game clock stands still, and the reward brings it back. The count is checked in the
 * game manager, on the screen and in the level saves.
 */
using ZephMissions.Game.Core;
using ZephMissions.Game.Player;
using ZephMissions.Game.Player.Weapons;
using ZephMissions.Game.Tests.Ui.Hud;
using ZephMissions.Game.Ui.Flow;
using ZephMissions.Game.Ui.Hud;
using ZephMissions.Game.Ui.InLevel;
using ZephMissions.Game.Ui.Offers;
using ZephMissions.Game.Ui.Popups;

namespace ZephMissions.Game.Tests.Ui.Offers;

/// <summary>The grenade and fire-bottle offers inside a level: opened by a throw button with none left.</summary>
public sealed class OfferInLevelTests : IDisposable
{
    private readonly PanelRig rig = new();

    public void Dispose() => rig.Dispose();

    private void Play()
    {
        rig.Installed();
        // The player and weapon setup is registered before the scene loads, so that it is in place
        // when the level is built.
        CommandoSetup.Register(rig.World);
        WeaponsFeature.Install(rig.World);
        rig.World.LoadScene(SceneNames.GameScene);
        rig.Seconds(1f);
        rig.Press(nameof(MsgPanel), "okBtm");
        rig.Seconds(1f);
        rig.TakePlacements();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_none_left_the_button_offers_two_and_after_the_video_the_next_press_throws(bool bottle)
    {
        Play();
        // The thrower reports itself ready, so an empty count is the only thing left that can turn
        // the first press into an offer.
        var thrower = new TestThrower { IsReadyToThrow = true };
        var partners = CombatPartners.Of(rig.World);
        if (bottle) partners.FireBottleThrower = thrower;
        else partners.GrenadeThrower = thrower;
        string panel = bottle ? nameof(GetFireBotttlePanel) : nameof(GetGrenadePanel);
        string key = bottle ? ConsumableKeys.TotalFireBottles : ConsumableKeys.TotalGrenades;
        var hud = PlayAreaManager.myScript!;
        // Calls the HUD's handler directly, so both presses take the same route and differ only in
        // the count they find.
        void PressThrow()
        {
            if (bottle) hud.Btn_FireBotttleCall();
            else hud.Btn_GrenadeCall();
        }

        PressThrow();
        rig.Seconds(1f);
        Assert.Equal([nameof(GamePanel), panel], rig.Visible());
        // The press that opened the offer must not also have begun a throw.
        Assert.NotEqual(TPS_Controls.PlayerStates.GrenadeThorwing, TPS_Controls.myScript!.PlayerState);
        // The offer took the controls: the fight waits behind it.
        Assert.Equal(0f, rig.World.Clock.TimeScale);
        var timer = TimerScript.myScript!.TimerTimeInSec;
        rig.Seconds(1.5f);
        Assert.Equal(timer, TimerScript.myScript.TimerTimeInSec);

        rig.Channel.VideoSucceeds = true;
        rig.Press(panel, "freeBtn");
        rig.Seconds(1f);
        var game = GameManager.myScript!;
        Assert.Equal(2, bottle ? game.Count_FireBottle : game.Count_Grenade);
        Assert.Equal("2", (bottle ? game.Text_FireBottle : game.Text_Grenade).Text);
        Assert.Equal([nameof(GamePanel)], rig.Visible());
        Assert.Equal(1f, rig.World.Clock.TimeScale);

        PressThrow();
        // The same call now starts a throw and takes one at once: 2 − 1 = 1 in the saves, with no
        // time having passed.
        Assert.Equal(TPS_Controls.PlayerStates.GrenadeThorwing, TPS_Controls.myScript.PlayerState);
        Assert.Equal(1, LevelSaves.Current.GetInt(key));
    }
}
