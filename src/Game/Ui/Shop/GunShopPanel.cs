using System.Globalization;
using ZephMissions.Game.Core;
using ZephMissions.Game.Services;
using ZephMissions.Game.Ui.Home;
using ZephMissions.Game.Ui.Offers;
using ZephMissions.Game.Ui.Popups;
using ZephMissions.Platform.Storage;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui.Shop;

/// <summary>
/// The gun shop: look at the ten guns, buy one with coins, and pick the owned gun the player carries into every
/// level. It always opens on the first gun.
/// </summary>
public sealed partial class GunShopPanel : BasePanel
{
    /// <summary>The guns' display objects, in gun-number order.</summary>
    public GunsItem[] gunsItems = [];

    public Button? buyBtn;

    public Button? useBtn;

    /// <summary>The marker shown instead of the use button on the gun in use.</summary>
    public Image? usedBtn;

    public Text? GunName;

    public Text? GunPrice;

    public Image? damageBar;

    public Image? accuracyBar;

    public Image? fireRateBar;

    public Image? portablityBar;

    public Image? bulletsBar;

    public Text? coins;

    public Button? coinsBtn;

    public Button? closeBtn;

    /// <summary>Key prefix of each gun's state; the gun number follows it.</summary>
    public string saveGunName = SaveKeys.ShootGunPrefix;

    /// <summary>Key of the number of the gun in use.</summary>
    public string currentGunName = SaveKeys.CurrentGun;

    /// <summary>The gun on display.</summary>
    public int selectGunId;

    /// <summary>The gun-selection tiles, told which gun is on display and which are owned.</summary>
    public GunShopTiles? tiles;

    protected override void Init()
    {
        GetGun(0);
        ChangeCoins();
        coinsBtn.OnPress(() => UIManager.instance.ShowPanel<GetCoinsPanel>());
        closeBtn.OnPress(UIManager.instance.HidePanel<GunShopPanel>);
        buyBtn.OnPress(() => BuyGun(selectGunId));
        useBtn.OnPress(() => UseGun(selectGunId));
    }

    public override void ShowPanel()
    {
        PanelFadeIn();
        GetGun(0);
        ChangeCoins();
        AdShow.AdCom();
    }

    public override void HidePanel(Action? cellBack)
    {
        base.HidePanel(cellBack);
        AdShow.AdHome();
    }

    /// <summary>Puts gun <paramref name="id"/> on display with its name, bars, price or owned state and buttons.</summary>
    public void GetGun(int id)
    {
        selectGunId = id;
        GunsItem? item = null;
        foreach (var entry in gunsItems)
        {
            bool shown = entry.id == id;
            entry.SceneObject.SetActive(shown);
            if (shown) item = entry;
        }

        if (item is null) return;
        if (GunName is not null) GunName.Value = AdShow.AdFanYi(item.nameCh, item.name);
        FillBars(item);
        item.state = Prefs.GetInt(StateKey(item.id));
        ShowState(item);
        tiles?.Show(id, this);
    }

    /// <summary>Buys gun <paramref name="id"/>; short of coins, the coin offer opens instead and nothing is taken.</summary>
    public void BuyGun(int id)
    {
        var item = Entry(id);
        if (item is null) return;
        if (!GunOwnership.Buy(id, item.price))
        {
            UIManager.instance.ShowPanel<GetCoinsPanel>();
            return;
        }

        GetGun(id);
        ChangeCoins();
        UIManager.instance.GetPanel<MainPanel>().ChangeCoins();
        MsgPanel.Show(ShopTexts.BuyItemSuccessful.Chinese, ShopTexts.BuyItemSuccessful.English);
    }

    /// <summary>Makes gun <paramref name="id"/> the one in use; the gun in use before goes back to owned.</summary>
    public void UseGun(int id)
    {
        foreach (var entry in gunsItems)
        {
            if (Prefs.GetInt(StateKey(entry.id)) == GunOwnership.InUse) Prefs.SetInt(StateKey(entry.id), GunOwnership.Owned);
        }

        Prefs.SetInt(currentGunName, id);
        Prefs.SetInt(StateKey(id), GunOwnership.InUse);
        Prefs.Save();
        GetGun(id);
    }

    /// <summary>Writes the coin count.</summary>
    public void ChangeCoins()
    {
        if (coins is not null) coins.Value = BrawnManager.Instance.Coins.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The saved state of gun <paramref name="id"/>: 0 not owned, 1 owned, 2 in use.</summary>
    public int SavedState(int id) => Prefs.GetInt(StateKey(id));

    private string StateKey(int id) => saveGunName + id.ToString(CultureInfo.InvariantCulture);

    private GunsItem? Entry(int id) => Array.Find(gunsItems, g => g.id == id);

    /// <summary>Owned guns show "owned" and the use button, or the marker when in use; others their price and buy.</summary>
    private void ShowState(GunsItem item)
    {
        bool owned = item.state is GunOwnership.Owned or GunOwnership.InUse;
        if (GunPrice is not null)
        {
            GunPrice.Value = owned
                ? ShopTexts.Owned.Now
                : item.price.ToString(CultureInfo.InvariantCulture) + ShopTexts.CoinsSuffix.Now;
        }

        buyBtn?.SceneObject.SetActive(!owned);
        useBtn?.SceneObject.SetActive(item.state == GunOwnership.Owned);
        usedBtn?.SceneObject.SetActive(item.state == GunOwnership.InUse);
    }
}
