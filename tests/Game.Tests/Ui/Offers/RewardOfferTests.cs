/*
 * Runs the three video offers through the same steps and then follows the coin reward into the
 * home and shop labels. Rows from Offers name the panel, buttons, placements, save key and
 * messages, and Channel.VideoSucceeds decides how the next video ends. TakePlacements empties the
 * record as it reads it, so each comparison covers only the steps since the last one.
 */
using ZephMissions.Game.Core;
using ZephMissions.Game.Ui;
using ZephMissions.Game.Ui.Flow;
using ZephMissions.Game.Ui.Home;
using ZephMissions.Game.Ui.Offers;
using ZephMissions.Game.Ui.Shop;
using ZephMissions.Platform.Storage;

namespace ZephMissions.Game.Tests.Ui.Offers;

/// <summary>The coin, grenade and fire-bottle offers: a watched video grants, an unfinished one only says so.</summary>
public sealed class RewardOfferTests : IDisposable
{
    private readonly PanelRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Columns: panel, its closing button, the placement on opening, the video tag, the save key,
    /// and the texts for success and failure.
    /// </summary>
    public static TheoryData<string, string, string, string, string, string, string> Offers() => new()
    {
        {
            nameof(GetCoinsPanel), "noBtn", "AdCom", "Coins", SaveKeys.Coins,
            "Congratulations on successfully get 2000 coins!", "Failed to collect coins!"
        },
        {
            nameof(GetGrenadePanel), "closeBtn", "AdInGame", "getGrenade", SaveKeys.TotalGrenades,
            "Congratulations on successfully obtaining 2 grenades!", "Failed to receive reward!"
        },
        {
            nameof(GetFireBotttlePanel), "closeBtn", "AdInGame", "getFireBotttle", SaveKeys.TotalFireBottles,
            "Congratulations on successfully obtaining 2 Molotov!", "Failed to receive reward!"
        },
    };

    /// <summary>
    /// Coins are read from the live energy and coin object, the other counts straight from Prefs.
    /// </summary>
    private static int Count(string key) => key == SaveKeys.Coins ? PanelRig.Brawns.Coins : Prefs.GetInt(key);

    private void Open(string panel)
    {
        UIManager.instance.ShowPanel(panel);
        rig.Seconds(1f);
    }

    [Theory]
    [MemberData(nameof(Offers))]
    public void An_unfinished_video_leaves_the_offer_open_and_a_watched_one_grants_it_and_closes(string panel,
        string closeButton, string opening, string tag, string key, string success, string failure)
    {
        rig.Installed();
        PanelRig.Brawns.Coins = 100;
        // Gives the item a count of 1, so that a grant must add and not overwrite. In the coin row
        // the write goes to the grenades instead, or it would replace the 100 coins just set.
        Prefs.SetInt(key == SaveKeys.Coins ? SaveKeys.TotalGrenades : key, 1);
        int before = Count(key);
        Open(panel);
        Assert.Equal([opening], rig.TakePlacements());

        rig.Channel.VideoSucceeds = false;
        rig.Press(panel, "freeBtn");
        Assert.Equal(["Video " + tag, "Alert " + failure], rig.TakePlacements());
        Assert.Equal(before, Count(key));
        rig.Seconds(1f);
        Assert.Equal(panel, rig.Visible()[^1]);

        rig.Channel.VideoSucceeds = true;
        rig.Press(panel, "freeBtn");
        Assert.Equal(["Video " + tag, "AdHome", "Alert " + success], rig.TakePlacements());
        // Coins go from 100 to 2100, the other items from 1 to 3.
        Assert.Equal(before + (key == SaveKeys.Coins ? 2000 : 2), Count(key));
        rig.Seconds(1f);
        Assert.False(UIManager.instance.panelDic.ContainsKey(panel));

        // Opens the offer afresh to show that its closing button records the closing placement and
        // grants nothing more.
        Open(panel);
        rig.Press(panel, closeButton);
        rig.Seconds(1f);
        Assert.False(UIManager.instance.panelDic.ContainsKey(panel));
        Assert.Equal([opening, "AdHome"], rig.TakePlacements());
        Assert.Equal(before + (key == SaveKeys.Coins ? 2000 : 2), Count(key));
    }

    [Fact]
    public void Coins_from_the_home_screen_refresh_its_label_and_a_hidden_shop_that_then_opens_as_it_is()
    {
        rig.Installed();
        // Marks the pack as collected, or it would open over the home panel and take the place of
        // the top panel.
        Prefs.SetInt(SaveKeys.PackGetState, 1);
        rig.World.LoadScene(SceneNames.MainMenu);
        rig.Seconds(1f);
        rig.Press(nameof(MainPanel), "coinsBtn");
        rig.Seconds(1f);
        rig.Channel.VideoSucceeds = true;
        rig.Press(nameof(GetCoinsPanel), "freeBtn");
        rig.Seconds(1f);

        Assert.Equal("2000", UIManager.instance.GetPanel<MainPanel>().coins!.Value);
        // The grant creates the shop panel to update its coin label but keeps it hidden: it is
        // registered, yet missing from the visible list.
        Assert.True(UIManager.instance.IsRegistered<GunShopPanel>());
        Assert.Equal([nameof(MainPanel)], rig.Visible());
        var hidden = UIManager.instance.GetPanel<GunShopPanel>();
        Assert.Equal("2000", hidden.coins!.Value);

        rig.Press(nameof(MainPanel), "shopBtn");
        rig.Seconds(1f);
        // The shop button must show that same object and not build a second one under the same
        // name.
        Assert.Same(hidden, UIManager.instance.GetPanel<GunShopPanel>());
        Assert.Equal([nameof(MainPanel), nameof(GunShopPanel)], rig.Visible());
        Assert.Equal("2000", hidden.coins.Value);
    }

    [Fact]
    public void Coins_won_over_the_shop_show_in_the_shop_at_once()
    {
        rig.Installed();
        var shop = UIManager.instance.ShowPanel<GunShopPanel>();
        rig.Seconds(1f);
        rig.Press(nameof(GunShopPanel), "coinsBtn");
        rig.Seconds(1f);
        rig.Channel.VideoSucceeds = true;
        rig.Press(nameof(GetCoinsPanel), "freeBtn");

        // Checked straight after the press, with no time passed, so the label cannot depend on the
        // offer finishing its closing animation.
        Assert.Equal("2000", shop.coins!.Value);
        Assert.Equal(2000, PanelRig.Brawns.Coins);
    }
}
