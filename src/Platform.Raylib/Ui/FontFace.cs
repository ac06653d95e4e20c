using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace ZephMissions.Platform.Raylib.Ui;

/// <summary>One font file's bytes kept pinned in native memory, so glyphs can be rasterised from it at any size.</summary>
internal sealed unsafe class FontFace : IDisposable
{
    private readonly byte* data;

    public FontFace(string path, byte[] singleFont)
    {
        Path = path;
        Length = singleFont.Length;
        data = (byte*)NativeMemory.Alloc((nuint)Length);
        singleFont.AsSpan().CopyTo(new Span<byte>(data, Length));
    }

    public string Path { get; }

    public int Length { get; }

    /// <summary>Rasterises the codepoints at a pixel size; the array comes from raylib and must be freed by it.</summary>
    public GlyphInfo* Load(int pixelSize, int[] codepoints)
    {
        fixed (int* cps = codepoints) return LoadFontData(data, Length, pixelSize, cps, codepoints.Length, FontType.Default);
    }

    /// <summary>A glyph the face really has (missing ones come back blank with no advance).</summary>
    public static bool Has(in GlyphInfo g) => g.AdvanceX > 0 || g.Image.Width > 0;

    public void Dispose() => NativeMemory.Free(data);
}
