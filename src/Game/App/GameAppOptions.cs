namespace ZephMissions.Game.App;

/// <summary>How the host wants the game put together.</summary>
public sealed record GameAppOptions
{
    /// <summary>The player's data folder (saves, log, settings override).</summary>
    public required string DataFolder { get; init; }

    /// <summary>The game's own data (levels, settings) shipped beside the executable.</summary>
    public required string GameDataFolder { get; init; }

    /// <summary>"zh", "en" or null for the system language.</summary>
    public string? Language { get; init; }

    /// <summary>Start this level at once instead of the start scene.</summary>
    public int? Level { get; init; }

    public int? Seed { get; init; }

    /// <summary>Keep a JSON picture of the game state at this path (scripts and window tests read it).</summary>
    public string? DumpStatePath { get; init; }

    /// <summary>Every level's countdown in seconds instead of its own.</summary>
    public float? TimeLimit { get; init; }

    /// <summary>Where sounds go; null plays silently (headless runs, tests).</summary>
    public Platform.Audio.IAudioBackend? AudioBackend { get; init; }

    /// <summary>Also keep every log line in this list (tests read what the game logged).</summary>
    public ICollection<string>? LogCapture { get; init; }

    /// <summary>The local date and time the game reads (energy refill, sign-in days); null for the system's.</summary>
    public Platform.Time.ILocalClock? LocalClock { get; init; }

    /// <summary>Keep the log on stderr (the file log is always written).</summary>
    public bool ConsoleLog { get; init; } = true;

    /// <summary>The development keys (T sets off every barrel, L every mine) work; off for players.</summary>
    public bool DevelopmentKeys { get; init; }
}
