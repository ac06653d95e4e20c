using System.Runtime.InteropServices;

namespace ZephMissions.Platform.Raylib.Hosting;

/// <summary>The few Xlib calls the window's start-up check and the click counter make on their own connections.</summary>
internal static partial class X11
{
    public const string Library = "libX11.so.6";

    [LibraryImport(Library)]
    public static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(Library)]
    public static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent,
        out int firstError);
}
