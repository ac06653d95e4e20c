/*
 * Runs the game as a child process with different arguments and checks its exit code and printed
 * text. RunGame does the launching for every test and returns standard output followed by standard
 * error, so a message may appear on either.
 */
using System.Diagnostics;

namespace ZephMissions.EndToEnd;

/// <summary>The executable's contract with scripts: exit codes and messages.</summary>
public sealed class CommandLineTests
{
    private static (int Code, string Output) RunGame(string args, string? display = null)
    {
        var psi = new ProcessStartInfo("dotnet", $"\"{GameProcess.GameDll}\" {args}")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        // Set every time, because the child would otherwise inherit the test run's own DISPLAY.
        psi.Environment["DISPLAY"] = display ?? "";
        using var p = Process.Start(psi)!;
        // Both streams are drained while the process runs; a full pipe would block it until the
        // timeout.
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000)) { p.Kill(true); throw new TimeoutException(args); }
        return (p.ExitCode, output.Result + error.Result);
    }

    [Theory]
    [InlineData("--bogus", "--bogus")]
    [InlineData("--frames 0", "--frames")]
    [InlineData("--lang fr", "--lang")]
    [InlineData("--level 21", "--level")]
    public void A_bad_option_exits_2_and_names_it(string args, string named)
    {
        var (code, output) = RunGame(args);
        Assert.Equal(2, code);
        Assert.Contains(named, output, StringComparison.Ordinal);
    }

    [Fact]
    public void Headless_run_of_600_frames_exits_0()
    {
        // A new directory for each run keeps out data stored by earlier ones.
        var dir = Directory.CreateTempSubdirectory("zeph-cli-").FullName;
        var (code, output) = RunGame($"--headless --frames 600 --data-dir \"{dir}\"");
        Assert.True(code == 0, output);
    }

    [Fact]
    public void Without_a_display_the_window_refuses_cleanly()
    {
        var (code, output) = RunGame("--frames 5");
        Assert.NotEqual(0, code);
        Assert.NotEqual(139, code);
        Assert.Contains("--headless", output, StringComparison.Ordinal);
    }
}
