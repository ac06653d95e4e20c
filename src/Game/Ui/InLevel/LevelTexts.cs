/*
 * Pairs each Chinese text with its English one, Chinese first, and leaves the choice to the
 * reader: panels take Now when they fill a label. Fixed captions are shared fields, while the
 * methods build a new pair round values the caller has already formatted.
 * LevelMenuPanel.SummaryText joins Level, Shooting and, once the level is over, End into one
 * summary.
 */
using ZephMissions.Game.Services;

namespace ZephMissions.Game.Ui.InLevel;

/// <summary>
/// What the pause, win and lost panels and the level menu say, in both languages: the one place a translator looks for
/// them.
/// </summary>
public static class LevelTexts
{
    public static readonly Words Paused = new("暂停", "PAUSED");

    public static readonly Words Resume = new("继续", "RESUME");

    public static readonly Words Restart = new("重新开始", "RESTART");

    public static readonly Words BackHome = new("返回主页", "HOME");

    public static readonly Words MissionComplete = new("任务完成", "MISSION COMPLETE");

    public static readonly Words Next = new("下一关", "NEXT");

    public static readonly Words Replay = new("重玩", "REPLAY");

    public static readonly Words Home = new("主页", "HOME");

    public static readonly Words MissionFailed = new("任务失败", "MISSION FAILED");

    public static readonly Words TryAgain = new("再试一次", "TRY AGAIN");

    public static readonly Words TimeIsUp = new("时间到!", "Time is up!");

    public static readonly Words YouWereKilled = new("你阵亡了!", "You were killed!");

    public static Words Level(string level) => new($"第 {level} 关", $"Level {level}");

    /// <summary>
    /// The percent sign is added here, so accuracy comes as a bare number; SummaryText caps it at
    /// 100 and rounds it first.
    /// </summary>
    public static Words Shooting(string kills, string headshots, string accuracy) => new(
        $"击杀 {kills} · 爆头 {headshots} · 命中率 {accuracy}%",
        $"Kills {kills} · Headshots {headshots} · Accuracy {accuracy}%");

    /// <summary>
    /// LevelMenuPanel rounds the seconds up before formatting time, so 82.4 left becomes 83 and
    /// reads 1:23.
    /// </summary>
    public static Words End(string time, string health) =>
        new($"剩余时间 {time} · 生命 {health}%", $"Time left {time} · Health {health}%");
}
