using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Core;

/// <summary>The older components' registry of key names: consumables, the second cash balance, rate and share.</summary>
public sealed class MyGamePrefs : Component
{
    public const string TotalCash = SaveKeys.TotalCash;
    public const string TotalGrenades = SaveKeys.TotalGrenades;
    public const string TotalFireBottles = SaveKeys.TotalFireBottles;
    public const string TotalMedKit = SaveKeys.TotalMedKit;
    public const string Is_Rated = SaveKeys.Is_Rated;
    public const string Is_Shared = SaveKeys.Is_Shared;
    public const string Is_RewardShared = SaveKeys.Is_RewardShared;
    public const string IntroNeed = SaveKeys.IntroNeed;
}
