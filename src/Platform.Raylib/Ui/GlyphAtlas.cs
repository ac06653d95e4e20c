using Raylib_cs;
using static Raylib_cs.Raylib;

namespace ZephMissions.Platform.Raylib.Ui;

/// <summary>
/// One raylib font at one pixel size whose glyphs come from several faces: each character from the first face
/// that has it (Latin first, so its spacing wins), packed into one texture.
/// </summary>
internal sealed unsafe class GlyphAtlas : IDisposable
{
    private Font font;

    private GlyphAtlas(Font font, HashSet<int> covered, List<int> missing)
    {
        this.font = font;
        Covered = covered;
        Missing = missing;
    }

    public Font Font => font;

    public int PixelSize => font.BaseSize;

    public HashSet<int> Codepoints { get; } = [];

    /// <summary>Characters a face really has.</summary>
    public HashSet<int> Covered { get; }

    /// <summary>Characters no face has (drawn as nothing rather than a box).</summary>
    public List<int> Missing { get; }

    public static GlyphAtlas Build(IReadOnlyList<FontFace> faces, int pixelSize, int[] codepoints)
    {
        const int padding = 2;
        int n = codepoints.Length;
        var loaded = new GlyphInfo*[faces.Count];
        for (int f = 0; f < faces.Count; f++) loaded[f] = faces[f].Load(pixelSize, codepoints);
        var all = (GlyphInfo*)MemAlloc((uint)(n * sizeof(GlyphInfo)));
        var covered = new HashSet<int>();
        var missing = new List<int>();
        for (int i = 0; i < n; i++)
        {
            int from = -1;
            for (int f = 0; f < faces.Count && from < 0; f++)
            {
                if (loaded[f] != null && FontFace.Has(loaded[f][i])) from = f;
            }

            if (from < 0)
            {
                missing.Add(codepoints[i]);
                all[i] = new GlyphInfo { Value = codepoints[i] };
                continue;
            }

            covered.Add(codepoints[i]);
            all[i] = loaded[from][i];
            // The merged font owns this image now.
            loaded[from][i].Image.Data = null;
        }

        for (int f = 0; f < faces.Count; f++)
        {
            if (loaded[f] != null) UnloadFontData(loaded[f], n);
        }

        Rectangle* recs = null;
        var image = GenImageFontAtlas(all, &recs, n, pixelSize, padding, 0);
        var font = new Font
        {
            BaseSize = pixelSize, GlyphCount = n, GlyphPadding = padding, Glyphs = all, Recs = recs,
            Texture = LoadTextureFromImage(image),
        };
        UnloadImage(image);
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        var atlas = new GlyphAtlas(font, covered, missing);
        atlas.Codepoints.UnionWith(codepoints);
        return atlas;
    }

    public void Dispose()
    {
        if (font.Texture.Id != 0) UnloadFont(font);
        font = default;
    }
}
