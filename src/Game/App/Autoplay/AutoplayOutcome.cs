using System.Globalization;
using System.Text.RegularExpressions;

namespace ZephMissions.Game.App.Autoplay;

/// <summary>How an autoplay run of a level ended.</summary>
public enum AutoplayResult
{
    Won,
    Lost,

    /// <summary>The run hit its time cap, or the level never came up, before the level was decided.</summary>
    Unfinished,
}

/// <summary>How the bot fights.</summary>
public enum AutoplayStyle
{
    /// <summary>From cover spot to cover spot, ducking between bursts.</summary>
    Cover,

    /// <summary>Never takes cover: walks at the enemies and shoots standing in the open.</summary>
    NoCover,
}

/// <summary>The result of one autoplay run and the level's counters at its end.</summary>
public sealed record AutoplayOutcome(
    int Level, AutoplayResult Result, float Seconds, int Kills, int Headshots, int Shots, int Health)
{
    /// <summary>The run decided the level, won or lost.</summary>
    public bool Completed => Result != AutoplayResult.Unfinished;

    /// <summary>Kills per shot as a percentage, as the level menu counts it (0 with no kill).</summary>
    public float Accuracy => Kills == 0 || Shots == 0 ? 0f : 100f * Kills / Shots;

    private static readonly Regex Line = new(
        @"^autoplay level (\d+): (won in|lost after|unfinished after) ([\d.]+) s — kills (\d+), headshots (\d+), " +
        @"shots (\d+), health (-?\d+)$", RegexOptions.CultureInvariant);

    /// <summary>Reads back the line <see cref="ToString"/> prints; null for any other text.</summary>
    public static AutoplayOutcome? Parse(string line)
    {
        var m = Line.Match(line.Trim());
        if (!m.Success) return null;
        var result = m.Groups[2].Value switch
        {
            "won in" => AutoplayResult.Won,
            "lost after" => AutoplayResult.Lost,
            _ => AutoplayResult.Unfinished,
        };
        int Int(int g) => int.Parse(m.Groups[g].Value, CultureInfo.InvariantCulture);
        return new AutoplayOutcome(Int(1), result, float.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture),
            Int(4), Int(5), Int(6), Int(7));
    }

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
