using ZephMissions.Game.Core;
using ZephMissions.Platform.Storage;
using ZephMissions.Platform.Time;

namespace ZephMissions.Game.Ui.Rewards;

/// <summary>The nine boxes of the box grid and their prizes: coins in the even boxes, energy in the odd ones.</summary>
public static class GirdBoxes
{
    public const int Count = 9;

    private static readonly int[] Amounts = [100, 1, 200, 2, 300, 3, 400, 4, 2000];

    /// <summary>Reward type of box 0 … 8: energy (2) when odd, coins (1) when even.</summary>
    public static int TypeOf(int box) => box % 2 == 1 ? Prize.EnergyType : Prize.CoinType;

    public static Prize PrizeOf(int box) => new(TypeOf(box), Amounts[box]);

    public static bool IsOpened(int box) => Prefs.GetInt(SaveKeys.GirdBox(box)) == GirdItem.Opened;

    /// <summary>Free draws made on the local day of <paramref name="now"/>; a new day starts again from 0.</summary>
    public static int FreeDrawsOn(DateTime now) =>
        Prefs.GetString(SaveKeys.GirdFreeDay) == DateText.FormatDate(now) ? Prefs.GetInt(SaveKeys.GirdFreeCount) : 0;

    /// <summary>
    /// Opens box <paramref name="box"/>: its prize, its opened state and (for a free draw) the day's free-draw count
    /// are one commit. False, granting nothing, for a box already opened.
    /// </summary>
    public static bool Open(int box, DateTime? freeDrawOn = null)
    {
        if (box < 0 || box >= Count || IsOpened(box)) return false;
        using (Prefs.Atomic())
        {
            PrizeOf(box).Grant();
            Prefs.SetInt(SaveKeys.GirdBox(box), GirdItem.Opened);
            if (freeDrawOn is { } now) CountFreeDraw(now);
        }

        return true;
    }

    /// <summary>Counts one free draw for the day of <paramref name="now"/>.</summary>
    public static void CountFreeDraw(DateTime now)
    {
        int made = FreeDrawsOn(now);
        Prefs.SetString(SaveKeys.GirdFreeDay, DateText.FormatDate(now));
        Prefs.SetInt(SaveKeys.GirdFreeCount, made + 1);
    }
}
