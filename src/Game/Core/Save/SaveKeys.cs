using System.Globalization;

namespace ZephMissions.Game.Core;

/// <summary>
/// Every key of the player's saved state, written once here. The texts are what existing saves hold, odd final
/// letters included; never retype them elsewhere.
/// </summary>
public static class SaveKeys
{
    // Panel economy and progression.
    public const string Coins = "ZephMissionsCoins";
    public const string Brawns = "ZephMissionsBrawns";
    public const string BrawnsTime = "ZephMissionsBrawnsTime";
    public const string Levels = "ZephMissionsLevels";
    public const string FirstValue = "FirstZephMissionsValue";
    public const string ShootGunPrefix = "ZephMissionsShootGun";
    public const string CurrentGun = "CurrentZephMissionsGun";
    public const string PackGetState = "ZephMissionsPackGetState";
    public const string CheckInRecordPrefix = "CheckInRecord";
    public const string CheckDay = "checkDay";
    public const string CheckDayCount = "checkDayCount";
    public const string GirdBoxPrefix = "GirdBox";
    /// <summary>The best stars won in a level, followed by its 1-based id (0 while never won).</summary>
    public const string LevelStarsPrefix = "ZephMissionsLevelStars";

    // Reward bookkeeping the panels keep so no grant is lost when a panel closes or the game stops.
    /// <summary>Wheel spins paid for or earned and not yet played out.</summary>
    public const string TurnSpinsOwed = "ZephMissionsTurnSpins";

    /// <summary>The day (date text) the box grid's free draws were last counted for, and how many were made.</summary>
    public const string GirdFreeDay = "GirdFreeDay";
    public const string GirdFreeCount = "GirdFreeCount";
    public const string GameMusicValue = "GameMusicValue";
    public const string GameSoundValue = "GameSoundValue";

    // Consumables used in play.
    public const string TotalGrenades = "TotalGrenadesA";
    public const string TotalFireBottles = "TotalFireBottlesA";
    public const string TotalMedKit = "TotalMedKitC";

    // Services.
    public const string TotalCash = "TotalCashA";
    public const string Is_Rated = "Is_RatedA";
    public const string Is_Shared = "Is_SharedB";
    public const string Is_RewardShared = "Is_RewardSharedC";
    public const string IntroNeed = "IntroNeedA";
    public const string NewUser = "newuser";
    public const string GameOpenCount = "gameOpenCount";
    public const string FbLoginAndInvite = "fbloginandinvite";
    public const string SentRef = "sentref";
    public const string Rated = "rated";
    public const string GPlusShareDone = "gplussharedone";
    public const string PGSSignedIn = "PGSSignedIn";
    public const string PlayingForFirstTime = "PlayingForFirstTime";
    public const string ObjCollectedCount = "objCollectedCount";

    /// <summary>State of one gun: "ZephMissionsShootGun0", "ZephMissionsShootGun1", …</summary>
    public static string ShootGun(int gunId) => ShootGunPrefix + Decimal(gunId);

    /// <summary>State of one sign-in day, index 0 … 6.</summary>
    public static string CheckInRecord(int dayIndex) => CheckInRecordPrefix + Decimal(dayIndex);

    /// <summary>Whether one box of the box grid was opened.</summary>
    public static string GirdBox(int boxNumber) => GirdBoxPrefix + Decimal(boxNumber);

    public static string LevelStars(int levelId) => LevelStarsPrefix + Decimal(levelId);

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}

/// <summary>The fixed texts and defaults some saved keys are read and written with.</summary>
public static class SaveValues
{
    public const string True = "true";
    public const string False = "false";
    public const string On = "On";
    public const string Off = "Off";
    public const string Yes = "yes";

    /// <summary>What "sentref" reads as while the install referrer was never reported.</summary>
    public const string SentRefUnsent = "no";

    /// <summary>Music and effects volume while never set.</summary>
    public const float VolumeWhenAbsent = 1f;
}
