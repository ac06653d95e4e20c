/*
 * Runs the built game as a child process and checks its exit code and printed text. Most tests go
 * through RunGame, which waits for the game to end; the data folder lock test also calls StartGame
 * directly to keep one game alive beside another. Runs that are given a usable data folder get a
 * fresh temporary one, so saves and settings do not carry over between tests.
 */
using System.Diagnostics;

namespace ZephMissions.EndToEnd;

/// <summary>The executable's contract with scripts: exit codes and messages.</summary>
public sealed class CommandLineTests
{
    private static Process StartGame(string args, string? display = null)
    {
        var psi = new ProcessStartInfo("dotnet", $"\"{GameProcess.GameDll}\" {args}")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        // An empty DISPLAY replaces any inherited from the test runner, so a test has a display
        // only if it passes one.
        psi.Environment["DISPLAY"] = display ?? "";
        return Process.Start(psi)!;
    }

    /// <summary>
    /// Returns standard output followed by standard error, so callers can look for a message
    /// without knowing which stream it went to.
    /// </summary>
    internal static (int Code, string Output) RunGame(string args, string? display = null)
    {
        using var p = StartGame(args, display);
        // Both streams are read while the game runs; a full pipe would otherwise block it and the
        // wait would time out.
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        // After two minutes the whole process tree is killed, so no child outlives the test, and
        // the exception names the arguments.
        if (!p.WaitForExit(120_000)) { p.Kill(true); throw new TimeoutException(args); }
        return (p.ExitCode, output.Result + error.Result);
    }

    /// <summary>
    /// The second value is text the message must contain. NaN and Infinity parse as floating-point
    /// numbers in .NET, so they need refusing apart from text like abc; 0.001 is a proper number
    /// but below the range.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "--bogus")]
    [InlineData("--frames 0", "--frames")]
    [InlineData("--frames abc", "--frames needs a whole number, not 'abc'")]
    [InlineData("--lang fr", "--lang")]
    [InlineData("--level 21", "--level")]
    [InlineData("--time-limit NaN", "--time-limit needs a number, not 'NaN'")]
    [InlineData("--time-limit Infinity", "--time-limit needs a number")]
    [InlineData("--time-limit 0.001", "--time-limit must be between 1 and 3600 seconds, not 0.001")]
    [InlineData("--data-dir \"\" --headless", "--data-dir needs a folder path")]
    [InlineData("--headless --dump-state /proc/no-such/state.json", "--dump-state cannot write /proc/no-such/state.json")]
    [InlineData("--headless --dump-state /tmp", "--dump-state needs a file path")]
    public void A_bad_option_exits_2_and_names_it(string args, string named)
    {
        var (code, output) = RunGame(args);
        Assert.Equal(2, code);
        Assert.Contains(named, output, StringComparison.Ordinal);
        // Namespace text such as this would show that a raw .NET exception reached the user.
        Assert.DoesNotContain("System.", output, StringComparison.Ordinal);
    }

    [Fact]
    public void Version_prints_the_version_without_a_display()
    {
        var (code, output) = RunGame("--version");
        Assert.Equal(0, code);
        // Anchored at both ends: three dotted numbers and nothing else, so any extra log line
        // fails.
        Assert.Matches(@"^\d+\.\d+\.\d+\s*$", output);
    }

    [Fact]
    public void Autoplay_stops_after_the_frames_it_was_given()
    {
        var dir = Directory.CreateTempSubdirectory("zeph-cli-").FullName;
        var (code, output) = RunGame($"--headless --autoplay --frames 120 --data-dir \"{dir}\"");
        // Two seconds (some of them loading) are too short to win or lose the first level: the run is unfinished.
        Assert.Equal(1, code);
        // Accepts 0.0 to 2.9 seconds.
        Assert.Matches(@"unfinished after [0-2]\.\d s", output);
    }

    [Fact]
    public void A_second_game_on_the_same_data_folder_is_refused_until_the_first_has_gone()
    {
        var dir = Directory.CreateTempSubdirectory("zeph-cli-").FullName;
        using var first = StartGame($"--headless --frames 100000 --data-dir \"{dir}\"");
        // The save file shows that the first game has got as far as opening the folder. Started
        // sooner, the second game might take the folder first.
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!File.Exists(Path.Combine(dir, "saves.db")) && DateTime.UtcNow < deadline) Thread.Sleep(100);

        var (code, output) = RunGame($"--headless --frames 10 --data-dir \"{dir}\"");

        Assert.Equal(5, code);
        Assert.Contains($"already running on the data folder {dir}", output, StringComparison.Ordinal);
        // The refusal must leave the running game untouched.
        Assert.False(first.HasExited);
        first.Kill(true);
        // Kill does not wait for the process to end, so the folder could still be locked without
        // this.
        first.WaitForExit();
        // The lock went with the killed game: the folder is free again.
        var (again, againOutput) = RunGame($"--headless --frames 10 --data-dir \"{dir}\"");
        Assert.True(again == 0, againOutput);
    }

    [Fact]
    public void Headless_run_of_600_frames_exits_0()
    {
        var dir = Directory.CreateTempSubdirectory("zeph-cli-").FullName;
        var (code, output) = RunGame($"--headless --frames 600 --data-dir \"{dir}\"");
        Assert.True(code == 0, output);
    }

    /// <summary>Emptied values in the player's settings: the data check names each one; the game still runs.</summary>
    [Fact]
    public void Emptied_settings_are_named_by_the_data_check_and_the_game_runs_on_its_defaults()
    {
        var dir = Directory.CreateTempSubdirectory("zeph-cli-").FullName;
        var settings = Path.Combine(dir, "settings.yaml");
        File.WriteAllText(settings, "channel:\nmaker:\n  gamePackageID:\nreports:\n  timeoutSeconds: 0.00000001\n" +
                                    "gameServices:\n  achievements:\n");

        var (code, output) = RunGame($"--check-levels --data-dir \"{dir}\"");
        Assert.Equal(1, code);
        foreach (var expected in new[]
                 {
                     $"{settings}:1: channel:", $"{settings}:3: maker.gamePackageID:",
                     $"{settings}:5: reports.timeoutSeconds:", $"{settings}:7: gameServices.achievements:",
                 })
            Assert.Contains(expected, output, StringComparison.Ordinal);

        (code, output) = RunGame($"--headless --frames 120 --data-dir \"{dir}\"");
        // The same folder is used with its settings unrepaired: the check exits 1 on them, yet a
        // normal run must exit 0.
        Assert.True(code == 0, output);
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// The folder starts empty, so no player settings can add complaints of their own.
    /// </summary>
    [Fact]
    public void The_data_check_passes_on_the_shipped_files()
    {
        var dir = Directory.CreateTempSubdirectory("zeph-cli-").FullName;
        var (code, output) = RunGame($"--check-levels --data-dir \"{dir}\"");
        Assert.True(code == 0, output);
        Assert.Contains("settings", output, StringComparison.Ordinal);
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void Without_a_display_the_window_refuses_cleanly()
    {
        var (code, output) = RunGame("--frames 5");
        Assert.NotEqual(0, code);
        // 139 is 128 + 11, the shell's code for a segmentation fault: the game must exit by itself
        // and not crash in native code.
        Assert.NotEqual(139, code);
        Assert.Contains("--headless", output, StringComparison.Ordinal);
    }
}
