using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Platform.Rendering;

/// <summary>How a texture is sampled between its pixels.</summary>
public enum TextureFilter
{
    Point,
    Bilinear,
}

/// <summary>
/// An RGBA image drawn in code (track treads, decals, icons). Pixels run row by row from the top-left; the backend
/// uploads it on first use and again when <see cref="Version"/> changes.
/// </summary>
public sealed class Texture
{
    public Texture(string name, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs pixels.");
        Name = name;
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>R, G, B, A bytes per pixel.</summary>
    public byte[] Pixels { get; }

    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;

    /// <summary>Repeat outside 0…1 (true) or clamp to the edge.</summary>
    public bool Repeat { get; set; } = true;

    public int Version { get; private set; }

    public bool IsReleased { get; private set; }

    public ColorF GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return ColorF.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, ColorF c)
    {
        int i = (y * Width + x) * 4;
        Pixels[i] = ToByte(c.R);
        Pixels[i + 1] = ToByte(c.G);
        Pixels[i + 2] = ToByte(c.B);
        Pixels[i + 3] = ToByte(c.A);
    }

    /// <summary>Fills every pixel from a function of (x, y).</summary>
    public Texture Paint(Func<int, int, ColorF> color)
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++) SetPixel(x, y, color(x, y));
        }

        MarkChanged();
        return this;
    }

    public void MarkChanged() => Version++;

    public void Release() => IsReleased = true;

    public static Texture Solid(string name, ColorF color) => new Texture(name, 1, 1).Paint((_, _) => color);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
