using Microsoft.Extensions.Logging;
using Raylib_cs;
using ZephMissions.Platform.Diagnostics;
using ZephMissions.Platform.Rendering.Text;
using static Raylib_cs.Raylib;

namespace ZephMissions.Platform.Raylib.Ui;

/// <summary>
/// The UI fonts: one merged atlas per size step, holding only the characters drawn so far (printable ASCII from the
/// start). A string with new characters rebuilds the atlas of its size before it is drawn.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    /// <summary>Pixel sizes atlases are made at; text draws from the nearest step at or above its size.</summary>
    private static readonly int[] Steps = [14, 20, 28, 40, 56, 80, 120];

    private const string ChineseProbe = "消灭所有敌人生命值";

    private readonly ILogger log = GameLog.For<FontLibrary>();
    private readonly List<FontFace> faces = [];
    private readonly Dictionary<int, GlyphAtlas> atlases = [];
    private readonly HashSet<int> wanted = [.. Enumerable.Range(32, 95)];

    public FontLibrary(FontSources sources)
    {
        Sources = sources;
        foreach (var path in new[] { sources.LatinPath, sources.ChinesePath })
        {
            if (path is null) continue;
            try
            {
                faces.Add(new FontFace(path, TrueTypeCollection.SingleFont(File.ReadAllBytes(path))));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                log.LogWarning("Cannot read font {Path}: {Message}", path, e.Message);
            }
        }

        SupportsChinese = CheckChinese(out string why);
        Problem = SupportsChinese ? null : why;
        if (Problem is not null) log.LogWarning("{Problem}", Problem);
        else if (log.IsEnabled(LogLevel.Information))
            log.LogInformation("UI fonts: {Fonts}", string.Join(", ", faces.Select(f => Path.GetFileName(f.Path))));
    }

    public FontSources Sources { get; }

    /// <summary>False when no font with Chinese characters was found; the game then shows English texts.</summary>
    public bool SupportsChinese { get; }

    /// <summary>Why Chinese cannot be shown (null when it can).</summary>
    public string? Problem { get; }

    /// <summary>Characters the last atlases could not draw with any font.</summary>
    public IReadOnlyCollection<int> Missing => atlases.Values.SelectMany(a => a.Missing).ToHashSet();

    /// <summary>Adds the characters of texts about to be shown, so they need no rebuild later.</summary>
    public void Prewarm(IEnumerable<string> texts)
    {
        foreach (var t in texts) AddRunes(t);
    }

    /// <summary>The font to draw <paramref name="text"/> at <paramref name="size"/> pixels.</summary>
    public Font FontFor(float size, string text)
    {
        if (faces.Count == 0) return GetFontDefault();
        int step = StepFor(size);
        bool grew = AddRunes(text);
        if (atlases.TryGetValue(step, out var atlas))
        {
            if (!grew && Contains(atlas, text)) return atlas.Font;
            // Text already queued with the old atlas must reach the screen before its texture goes.
            Rlgl.DrawRenderBatchActive();
            atlas.Dispose();
        }

        atlas = GlyphAtlas.Build(faces, step, [.. wanted.Order()]);
        atlases[step] = atlas;
        if (atlas.Missing.Count > 0 && log.IsEnabled(LogLevel.Debug))
            log.LogDebug("No font has {Chars}", string.Join(" ", atlas.Missing.Select(c => $"U+{c:X4}")));
        return atlas.Font;
    }

    public static int StepFor(float size)
    {
        foreach (int s in Steps)
        {
            if (s >= size * 0.95f) return s;
        }

        return Steps[^1];
    }

    private bool AddRunes(string text)
    {
        bool grew = false;
        foreach (var r in text.EnumerateRunes())
        {
            if (r.Value >= 32 && wanted.Add(r.Value)) grew = true;
        }

        return grew;
    }

    private static bool Contains(GlyphAtlas atlas, string text)
    {
        foreach (var r in text.EnumerateRunes())
        {
            if (r.Value >= 32 && !atlas.Codepoints.Contains(r.Value)) return false;
        }

        return true;
    }

    private unsafe bool CheckChinese(out string why)
    {
        if (Sources.ChinesePath is null)
        {
            why = "No font with Chinese characters was found (fc-list \":lang=zh\" listed none); texts are shown in English.";
            return false;
        }

        var probe = ChineseProbe.EnumerateRunes().Select(r => r.Value).ToArray();
        foreach (var face in faces)
        {
            var glyphs = face.Load(20, probe);
            if (glyphs == null) continue;
            bool all = true;
            for (int i = 0; i < probe.Length; i++) all &= FontFace.Has(glyphs[i]);
            UnloadFontData(glyphs, probe.Length);
            if (all)
            {
                why = "";
                return true;
            }
        }

        why = $"The font {Sources.ChinesePath} could not draw Chinese characters; texts are shown in English.";
        return false;
    }

    public void Dispose()
    {
        foreach (var a in atlases.Values) a.Dispose();
        atlases.Clear();
        foreach (var f in faces) f.Dispose();
        faces.Clear();
    }
}
