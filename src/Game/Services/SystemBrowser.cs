using System.ComponentModel;
using System.Diagnostics;
using Microsoft.Extensions.Logging;

namespace ZephMissions.Game.Services;

/// <summary>The desktop systems the browser is started on.</summary>
public enum DesktopSystem
{
    Linux,
    Windows,
    MacOS,
}

/// <summary>
/// Opens http and https pages in the player's browser, without a shell in between: the address is one argument of
/// the system's opener, never part of a command line. Anything else is refused and logged.
/// </summary>
public sealed class SystemBrowser(DesktopSystem system, Func<ProcessStartInfo, bool>? start = null) : IBrowserLauncher
{
    private readonly Func<ProcessStartInfo, bool> start = start ?? StartProcess;

    public SystemBrowser() : this(Current) { }

    public static DesktopSystem Current =>
        OperatingSystem.IsWindows() ? DesktopSystem.Windows :
        OperatingSystem.IsMacOS() ? DesktopSystem.MacOS : DesktopSystem.Linux;

    private static readonly LiveLog Log = LiveLog.For<SystemBrowser>();

    public bool Open(string url)
    {
        if (!WebAddress.TryAccept(url, out var uri, out var problem))
        {
            Log.LogWarning("Not opening the page: {Problem}", problem);
            return false;
        }

        Log.Info("Opening {Url} in the browser", uri.AbsoluteUri);
        return start(StartInfoFor(uri, system));
    }

    /// <summary>How the page is handed to the system: Windows' shell association, or open / xdg-open.</summary>
    public static ProcessStartInfo StartInfoFor(Uri uri, DesktopSystem system)
    {
        if (system == DesktopSystem.Windows) return new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true };
        var opener = system == DesktopSystem.MacOS ? "open" : "xdg-open";
        var info = new ProcessStartInfo(opener) { UseShellExecute = false };
        info.ArgumentList.Add(uri.AbsoluteUri);
        return info;
    }

    private static bool StartProcess(ProcessStartInfo info)
    {
        try
        {
            using var process = Process.Start(info);
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.LogWarning("Could not start the browser ({FileName}): {Message}", info.FileName, e.Message);
            return false;
        }
    }
}
