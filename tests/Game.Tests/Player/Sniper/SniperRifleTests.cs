using ZephMissions.Game.Content.Levels.Model;
using ZephMissions.Game.Player.Sniper;
using ZephMissions.Game.Player.Weapons;
using ZephMissions.Game.Tests.Ui.Hud;
using ZephMissions.Game.Ui.Hud;
using PlayerStates = ZephMissions.Game.Player.TPS_Controls.PlayerStates;

namespace ZephMissions.Game.Tests.Player.Sniper;

public class SniperRifleTests
{
    /// <summary>The HUD's shooting range in a level that hands the player a rifle of this magazine and pace.</summary>
    private static (HudRange Hud, SniperManager Sniper) SniperLevel(int magazine = 5, float delay = 0.5f)
    {
        var hud = new HudRange();
        var sniper = SniperFeature.Attach(hud.World.CreateObject("Sniper"),
            new SniperData { MagazineSize = magazine, BulletDelay = delay });
        hud.Host.Step();
        return (hud, sniper);
    }

    private static WeaponManger Rifle(SniperManager s) => s.SniperGun!.GetComponent<WeaponManger>()!;

    [Fact]
    public void The_commando_carries_the_rifle_in_place_of_his_gun_and_the_hud_offers_the_scope()
    {
        var (hud, sniper) = SniperLevel();
        using var _ = hud;
        Assert.Same(sniper, SniperManager.myScript);
        Assert.Same(sniper, CombatPartners.Of(hud.World).Sniper);
        Assert.Same(Rifle(sniper), PlayAreaManager.CurrentGun);
        Assert.True(sniper.SniperGun!.ActiveInHierarchy);
        Assert.False(hud.Range.Gun.SceneObject.ActiveSelf);
        Assert.True(Rifle(sniper).Is_Sniper);
        Assert.True(hud.Hud.Btn_Sniper!.ActiveSelf);
        Assert.False(sniper.Is_SniperFire);
    }

    [Fact]
    public void The_first_fire_press_opens_the_scope_without_shooting_and_then_fire_shoots_the_rifle_scoped_or_not()
    {
        var (hud, sniper) = SniperLevel(magazine: 20, delay: 0.5f);
        using var _ = hud;
        hud.Range.Target("Untagged");
        Assert.Equal(0, hud.HoldFire(1f));
        Assert.True(hud.Hud.Is_AtSniperMode);
        Assert.True(sniper.Is_SniperFire);

        hud.Hud.Btn_SniperCall();
        Assert.False(hud.Hud.Is_AtSniperMode);
        Assert.True(sniper.Is_SniperFire);

        // Held fire shoots at the rifle's pace: at once, then every half second (the ready flag is back the frame
        // after its timer, so a shot every 33 frames of 1/64 s).
        Assert.Equal(4, hud.HoldFire(1.6f));
        Assert.Equal(4, Rifle(sniper).FiredBullets);
        // Each rifle shot restarts the HUD's reload ring.
        Assert.InRange(hud.Hud.FireRelaodRing!.FillAmount, 0.01f, 0.99f);
        // Releasing fire in a sniper level leaves the pose alone.
        Assert.Equal(PlayerStates.Firing, hud.Player.PlayerState);
    }

    [Fact]
    public void An_emptied_rifle_is_refilled_by_the_reload_and_fires_again()
    {
        var (hud, sniper) = SniperLevel(magazine: 3, delay: 0.25f);
        using var _ = hud;
        sniper.SniperActivate();
        Assert.Equal(3, hud.HoldFire(1f));
        Assert.Equal(0, Rifle(sniper).RoundsLeft);
        Assert.Equal(PlayerStates.Reloading, hud.Player.PlayerState);

        // The reload refills the rifle, which is ready a second later.
        Assert.True(hud.Host.StepUntil(() => Rifle(sniper).RoundsLeft == 3, 128));
        Assert.False(Rifle(sniper).Is_ReadyToFire);
        Assert.Equal(1, hud.HoldFire(1.1f));
    }

    [Fact]
    public void A_press_while_the_rifle_is_not_ready_does_not_shoot()
    {
        var (hud, sniper) = SniperLevel(delay: 2f);
        using var _ = hud;
        sniper.SniperActivate();
        Assert.Equal(1, hud.HoldFire(0.1f));
        Assert.Equal(0, hud.HoldFire(0.1f));
        Assert.Equal(0, hud.HoldFire(1.5f));
        Assert.Equal(1, hud.HoldFire(0.5f));
    }
}
