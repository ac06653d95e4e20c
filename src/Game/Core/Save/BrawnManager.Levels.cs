using ZephMissions.Platform.Storage;
using ZephMissions.Platform.Time;

namespace ZephMissions.Game.Core;

public sealed partial class BrawnManager
{
    /// <summary>
    /// The entry cost every way into a level play pays: one brawn. False, spending nothing, when the count is 0 or
    /// less; the caller then shows the energy panel instead of loading the level.
    /// </summary>
    public bool TryPayLevelEntry()
    {
        var count = Brawns;
        if (count <= 0) return false;
        using (Prefs.Atomic())
        {
            Brawns = count - 1;
            // Nothing counted toward a point while the count was full: the refill starts from this spend.
            if (count >= BrawnsMax && count - 1 < BrawnsMax) GetBrawnsTime = DateText.FormatDateTime(LocalClock.Now);
        }

        return true;
    }

    /// <summary>
    /// Called when the win panel opens: winning the highest unlocked level (or beyond) unlocks exactly one more;
    /// winning an earlier level unlocks nothing. Returns whether a level was unlocked.
    /// </summary>
    public bool UnlockNextLevelOnWin()
    {
        if (tempLevelId < Levels) return false;
        NextLevel();
        return true;
    }

    /// <summary>The best stars won in level <paramref name="levelId"/>, 0 while it was never won.</summary>
    public static int BestStars(int levelId) => Math.Clamp(Prefs.GetInt(SaveKeys.LevelStars(levelId)), 0, LevelStars.Max);

    /// <summary>Keeps <paramref name="stars"/> as the level's best when they beat it; true when they did.</summary>
    public bool RecordStars(int levelId, int stars)
    {
        if (stars <= BestStars(levelId)) return false;
        Prefs.SetInt(SaveKeys.LevelStars(levelId), Math.Min(stars, LevelStars.Max));
        Prefs.Save();
        return true;
    }
}
