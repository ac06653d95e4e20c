namespace ZephMissions.Game.Services.GameServices;

/// <summary>The analytics hooks screens call; the desktop sends no analytics.</summary>
public static class Analytics
{
    public static void changeScreen(string name) { }

    public static void setPlayerPref_disableAnalyticsByUserOptOut(bool optOut) { }
}
