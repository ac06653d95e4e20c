using System.Numerics;
using Raylib_cs;
using ZephMissions.Platform.Raylib.Bench;
using ZephMissions.Platform.Raylib.Rendering;
using ZephMissions.Platform.Rendering.Text;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;
using static Raylib_cs.Raylib;

namespace ZephMissions.Platform.Raylib.Ui;

/// <summary>
/// Draws the UI's 2D primitives and text in window pixels through Raylib. Text comes from <see cref="Fonts"/>
/// (Latin and Chinese faces found through fontconfig). Needs an open window.
/// </summary>
public sealed partial class RaylibUiPainter : IUiPainter, ISpritePictures, IDisposable
{
    private const float LineHeight = 1.22f;
    private readonly Stack<Rectangle> clips = new();
    private readonly SpritePictures pictures = new();

    public RaylibUiPainter(FontSources? fonts = null) => Fonts = new FontLibrary(fonts ?? FontFinder.Find());

    public FontLibrary Fonts { get; }

    /// <summary>When set, what is painted is written down into it (for the bare drawing bench).</summary>
    public FrameRecording? Recording { get; set; }

    /// <summary>False when no Chinese font exists on this machine (the game then uses English).</summary>
    public bool SupportsChinese => Fonts.SupportsChinese;

    public Vector2 ScreenSize => new(GetScreenWidth(), GetScreenHeight());

    public void Text(string text, Vector2 position, float size, ColorF color)
    {
        if (string.IsNullOrEmpty(text) || size <= 0f || color.A <= 0f) return;
        var font = Fonts.FontFor(size, text);
        var c = color.ToRl();
        if (!text.Contains('\n'))
        {
            DrawTextEx(font, text, new Vector2(MathF.Round(position.X), MathF.Round(position.Y)), size, 0f, c);
            Recording?.AddText(text, position, size, color);
            return;
        }

        float y = position.Y;
        foreach (var line in text.Split('\n'))
        {
            if (line.Length > 0) DrawTextEx(font, line, new Vector2(MathF.Round(position.X), MathF.Round(y)), size, 0f, c);
            if (line.Length > 0) Recording?.AddText(line, new Vector2(position.X, y), size, color);
            y += size * LineHeight;
        }
    }

    public Vector2 MeasureText(string text, float size)
    {
        if (string.IsNullOrEmpty(text) || size <= 0f) return Vector2.Zero;
        var font = Fonts.FontFor(size, text);
        var lines = text.Split('\n');
        float width = 0f;
        foreach (var line in lines) width = MathF.Max(width, MeasureTextEx(font, line, size, 0f).X);
        // The last line adds only the font size: three lines at size 20 give 20 + 2 * 24.4 = 68.8.
        // Empty lines count too.
        return new Vector2(width, size + (lines.Length - 1) * size * LineHeight);
    }

    public void PushClip(Vector2 position, Vector2 size)
    {
        var r = new Rectangle(position.X, position.Y, MathF.Max(0f, size.X), MathF.Max(0f, size.Y));
        // A nested clip can only shrink the visible area, never reach outside its parent.
        if (clips.Count > 0) r = Intersect(r, clips.Peek());
        clips.Push(r);
        ApplyClip(r);
    }

    public void PopClip()
    {
        // An extra pop is ignored.
        if (clips.Count == 0) return;
        clips.Pop();
        // Raylib keeps a single scissor area, so the outer clip must be set again.
        if (clips.Count > 0) ApplyClip(clips.Peek());
        else EndScissorMode();
    }

    public void DrawSprite(Sprite sprite, Vector2 screenPosition, Vector2 size, float scale, ColorF tint)
    {
        pictures.Draw(this, sprite, screenPosition, size, scale, tint);
        Recording?.AddRect(screenPosition, size * scale, tint, picture: true);
    }

    /// <summary>Sprite pictures kept now.</summary>
    public int KeptPictures => pictures.Count;

    /// <summary>Call once a frame after the screen layers were painted (frees pictures no longer shown).</summary>
    public void EndFrame() => pictures.EndFrame();

    /// <summary>Runs <paramref name="draw"/> with no clip applied (drawing into a picture), then restores the clips.</summary>
    internal void WithoutClips(Action draw)
    {
        var saved = clips.ToArray();
        if (saved.Length > 0) EndScissorMode();
        clips.Clear();
        draw();
        ResetClips();
        for (int i = saved.Length - 1; i >= 0; i--) clips.Push(saved[i]);
        if (saved.Length > 0) ApplyClip(saved[0]);
    }

    /// <summary>Closes clips a layer left open, so the next layer or frame starts unclipped.</summary>
    public void ResetClips()
    {
        if (clips.Count > 0) EndScissorMode();
        clips.Clear();
    }

    /// <summary>
    /// The scissor takes whole pixels: X 10.4 with width 20.2 becomes 10 and 21.
    /// </summary>
    private static void ApplyClip(Rectangle r) =>
        BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));

    /// <summary>
    /// Rectangles that don't overlap give zero size instead of a negative one, which hides
    /// everything drawn inside.
    /// </summary>
    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.X + a.Width, b.X + b.Width), y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    public void Dispose()
    {
        pictures.Dispose();
        Fonts.Dispose();
    }
}
