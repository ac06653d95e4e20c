using ZephMissions.EconomyProbe;
using ZephMissions.Game.Core;
using ZephMissions.Game.Ui.Offers;
using ZephMissions.Game.Ui.Rewards;
using ZephMissions.Platform.Storage;
using ZephMissions.Platform.Time;

// A child process for the purchase crash tests: a player's run of purchases and rewards on a real save file, one
// action after another, stopping before each commit until the test says go (or kills it there).
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: ZephMissions.EconomyProbe <database file>");
    return 2;
}

var now = new DateTime(2026, 3, 1, 12, 0, 0);
BrawnManager.LocalClock = new ManualLocalClock(now);
using var sqlite = new SqliteKeyValueStore(args[0]);
Prefs.Store = new PausingStore(sqlite, Console.In, Console.Out);

foreach (var (name, act) in PurchaseRun.Actions(now))
{
    act();
    Console.Out.WriteLine("did " + name);
    Console.Out.Flush();
}

Console.Out.WriteLine("done");
return 0;

/// <summary>The run, as the test's ledger lists it too.</summary>
internal static class PurchaseRun
{
    public static IEnumerable<(string Name, Action Act)> Actions(DateTime now)
    {
        var store = BrawnManager.Instance;
        yield return ("first run", () => FirstRun.InitIfNeeded());
        yield return ("coins", () => store.AddCoins(10_000));
        yield return ("buy gun 4", () => GunOwnership.Buy(4, 2000));
        yield return ("gift pack", () => PackPanel.Claim());
        yield return ("coin spin", () => WheelSpins.PayCoinSpin(500));
        yield return ("coin spin stops", () => WheelSpins.Settle(WheelSegments.PrizeOf(1)));
        yield return ("video spins", () => WheelSpins.Earn(TurnPanel.VideoSpins));
        yield return ("video spin stops", () => WheelSpins.Settle(WheelSegments.PrizeOf(2)));
        yield return ("sign today", () => SignCalendar.SignToday(now));
        yield return ("make up day 2", () => SignCalendar.MakeUp(1));
        yield return ("free box", () => GirdBoxes.Open(0, freeDrawOn: now));
        yield return ("level entry", () => store.TryPayLevelEntry());
    }
}
