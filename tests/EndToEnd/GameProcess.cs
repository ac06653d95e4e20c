using System.Globalization;
using System.Diagnostics;
using System.Text;
using System.Text.Json;

namespace ZephMissions.EndToEnd;

/// <summary>The real game in a window on an Xvfb display, driven with xdotool and read through its state dump.</summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process process;
    /// <summary>
    /// Both output streams append here from background threads while a test may read Log, so each
    /// access locks the builder itself.
    /// </summary>
    private readonly StringBuilder log = new();
    private readonly XvfbDisplay display;

    private GameProcess(Process process, XvfbDisplay display, string dataDir, string dumpPath)
    {
        this.process = process;
        this.display = display;
        DataDir = dataDir;
        DumpPath = dumpPath;
    }

    public string DataDir { get; }

    public string DumpPath { get; }

    public string Log
    {
        get { lock (log) return log.ToString(); }
    }

    public bool HasExited => process.HasExited;

    /// <summary>The game's assembly next to this test assembly (the project reference copies it here).</summary>
    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "ZephMissions.dll");

    public static GameProcess Start(XvfbDisplay display, string args, string? dataDir = null)
    {
        // With no folder given a fresh temp folder is made. Dispose leaves it in place, so the
        // dump can still be read after the game has gone.
        dataDir ??= Directory.CreateTempSubdirectory("zeph-e2e-").FullName;
        var dump = Path.Combine(dataDir, "state.json");
        // The two paths are quoted because they may contain spaces; args goes in as it is, so it
        // can hold several options.
        var psi = new ProcessStartInfo("dotnet", $"\"{GameDll}\" --data-dir \"{dataDir}\" --dump-state \"{dump}\" {args}")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        psi.Environment["DISPLAY"] = display.Display;
        var p = new Process { StartInfo = psi };
        var game = new GameProcess(p, display, dataDir, dump);
        // Both streams must be drained: a redirected pipe that nobody reads fills up and blocks
        // the game at its next write.
        p.OutputDataReceived += (_, e) => game.Append(e.Data);
        p.ErrorDataReceived += (_, e) => game.Append(e.Data);
        p.Start();
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return game;
    }

    private void Append(string? line)
    {
        // A null line is how Process reports the end of a stream.
        if (line is null) return;
        lock (log) log.AppendLine(line);
    }

    /// <summary>Waits until the state dump satisfies <paramref name="condition"/>; returns the last dump.</summary>
    public JsonElement WaitForState(Func<JsonElement, bool> condition, TimeSpan timeout, string what)
    {
        var deadline = DateTime.UtcNow + timeout;
        JsonElement last = default;
        while (DateTime.UtcNow < deadline)
        {
            // Checked on each poll, so a crash is reported at once with its exit code and log
            // instead of running into the timeout.
            if (process.HasExited) throw new InvalidOperationException($"The game exited ({process.ExitCode}) waiting for {what}.\n{Log}");
            if (TryReadState(out last) && condition(last)) return last;
            Thread.Sleep(100);
        }

        throw new TimeoutException($"Timed out waiting for {what}. Last state: {last}\n{Log}");
    }

    /// <summary>
    /// The game may be writing the file at this moment. A missing file, a sharing error or
    /// half-written JSON all count as no state yet, and the caller simply polls again.
    /// </summary>
    public bool TryReadState(out JsonElement state)
    {
        state = default;
        try
        {
            if (!File.Exists(DumpPath)) return false;
            using var doc = JsonDocument.Parse(File.ReadAllText(DumpPath));
            // The document is disposed on return and its elements die with it; the clone outlives
            // it.
            state = doc.RootElement.Clone();
            return true;
        }
        catch (IOException) { return false; }
        catch (JsonException) { return false; }
    }

    /// <summary>Presses the left button and holds it over a few frames before letting go, as a deliberate click.</summary>
    public void Click(int x, int y)
    {
        Xdo($"mousemove {x} {y}");
        Thread.Sleep(120);
        Xdo("mousedown 1");
        Thread.Sleep(150);
        Xdo("mouseup 1");
        Thread.Sleep(150);
    }

    public void Key(string key, int holdMs = 150)
    {
        Xdo($"keydown {key}");
        Thread.Sleep(holdMs);
        Xdo($"keyup {key}");
        Thread.Sleep(120);
    }

    public void Xdo(string args)
    {
        var (code, output) = display.Tool("xdotool", args);
        if (code != 0) throw new InvalidOperationException($"xdotool {args} failed: {output}");
    }

    /// <summary>The colour of one pixel of a screenshot (red, green, blue 0 … 255).</summary>
    public (int R, int G, int B) PixelAt(string png, int x, int y) => Pixels(png, x, y, 1, 1)[0];

    /// <summary>The colours of a rectangle of a screenshot, row by row (red, green, blue 0 … 255).</summary>
    public IReadOnlyList<(int R, int G, int B)> Pixels(string png, int x, int y, int width, int height)
    {
        var (code, output) = display.Tool("convert", $"\"{png}\" -crop {width}x{height}+{x}+{y} -depth 8 txt:-");
        var matches = System.Text.RegularExpressions.Regex.Matches(output, @"^\d+,\d+: \((\d+),(\d+),(\d+)",
            System.Text.RegularExpressions.RegexOptions.Multiline);
        if (code != 0 || matches.Count == 0) throw new InvalidOperationException($"no pixels at {x},{y} of {png}: {output}");
        static int Channel(System.Text.RegularExpressions.Match m, int group) =>
            int.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture);
        return [.. matches.Select(m => (Channel(m, 1), Channel(m, 2), Channel(m, 3)))];
    }

    /// <summary>A screenshot of the whole display as a PNG file.</summary>
    public string Screenshot(string name)
    {
        var dir = Path.Combine(AppContext.BaseDirectory, "e2e-shots");
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, name + ".png");
        var (code, output) = display.Tool("import", $"-window root \"{path}\"");
        if (code != 0) throw new InvalidOperationException($"screenshot failed: {output}");
        return path;
    }

    public int WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit((int)timeout.TotalMilliseconds))
        {
            // Passing true ends the child processes as well.
            process.Kill(true);
            throw new TimeoutException($"The game did not exit in {timeout}.\n{Log}");
        }

        // The timed overload can return before the last output lines are handled. This one waits
        // for the end of both streams, so Log is complete.
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        try
        {
            if (!process.HasExited)
            {
                process.Kill(true);
                // The next game on the same folder starts only once this one has let go of it.
                process.WaitForExit(10_000);
            }
        }
        catch (InvalidOperationException)
        {
        }

        process.Dispose();
    }
}
