namespace ZephMissions.Game.Services.Overlays;

/// <summary>
/// What the rewarded video overlay say, in both languages: the one place a translator looks for them.
/// </summary>
public static class OverlayTexts
{
    public static readonly Words RewardedVideo = new("奖励视频", "REWARDED VIDEO");

    public static readonly Words WatchHint = new(
        "看完视频即可获得奖励  (Esc 关闭)",
        "Watch to the end for the reward (Esc closes)");

    public static Words SecondsLeft(int seconds) => new($"还剩 {seconds} 秒", $"{seconds} s left");
}
