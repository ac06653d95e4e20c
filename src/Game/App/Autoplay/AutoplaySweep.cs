using System.Diagnostics;

namespace ZephMissions.Game.App.Autoplay;

/// <summary>One game of a sweep: the bot of one style plays one level on one seed.</summary>
public sealed record SweepGame(int Level, int Seed, AutoplayStyle Style);

/// <summary>What a sweep game ended with: the outcome line it printed, or why there was none.</summary>
public sealed record SweepResult(SweepGame Game, AutoplayOutcome Outcome, string? Problem = null);

/// <summary>
/// Plays many autoplay games side by side, each in a game process of its own with a fresh player data folder
/// (the game keeps one level scene per process), and reads each one's outcome line.
/// </summary>
public static class AutoplaySweep
{
    /// <summary>How the game is started for one sweep game: the program and the arguments before the game's own.</summary>
    public sealed record Launch(string Program, IReadOnlyList<string> LeadingArguments);

    public static IReadOnlyList<SweepResult> Play(Launch launch, IReadOnlyList<SweepGame> games, int parallel,
        Action<SweepResult>? done = null)
    {
        var results = new SweepResult[games.Count];
        Parallel.For(0, games.Count, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, parallel) }, i =>
        {
            results[i] = PlayOne(launch, games[i]);
            done?.Invoke(results[i]);
        });
        return results;
    }

    /// <summary>The arguments that make the game play one sweep game headless and print its outcome.</summary>
    public static IEnumerable<string> Arguments(SweepGame game, string dataFolder)
    {
        yield return "--headless";
        yield return "--autoplay";
        yield return "--level";
        yield return game.Level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        yield return "--seed";
        yield return game.Seed.ToString(System.Globalization.CultureInfo.InvariantCulture);
        yield return "--data-dir";
        yield return dataFolder;
        if (game.Style == AutoplayStyle.NoCover) yield return "--no-cover";
    }

    private static SweepResult PlayOne(Launch launch, SweepGame game)
    {
        string folder = Path.Combine(Path.GetTempPath(), "zephmissions-sweep-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var start = new ProcessStartInfo(launch.Program)
            {
                RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            };
            foreach (var a in launch.LeadingArguments.Concat(Arguments(game, folder))) start.ArgumentList.Add(a);
            using var process = Process.Start(start)
                                ?? throw new InvalidOperationException($"could not start {launch.Program}");
            var errors = process.StandardError.ReadToEndAsync();
            AutoplayOutcome? outcome = null;
            while (process.StandardOutput.ReadLine() is { } line) outcome ??= AutoplayOutcome.Parse(line);
            process.WaitForExit();
            if (outcome is not null) return new SweepResult(game, outcome);
            string tail = string.Join(" / ", errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries).TakeLast(3));
            return Failed(game, $"exit code {process.ExitCode} and no outcome line: {tail}");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return Failed(game, e.Message);
        }
        finally
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                // A folder left in the temporary area harms nothing.
            }
        }
    }

    private static SweepResult Failed(SweepGame game, string problem) =>
        new(game, new AutoplayOutcome(game.Level, AutoplayResult.Unfinished, 0f, 0, 0, 0, 0), problem);
}
