/*
 * Drives the gun shop from the home screen through its buttons and compares the labels and buttons
 * shown with the saved gun states, the coin total and the open panels. Most tests call OpenShop,
 * pick a gun tile and then press buy or use. The shop takes a gun's state from the save when its
 * tile is pressed, so tests change the save first and press the tile afterwards. Saved states are
 * 0 for not owned, 1 for owned and 2 for in use. Guns are numbered from 0, and gun 0 is in use
 * after a fresh install.
 */
using ZephMissions.Game.Content.Art;
using ZephMissions.Game.Core;
using ZephMissions.Game.Services;
using ZephMissions.Game.Ui;
using ZephMissions.Game.Ui.Flow;
using ZephMissions.Game.Ui.Home;
using ZephMissions.Game.Ui.Offers;
using ZephMissions.Game.Ui.Popups;
using ZephMissions.Game.Ui.Shop;
using ZephMissions.Platform.Storage;

namespace ZephMissions.Game.Tests.Ui.Shop;

/// <summary>The gun shop: what each gun shows by its saved state, buying, equipping, and where it opens.</summary>
public sealed class GunShopTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the language theory swaps in a rig of its own; Dispose releases
    /// whichever rig is held last.
    /// </summary>
    private PanelRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>Home (gift pack already collected) with the coins given, then the shop through its home button.</summary>
    private GunShopPanel OpenShop(int coins = 0)
    {
        rig.Installed();
        Prefs.SetInt(SaveKeys.PackGetState, 1);
        PanelRig.Brawns.Coins = coins;
        rig.World.LoadScene(SceneNames.MainMenu);
        rig.Seconds(1f);
        rig.Press(nameof(MainPanel), "shopBtn");
        rig.Seconds(1f);
        // Drops the placements asked for on the way in, so a test sees only those its own steps
        // cause.
        rig.TakePlacements();
        return UIManager.instance.GetPanel<GunShopPanel>();
    }

    /// <summary>
    /// A missing part counts as hidden. ActiveSelf is the object's own flag and says nothing about
    /// its parents.
    /// </summary>
    private static bool Shown(Platform.Scene.Component? part) => part is not null && part.SceneObject.ActiveSelf;

    /// <summary>
    /// State 3 is none of the three ownership values and must be shown like a gun not owned, with
    /// price and buy button. The Chinese rows check that only the texts change with the language,
    /// not the buttons.
    /// </summary>
    [Theory]
    [InlineData(0, Language.English, "6000 Coins", true, false, false)]
    [InlineData(1, Language.English, "Owned", false, true, false)]
    [InlineData(2, Language.English, "Owned", false, false, true)]
    [InlineData(3, Language.English, "6000 Coins", true, false, false)]
    [InlineData(0, Language.Chinese, "6000 金币", true, false, false)]
    [InlineData(2, Language.Chinese, "已拥有", false, false, true)]
    public void A_gun_shows_its_price_and_buy_or_owned_and_use_or_the_in_use_marker(int state, Language language,
        string price, bool buy, bool use, bool used)
    {
        // The field's rig was built before the test body ran, without the language of this row. It
        // is released before its successor is created.
        rig.Dispose();
        rig = new PanelRig(language);
        var shop = OpenShop();
        // Written after the shop has opened: pressing the tile has to read the save again, or the
        // price would still be that of a fresh install.
        Prefs.SetInt(SaveKeys.ShootGun(3), state);
        rig.Press(nameof(GunShopPanel), "Gun3");

        Assert.Equal(3, shop.selectGunId);
        Assert.Equal("AK12", shop.GunName!.Value);
        Assert.Equal(price, shop.GunPrice!.Value);
        Assert.Equal(state, shop.gunsItems[3].state);
        Assert.Equal((buy, use, used), (Shown(shop.buyBtn), Shown(shop.useBtn), Shown(shop.usedBtn)));
        // Picking a gun must also switch off the item shown before, leaving one active.
        Assert.Equal([3], shop.gunsItems.Where(g => g.SceneObject.ActiveSelf).Select(g => g.id));
    }

    [Fact]
    public void The_shop_opens_on_the_first_gun_every_time_and_closes_back_to_home()
    {
        var shop = OpenShop();
        Assert.Equal("P9 Sidearm", shop.GunName!.Value);
        rig.Press(nameof(GunShopPanel), "Gun7");
        Assert.Equal(7, shop.selectGunId);

        // Shown again while open, and opened afresh after a close: gun 0 both times.
        UIManager.instance.ShowPanel<GunShopPanel>();
        // Checked before any time is stepped, so showing the open panel again has to reset the
        // choice at once.
        Assert.Equal(0, shop.selectGunId);
        rig.Seconds(1f);
        rig.Press(nameof(GunShopPanel), "Gun7");
        rig.Press(nameof(GunShopPanel), "closeBtn");
        rig.Seconds(1f);
        Assert.False(UIManager.instance.IsRegistered<GunShopPanel>());
        // OpenShop dropped the first AdCom. This one comes from showing the panel again, and
        // AdHome from closing it; picking guns adds none.
        Assert.Equal(["AdCom", "AdHome"], rig.TakePlacements());

        rig.Press(nameof(MainPanel), "shopBtn");
        shop = UIManager.instance.GetPanel<GunShopPanel>();
        Assert.Equal(0, shop.selectGunId);
        Assert.Equal("P9 Sidearm", shop.GunName!.Value);
        Assert.Equal("Owned", shop.GunPrice!.Value);
        Assert.True(Shown(shop.usedBtn));
    }

    /// <summary>
    /// The edge case of the price check: 6000 coins against a price of 6000 must pass, and the test
    /// with 5999 covers the other side.
    /// </summary>
    [Fact]
    public void Buying_a_gun_for_exactly_the_coin_count_leaves_no_coins_and_owns_the_gun()
    {
        var shop = OpenShop(coins: 6000);
        rig.Press(nameof(GunShopPanel), "Gun3");
        rig.Press(nameof(GunShopPanel), "buyBtn");

        Assert.Equal(0, PanelRig.Brawns.Coins);
        Assert.Equal(GunOwnership.Owned, Prefs.GetInt(SaveKeys.ShootGun(3)));
        Assert.Equal("0", shop.coins!.Value);
        // The home panel lies under the shop, and its coin label must follow the purchase too.
        Assert.Equal("0", UIManager.instance.GetPanel<MainPanel>().coins!.Value);
        Assert.Equal("Owned", shop.GunPrice!.Value);
        Assert.True(Shown(shop.useBtn));
        // The last entry of Visible is the panel on top, here the message.
        Assert.Equal(nameof(MsgPanel), rig.Visible()[^1]);
        Assert.Equal("Buy item successful!", UIManager.instance.GetPanel<MsgPanel>().message!.Value);
        // Bought, not equipped: the gun in use is still the first.
        Assert.Equal(0, GunOwnership.CurrentGun);
        Assert.Equal(GunOwnership.InUse, Prefs.GetInt(SaveKeys.ShootGun(0)));
    }

    /// <summary>
    /// One coin short of the 6000 price. The coin offer takes the place of the success message, and
    /// coins, saved state and buy button stay as they were.
    /// </summary>
    [Fact]
    public void Short_of_coins_the_coin_offer_opens_over_the_shop_and_nothing_is_taken()
    {
        var shop = OpenShop(coins: 5999);
        rig.Press(nameof(GunShopPanel), "Gun3");
        rig.Press(nameof(GunShopPanel), "buyBtn");

        Assert.Equal([nameof(MainPanel), nameof(GunShopPanel), nameof(GetCoinsPanel)], rig.Visible());
        Assert.Equal(5999, PanelRig.Brawns.Coins);
        Assert.Equal(GunOwnership.NotOwned, Prefs.GetInt(SaveKeys.ShootGun(3)));
        Assert.False(UIManager.instance.IsRegistered<MsgPanel>());
        Assert.True(Shown(shop.buyBtn));
    }

    /// <summary>
    /// The shop stays open beneath the offer, so the expected list runs from the home panel at the
    /// bottom to the offer on top.
    /// </summary>
    [Fact]
    public void The_coin_button_opens_the_coin_offer_over_the_shop()
    {
        OpenShop();
        rig.Press(nameof(GunShopPanel), "coinsBtn");

        Assert.Equal([nameof(MainPanel), nameof(GunShopPanel), nameof(GetCoinsPanel)], rig.Visible());
    }

    [Fact]
    public void Using_an_owned_gun_moves_the_in_use_marker_and_the_gun_carried_into_levels()
    {
        var shop = OpenShop();
        // Granted straight into the save, without coins; a grant makes a gun owned but does not
        // equip it.
        GunOwnership.Grant(3);
        GunOwnership.Grant(5);
        rig.Press(nameof(GunShopPanel), "Gun3");
        rig.Press(nameof(GunShopPanel), "useBtn");

        Assert.Equal(3, Prefs.GetInt(SaveKeys.CurrentGun));
        // The position in the list is the gun number. Using gun 3 raises it from 1 to 2 and lowers
        // gun 0 from 2 to 1, so one gun is in use at a time; gun 5 keeps its 1.
        Assert.Equal([1, 0, 0, 2, 0, 1, 0, 0, 0, 0], Enumerable.Range(0, 10).Select(GunOwnership.State));
        Assert.True(Shown(shop.usedBtn));
        Assert.False(Shown(shop.useBtn));

        rig.Press(nameof(GunShopPanel), "Gun0");
        Assert.True(Shown(shop.useBtn));
        Assert.False(Shown(shop.usedBtn));
        // Going back to gun 0 swaps the two states again, and gun 3 stays owned.
        rig.Press(nameof(GunShopPanel), "useBtn");
        Assert.Equal(0, Prefs.GetInt(SaveKeys.CurrentGun));
        Assert.Equal([2, 0, 0, 1, 0, 1, 0, 0, 0, 0], Enumerable.Range(0, 10).Select(GunOwnership.State));
    }

    [Fact]
    public void The_tiles_light_the_gun_on_display_and_mark_locked_guns_and_the_one_in_use()
    {
        var shop = OpenShop();
        GunOwnership.Grant(4);
        rig.Press(nameof(GunShopPanel), "Gun4");
        var tiles = shop.tiles!;

        // The lit face follows the gun on display, not the one in use, which is still gun 0.
        Assert.Equal([4], Enumerable.Range(0, 10).Where(i => tiles.faces[i].Sprite == Frames.ButtonPrimary));
        Assert.Equal(Icons.Check, tiles.marks[0].Sprite);
        // Gun 4 is owned but not in use, so it carries neither lock nor check and its mark is
        // hidden.
        Assert.False(tiles.marks[4].SceneObject.ActiveSelf);
        Assert.All(new[] { 1, 2, 3, 5, 6, 7, 8, 9 }, i =>
        {
            Assert.True(tiles.marks[i].SceneObject.ActiveSelf);
            Assert.Equal(Icons.Lock, tiles.marks[i].Sprite);
        });
    }

    /// <summary>
    /// The first visit shows gun 3 at its price, so a state kept from that visit would make the
    /// second one fail. The panel is fetched anew after reopening, because closing unregistered the
    /// earlier one.
    /// </summary>
    [Fact]
    public void A_gun_granted_while_the_shop_is_closed_shows_as_owned_the_next_time()
    {
        OpenShop();
        rig.Press(nameof(GunShopPanel), "Gun3");
        Assert.Equal("6000 Coins", UIManager.instance.GetPanel<GunShopPanel>().GunPrice!.Value);
        rig.Press(nameof(GunShopPanel), "closeBtn");
        rig.Seconds(1f);

        GunOwnership.Grant(3);
        rig.Press(nameof(MainPanel), "shopBtn");
        rig.Seconds(1f);
        rig.Press(nameof(GunShopPanel), "Gun3");
        var shop = UIManager.instance.GetPanel<GunShopPanel>();
        Assert.Equal("Owned", shop.GunPrice!.Value);
        Assert.True(Shown(shop.useBtn));
    }
}
