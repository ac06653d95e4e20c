using System.Diagnostics;
using System.Runtime.InteropServices;
using ZephMissions.Platform.Raylib.Hosting;

namespace ZephMissions.Platform.Tests.Rendering.Window;

/// <summary>Window tests share one window at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Raylib window";
}

/// <summary>A test that opens a real window; skipped when neither a display nor Xvfb is at hand.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!TestDisplay.Ready(out string why)) Skip = why;
    }
}

/// <summary>
/// The X display window tests draw on: the session's own, or a private Xvfb started once for the test run
/// (and stopped when it ends).
/// </summary>
internal static class TestDisplay
{
    private static readonly Lazy<string?> Problem = new(Prepare);
    private static Process? xvfb;

    public static bool Ready(out string why)
    {
        why = Problem.Value ?? "";
        return Problem.Value is null;
    }

    /// <summary>Sets an environment variable for native code too (the X and GL libraries read it there).</summary>
    public static void SetNative(string name, string? value)
    {
        Environment.SetEnvironmentVariable(name, value);
        if (value is null) _ = unsetenv(name);
        else _ = setenv(name, value, 1);
    }

    private static string? Prepare()
    {
        if (!OperatingSystem.IsLinux()) return "window tests run on Linux";
        if (DisplayGuard.CanOpenWindow(out _)) return null;
        var server = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .Select(d => Path.Combine(d, "Xvfb")).FirstOrDefault(File.Exists);
        if (server is null) return "needs a display or Xvfb (the CI script installs xvfb)";
        for (int n = 140; n < 400; n++)
        {
            if (File.Exists($"/tmp/.X11-unix/X{n}") || File.Exists($"/tmp/.X{n}-lock")) continue;
            var p = Process.Start(new ProcessStartInfo(server, $":{n} -screen 0 1280x720x24 -nolisten tcp -noreset")
            {
                RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false,
            })!;
            SetNative("DISPLAY", $":{n}");
            var deadline = Stopwatch.StartNew();
            while (deadline.Elapsed < TimeSpan.FromSeconds(10) && !p.HasExited)
            {
                if (DisplayGuard.CanOpenWindow(out _))
                {
                    xvfb = p;
                    AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop();
                    return null;
                }

                Thread.Sleep(50);
            }

            if (!p.HasExited) p.Kill();
        }

        return "Xvfb did not start";
    }

    private static void Stop()
    {
        if (xvfb is { HasExited: false } p) p.Kill();
    }

#pragma warning disable SYSLIB1054 // a plain import keeps the test project free of unsafe code
    [DllImport("libc", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int unsetenv(string name);
#pragma warning restore SYSLIB1054
}
