using ZephMissions.Game.Services;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui.Bonus;

/// <summary>
/// The falling-button bonus game: an intro form, then a rain of buttons for a few seconds; catching enough of them
/// asks for a video that pays a small prize.
/// </summary>
public sealed class FDYPanel : BonusPanel
{
    public const string HostTagName = "FDY";
    public const string RewardTag = ChannelMessages.LuckyBagRain;

    public RainAnime? rainAnime;

    /// <summary>The prize picture, with its animated item as child 0.</summary>
    public SceneObject? fdItem;

    public Button? formBtn;

    /// <summary>The intro form and the rain form.</summary>
    public SceneObject? OpenForm;
    public SceneObject? FDYForm;

    public int btnNum;
    public int btnMax = 5;

    protected override string HostTag => HostTagName;

    protected override void Init()
    {
        btnMax = Random.Range(3, 8);
        StartCloseButtonDelay();
        OpenForm?.SetActive(true);
        FDYForm?.SetActive(false);
        WireClose();
        openBtn?.OnClick.AddListener(StartRain);
        formBtn?.OnClick.AddListener(StartRain);
    }

    public override void ShowPanel()
    {
        base.ShowPanel();
        if (fdItem is not null) StartItem(fdItem);
    }

    public override void HidePanel(Action? cellBack)
    {
        // No more buttons fall while the panel closes.
        if (rainAnime is not null) rainAnime.Enabled = false;
        base.HidePanel(cellBack);
    }

    private void StartRain()
    {
        OpenForm?.SetActive(false);
        FDYForm?.SetActive(true);
        BKMusic.PlayButton();
    }

    /// <summary>A falling button was caught.</summary>
    public void OnBtnClick()
    {
        if (IsClosing) return;
        btnNum++;
        AdShow.AdVibShort();
        BKMusic.PlayFDBtn();
        if (btnNum < btnMax) return;
        btnNum = 0;
        var world = World;
        AdShow.ShowVideo(RewardTag, watched => BonusReward.OnVideo<FDYPanel>(world, watched));
        rainAnime?.RemoveAll();
        UIManager.instance.HidePanel<FDYPanel>();
    }
}
