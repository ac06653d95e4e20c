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
        Brawns = count - 1;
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
}
