/*
 * Holds the reward panels' wording as shared pairs, Chinese first and English second, which
 * templates use for captions and panels for alerts. The strings are fixed, so numbers inside them
 * do not follow the game's constants and must be edited along with them, in both languages. Only
 * Day builds its pair on request.
 */
using ZephMissions.Game.Services;

namespace ZephMissions.Game.Ui.Rewards;

/// <summary>
/// What the reward panels (sign-in, wheel, crates, energy) say, in both languages: the one place a translator looks
/// for them.
/// </summary>
public static class RewardTexts
{
    public static readonly Words SevenDaySignIn = new("七日签到", "7-DAY SIGN-IN");

    public static readonly Words MakeUp = new("补签", "MAKE UP");

    public static readonly Words SignIn = new("签到", "SIGN IN");

    public static readonly Words Claimed = new("已领取", "CLAIMED");

    /// <summary>
    /// Shown when the video callback reports false, before any energy is added.
    /// </summary>
    public static readonly Words FailedToCollectBrawns = new("领取体力失败!", "Failed to collect brawns!");

    /// <summary>
    /// The 10 repeats BrawnPanel.VideoBrawns, as does the one in EnergyOffer.
    /// </summary>
    public static readonly Words GotEnergy = new("恭喜成功领取10体力!", "Congratulations on successfully get 10 brawns!");

    /// <summary>
    /// GirdPanel.FreeDraw shows this when no closed box is left; VideoDraw just returns in that
    /// case.
    /// </summary>
    public static readonly Words AllCratesOpened = new(
        "恭喜已领取完全部九宫格奖励!",
        "Congratulations on receiving all the Nine Palaces rewards!");

    public static readonly Words FailedToDrawLottery = new("进行抽奖失败!", "Failed to draw lottery!");

    public static readonly Words SignedIn = new("今日已签到!", "Signed in!");

    public static readonly Words MakeUpNeedsWholeVideo = new(
        "观看完整视频才能补签成功!",
        "Only by watching the complete video can the endorsement be successful!");

    public static readonly Words EnergySupply = new("体力补给", "ENERGY SUPPLY");

    public static readonly Words EnergyOffer = new("观看一段视频,立即获得10点体力!", "Watch a short video to get 10 energy now!");

    public static readonly Words EnergyRefill = new("在主页每5分钟恢复1点体力", "At home, 1 energy comes back every 5 minutes");

    public static readonly Words NoThanks = new("取消", "NO THANKS");

    public static readonly Words GetFree = new("免费领取", "GET FREE");

    public static readonly Words LuckyCrates = new("幸运宝箱", "LUCKY CRATES");

    public static readonly Words NineCratesNinePrizes = new("九个宝箱,九份奖励", "Nine crates, nine prizes");

    /// <summary>
    /// The two free crates match GirdPanel.drawLimitCount, which is counted per local day, and 2000
    /// is the largest amount in GirdBoxes, held by box 8.
    /// </summary>
    public static readonly Words CratesHint = new(
        "前两个宝箱免费开启,之后每个看视频开启,最高2000金币!",
        "The first two crates open free, then one per video. Up to 2000 coins inside!");

    /// <summary>
    /// This caption and OpenOne belong to two buttons in the same place, of which GirdPanel shows
    /// one at a time.
    /// </summary>
    public static readonly Words OpenFree = new("免费开启", "OPEN FREE");

    public static readonly Words OpenOne = new("看视频开启", "OPEN ONE");

    public static readonly Words LotteryFailed = new("抽奖失败!", "Lottery failed!");

    public static readonly Words LuckyWheel = new("幸运转盘", "LUCKY WHEEL");

    public static readonly Words EverySpinWinsAPrize = new("每次转动必得奖励!", "Every spin wins a prize!");

    public static readonly Words WheelHint = new(
        "金币或体力,转到哪格得哪格",
        "Coins or energy: the segment under the pointer is yours");

    public static readonly Words FiveFreeSpins = new("免费转5次", "5 FREE SPINS");

    public static readonly Words SpinOnce = new("转一次", "SPIN ONCE");

    /// <summary>The header of a sign-in day.</summary>
    public static Words Day(string number) => new("第" + number + "天", "DAY " + number);
}
