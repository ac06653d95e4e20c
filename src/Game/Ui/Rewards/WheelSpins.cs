using ZephMissions.Game.Core;
using ZephMissions.Platform.Storage;

namespace ZephMissions.Game.Ui.Rewards;

/// <summary>
/// The wheel's ledger: spins paid for with coins or earned with a video and not yet played out. A spin is owed
/// in the same commit that pays for it and settled in the same commit that grants its prize, so closing the wheel,
/// or the game stopping, mid-series never loses one: the wheel plays what is owed the next time it opens.
/// </summary>
public static class WheelSpins
{
    public static int Owed
    {
        get => Math.Max(0, Prefs.GetInt(SaveKeys.TurnSpinsOwed));
        private set => Prefs.SetInt(SaveKeys.TurnSpinsOwed, value);
    }

    /// <summary>One spin for <paramref name="price"/> coins; false, taking nothing, when the player has less.</summary>
    public static bool PayCoinSpin(int price)
    {
        var store = BrawnManager.Instance;
        if (store.Coins < price) return false;
        using (Prefs.Atomic())
        {
            store.DelCoins(price);
            Owed += 1;
        }

        return true;
    }

    /// <summary>The spins a video watched to the end earns.</summary>
    public static void Earn(int spins)
    {
        using (Prefs.Atomic()) Owed += spins;
    }

    /// <summary>A spin has stopped: its prize is granted and it is owed no more.</summary>
    public static void Settle(Prize prize)
    {
        using (Prefs.Atomic())
        {
            prize.Grant();
            Owed = Math.Max(0, Owed - 1);
        }
    }
}
