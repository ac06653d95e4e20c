/*
 * Presses the throw and reload buttons by calling the HUD's methods on a HudRange, then reads the
 * result from the saves, the player's pose, the offer panels asked for and the ad placements. The
 * throw tests first register a TestThrower with the world's CombatPartners, because its ready flag
 * decides whether a press may spend anything. The saved count and the offer listener are set up
 * before a frame is stepped, and only then is the button pressed.
 */
using ZephMissions.Game.Core;
using ZephMissions.Game.Ui.Hud;
using PlayerStates = ZephMissions.Game.Player.TPS_Controls.PlayerStates;

namespace ZephMissions.Game.Tests.Ui.Hud;

public class ActionButtonTests
{
    // count at the press, thrower ready, thrown, count after, offer opened
    [Theory]
    [InlineData(1, true, true, 0, false)]
    [InlineData(3, true, true, 2, false)]
    [InlineData(2, false, false, 2, false)]
    [InlineData(0, true, false, 0, true)]
    [InlineData(0, false, false, 0, true)]
    public void A_throw_button_throws_what_is_left_or_offers_more(int count, bool ready, bool thrown, int after,
        bool offered)
    {
        // Grenades and fire bottles must obey the same table. Each pass builds its own range, so
        // counts and placements from the first kind don't leak into the second.
        foreach (bool bottle in new[] { false, true })
        {
            using var hud = new HudRange();
            string key = bottle ? ConsumableKeys.TotalFireBottles : ConsumableKeys.TotalGrenades;
            var thrower = new TestThrower { IsReadyToThrow = ready };
            var partners = CombatPartners.Of(hud.World);
            if (bottle) partners.FireBottleThrower = thrower;
            else partners.GrenadeThrower = thrower;
            var offers = new List<string>();
            HudHooks.Of(hud.World).OfferPanelRequested += offers.Add;
            hud.Saves.SetInt(key, count);
            hud.Host.Step();
            // Idle is set after the frame and right before the press, so a throwing pose seen
            // below can only come from the button.
            hud.Player.PlayerState = PlayerStates.Idle;

            if (bottle) hud.Hud.Btn_FireBotttleCall();
            else hud.Hud.Btn_GrenadeCall();

            Assert.Equal(after, hud.Saves.GetInt(key));
            Assert.Equal(thrown, hud.Player.PlayerState == PlayerStates.GrenadeThorwing);
            // The offer depends on the count alone: with 0 left it opens whether or not the
            // thrower is ready, while 2 left and an unready thrower opens nothing and spends
            // nothing.
            Assert.Equal(offered ? [bottle ? "GetFireBotttlePanel" : "GetGrenadePanel"] : [], offers);
            Assert.Equal(["109"], hud.Placements);
        }
    }

    [Fact]
    public void Throwing_the_last_grenade_offers_more_only_on_the_next_press()
    {
        using var hud = new HudRange();
        CombatPartners.Of(hud.World).GrenadeThrower = new TestThrower { IsReadyToThrow = true };
        var offers = new List<string>();
        HudHooks.Of(hud.World).OfferPanelRequested += offers.Add;
        hud.Saves.SetInt(ConsumableKeys.TotalGrenades, 1);
        hud.Host.Step();
        hud.Hud.Btn_GrenadeCall();
        // This press takes the count from 1 to 0 and still counts as a throw; the next one starts
        // from 0 and asks for the panel.
        Assert.Empty(offers);
        hud.Host.Step();
        hud.Hud.Btn_GrenadeCall();
        Assert.Equal(["GetGrenadePanel"], offers);
        Assert.Equal(0, hud.Saves.GetInt(ConsumableKeys.TotalGrenades));
        Assert.Equal(["109", "109"], hud.Placements);
    }

    /// <summary>
    /// Value 0 follows the pose, but only plain Crouch reloads crouched: CrouchFiring gives the
    /// standing reload. Values 1 and 2 override the pose, so 1 stands a crouching player up and 2
    /// makes an idle one reload crouched.
    /// </summary>
    [Theory]
    [InlineData(PlayerStates.Crouch, 0, PlayerStates.CrouchReloading)]
    [InlineData(PlayerStates.Idle, 0, PlayerStates.Reloading)]
    [InlineData(PlayerStates.CrouchFiring, 0, PlayerStates.Reloading)]
    [InlineData(PlayerStates.Crouch, 1, PlayerStates.Reloading)]
    [InlineData(PlayerStates.Idle, 2, PlayerStates.CrouchReloading)]
    public void The_reload_button_reloads_a_full_magazine_too_in_the_pose_asked_for(PlayerStates pose, int value,
        PlayerStates reloading)
    {
        using var hud = new HudRange(magazine: 10);
        hud.Player.PlayerState = pose;
        hud.Range.Gun.Is_ReadyToFire = true;
        hud.Hud.Btn_ReloadCall(value);
        Assert.Equal(reloading, hud.Player.PlayerState);
        hud.Host.StepSeconds(1f);
        Assert.NotEqual(reloading, hud.Player.PlayerState);
        // Nothing was fired, so the reload ran on a full magazine and must leave it at 10 rather
        // than add to it.
        Assert.Equal(10, hud.Range.Gun.RoundsLeft);
    }
}

internal sealed class TestThrower : IPlayerThrower
{
    public bool IsReadyToThrow { get; set; }
}
