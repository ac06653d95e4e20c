/*
 * Holds fixed pairs of display text, each built once and shared by its readers. The first argument
 * is Chinese and the second English; both are plain strings, so swapping them still compiles but
 * shows the wrong language. The texts contain no placeholders, so numbers written in them do not
 * follow the game's rules by themselves.
 */
using ZephMissions.Game.Services;

namespace ZephMissions.Game.Ui.Home;

/// <summary>
/// What the loading screen, the home screen, the level select and its popups say, in both languages: the one place a
/// translator looks for them.
/// </summary>
public static class HomeTexts
{
    public static readonly Words HintCover = new(
        "躲在掩体后面,敌人的子弹就打不到你。",
        "Crouch behind cover and enemy bullets cannot reach you.");

    public static readonly Words HintHeadshot = new("爆头可以一击致命。", "A shot to the head takes a soldier down at once.");

    public static readonly Words HintBarrel = new("射击油桶,让爆炸替你清场。", "Shoot a barrel and let the blast clear the way.");

    /// <summary>
    /// The cost and refill rate are typed into both languages. They match the one point per 300 s
    /// (5 minutes) of the home screen, so a change to either rule needs both strings edited.
    /// </summary>
    public static readonly Words HintEnergy = new(
        "每次开始关卡消耗 1 点体力,体力每 5 分钟恢复 1 点。",
        "Each level costs 1 energy; energy refills by 1 every 5 minutes.");

    public static readonly Words Loading = new("加载中…", "LOADING…");

    public static readonly Words GameTitle = new("泽弗行动", "ZEPH MISSIONS");

    public static readonly Words Subtitle = new("突击 · 掩护 · 歼灭", "STRIKE · COVER · ELIMINATE");

    public static readonly Words SignIn = new("签到", "Sign-in");

    public static readonly Words Wheel = new("转盘", "Wheel");

    public static readonly Words Boxes = new("宝箱", "Boxes");

    public static readonly Words GunShop = new("枪械商店", "Gun Shop");

    public static readonly Words GiftPack = new("礼包", "Gift Pack");

    public static readonly Words Draw = new("抽奖", "Draw");

    public static readonly Words Play = new("开始游戏", "PLAY");

    public static readonly Words Notice = new("提示", "NOTICE");

    public static readonly Words Ok = new("确定", "OK");

    public static readonly Words YouGot = new("恭喜获得", "YOU GOT");

    public static readonly Words Collect = new("领取", "COLLECT");

    public static readonly Words SelectLevel = new("选择关卡", "SELECT LEVEL");

    /// <summary>
    /// Repeats the entry cost also stated in HintEnergy; keep the two in step.
    /// </summary>
    public static readonly Words LevelCost = new("每次进入关卡消耗 1 点体力", "Each level costs 1 energy");

    public static readonly Words CannotBePlayed = new("无法游玩", "CANNOT BE PLAYED");

    public static readonly Words UnlockLevel = new("解锁关卡", "UNLOCK LEVEL");

    public static readonly Words UnlockOffer = new("观看一段视频,立即解锁下一关卡!", "Watch a short video to unlock the next level!");

    /// <summary>
    /// The Chinese label also says the unlock is free, which the English leaves out.
    /// </summary>
    public static readonly Words Unlock = new("免费解锁", "UNLOCK");

    public static readonly Words UnlockLevelFailed = new("解锁关卡失败!", "Unlock level failed!");

    public static readonly Words Unlocked = new(
        "恭喜成功解锁下一关卡!",
        "Congratulations on successfully unlocking the next level!");
}
