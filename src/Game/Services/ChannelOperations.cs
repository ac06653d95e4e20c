namespace ZephMissions.Game.Services;

/// <summary>Operation names the game sends to the channel service (the "Test" prefix belongs to the name).</summary>
public static class ChannelOperations
{
    public const string ShowNative = "ADShowNative";
    public const string TestShowNative = "TestADShowNative";
    public const string TestInterstitial = "TestADInterstitial";
    public const string ShowQuit = "ADShowQuit";
    public const string Logout = "onLogout";
    public const string PrivacyPolicy = "YinSiZhengCe";
    public const string MoreGames = "ADShowMoreExciting";
    public const string SideCard = "onShowSideCardView";
    public const string VibrateLong = "onVibrateLong";
    public const string VibrateShort = "onVibrateShort";
    public const string Alert = "ADShowAlert";
    public const string ChannelInfo = "onChannelInfo";
    public const string ShowVideo = "TestADShowVideo";
    public const string RequestOperate = "onReqOperate";
    public const string IconNative = "showIconNavtive";
}

/// <summary>Reward tags passed with rewarded-video requests; the panels grant what each one stands for.</summary>
public static class RewardTags
{
    public const string Coins = "Coins";
    public const string GetGrenade = "getGrenade";
    public const string GetFireBotttle = "getFireBotttle";
    public const string GetPackItem = "GetPackItem";
    public const string FreeCash = "FreeCash";
    public const string FreeW = "FreeW";
    public const string FreeUnlockL = "FreeUnlockL";
    public const string Brawns = "Brawns";
    public const string UnLock = "unLock";
    public const string UnlockSkin = "unlockSkin";
    public const string Sign = "sign";
    public const string Draws = "Draws";
    public const string GetDrawCount = "GetDrawCount";
    public const string GirdDraw = "GirdDraw";
}

/// <summary>Accept-operation messages the channel may start at any time.</summary>
public static class ChannelMessages
{
    public const string RandomProps = "Random props";
    public const string LuckyBagRain = "Lucky bag rain";
}
