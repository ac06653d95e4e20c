/*
 * Keeps the sign-in state in static flags, which outlast any one component, and mirrors a
 * successful sign-in in the preferences until a sign-out deletes the key.
 */
using ZephMissions.Game.Core;
using ZephMissions.Platform.Storage;

namespace ZephMissions.Game.Services.Promotion;

/// <summary>The game service's sign-in state as this service keeps it.</summary>
public sealed partial class GameConfigs2015
{
    public static bool CSignIn { get; private set; }

    public static bool ShowAchievementsOnSignIn { get; set; }

    public static bool ShowLeaderBoardsOnSignIn { get; set; }

    public void authenticationSucceededEvent(string param)
    {
        Prefs.SetString(SaveKeys.PGSSignedIn, param);
        CSignIn = true;
    }

    public void userSignedOutEvent()
    {
        Prefs.DeleteKey(SaveKeys.PGSSignedIn);
        CSignIn = false;
    }

    /// <summary>
    /// A failure clears both show-on-sign-in flags but leaves CSignIn and the saved key as they
    /// were; only userSignedOutEvent resets those.
    /// </summary>
    public void HandleauthenticationFailedEvent(string reason)
    {
        Log.Info("Game service sign-in failed: {Reason}", reason);
        ShowAchievementsOnSignIn = false;
        ShowLeaderBoardsOnSignIn = false;
    }
}
