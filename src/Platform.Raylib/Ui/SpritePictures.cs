using System.Numerics;
using Raylib_cs;
using ZephMissions.Platform.Raylib.Rendering;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;
using static Raylib_cs.Raylib;

namespace ZephMissions.Platform.Raylib.Ui;

/// <summary>
/// Sprites drawn once, by sprite, size and sub-pixel place, into one shared texture and shown from there with one
/// quad while they keep their size: a HUD of buttons, rings and icons then costs a few quads a frame instead of
/// thousands of triangles. A picture is drawn with the sprite's shapes blended over each other as on screen, then
/// turned into plain (not premultiplied) colours so it blends like any other shape. One texture for all keeps
/// software GL from catching up on the frame at every picture; when it is full it starts again empty.
/// </summary>
internal sealed class SpritePictures : IDisposable
{
    /// <summary>Pictures larger than this on a side are not kept (drawn shape by shape).</summary>
    public const int MaxSide = 1024;

    /// <summary>New pictures drawn per frame at most; the rest wait a frame, drawn shape by shape meanwhile.</summary>
    public const int MaxNewPerFrame = 8;

    /// <summary>Frames a picture is kept without being shown.</summary>
    public const int KeepFrames = 300;

    /// <summary>Side of the shared texture.</summary>
    public const int AtlasSide = 2048;

    private const string UnpremultiplyFs = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord);
            finalColor = c.a > 0.0 ? vec4(c.rgb / c.a, c.a) : vec4(0.0);
        }
        """;

    // GL's blend factors and equation: shapes go over each other as on screen, and the alpha adds up the same way.
    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    private readonly record struct Key(Sprite Sprite, int Width, int Height, int Scale, int SubX, int SubY);

    private sealed class Picture
    {
        public Rectangle Slot;
        public Vector2 Offset;
        public int Width, Height;
        public long LastShown;

        /// <summary>The sprite draws text or more than fits: it is drawn shape by shape.</summary>
        public bool Direct;
    }

    private readonly Dictionary<Key, Picture> pictures = [];
    private readonly RecordingPainter measure = new();
    private readonly List<Key> stale = [];
    private Shader unpremultiply;
    private RenderTexture2D atlas;
    private int shelfX, shelfY, shelfHeight;
    private long frame;
    private int madeThisFrame;

    public int Count => pictures.Count;

    /// <summary>Draws the sprite from its picture, making the picture first when there is none.</summary>
    public void Draw(RaylibUiPainter painter, Sprite sprite, Vector2 screen, Vector2 size, float scale, ColorF tint)
    {
        if (tint.A <= 0f || size.X <= 0f || size.Y <= 0f || scale <= 0f) return;
        var whole = new Vector2(MathF.Floor(screen.X), MathF.Floor(screen.Y));
        // Quarter pixels: a sprite keeps its edges' softness wherever it sits.
        int subX = (int)MathF.Round((screen.X - whole.X) * 4f), subY = (int)MathF.Round((screen.Y - whole.Y) * 4f);
        var key = new Key(sprite, (int)MathF.Round(size.X * 16f), (int)MathF.Round(size.Y * 16f),
            (int)MathF.Round(scale * 4096f), subX, subY);
        if (!pictures.TryGetValue(key, out var picture))
        {
            if (madeThisFrame >= MaxNewPerFrame)
            {
                DrawDirect(painter, sprite, screen, size, scale, tint);
                return;
            }

            madeThisFrame++;
            picture = Make(painter, sprite, new Vector2(subX, subY) / 4f, size, scale);
            pictures[key] = picture;
        }

        picture.LastShown = frame;
        if (picture.Direct)
        {
            DrawDirect(painter, sprite, screen, size, scale, tint);
            return;
        }

        var at = whole + picture.Offset;
        // Render targets keep their rows bottom up: the slot is read upside down.
        var slot = picture.Slot;
        DrawTexturePro(atlas.Texture, new Rectangle(slot.X, AtlasSide - slot.Y - slot.Height, slot.Width, -slot.Height),
            new Rectangle(at.X, at.Y, picture.Width, picture.Height), Vector2.Zero, 0f, tint.ToRl());
    }

    /// <summary>Frees pictures not shown for <see cref="KeepFrames"/> frames; call once a frame after painting.</summary>
    public void EndFrame()
    {
        frame++;
        madeThisFrame = 0;
        if (frame % 60 != 0) return;
        stale.Clear();
        foreach (var (key, p) in pictures)
        {
            if (frame - p.LastShown > KeepFrames) stale.Add(key);
        }

        // Their room in the shared texture comes back when it starts again.
        foreach (var key in stale) pictures.Remove(key);
    }

    private static void DrawDirect(RaylibUiPainter painter, Sprite sprite, Vector2 screen, Vector2 size, float scale,
        ColorF tint) =>
        sprite.Draw(new PainterView(painter, Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(screen)),
            Vector2.Zero, size, tint);

    private Picture Make(RaylibUiPainter painter, Sprite sprite, Vector2 sub, Vector2 size, float scale)
    {
        // Where the sprite's shapes reach (they may spill out of its box: glows, badges).
        measure.Clear();
        sprite.Draw(new PainterView(measure, Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(sub)),
            Vector2.Zero, size, ColorF.White);
        var picture = new Picture();
        if (measure.Commands.Count == 0 || measure.Of<TextCommand>().Any())
        {
            picture.Direct = true;
            return picture;
        }

        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var c in measure.Commands)
        {
            if (c is PushClipCommand or PopClipCommand) continue;
            var b = c.Bounds;
            x0 = MathF.Min(x0, b.X);
            y0 = MathF.Min(y0, b.Y);
            x1 = MathF.Max(x1, b.Right);
            y1 = MathF.Max(y1, b.Bottom);
        }

        // A pixel more all round for the soft edges.
        var offset = new Vector2(MathF.Floor(x0) - 1f, MathF.Floor(y0) - 1f);
        int w = (int)MathF.Ceiling(x1) + 1 - (int)offset.X, h = (int)MathF.Ceiling(y1) + 1 - (int)offset.Y;
        if (w <= 0 || h <= 0 || w > MaxSide || h > MaxSide)
        {
            picture.Direct = true;
            return picture;
        }

        if (unpremultiply.Id == 0) unpremultiply = LoadShaderFromMemory(null, UnpremultiplyFs);
        if (!TryPlace(w, h, out var slot))
        {
            // Full: start again; the pictures in use are drawn again over the next frames.
            pictures.Clear();
            shelfX = shelfY = shelfHeight = 0;
            TryPlace(w, h, out slot);
        }

        var layered = LoadRenderTexture(w, h);
        painter.WithoutClips(() =>
        {
            BeginTextureMode(layered);
            ClearBackground(new Color(0, 0, 0, 0));
            Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
            BeginBlendMode(BlendMode.CustomSeparate);
            sprite.Draw(new PainterView(painter, Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(sub - offset)),
                Vector2.Zero, size, ColorF.White);
            EndBlendMode();
            EndTextureMode();

            BeginTextureMode(atlas);
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            BeginShaderMode(unpremultiply);
            DrawTexturePro(layered.Texture, new Rectangle(0, 0, w, -h), slot, Vector2.Zero, 0f, Color.White);
            EndShaderMode();
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
            EndTextureMode();
        });
        UnloadRenderTexture(layered);
        picture.Slot = slot;
        picture.Offset = offset;
        picture.Width = w;
        picture.Height = h;
        return picture;
    }

    /// <summary>Room for a picture in the shared texture, shelf by shelf (a pixel apart).</summary>
    private bool TryPlace(int w, int h, out Rectangle slot)
    {
        if (atlas.Id == 0)
        {
            atlas = LoadRenderTexture(AtlasSide, AtlasSide);
            BeginTextureMode(atlas);
            ClearBackground(new Color(0, 0, 0, 0));
            EndTextureMode();
        }

        if (shelfX + w > AtlasSide)
        {
            shelfY += shelfHeight + 1;
            shelfX = 0;
            shelfHeight = 0;
        }

        slot = default;
        if (shelfY + h > AtlasSide) return false;
        slot = new Rectangle(shelfX, shelfY, w, h);
        shelfX += w + 1;
        shelfHeight = Math.Max(shelfHeight, h);
        return true;
    }

    public void Dispose()
    {
        pictures.Clear();
        if (atlas.Id != 0) UnloadRenderTexture(atlas);
        if (unpremultiply.Id != 0) UnloadShader(unpremultiply);
    }
}
