using System.Runtime.InteropServices;

namespace ZephMissions.Platform.Raylib.Hosting;

/// <summary>
/// Checks that a window can be opened before Raylib tries: on Linux without an X display its InitWindow crashes the
/// process instead of failing.
/// </summary>
public static partial class DisplayGuard
{
    public const string Advice = "no display: use --headless or xvfb-run -a -s \"-screen 0 1280x720x24\" …";

    /// <summary>True when a window can be opened; otherwise <paramref name="problem"/> says why.</summary>
    public static bool CanOpenWindow(out string problem)
    {
        problem = "";
        if (!OperatingSystem.IsLinux()) return true;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            problem = $"{Advice} (DISPLAY is not set)";
            return false;
        }

        try
        {
            var d = XOpenDisplay(IntPtr.Zero);
            if (d == IntPtr.Zero)
            {
                problem = $"{Advice} (cannot connect to X display '{display}')";
                return false;
            }

            _ = XCloseDisplay(d);
            return true;
        }
        catch (DllNotFoundException)
        {
            problem = $"{Advice} (libX11.so.6 is missing: install libx11-6)";
            return false;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
