/*
 * Checks what the gift pack gives, when it shows itself and how it treats a gun the player already
 * uses. Home loads the main menu, which opens the pack over the home panel as long as the saved
 * pack state is unset. The tests choose through the rig's channel whether the video succeeds,
 * press the collect button, and compare coins, energy, gun state and the saved pack state. They
 * then check that the panels on screen follow those values without the scene being loaded again.
 */
using ZephMissions.Game.Core;
using ZephMissions.Game.Services;
using ZephMissions.Game.Ui;
using ZephMissions.Game.Ui.Flow;
using ZephMissions.Game.Ui.Home;
using ZephMissions.Game.Ui.Offers;
using ZephMissions.Game.Ui.Popups;
using ZephMissions.Game.Ui.Shop;
using ZephMissions.Platform.Storage;

namespace ZephMissions.Game.Tests.Ui.Offers;

/// <summary>The one-time gift pack: shown on the home screen until collected, then only from its home button.</summary>
public sealed class PackPanelTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the language test replaces it. Dispose then releases whichever rig the
    /// field holds last.
    /// </summary>
    private PanelRig rig = new();

    public void Dispose() => rig.Dispose();

    private void Home()
    {
        rig.World.LoadScene(SceneNames.MainMenu);
        rig.Seconds(1f);
    }

    [Theory]
    [InlineData(Language.English, "Mystery Gift Pack")]
    [InlineData(Language.Chinese, "神秘大礼包")]
    public void Collecting_the_pack_gives_coins_energy_over_the_cap_and_the_carbine_and_hides_its_button(
        Language language, string name)
    {
        // The rig made with the class has the default language, so it is released before one in
        // the wanted language takes its place.
        rig.Dispose();
        rig = new PanelRig(language);
        rig.Installed();
        Home();
        Assert.Equal([nameof(MainPanel), nameof(PackPanel)], rig.Visible());
        var pack = UIManager.instance.GetPanel<PackPanel>();
        Assert.True(pack.getPackBtn!.SceneObject.ActiveSelf);
        rig.TakePlacements();

        rig.Channel.VideoSucceeds = false;
        rig.Press(nameof(PackPanel), "getPackBtn");
        // The expected alert goes through the same language choice as the game's texts, so one
        // line serves both rows.
        Assert.Equal(["Video GetPackItem", "Alert " + AdShow.AdFanYi("获得礼包奖励失败!", "Failed to obtain Package!")],
            rig.TakePlacements());
        // In order: coins, energy, state of gun 2 and the pack's saved state. After a failed video
        // they are all still at their starting values, and the second press can collect the pack.
        Assert.Equal((0, 10, 0, 0), (PanelRig.Brawns.Coins, PanelRig.Brawns.Brawns, GunOwnership.State(2),
            Prefs.GetInt(SaveKeys.PackGetState)));

        rig.Channel.VideoSucceeds = true;
        rig.Press(nameof(PackPanel), "getPackBtn");
        Assert.Equal((5000, 50, 1, 1), (PanelRig.Brawns.Coins, PanelRig.Brawns.Brawns, GunOwnership.State(2),
            Prefs.GetInt(SaveKeys.PackGetState)));
        var home = UIManager.instance.GetPanel<MainPanel>();
        // The home panel was already open during the collection, so it has to update its numbers
        // while it lies behind the pack.
        Assert.Equal(("5000", "50"), (home.coins!.Value, home.brawns!.Value));
        Assert.False(home.packBtn!.SceneObject.ActiveSelf);
        Assert.False(pack.getPackBtn.SceneObject.ActiveSelf);
        Assert.Equal([nameof(MainPanel), nameof(PackPanel), nameof(TipsPanel)], rig.Visible());
        var tips = UIManager.instance.GetPanel<TipsPanel>();
        Assert.Equal(name, tips.countText!.Value);
        Assert.Same(pack.itemSprite, tips.image!.Sprite);
        Assert.Equal(["Video GetPackItem", "AdCom"], rig.TakePlacements());

        // The energy over the cap stays: the time refill adds nothing on top of it.
        rig.Clock.AdvanceSeconds(700);
        // The step lets the refill see the 700 seconds that passed. The energy must be neither
        // raised nor cut back to the cap.
        rig.Step();
        Assert.Equal(50, PanelRig.Brawns.Brawns);
    }

    [Fact]
    public void A_collected_pack_is_not_shown_by_itself_and_its_home_button_is_gone()
    {
        rig.Installed();
        Home();
        // Finding the button before the pack is collected shows that the probe works, so the null
        // at the end means the button is gone.
        Assert.NotNull(PanelProbe.Find(nameof(MainPanel), "packBtn"));
        UIManager.instance.HidePanel<PackPanel>();
        rig.Seconds(1f);

        // Marks the pack as collected directly in the saves, and the home screen is loaded again
        // to read it.
        Prefs.SetInt(SaveKeys.PackGetState, 1);
        Home();
        Assert.Equal([nameof(MainPanel)], rig.Visible());
        Assert.Null(PanelProbe.Find(nameof(MainPanel), "packBtn"));
    }

    [Fact]
    public void Collecting_the_pack_while_the_carbine_is_in_use_keeps_it_in_use()
    {
        rig.Installed();
        // The gun is granted before it is put to use, so the pack meets a player who already has
        // it in hand.
        GunOwnership.Grant(2);
        GunOwnership.Use(2, GunShopStock.All.Count);
        Home();
        rig.Channel.VideoSucceeds = true;
        rig.Press(nameof(PackPanel), "getPackBtn");

        // Collecting grants gun 2 a second time, and that must not replace its in-use state with a
        // merely owned one.
        Assert.Equal(GunOwnership.InUse, GunOwnership.State(2));
        Assert.Equal(2, GunOwnership.CurrentGun);
        var shop = UIManager.instance.ShowPanel<GunShopPanel>();
        rig.Seconds(1f);
        // The shop is asked for the same gun, so its button has to agree with the ownership state
        // checked above.
        shop.GetGun(2);
        Assert.True(shop.usedBtn!.SceneObject.ActiveSelf);
    }
}
