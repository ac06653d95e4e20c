using ZephMissions.Platform.Storage;
using ZephMissions.Platform.Time;

namespace ZephMissions.Game.Core;

/// <summary>The one-time set-up of a new install, run by the main panel as it opens.</summary>
public static class FirstRun
{
    /// <summary>
    /// On a new install: full energy with the refill stamp at now, one unlocked level, gun 0 owned and in use.
    /// Nothing else is set: grenades, fire bottles, medkits and both cash balances start absent (0). Returns
    /// whether it ran; it runs once per install.
    /// </summary>
    public static bool InitIfNeeded()
    {
        if (Prefs.GetInt(SaveKeys.FirstValue) != 0) return false;
        var manager = BrawnManager.Instance;
        using var write = Prefs.Atomic();
        manager.Brawns = manager.BrawnsMax;
        manager.GetBrawnsTime = DateText.FormatDateTime(BrawnManager.LocalClock.Now);
        manager.Levels = 1;
        Prefs.SetInt(SaveKeys.FirstValue, 1);
        Prefs.SetInt(SaveKeys.ShootGun(0), GunOwnership.InUse);
        Prefs.Save();
        return true;
    }
}
