namespace ZephMissions.Platform.Raylib.Hosting;

/// <summary>
/// Checks that a window can be opened before Raylib tries: on Linux without an X display, or on one without the
/// GLX extension, its InitWindow crashes the process instead of failing. The check's own X connection stays open
/// until the window is up (<see cref="Release"/>): a virtual X server started without -noreset resets when its last
/// client leaves, and the window's connection would then meet a server going down.
/// </summary>
public static class DisplayGuard
{
    public const string Advice = "no display: use --headless or xvfb-run -a -s \"-screen 0 1280x720x24\" …";

    public const int NoDisplayExitCode = 3;
    public const int NoOpenGlExitCode = 4;

    private static readonly Lock Gate = new();
    private static IntPtr held;
    private static string? heldName;

    /// <summary>True when a window can be opened; otherwise <paramref name="problem"/> says why.</summary>
    public static bool CanOpenWindow(out string problem) => CanOpenWindow(out problem, out _);

    /// <summary>
    /// True when a window can be opened; otherwise <paramref name="problem"/> says why and
    /// <paramref name="exitCode"/> is the code to end with (no display, or no OpenGL on it).
    /// </summary>
    public static bool CanOpenWindow(out string problem, out int exitCode)
    {
        problem = "";
        exitCode = 0;
        if (!OperatingSystem.IsLinux()) return true;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            problem = $"{Advice} (DISPLAY is not set)";
            exitCode = NoDisplayExitCode;
            return false;
        }

        try
        {
            lock (Gate)
            {
                if (held != IntPtr.Zero && heldName == display) return true;
                ReleaseHeld();
                var d = X11.XOpenDisplay(IntPtr.Zero);
                if (d == IntPtr.Zero)
                {
                    problem = $"{Advice} (cannot connect to X display '{display}')";
                    exitCode = NoDisplayExitCode;
                    return false;
                }

                if (X11.XQueryExtension(d, "GLX", out _, out _, out _) == 0)
                {
                    _ = X11.XCloseDisplay(d);
                    problem = $"no OpenGL: the X display '{display}' has no GLX extension (a virtual server needs " +
                              "+extension GLX); use --headless to play without a window";
                    exitCode = NoOpenGlExitCode;
                    return false;
                }

                held = d;
                heldName = display;
                return true;
            }
        }
        catch (DllNotFoundException)
        {
            problem = $"{Advice} (libX11.so.6 is missing: install libx11-6)";
            exitCode = NoDisplayExitCode;
            return false;
        }
    }

    /// <summary>Closes the check's connection (once the window has its own, or when no window will open).</summary>
    public static void Release()
    {
        lock (Gate) ReleaseHeld();
    }

    private static void ReleaseHeld()
    {
        if (held == IntPtr.Zero) return;
        _ = X11.XCloseDisplay(held);
        held = IntPtr.Zero;
        heldName = null;
    }
}
