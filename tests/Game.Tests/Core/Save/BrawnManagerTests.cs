/*
 * Checks what the save state keeps: the first run of an install, energy, coins, unlocked levels,
 * and when values are cached and flushed. The tests act through Manager and compare it with Prefs,
 * the stored values beneath it, because the two can differ while a value is cached.
 * Store.SaveCount tells whether a write was flushed. BrawnManager.ResetForTests begins a new run
 * over the same saved data.
 */
using ZephMissions.Game.Core;
using ZephMissions.Platform.Storage;
using ZephMissions.Platform.Time;

namespace ZephMissions.Game.Tests.Core.Save;

public sealed class BrawnManagerTests : SaveStateTest
{
    [Fact]
    public void A_new_install_starts_full_with_one_level_gun_0_in_use_and_nothing_else()
    {
        Assert.Equal(0, Manager.Levels);

        Assert.True(FirstRun.InitIfNeeded());

        Assert.Equal("10/10", Manager.BrawnsText);
        Assert.Equal(1, Manager.Levels);
        Assert.Equal(0, Manager.Coins);
        Assert.Equal(DateText.FormatDateTime(Start), Prefs.GetString(SaveKeys.BrawnsTime));
        Assert.Equal(GunOwnership.InUse, GunOwnership.State(0));
        Assert.Equal(0, GunOwnership.CurrentGun);
        // These keys stay unwritten, so their zeros, gun 0 included, come from the absence of a
        // value and not from a stored one.
        foreach (var key in new[]
                 {
                     SaveKeys.Coins, SaveKeys.TotalGrenades, SaveKeys.TotalFireBottles, SaveKeys.TotalMedKit,
                     SaveKeys.TotalCash, SaveKeys.CurrentGun,
                 })
            Assert.False(Prefs.HasKey(key), key);
        Assert.True(Store.SaveCount > 0);
    }

    [Fact]
    public void The_first_run_happens_once_per_install()
    {
        FirstRun.InitIfNeeded();
        Manager.Brawns = 3;
        // Drops the manager with its cached values, so the second first-run check can only go by
        // what was saved.
        BrawnManager.ResetForTests(Clock);

        Assert.False(FirstRun.InitIfNeeded());
        Assert.Equal(3, Manager.Brawns);
    }

    [Fact]
    public void Count_zero_refuses_every_entry_and_stays_zero()
    {
        InstallWith(1);
        // Uses up the single unit of energy; the three attempts after it must be refused without
        // taking the count below 0.
        Assert.True(Manager.TryPayLevelEntry());
        for (var attempt = 0; attempt < 3; attempt++)
        {
            Assert.False(Manager.TryPayLevelEntry());
            Assert.Equal(0, Manager.Brawns);
        }

        Assert.Equal(0, Prefs.GetInt(SaveKeys.Brawns));
    }

    [Fact]
    public void A_gift_of_40_at_count_8_goes_past_the_cap()
    {
        InstallWith(8);

        Manager.AddBrawns(40);

        // The full count is 10, but a gift is added whole: 8 + 40 = 48. Being above the cap, the
        // count needs no refill timer.
        Assert.Equal("48", Manager.BrawnsText);
        Assert.False(Manager.IsRefillTimerShown);
        Assert.Equal(48, Prefs.GetInt(SaveKeys.Brawns));
    }

    public static TheoryData<int, int, int> Wins => new()
    {
        // unlocked levels, level won, unlocked afterwards
        { 5, 3, 5 },
        { 5, 5, 6 },
        { 1, 1, 2 },
    };

    [Theory]
    [MemberData(nameof(Wins))]
    public void Only_winning_the_highest_unlocked_level_unlocks_one_more(int unlocked, int won, int after)
    {
        FirstRun.InitIfNeeded();
        Manager.Levels = unlocked;
        Manager.tempLevelId = won;

        // The return value tells whether a level was unlocked: winning 3 with 5 unlocked gives
        // false, winning 5 gives true and 6 levels.
        Assert.Equal(after > unlocked, Manager.UnlockNextLevelOnWin());

        Assert.Equal(after, Manager.Levels);
        Assert.Equal(after, Prefs.GetInt(SaveKeys.Levels));
    }

    [Fact]
    public void Spending_the_exact_balance_leaves_0_and_spending_more_goes_negative()
    {
        Manager.AddCoins(120);
        Manager.DelCoins(120);
        Assert.Equal(0, Manager.Coins);
        Assert.Equal(0, Prefs.GetInt(SaveKeys.Coins));

        Manager.AddCoins(30);
        Manager.DelCoins(50);
        // DelCoins does not check the balance: 30 - 50 is stored as -20, so a caller has to make
        // sure of the funds beforehand.
        Assert.Equal(-20, Prefs.GetInt(SaveKeys.Coins));
    }

    public static TheoryData<string, int, int, int> CacheMarkers => new()
    {
        // key, value the manager wrote, value written behind its back, value it reads afterwards
        { SaveKeys.Levels, 1, 4, 4 },    // 1 is the not-read marker: read again every time
        { SaveKeys.Levels, 3, 7, 3 },
        { SaveKeys.Coins, 0, 50, 50 },   // so is a balance of 0
        { SaveKeys.Coins, 10, 50, 10 },
        { SaveKeys.Brawns, 0, 6, 0 },    // energy's marker is -1: a stored 0 stays cached
    };

    [Theory]
    [MemberData(nameof(CacheMarkers))]
    public void A_cached_value_is_read_again_only_while_it_equals_its_not_read_marker(string key, int written,
        int behindItsBack, int readAfter)
    {
        Write(key, written);
        // Besides checking the write, this read gives the manager its chance to cache the value
        // before the store is changed.
        Assert.Equal(written, Read(key));

        // Goes past the manager, which is not told of the change. With coins cached at 10 it goes
        // on answering 10; with 0 it reads again and finds 50.
        Prefs.SetInt(key, behindItsBack);

        Assert.Equal(readAfter, Read(key));
    }

    /// <summary>
    /// Each name selects an arm of the switch in the test below. A name without its own arm falls
    /// through to NextLevel, so a new entry needs a new arm.
    /// </summary>
    public static TheoryData<string> Writes =>
    [
        "Coins", "AddCoins", "DelCoins", "Brawns", "AddBrawns", "AddBrawnByTime", "GetBrawnsTime", "Levels",
        "NextLevel",
    ];

    [Theory]
    [MemberData(nameof(Writes))]
    public void Every_write_is_flushed_at_once(string operation)
    {
        // Starts below the cap of 10, so that adding 5 by time has room to change the count. It
        // comes before SaveCount is read, which keeps its own flush out of the comparison.
        Manager.Brawns = 2;
        var saves = Store.SaveCount;

        Action write = operation switch
        {
            "Coins" => () => Manager.Coins = 5,
            "AddCoins" => () => Manager.AddCoins(5),
            "DelCoins" => () => Manager.DelCoins(5),
            "Brawns" => () => Manager.Brawns = 5,
            "AddBrawns" => () => Manager.AddBrawns(5),
            "AddBrawnByTime" => () => Manager.AddBrawnByTime(5),
            "GetBrawnsTime" => () => Manager.GetBrawnsTime = "2026-03-01 12:00:00",
            "Levels" => () => Manager.Levels = 5,
            _ => Manager.NextLevel,
        };
        write();

        // Exactly one flush: none would risk losing the value, and two would mean the operation
        // saves twice.
        Assert.Equal(saves + 1, Store.SaveCount);
    }

    [Fact]
    public void A_new_run_reads_the_saved_values_and_starts_at_level_1()
    {
        FirstRun.InitIfNeeded();
        Manager.AddCoins(75);
        Manager.Levels = 4;
        Manager.tempLevelId = 4;
        Assert.True(Manager.TryPayLevelEntry());

        BrawnManager.ResetForTests(Clock);

        Assert.Equal(75, Manager.Coins);
        Assert.Equal(4, Manager.Levels);
        // A full 10 less the one level entry paid above.
        Assert.Equal(9, Manager.Brawns);
        // The chosen level is not carried over: it was 4 before the reset and is 1 again, unlike
        // the coins, levels and energy.
        Assert.Equal(1, Manager.tempLevelId);
        Assert.Same(BrawnManager.Instance, BrawnManager.instance);
    }

    /// <summary>
    /// Any key other than Levels and Coins is taken as energy, here and in Read, so a row with a
    /// further key needs a branch in both.
    /// </summary>
    private static void Write(string key, int value)
    {
        if (key == SaveKeys.Levels) Manager.Levels = value;
        else if (key == SaveKeys.Coins) Manager.Coins = value;
        else Manager.Brawns = value;
    }

    private static int Read(string key) =>
        key == SaveKeys.Levels ? Manager.Levels : key == SaveKeys.Coins ? Manager.Coins : Manager.Brawns;
}
