using System.Diagnostics.CodeAnalysis;
using ZephMissions.Platform.Storage;
using ZephMissions.Platform.Time;

namespace ZephMissions.Game.Core;

/// <summary>
/// The process-wide keeper of coins, energy (brawns), the energy refill stamp, the unlocked-level count and the
/// level the next play loads. Each saved value is read once into a cache and every write goes straight to the
/// store and is flushed; code that changes these four keys does so through here.
/// </summary>
[SuppressMessage("Naming", "CA1708", Justification = "Instance and the static instance are both the game's names.")]
public sealed partial class BrawnManager
{
    // 0, -1, "" and 1 double as "not read yet" markers of the caches below.
    private int coins;
    public string CoinsPPName = SaveKeys.Coins;
    private int brawns = -1;
    public string BrawnsPPName = SaveKeys.Brawns;
    public int BrawnsMax = 10;
    public int BrawnsTime = 300;
    public TimeSpan nextGetBrawnsTime = TimeSpan.Zero;
    private string getBrawnsTime = "";
    public string BrawnsTimePPName = SaveKeys.BrawnsTime;
    public int tempLevelId = 1;
    public string levelSaveName = SaveKeys.Levels;
    private int levels = 1;

    internal static BrawnManager? instance;

    /// <summary>The single manager, made on first use and kept for the whole run of the process.</summary>
    public static BrawnManager Instance => instance ??= new BrawnManager();

    /// <summary>Local "now" for the refill stamp; tests fix it.</summary>
    public static ILocalClock LocalClock { get; set; } = new SystemLocalClock();

    /// <summary>Drops the manager and sets the clock: the next use reads the store as a new run of the process does.</summary>
    public static void StartRun(ILocalClock clock)
    {
        instance = null;
        LocalClock = clock;
    }

    internal static void ResetForTests(ILocalClock? clock = null) => StartRun(clock ?? new SystemLocalClock());

    public int Coins
    {
        get => Cached(ref coins, 0, CoinsPPName);
        set => Write(ref coins, value, CoinsPPName);
    }

    public void AddCoins(int coinsNum) => Coins += coinsNum;

    /// <summary>Spends coins without a floor: callers compare the balance with the price first.</summary>
    public void DelCoins(int coinsNum) => Coins -= coinsNum;

    public int Brawns
    {
        get => Cached(ref brawns, -1, BrawnsPPName);
        set => Write(ref brawns, value, BrawnsPPName);
    }

    /// <summary>Rewards add energy with no cap.</summary>
    public void AddBrawns(int brawnNum) => Brawns += brawnNum;

    /// <summary>
    /// The time refill's credit: as much of it as the cap leaves room for (nothing at or above the cap). Returns the
    /// points added.
    /// </summary>
    public int AddBrawnByTime(int brawnNum)
    {
        var current = Brawns;
        var added = (int)Math.Clamp((long)BrawnsMax - current, 0, Math.Max(brawnNum, 0));
        if (added > 0) Brawns = current + added;
        return added;
    }

    /// <summary>The refill stamp as date text; "" while none was ever written.</summary>
    public string GetBrawnsTime
    {
        get
        {
            if (getBrawnsTime.Length == 0) getBrawnsTime = Prefs.GetString(BrawnsTimePPName);
            return getBrawnsTime;
        }
        set
        {
            getBrawnsTime = value;
            Prefs.SetString(BrawnsTimePPName, getBrawnsTime);
            Prefs.Save();
        }
    }

    /// <summary>How many levels are playable (levels 1 … Levels).</summary>
    public int Levels
    {
        get => Cached(ref levels, 1, levelSaveName);
        set => Write(ref levels, value, levelSaveName);
    }

    public void NextLevel() => Levels += 1;

    /// <summary>Reads the key into the cache while the cache holds its not-read marker.</summary>
    private static int Cached(ref int cache, int notRead, string key)
    {
        if (cache == notRead) cache = Prefs.GetInt(key);
        return cache;
    }

    private static void Write(ref int cache, int value, string key)
    {
        cache = value;
        Prefs.SetInt(key, value);
        Prefs.Save();
    }
}
