using System.Collections;
using System.Globalization;
using System.Numerics;
using ZephMissions.Game.Services;
using ZephMissions.Game.Ui.Home;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Tweens;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui.Rewards;

/// <summary>
/// The lucky wheel: one spin for 500 coins, or five in a row for a video. Each spin turns the wheel five or six
/// times and stops on a segment 1 … 7; its prize is granted as the wheel stops. The buttons wait until the prize's
/// popup is confirmed. Spins are played one after another from the <see cref="WheelSpins"/> ledger, so a spin paid
/// for while others are owed waits its turn instead of cutting one short, and spins still owed when the wheel
/// closed are played the next time it opens.
/// </summary>
public sealed class TurnPanel : BasePanel
{
    /// <summary>Spins one video buys.</summary>
    public const int VideoSpins = 5;

    /// <summary>Seconds one spin takes.</summary>
    public const float SpinTime = 4f;

    /// <summary>The wheel, turned about its z axis.</summary>
    public SceneObject? turnTable;

    public Button? adDrawBtn;
    public Button? coinDrawBtn;
    public Button? closeBtn;

    /// <summary>Shows the coin price, "X500".</summary>
    public Text? price;

    public int drawPrice = 500;

    /// <summary>The spin running, if any.</summary>
    public Sequence? sequence;

    /// <summary>The segment the last spin drew, 1 … 7.</summary>
    public int dwId;

    /// <summary>Set when the last spin's popup was confirmed; cleared while a spin runs.</summary>
    public bool Drawflag;

    private bool playing;

    protected override void Init()
    {
        if (price is not null) price.Value = "X" + drawPrice.ToString(CultureInfo.InvariantCulture);
        adDrawBtn.OnPress(VideoDraw);
        coinDrawBtn.OnPress(CoinDraw);
        closeBtn.OnPress(UIManager.instance.HidePanel<TurnPanel>);
        PlayOwed();
    }

    public override void ShowPanel()
    {
        PanelFadeIn();
        AdShow.AdInGame();
    }

    public override void HidePanel(Action? cellBack)
    {
        base.HidePanel(cellBack);
        AdShow.AdHome();
    }

    /// <summary>One spin for <see cref="drawPrice"/> coins; short of coins, the coin offer opens instead.</summary>
    public void CoinDraw()
    {
        if (!WheelSpins.PayCoinSpin(drawPrice))
        {
            UIManager.instance.ShowPanel(PanelNames.GetCoinsPanel);
            return;
        }

        UIManager.instance.GetPanel<MainPanel>().ChangeCoins();
        PlayOwed();
    }

    /// <summary>
    /// Five spins for a video watched to the end. They are owed as the answer comes, whether or not the wheel that
    /// asked is still open; the wheel open then (it may be a new one) plays them at once.
    /// </summary>
    public void VideoDraw() =>
        AdShow.ShowVideo(RewardTags.Draws, watched =>
        {
            if (!watched)
            {
                AdShow.AdAlert(RewardTexts.LotteryFailed);
                return;
            }

            WheelSpins.Earn(VideoSpins);
            if (UIManager.instance.IsRegistered<TurnPanel>()) UIManager.instance.GetPanel<TurnPanel>().PlayOwed();
        });

    /// <summary>Plays the owed spins one after another, unless they are being played already.</summary>
    public void PlayOwed()
    {
        if (playing || WheelSpins.Owed == 0 || !IsOpen) return;
        playing = true;
        StartRoutine(SpinSeries());
    }

    private IEnumerator SpinSeries()
    {
        while (WheelSpins.Owed > 0)
        {
            Drawflag = false;
            Spin();
            yield return Wait.Until(() => Drawflag);
        }

        playing = false;
    }

    /// <summary>
    /// Draws a segment and turns the wheel onto it; the buttons wait until its prize is confirmed. The owed spins
    /// come here one at a time.
    /// </summary>
    public void Spin()
    {
        Drawflag = false;
        SetButtons(false);
        sequence?.Kill();
        int turns = Random.Range(4, 6);
        dwId = Random.Range(1, WheelSegments.DrawnCount + 1);
        if (turnTable is null) return;
        var wheel = turnTable.Transform;
        float by = WheelSegments.SpinDegrees(turns, dwId, wheel.LocalEulerAngles.Z);
        var tweens = World.Tweens();
        sequence = tweens.Sequence()
            .Append(tweens.RotateBy(wheel, new Vector3(0f, 0f, by), SpinTime))
            .SetEase(Ease.InOutCubic)
            .SetTarget(wheel)
            .OnUpdate(() => Drawflag = false)
            .OnComplete(SpinDone);
    }

    private void SpinDone()
    {
        var prize = WheelSegments.PrizeOf(dwId);
        WheelSpins.Settle(prize);
        RewardPopups.Show(prize, () =>
        {
            Drawflag = true;
            SetButtons(true);
            RewardPopups.RefreshHome();
        });
    }

    private void SetButtons(bool interactable)
    {
        foreach (var button in new[] { adDrawBtn, coinDrawBtn, closeBtn })
        {
            if (button is not null) button.Interactable = interactable;
        }
    }
}
