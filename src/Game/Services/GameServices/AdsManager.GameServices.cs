using ZephMissions.Game.Core;
using ZephMissions.Game.Services.GameServices;
using ZephMissions.Platform.Storage;

namespace ZephMissions.Game.Services;

/// <summary>
/// The game-service hooks the menus and the level-end screen call. The desktop has no game service, so apart
/// from the first-play mark they only log.
/// </summary>
public sealed partial class AdsManager
{
    private static readonly LiveLog GameServiceLog = LiveLog.For<GSConfig>();

    public void GP_Authentication()
    {
        if (!Prefs.HasKey(SaveKeys.PlayingForFirstTime)) Prefs.SetInt(SaveKeys.PlayingForFirstTime, 1);
    }

    public void ShowAchievements() => GameServiceLog.Info("Achievements asked for; no game service");

    public void ShowLeaderBoard() => GameServiceLog.Info("Leaderboard asked for; no game service");

    public void PushLeaderBoardScore(long score) => GameServiceLog.Info("Score {Score} not sent; no game service", score);

    public void Push_LB(int score) => PushLeaderBoardScore(score);

    public void CheckAch() { }

    public void Call_GPAuthenticate() { }

    public void ShowGPlusBtn() { }

    public void HideGPlusBtn() { }
}
