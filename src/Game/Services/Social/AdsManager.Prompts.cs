using System.Collections;
using ZephMissions.Game.Core;
using ZephMissions.Game.Services.Promotion;
using ZephMissions.Game.Services.Social;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Storage;

namespace ZephMissions.Game.Services;

/// <summary>The rate and share prompts after the levels the promotion values name.</summary>
public sealed partial class AdsManager
{
    /// <summary>Schedules the rate prompt once per listing of <paramref name="CurrentLevel"/>.</summary>
    public void CheckRate(int CurrentLevel, float Delay)
    {
        if (Prefs.HasKey(SaveKeys.Is_Rated)) return;
        foreach (var level in GameConfigs2015.RateLevels_ex)
            if (level == CurrentLevel) StartRoutine(After(Delay, CallRateAfterDelay));
    }

    public void CheckShare(int CurrentLevel, float Delay)
    {
        if (Prefs.HasKey(SaveKeys.Is_Shared)) return;
        foreach (var level in GameConfigs2015.ShareLevels_ex)
            if (level == CurrentLevel) StartRoutine(After(Delay, CallShareAfterDelay));
    }

    // The flag is tested again: the player may have rated while the call waited.
    private void CallRateAfterDelay()
    {
        if (!Prefs.HasKey(SaveKeys.Is_Rated)) NativePopUp.myScript?.Show_Rate1();
    }

    private void CallShareAfterDelay()
    {
        if (!Prefs.HasKey(SaveKeys.Is_Shared)) NativePopUp.myScript?.Show_Share();
    }

    private static IEnumerator After(float delay, Action call)
    {
        yield return Wait.Seconds(delay);
        call();
    }
}
