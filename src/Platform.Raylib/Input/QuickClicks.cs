using System.Runtime.InteropServices;
using ZephMissions.Platform.Raylib.Hosting;

namespace ZephMissions.Platform.Raylib.Input;

/// <summary>
/// Counts mouse button presses and releases as the X server sends them, between two frames. Raylib keeps only the
/// button's state at the frame's start, so a press released within the same frame (a touchpad tap, a quick
/// click) would never be seen; the X input extension's raw events still tell of it. Not on X (or without the
/// extension) it counts nothing and the frame's own button states are all there is. Its X connection lives as long
/// as the game.
/// </summary>
internal sealed partial class QuickClicks
{
    private const int GenericEvent = 35;
    private const int XiRawButtonPress = 15;
    private const int XiRawButtonRelease = 16;
    private const int XiAllDevices = 0;

    private readonly IntPtr display;
    private readonly int opcode;
    private readonly IntPtr eventBuffer = Marshal.AllocHGlobal(192);
    private readonly int[] presses = new int[4];
    private readonly int[] releases = new int[4];

    private QuickClicks(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>The counter on the current X display, or null where there is none to ask.</summary>
    public static QuickClicks? Open()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var display = X11.XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            int major = 2, minor = 2;
            if (X11.XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0 ||
                XIQueryVersion(display, ref major, ref minor) != 0)
            {
                _ = X11.XCloseDisplay(display);
                return null;
            }

            // Raw button events of every pointer, selected on the root window (they come whoever has focus).
            var mask = new byte[4];
            mask[XiRawButtonPress >> 3] |= 1 << (XiRawButtonPress & 7);
            mask[XiRawButtonRelease >> 3] |= 1 << (XiRawButtonRelease & 7);
            var handle = GCHandle.Alloc(mask, GCHandleType.Pinned);
            try
            {
                var eventMask = new XIEventMask
                {
                    DeviceId = XiAllDevices, MaskLength = mask.Length, Mask = handle.AddrOfPinnedObject(),
                };
                _ = XISelectEvents(display, XDefaultRootWindow(display), ref eventMask, 1);
            }
            finally
            {
                handle.Free();
            }

            _ = XFlush(display);
            return new QuickClicks(display, opcode);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Reads the presses and releases that arrived since the last call.</summary>
    public void Drain()
    {
        Array.Clear(presses);
        Array.Clear(releases);
        while (XPending(display) > 0)
        {
            _ = XNextEvent(display, eventBuffer);
            if (Marshal.ReadInt32(eventBuffer) != GenericEvent || Marshal.ReadInt32(eventBuffer, 32) != opcode) continue;
            if (XGetEventData(display, eventBuffer) == 0) continue;
            try
            {
                int kind = Marshal.ReadInt32(eventBuffer, 36);
                var data = Marshal.ReadIntPtr(eventBuffer, 48);
                // X numbers the buttons 1 left, 2 middle, 3 right.
                int button = Marshal.ReadInt32(data, 56) switch { 1 => 0, 3 => 1, 2 => 2, _ => -1 };
                if (button < 0) continue;
                if (kind == XiRawButtonPress) presses[button]++;
                else if (kind == XiRawButtonRelease) releases[button]++;
            }
            finally
            {
                XFreeEventData(display, eventBuffer);
            }
        }
    }

    /// <summary>Whether the last <see cref="Drain"/> saw the button (0 left, 1 right, 2 middle) pressed and released.</summary>
    public bool PressedAndReleased(int button) => presses[button] > 0 && releases[button] > 0;

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public IntPtr Mask;
    }


    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(IntPtr display, IntPtr eventReturn);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetEventData(IntPtr display, IntPtr cookie);

    [LibraryImport("libX11.so.6")]
    private static partial void XFreeEventData(IntPtr display, IntPtr cookie);

    [LibraryImport("libXi.so.6")]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(IntPtr display, IntPtr window, ref XIEventMask masks, int count);
}
