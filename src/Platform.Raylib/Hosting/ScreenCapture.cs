using System.Runtime.InteropServices;
using ZephMissions.Platform.Ui.Drawing;
using static Raylib_cs.Raylib;

namespace ZephMissions.Platform.Raylib.Hosting;

/// <summary>The pixels the window shows, read back right after a frame was presented (tests, state dumps).</summary>
public sealed class ScreenCapture
{
    private ScreenCapture(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>R, G, B, A bytes per pixel, rows from the top.</summary>
    public byte[] Rgba { get; }

    public ColorF At(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return ColorF.FromBytes(Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
    }

    /// <summary>Reads the window now; needs an open window.</summary>
    public static unsafe ScreenCapture Take()
    {
        var img = LoadImageFromScreen();
        try
        {
            var bytes = new byte[img.Width * img.Height * 4];
            Marshal.Copy((IntPtr)img.Data, bytes, 0, bytes.Length);
            return new ScreenCapture(img.Width, img.Height, bytes);
        }
        finally
        {
            UnloadImage(img);
        }
    }
}
