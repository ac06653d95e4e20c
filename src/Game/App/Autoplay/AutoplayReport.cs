using System.Globalization;
using System.Text;

namespace ZephMissions.Game.App.Autoplay;

/// <summary>One level's figures over the seeds of a sweep, for the bot in cover and the bot in the open.</summary>
public sealed record LevelFigures(
    int Level, float TimeLimit, int Games, int Wins, float MedianSeconds, float MedianHealth, float MedianKills,
    float MedianShots, float MedianAccuracy, int NoCoverGames, int NoCoverWins, float NoCoverMedianHealth)
{
    /// <summary>The share of the countdown a median game used.</summary>
    public float TimeShare => TimeLimit > 0f ? MedianSeconds / TimeLimit : 0f;
}

/// <summary>
/// The campaign's difficulty curve: per level, how often the bot wins, how much of the countdown and of its health
/// a game costs, and how the bot that ignores cover fares.
/// </summary>
public static class AutoplayReport
{
    public static IReadOnlyList<LevelFigures> Figures(IEnumerable<SweepResult> results, Func<int, float> timeLimit)
    {
        var rows = new List<LevelFigures>();
        foreach (var level in results.GroupBy(r => r.Game.Level).OrderBy(g => g.Key))
        {
            var cover = level.Where(r => r.Game.Style == AutoplayStyle.Cover).Select(r => r.Outcome).ToList();
            var open = level.Where(r => r.Game.Style == AutoplayStyle.NoCover).Select(r => r.Outcome).ToList();
            // Time and health are what a win costs; a level never won shows what its lost games lasted.
            var won = cover.Where(o => o.Result == AutoplayResult.Won).ToList();
            var cost = won.Count > 0 ? won : cover;
            var openWon = open.Where(o => o.Result == AutoplayResult.Won).ToList();
            rows.Add(new LevelFigures(level.Key, timeLimit(level.Key), cover.Count, won.Count,
                Median(cost, o => o.Seconds), Median(cost, o => o.Health), Median(cover, o => o.Kills),
                Median(cover, o => o.Shots), Median(cover, o => o.Accuracy), open.Count, openWon.Count,
                Median(openWon.Count > 0 ? openWon : open, o => o.Health)));
        }

        return rows;
    }

    /// <summary>The table as Markdown, the way the README shows it.</summary>
    public static string Markdown(IReadOnlyList<LevelFigures> rows)
    {
        var s = new StringBuilder();
        s.AppendLine("| level | wins | time used / limit | health left | kills | shots | accuracy | no-cover wins | no-cover health left |");
        s.AppendLine("|---:|---:|---:|---:|---:|---:|---:|---:|---:|");
        foreach (var r in rows)
        {
            s.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"| {r.Level} | {r.Wins}/{r.Games} | {r.MedianSeconds:0} / {r.TimeLimit:0} s ({r.TimeShare:P0}) | " +
                $"{r.MedianHealth:0} | {r.MedianKills:0} | {r.MedianShots:0} | {r.MedianAccuracy:0}% | " +
                $"{r.NoCoverWins}/{r.NoCoverGames} | {r.NoCoverMedianHealth:0} |"));
        }

        return s.ToString();
    }

    /// <summary>The same figures as comma-separated values (a header line, then one line per level) for the plot.</summary>
    public static string Csv(IReadOnlyList<LevelFigures> rows)
    {
        var s = new StringBuilder("level,games,wins,time_share,health,kills,shots,accuracy,nocover_games,nocover_wins,nocover_health\n");
        foreach (var r in rows)
        {
            s.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"{r.Level},{r.Games},{r.Wins},{r.TimeShare:0.000},{r.MedianHealth:0.#},{r.MedianKills:0.#}," +
                $"{r.MedianShots:0.#},{r.MedianAccuracy:0.#},{r.NoCoverGames},{r.NoCoverWins},{r.NoCoverMedianHealth:0.#}"));
        }

        return s.ToString();
    }

    private static float Median(IReadOnlyList<AutoplayOutcome> outcomes, Func<AutoplayOutcome, float> value)
    {
        if (outcomes.Count == 0) return 0f;
        var sorted = outcomes.Select(value).Order().ToArray();
        int mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2f;
    }
}
