/*
 * Holds each text as a Chinese and English pair, and the language is chosen only when Words.Now is
 * read, so tables built once, such as FDPanel.Variants, still follow the display language.
 */
using ZephMissions.Game.Services;

namespace ZephMissions.Game.Ui.Bonus;

/// <summary>What the bonus games say, in both languages: the one place a translator looks for them.</summary>
public static class BonusTexts
{
    public static readonly Words OpenTheLuckyBag = new("连续点击助力打开福袋!", "Quick click to help open the lucky bag!");

    public static readonly Words OpenTheChest = new("连续点击助力打开礼盒!", "Quickly click to help open the treasure chest!");

    public static readonly Words InflateTheBalloon = new("连续点击给气球充气领取道具!", "Quickly inflate the balloon to get items!");

    public static readonly Words ShakeForItems = new("连续点击摇一摇抽取神秘道具!", "Quickly click to get items!");

    public static readonly Words LuckyBagRain = new("福袋雨", "LUCKY BAG RAIN");

    public static readonly Words TapTheFallingLuckyBags = new(
        "点击掉落的福袋领取道具!",
        "Tap the falling lucky bags to get items!");

    /// <summary>
    /// Title of the tap game's window, the same for each variant.
    /// </summary>
    public static readonly Words LuckyProps = new("幸运道具", "LUCKY PROPS");

    /// <summary>
    /// The button labels of the tap game start here. In English all four read OPEN, so only the
    /// hint and the picture tell the variants apart.
    /// </summary>
    public static readonly Words OpenBag = new("打开福袋", "OPEN");

    public static readonly Words OpenChest = new("打开礼盒", "OPEN");

    public static readonly Words Inflate = new("充 气", "OPEN");

    public static readonly Words Shake = new("摇一摇", "OPEN");

    public static readonly Words Start = new("开始", "START");
}
