using ZephMissions.Game.Services;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui.Offers;

/// <summary>
/// An offer paid by one rewarded video: the free button plays the video; watched to the end, the reward is
/// granted, the panel closes and a success alert shows; otherwise a failure alert shows and the panel stays for
/// another try. Every offer closes back to the home placement.
/// </summary>
public abstract class RewardOfferPanel : BasePanel
{
    public Button? freeBtn;

    /// <summary>The reward tag the video is asked for with.</summary>
    protected abstract string RewardTag { get; }

    protected abstract Words SuccessAlert { get; }

    protected abstract Words FailureAlert { get; }

    /// <summary>Gives the reward and refreshes the counters that show it.</summary>
    protected abstract void GrantReward();

    /// <summary>The placement asked for as the panel opens.</summary>
    protected abstract void OpeningPlacement();

    protected override void Init() => freeBtn.OnPress(() => AdShow.ShowVideo(RewardTag, Watched));

    public override void ShowPanel()
    {
        PanelFadeIn();
        OpeningPlacement();
    }

    public override void HidePanel(Action? cellBack)
    {
        base.HidePanel(cellBack);
        AdShow.AdHome();
    }

    /// <summary>Closes this offer through the registry.</summary>
    protected void Close() => UIManager.instance.HidePanel(GetType().Name);

    private void Watched(bool watched)
    {
        if (!watched)
        {
            AdShow.AdAlert(FailureAlert.Chinese, FailureAlert.English);
            return;
        }

        GrantReward();
        Close();
        AdShow.AdAlert(SuccessAlert.Chinese, SuccessAlert.English);
    }
}
