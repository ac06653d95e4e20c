namespace ZephMissions.Game.Services.GameServices;

/// <summary>Unlocks achievements on the game service; the desktop has none, so there is nothing to unlock.</summary>
public static class AchievementUnlocker
{
    public static void CheckAch_Unlock() { }
}
