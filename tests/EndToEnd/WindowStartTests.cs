namespace ZephMissions.EndToEnd;

/// <summary>The window's start on X servers that are not the usual test one: it opens, or it says why not.</summary>
public sealed class WindowStartTests
{
    [WindowFact]
    public void A_display_without_GLX_ends_with_the_no_OpenGL_message_and_its_code()
    {
        using var display = XvfbDisplay.Start(serverOptions: "-noreset -extension GLX");
        var dir = Directory.CreateTempSubdirectory("zeph-glx-").FullName;

        var (code, output) = CommandLineTests.RunGame($"--frames 30 --data-dir \"{dir}\"", display.Display);

        Assert.True(code == 4, $"exit {code}: {output}");
        Assert.Contains("no GLX extension", output, StringComparison.Ordinal);
    }

    /// <summary>
    /// A server without -noreset (the way xvfb-run starts one) resets whenever its last client leaves; the game's
    /// display check must not be that client while the window is being opened.
    /// </summary>
    [WindowFact]
    public void A_server_that_resets_when_its_clients_leave_opens_the_window_every_time()
    {
        // Closing the check's connection early made 7 of 12 such starts crash: six in a row would all but never pass.
        for (int run = 0; run < 6; run++)
        {
            using var display = XvfbDisplay.Start(serverOptions: "+extension GLX");
            var dir = Directory.CreateTempSubdirectory("zeph-reset-").FullName;
            var shot = Path.Combine(dir, "shot.png");

            var (code, output) = CommandLineTests.RunGame(
                $"--frames 20 --screenshot \"{shot}\" --data-dir \"{dir}\"", display.Display);

            Assert.True(code == 0, $"run {run}: exit {code}: {output}");
            Assert.True(new FileInfo(shot).Length > 0, $"run {run}: no screenshot");
        }
    }

    /// <summary>A run that ends before its screenshot frame (the bot's level is lost first) still leaves its picture.</summary>
    [WindowFact]
    public void A_screenshot_is_written_when_the_game_ends_before_its_frame()
    {
        using var display = XvfbDisplay.Start();
        var dir = Directory.CreateTempSubdirectory("zeph-early-").FullName;
        var shot = Path.Combine(dir, "shot.png");

        var (code, output) = CommandLineTests.RunGame(
            $"--level 2 --autoplay --time-limit 2 --frames 100000 --screenshot \"{shot}\" --data-dir \"{dir}\"",
            display.Display);

        Assert.Contains("autoplay level 2: lost", output, StringComparison.Ordinal);
        Assert.True(File.Exists(shot) && new FileInfo(shot).Length > 0, $"exit {code}, no screenshot: {output}");
    }
}
