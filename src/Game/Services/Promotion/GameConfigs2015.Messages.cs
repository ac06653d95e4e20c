namespace ZephMissions.Game.Services.Promotion;

/// <summary>Page events the service is told of and has nothing to do for.</summary>
public sealed partial class GameConfigs2015
{
    public void onMenuPageAdEvent() => Log.Info("Menu page shown");

    public void onLevelCompletePageAdEvent() => Log.Info("Level end page shown");

    public void onIngamePageEvent() { }

    public void onLevelFailPageAdEvent() { }

    public void onOthersPageAdEvent() { }

    public void OnNoAdsMessageOkay() { }

    public void fbdone() { }
}
