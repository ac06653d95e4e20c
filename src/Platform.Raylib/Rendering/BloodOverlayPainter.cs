/*
 * Paints a screen-wide stain whose opacity grows from the middle to the edges. Paint keeps one
 * generated texture and calls MakeStain again only when the edge sharpness or distortion changes,
 * since filling the pixels on the CPU is far too slow for each frame. Strength and colour are
 * applied as a tint at draw time, so a fade costs no rebuild. The texture needs a live OpenGL
 * context from the first visible Paint until Dispose.
 */
using System.Numerics;
using Raylib_cs;
using ZephMissions.Platform.Rendering;
using static Raylib_cs.Raylib;

namespace ZephMissions.Platform.Raylib.Rendering;

/// <summary>
/// Draws the blood overlay: a stain texture, dark at the screen edges and clear in the middle, with an uneven rim,
/// stretched over the window and faded by the overlay's strength.
/// </summary>
internal sealed class BloodOverlayPainter : IDisposable
{
    private const int Size = 256;
    private Texture2D texture;
    /// <summary>
    /// NaN differs from every number, itself included, so the first visible Paint always builds the
    /// texture.
    /// </summary>
    private (float Sharpness, float Distortion) made = (float.NaN, float.NaN);

    public void Paint(BloodOverlay overlay, int width, int height)
    {
        if (overlay.Strength <= 0.001f) return;
        var key = (overlay.EdgeSharpness, overlay.Distortion);
        if (key != made)
        {
            if (texture.Id != 0) UnloadTexture(texture);
            texture = MakeStain(overlay.EdgeSharpness, overlay.Distortion);
            made = key;
        }

        var src = new Rectangle(0, 0, Size, Size);
        var dst = new Rectangle(0, 0, width, height);
        DrawTexturePro(texture, src, dst, Vector2.Zero, 0f, overlay.Color.ToRl(overlay.Strength));
    }

    private static unsafe Texture2D MakeStain(float sharpness, float distortion)
    {
        var pixels = new byte[Size * Size * 4];
        // The floor keeps the exponent 1 / sharpness finite and positive, at most 10.
        sharpness = MathF.Max(0.1f, sharpness);
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                // Maps pixels 0 to 255 onto -1 to 1, with the centre of the window at 0.
                float u = x / (Size - 1f) * 2f - 1f, v = y / (Size - 1f) * 2f - 1f;
                float angle = MathF.Atan2(v, u);
                // A ragged rim: a few sine waves around the edge.
                float wobble = 0.5f * MathF.Sin(angle * 5f + 1.3f) + 0.3f * MathF.Sin(angle * 11f + 0.4f) +
                               0.2f * MathF.Sin(angle * 23f + 2.1f);
                float d = MathF.Sqrt(u * u * 0.85f + v * v) + wobble * distortion * 0.25f;
                // Clear up to distance 0.55, full at 1.3. With no distortion the middle of the
                // bottom edge has d = 1 and t = 0.6, giving alpha 0.60 at sharpness 1 and 0.74 at
                // sharpness 2.
                float t = Math.Clamp((d - 0.55f) / 0.75f, 0f, 1f);
                float alpha = MathF.Pow(t * t * (3f - 2f * t), 1f / sharpness) * 0.92f;
                // Darker streaks in the stain.
                float shade = 0.8f + 0.2f * MathF.Sin(angle * 17f + d * 9f);
                int i = (y * Size + x) * 4;
                pixels[i] = RlConvert.Byte(shade);
                pixels[i + 1] = RlConvert.Byte(shade);
                pixels[i + 2] = RlConvert.Byte(shade);
                pixels[i + 3] = RlConvert.Byte(alpha);
            }
        }

        // The image borrows the pinned array only while the texture is uploaded, so it must not be
        // passed to UnloadImage.
        fixed (byte* p = pixels)
        {
            var img = new Image { Data = p, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var tex = LoadTextureFromImage(img);
            SetTextureFilter(tex, Raylib_cs.TextureFilter.Bilinear);
            return tex;
        }
    }

    public void Dispose()
    {
        if (texture.Id != 0) UnloadTexture(texture);
    }
}
