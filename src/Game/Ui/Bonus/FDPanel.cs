/*
 * Runs a race between Tap, which adds 1 to btnNum, and the Decay routine, which drains it; the bar
 * shows btnNum / btnMax. Init sets the goal and starts the routines, while ShowPanel picks the
 * variant. Waits use real seconds because the open panel holds game time. A full bar requests the
 * video and closes the panel, and BonusReward.OnVideo pays out if it was watched.
 */
using System.Collections;
using ZephMissions.Game.Services;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui.Bonus;

/// <summary>
/// The tap-to-open bonus game: quick taps fill the bar, which drains 1 per second; a full bar asks for a video
/// that pays a small prize.
/// </summary>
public sealed class FDPanel : BonusPanel
{
    public const string HostTagName = "FD";
    public const string RewardTag = ChannelMessages.RandomProps;

    /// <summary>The hint and button text of each variant.</summary>
    public static readonly IReadOnlyList<(Words Hint, Words Button)> Variants =
    [
        (BonusTexts.OpenTheLuckyBag, BonusTexts.OpenBag),
        (BonusTexts.OpenTheChest, BonusTexts.OpenChest),
        (BonusTexts.InflateTheBalloon, BonusTexts.Inflate),
        (BonusTexts.ShakeForItems, BonusTexts.Shake),
    ];

    /// <summary>The four variants' pictures, each with its animated item as child 0.</summary>
    public SceneObject?[] FdTypeObj = new SceneObject?[4];

    public Text? fdBtnText;
    public Text? fdContext;
    public Slider? fdSlider;
    public float btnNum;
    public int btnMax = 5;
    public int fdIndex;

    protected override string HostTag => HostTagName;

    protected override void Init()
    {
        // The upper bound is exclusive, so a game needs 3 to 7 points.
        btnMax = Random.Range(3, 8);
        StartCloseButtonDelay();
        StartRoutine(Decay());
        WireClose();
        openBtn?.OnClick.AddListener(Tap);
    }

    public override void ShowPanel()
    {
        base.ShowPanel();
        // The pictures lie on top of each other, so all are hidden before one is shown.
        foreach (var picture in FdTypeObj) picture?.SetActive(false);
        fdIndex = Random.Range(0, 4);
        if (FdTypeObj[fdIndex] is { } shown) StartItem(shown);
        var (hint, button) = Variants[fdIndex];
        if (fdContext is not null) fdContext.Value = hint.Now;
        if (fdBtnText is not null) fdBtnText.Value = button.Now;
    }

    private IEnumerator Decay()
    {
        // Tap resets btnNum in the same call that fills it, so this loop does not meet a full bar
        // and runs on until the panel goes.
        while (btnNum < btnMax)
        {
            yield return Wait.RealSeconds(0.1f);
            btnNum -= 0.1f;
            SetBar(btnNum / btnMax);
            if (btnNum < 0f)
            {
                btnNum = 0f;
                SetBar(0f);
            }
        }
    }

    public void Tap()
    {
        // The button still exists during the closing fade; without this check more taps could fill
        // the bar again and request a second video.
        if (IsClosing) return;
        btnNum += 1f;
        AdShow.AdVibShort();
        BKMusic.PlayFDBtn();
        SetBar(btnNum / btnMax);
        // With btnMax 3 and one drain step between taps, btnNum goes 1, 0.9, 1.9, 1.8, 2.8: not
        // full, so a fourth tap is needed.
        if (btnNum < btnMax) return;
        SetBar(1f);
        btnNum = 0f;
        // The callback keeps the world, not the panel, which may be gone when the video ends.
        var world = World;
        AdShow.ShowVideo(RewardTag, watched => BonusReward.OnVideo<FDPanel>(world, watched));
        UIManager.instance.HidePanel<FDPanel>();
    }

    private void SetBar(float value)
    {
        if (fdSlider is not null) fdSlider.Value = value;
    }
}
