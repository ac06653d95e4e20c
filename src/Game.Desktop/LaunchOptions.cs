namespace ZephMissions.Desktop;

/// <summary>What the player (or a test) asked for on the command line.</summary>
internal sealed record LaunchOptions
{
    public bool Headless { get; init; }

    /// <summary>Frames to run before exiting; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    public string? DataDir { get; init; }

    /// <summary>"zh" or "en"; null follows the system language.</summary>
    public string? Language { get; init; }

    /// <summary>Jump straight into this level (1-based).</summary>
    public int? Level { get; init; }

    public string? ScreenshotPath { get; init; }

    public bool CheckLevels { get; init; }

    /// <summary>The folder <c>--check-levels</c> was given; null checks the game's own levels.</summary>
    public string? CheckLevelsFolder { get; init; }

    public bool Autoplay { get; init; }

    public bool Bench { get; init; }

    public int? Seed { get; init; }

    public int Fps { get; init; } = 60;

    public string? DumpStatePath { get; init; }

    /// <summary>Every level's countdown in seconds instead of its own (practice and window tests).</summary>
    public float? TimeLimit { get; init; }

    /// <summary>The autoplay bot never takes cover.</summary>
    public bool NoCover { get; init; }

    public bool AutoplayReport { get; init; }

    /// <summary>Seeds per level for the autoplay report.</summary>
    public int? Seeds { get; init; }

    public string? ReportCsvPath { get; init; }

    /// <summary>Record the session's input to this replay file.</summary>
    public string? RecordPath { get; init; }

    /// <summary>Play this replay file again (headless) instead of a session.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>The development keys work (T sets off the barrels, L the mines).</summary>
    public bool DevKeys { get; init; }

    /// <summary>"low" or "high" for this run only; null keeps the saved or measured quality.</summary>
    public string? Graphics { get; init; }
}
