using System.Globalization;

namespace ZephMissions.Game.App.Autoplay;

/// <summary>How an autoplay run of a level ended.</summary>
public enum AutoplayResult
{
    Won,
    Lost,

    /// <summary>The run hit its time cap, or the level never came up, before the level was decided.</summary>
    Unfinished,
}

/// <summary>The result of one autoplay run and the level's counters at its end.</summary>
public sealed record AutoplayOutcome(
    int Level, AutoplayResult Result, float Seconds, int Kills, int Headshots, int Shots, int Health)
{
    /// <summary>The run decided the level, won or lost.</summary>
    public bool Completed => Result != AutoplayResult.Unfinished;

    /// <summary>The one line printed at the end of a run, e.g. "autoplay level 1: won in 84.2 s — kills 7, …".</summary>
    public override string ToString()
    {
        string verdict = Result switch
        {
            AutoplayResult.Won => "won in",
            AutoplayResult.Lost => "lost after",
            _ => "unfinished after",
        };
        return string.Create(CultureInfo.InvariantCulture,
            $"autoplay level {Level}: {verdict} {Seconds:0.0} s — kills {Kills}, headshots {Headshots}, " +
            $"shots {Shots}, health {Health}");
    }
}
