using System.Globalization;
using ZephMissions.Game.Core;
using ZephMissions.Game.Services;
using ZephMissions.Game.Ui.Offers;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui.Home;

/// <summary>
/// The home screen: coins, energy with its refill timer, and a button per feature. While it is up, energy comes
/// back one point per 300 s of local time.
/// </summary>
public sealed class MainPanel : BasePanel
{
    public Text? coins;

    public Text? brawns;

    /// <summary>Time since the last refill, shown while energy is below the maximum.</summary>
    public Text? brawnsTime;

    public Button? playBtn;
    public Button? privacyBtn;
    public Button? moveBtn;
    public Button? settingBtn;
    public Button? coinsBtn;
    public Button? brawnBtn;
    public Button? signBtn;
    public Button? shopBtn;
    public Button? turnBtn;
    public Button? packBtn;
    public Button? girdBtn;
    public Button? drawBtn;
    public Button? debugBtn;

    /// <summary>Time elapsed since the refill stamp, as of the last frame.</summary>
    public TimeSpan timeSpan;

    /// <summary>It is the screen itself, not a popup over it.</summary>
    protected override PanelTimeHold TimeHold => PanelTimeHold.None;

    protected override void Init()
    {
        FirstRun.InitIfNeeded();
        OnChannelInfo(info =>
        {
            moveBtn?.SceneObject.SetActive(info.MoreGames);
            privacyBtn?.SceneObject.SetActive(info.Privacy);
        });
        playBtn.OnPress(() => UIManager.instance.ShowPanel<LevelPanel>());
        privacyBtn.OnPress(AdShow.AdYscl);
        moveBtn.OnPress(AdShow.AdMore);
        settingBtn.OnPress(() => UIManager.instance.ShowPanel<SettingPanel>());
        coinsBtn.OnPress(() => UIManager.instance.ShowPanel(PanelNames.GetCoinsPanel));
        brawnBtn.OnPress(() => UIManager.instance.ShowPanel(PanelNames.BrawnPanel));
        signBtn.OnPress(() => UIManager.instance.ShowPanel(PanelNames.SignPanel));
        shopBtn.OnPress(() => UIManager.instance.ShowPanel(PanelNames.GunShopPanel));
        turnBtn.OnPress(() => UIManager.instance.ShowPanel(PanelNames.TurnPanel));
        packBtn.OnPress(() => UIManager.instance.ShowPanel(PanelNames.PackPanel));
        girdBtn.OnPress(() => UIManager.instance.ShowPanel(PanelNames.GirdPanel));
        debugBtn.OnPress(() => { });
        ChangeCoins();
        ChangeBrawn();
        ShowPackButton();
    }

    /// <summary>The gift-pack button stays only while the pack is still to collect.</summary>
    public void ShowPackButton() => packBtn?.SceneObject.SetActive(!PackPanel.IsCollected);

    protected override void Update()
    {
        if (BrawnManager.Instance.CheckBrawnsRefill() is not { } tick) return;
        timeSpan = tick.Elapsed;
        if (brawnsTime is not null) brawnsTime.Value = tick.TimerText;
        if (tick.StampReset) ChangeBrawn();
    }

    /// <summary>Writes the coin count.</summary>
    public void ChangeCoins()
    {
        if (coins is not null) coins.Value = BrawnManager.Instance.Coins.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Writes the energy as count/maximum; the refill timer shows only while energy is below the maximum.</summary>
    public void ChangeBrawn()
    {
        var store = BrawnManager.Instance;
        if (brawns is not null) brawns.Value = store.BrawnsText;
        brawnsTime?.SceneObject.SetActive(store.IsRefillTimerShown);
    }

    /// <summary>Opening only activates the home screen.</summary>
    public override void ShowPanel()
    {
        PanelActivate();
        ShowPackButton();
        AdShow.AdHome();
    }

    /// <summary>The home screen goes at once; the closing animation still runs to its end.</summary>
    public override void HidePanel(Action? cellBack)
    {
        SceneObject.SetActive(false);
        base.HidePanel(cellBack);
    }
}
