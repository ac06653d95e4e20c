using System.Diagnostics;

namespace ZephMissions.EndToEnd;

/// <summary>A private X server for one test, on a free display number.</summary>
public sealed class XvfbDisplay : IDisposable
{
    private readonly Process server;

    private XvfbDisplay(Process server, string display)
    {
        this.server = server;
        Display = display;
    }

    public string Display { get; }

    public static IReadOnlyList<string> MissingTools() =>
        new[] { "Xvfb", "xdotool", "xdpyinfo", "import" }.Where(t => !OnPath(t)).ToList();

    /// <summary>Starts a server; <paramref name="serverOptions"/> replace the usual "-noreset".</summary>
    public static XvfbDisplay Start(int width = 1280, int height = 720, string serverOptions = "-noreset")
    {
        for (int attempt = 0; attempt < 20; attempt++)
        {
            int n = 90 + Random.Shared.Next(0, 400);
            if (HeldByLiveServer(n)) continue;
            var psi = new ProcessStartInfo("Xvfb", $":{n} -screen 0 {width}x{height}x24 -nolisten tcp {serverOptions}")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            };
            var p = Process.Start(psi)!;
            var display = $":{n}";
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (DateTime.UtcNow < deadline && !p.HasExited)
            {
                if (Run("xdpyinfo", "", display).ExitCode == 0) return new XvfbDisplay(p, display);
                Thread.Sleep(100);
            }

            if (!p.HasExited) p.Kill();
        }

        throw new InvalidOperationException("Could not start Xvfb on any display number.");
    }

    /// <summary>Runs a tool against this display and waits for it.</summary>
    public (int ExitCode, string Output) Tool(string file, string args) => Run(file, args, Display);

    internal static (int ExitCode, string Output) Run(string file, string args, string display)
    {
        var psi = new ProcessStartInfo(file, args)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        psi.Environment["DISPLAY"] = display;
        using var p = Process.Start(psi)!;
        string output = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
        p.WaitForExit(30_000);
        // A tool still running after the wait is reported as -1, which callers testing for zero
        // treat as a failure.
        return (p.HasExited ? p.ExitCode : -1, output);
    }

    /// <summary>A display number is taken while its lock names a running process (Xvfb clears stale locks itself).</summary>
    private static bool HeldByLiveServer(int n)
    {
        string lockFile = $"/tmp/.X{n}-lock";
        if (!File.Exists(lockFile)) return false;
        try
        {
            return !int.TryParse(File.ReadAllText(lockFile).Trim(), out int pid) || Directory.Exists($"/proc/{pid}");
        }
        catch (IOException)
        {
            return true;
        }
    }

    /// <summary>
    /// Splits PATH on colons, the Unix separator; an unset PATH finds nothing.
    /// </summary>
    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
        .Any(dir => File.Exists(Path.Combine(dir, tool)));

    public void Dispose()
    {
        try
        {
            if (!server.HasExited) server.Kill();
            server.WaitForExit(5000);
        }
        catch (InvalidOperationException)
        {
        }

        // A killed server leaves its lock and socket behind; left to pile up they use every display number.
        string number = Display.TrimStart(':');
        File.Delete($"/tmp/.X{number}-lock");
        File.Delete($"/tmp/.X11-unix/X{number}");

        server.Dispose();
    }
}
