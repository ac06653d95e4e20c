using System.Numerics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Content.Models;

/// <summary>
/// The tank's tread: a belt looped round the wheels whose texture repeats every tread link, and the strip of
/// textures that, shown one after another, make the links run forward (each a quarter link on).
/// </summary>
public static class TankTracks
{
    /// <summary>Length of one tread link, metres: the strip steps a quarter of it, 4 cm, per texture.</summary>
    public const float LinkLength = 0.16f;

    public const int Frames = 4;

    private const int Height = 16;

    private static readonly ColorF Rubber = ColorF.Hex("#2b2b29");
    private static readonly ColorF Cleat = ColorF.Hex("#4a4a45");
    private static readonly ColorF Pin = ColorF.Hex("#6d6c64");

    /// <summary>The four tread textures, shared by every track: frame k is the link pattern moved k quarters on.</summary>
    public static Texture[] Textures { get; } = BuildTextures();

    private static Texture[] BuildTextures()
    {
        var frames = new Texture[Frames];
        for (int k = 0; k < Frames; k++)
        {
            int shift = k * Height / Frames;
            frames[k] = new Texture($"TankTread{k}", 8, Height) { Filter = TextureFilter.Point }.Paint((x, y) =>
            {
                int row = ((y - shift) % Height + Height) % Height;
                if (row < 5) return x is 0 or 7 ? Rubber : Cleat;
                return row == 5 && x is > 1 and < 6 ? Pin : Rubber;
            });
        }

        return frames;
    }

    /// <summary>
    /// A belt of <paramref name="width"/> × <paramref name="height"/> running <paramref name="length"/> along Z,
    /// its bottom at y 0, with bevelled ends like a track over its idler and sprocket; the texture runs along it.
    /// </summary>
    public static Mesh Belt(float width, float height, float length)
    {
        float hw = width / 2f;
        float bevel = height * 0.45f;
        float hl = length / 2f;
        // The loop's outline in the side view (z, y), going round: bottom, front ends, top, back ends.
        Vector2[] loop =
        [
            new(-hl + bevel, 0f), new(hl - bevel, 0f), new(hl, bevel), new(hl, height - bevel * 0.5f),
            new(hl - bevel * 0.5f, height), new(-hl + bevel * 0.5f, height), new(-hl, height - bevel * 0.5f),
            new(-hl, bevel),
        ];
        var b = new MeshBuilder { Color = ColorF.White };
        float along = 0f;
        for (int i = 0; i < loop.Length; i++)
        {
            var p = loop[i];
            var q = loop[(i + 1) % loop.Length];
            float run = Vector2.Distance(p, q);
            var edge = Vector2.Normalize(q - p);
            var normal = new Vector3(0f, -edge.X, edge.Y);
            // The tread faces outward from the loop: the outline runs anticlockwise seen from +X.
            float v0 = along / LinkLength;
            float v1 = (along + run) / LinkLength;
            int a = b.Vertex(new Vector3(-hw, p.Y, p.X), normal, new Vector2(0f, v0));
            int c = b.Vertex(new Vector3(hw, p.Y, p.X), normal, new Vector2(1f, v0));
            int d = b.Vertex(new Vector3(hw, q.Y, q.X), normal, new Vector2(1f, v1));
            int e = b.Vertex(new Vector3(-hw, q.Y, q.X), normal, new Vector2(0f, v1));
            b.Quad(a, e, d, c);
            along += run;
        }

        // Plain flat sides (the wheels and skirt cover most of them).
        foreach (float x in new[] { -hw, hw })
        {
            var n = new Vector3(MathF.Sign(x), 0f, 0f);
            var idx = loop.Select(p => b.Vertex(new Vector3(x, p.Y, p.X), n, new Vector2(0.5f, 0f))).ToArray();
            for (int i = 1; i + 1 < idx.Length; i++)
            {
                if (x > 0) b.Triangle(idx[0], idx[i + 1], idx[i]);
                else b.Triangle(idx[0], idx[i], idx[i + 1]);
            }
        }

        return b.Build("TankTrackBelt");
    }
}
