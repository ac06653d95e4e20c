using System.Diagnostics;
using ZephMissions.Game.Core;
using ZephMissions.Platform.Storage;

namespace ZephMissions.Game.Tests.Core.Save;

/// <summary>
/// Kills a child process (SIGKILL on Linux and macOS) at each commit of a run of purchases and rewards on a real
/// save file: whatever the moment, the reopened save is the state after a whole number of the player's actions,
/// never coins spent without the item, nor an item without its price, nor a reward and not its mark.
/// </summary>
[Collection(OwnProcesses.Name)]
public sealed class PurchaseCrashTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zeph-purchases-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>What the ledger follows: coins, energy, guns 2 and 4, pack, owed spins, days 1-2, sign count, box 0, free draws.</summary>
    private readonly record struct Saved(
        int Coins, int Brawns, int Gun2, int Gun4, int Pack, int Owed, int Day1, int Day2, int Signs, int Box0, int Free)
    {
        public static Saved Read(IKeyValueStore s) => new(
            s.GetInt(SaveKeys.Coins), s.GetInt(SaveKeys.Brawns), s.GetInt(SaveKeys.ShootGun(2)),
            s.GetInt(SaveKeys.ShootGun(4)), s.GetInt(SaveKeys.PackGetState), s.GetInt(SaveKeys.TurnSpinsOwed),
            s.GetInt(SaveKeys.CheckInRecord(0)), s.GetInt(SaveKeys.CheckInRecord(1)), s.GetInt(SaveKeys.CheckDayCount),
            s.GetInt(SaveKeys.GirdBox(0)), s.GetInt(SaveKeys.GirdFreeCount));
    }

    /// <summary>The ledger: the saved state after each action of the probe's run, in order.</summary>
    private static readonly Saved[] Ledger =
    [
        new(0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0),
        new(0, 10, 0, 0, 0, 0, 0, 0, 0, 0, 0),            // first run
        new(10_000, 10, 0, 0, 0, 0, 0, 0, 0, 0, 0),       // coins
        new(8_000, 10, 0, 1, 0, 0, 0, 0, 0, 0, 0),        // buy gun 4 for 2000
        new(13_000, 50, 1, 1, 1, 0, 0, 0, 0, 0, 0),       // gift pack
        new(12_500, 50, 1, 1, 1, 1, 0, 0, 0, 0, 0),       // a coin spin paid
        new(12_600, 50, 1, 1, 1, 0, 0, 0, 0, 0, 0),       // it stops on 100 coins
        new(12_600, 50, 1, 1, 1, 5, 0, 0, 0, 0, 0),       // five spins for a video
        new(12_600, 51, 1, 1, 1, 4, 0, 0, 0, 0, 0),       // one stops on 1 energy
        new(12_800, 51, 1, 1, 1, 4, 2, 1, 1, 0, 0),       // sign day 1 (day 2 shown pending)
        new(13_200, 51, 1, 1, 1, 4, 2, 2, 1, 0, 0),       // make up day 2
        new(13_300, 51, 1, 1, 1, 4, 2, 2, 1, 1, 1),       // a free box: 100 coins
        new(13_300, 50, 1, 1, 1, 4, 2, 2, 1, 1, 1),       // a level entry
    ];

    [Fact]
    public void A_kill_at_any_commit_leaves_the_state_after_a_whole_number_of_actions()
    {
        var path = Path.Combine(folder, SqliteKeyValueStore.DefaultFileName);
        int actions = Ledger.Length - 1;
        for (int commit = 1; commit <= actions + 1; commit++)
        {
            if (File.Exists(path)) File.Delete(path);
            var finished = RunAndKillAt(path, commit);

            using var store = new SqliteKeyValueStore(path);
            Assert.Null(store.MovedAsidePath);
            // One commit per action: killed before commit n, the first n - 1 actions are saved whole.
            int done = finished ? actions : commit - 1;
            Assert.Equal(Ledger[done], Saved.Read(store));
            Assert.Equal(done >= 3, store.GetInt(SaveKeys.ShootGun(4)) == GunOwnership.Owned);
        }
    }

    /// <summary>
    /// Runs the probe, lets every commit before <paramref name="killAt"/> through and kills it as it is about to make
    /// that one. True when the run ended before reaching it.
    /// </summary>
    private static bool RunAndKillAt(string dbPath, int killAt)
    {
        var probe = Path.Combine(AppContext.BaseDirectory, "ZephMissions.EconomyProbe.dll");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true,
        };
        start.ArgumentList.Add(probe);
        start.ArgumentList.Add(dbPath);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        try
        {
            while (process.StandardOutput.ReadLine() is { } line)
            {
                if (line == "done") return true;
                if (!line.StartsWith("commit ", StringComparison.Ordinal)) continue;
                if (int.Parse(line.AsSpan(7), System.Globalization.CultureInfo.InvariantCulture) == killAt)
                {
                    process.Kill();
                    return false;
                }

                process.StandardInput.WriteLine("go");
                process.StandardInput.Flush();
            }

            Assert.Fail("the probe stopped without finishing: " + errors.Result);
            return false;
        }
        finally
        {
            process.WaitForExit();
        }
    }
}
