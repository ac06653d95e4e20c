using System.Numerics;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Player.Sniper;

/// <summary>
/// The scope as the rifleman sees it, drawn for the screen it covers: black beyond a round lens with a dark tube
/// rim and a soft inner shadow, a faint glass tint and glare, and a mil-dot reticle: fine cross hairs with heavy
/// posts from the edge, five dots a mil apart on each arm, half-mil ticks between, a red centre dot.
/// </summary>
public static class SniperScopeArt
{
    /// <summary>The lens radius as a share of the shorter screen side.</summary>
    public const float LensShare = 0.47f;

    /// <summary>One mil of the reticle as a share of the lens radius.</summary>
    public const float MilShare = 0.085f;

    public const int DotsPerArm = 5;

    private const int ShadowSteps = 10;

    private static readonly ColorF Ink = new(0.02f, 0.02f, 0.02f);
    private static readonly ColorF Rim = new(0.07f, 0.075f, 0.08f);
    private static readonly ColorF Glass = new(0.55f, 0.78f, 0.82f, 0.05f);
    private static readonly ColorF Red = new(0.95f, 0.16f, 0.12f);

    public static Sprite Sprite { get; } = new BoxSprite("Hud/SniperScopeLens", new Vector2(1920, 1080), Paint);

    /// <summary>Where the lens is for a screen of this size: its centre and radius.</summary>
    public static (Vector2 Centre, float Radius) Lens(Vector2 size) => (size / 2f, MathF.Min(size.X, size.Y) * LensShare);

    private static void Paint(IUiPainter p, Vector2 size)
    {
        var (c, r) = Lens(size);
        p.PushClip(Vector2.Zero, size);
        float far = size.Length();
        p.StrokeCircle(c, r + far / 2f, far, ColorF.Black);
        p.FillCircle(c, r, Glass);
        // Inner shadow deepening toward the rim in fine steps, then the tube's edge with a thin bright bevel.
        for (int i = 0; i < ShadowSteps; i++)
        {
            float inner = r * (0.8f + 0.2f * i / ShadowSteps);
            p.FillRingSector(c, inner, r, 0f, 360f, ColorF.Black.WithAlpha(0.055f));
        }

        p.StrokeCircle(c, r + 4f, 10f, Rim);
        p.StrokeCircle(c, r - 1.5f, 1.5f, ColorF.White.WithAlpha(0.12f));
        p.FillRingSector(c, r * 0.70f, r * 0.73f, 290f, 335f, ColorF.White.WithAlpha(0.07f));
        Reticle(p, c, r);
        p.PopClip();
    }

    private static void Reticle(IUiPainter p, Vector2 c, float r)
    {
        float mil = r * MilShare;
        float inner = mil * (DotsPerArm + 0.6f);
        // Fine hairs across the whole lens.
        p.Line(new Vector2(c.X - r, c.Y), new Vector2(c.X + r, c.Y), 1.6f, Ink);
        p.Line(new Vector2(c.X, c.Y - r), new Vector2(c.X, c.Y + r), 1.6f, Ink);
        // Heavy posts from the edge to just outside the dots (none at the top: the target stays clear there).
        p.FillRect(new Vector2(c.X - r, c.Y - 3.5f), new Vector2(r - inner, 7f), Ink);
        p.FillRect(new Vector2(c.X + inner, c.Y - 3.5f), new Vector2(r - inner, 7f), Ink);
        p.FillRect(new Vector2(c.X - 3.5f, c.Y + inner), new Vector2(7f, r - inner), Ink);
        foreach (var arm in new[] { Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY })
        {
            var across = new Vector2(-arm.Y, arm.X);
            for (int i = 1; i <= DotsPerArm; i++)
            {
                p.FillCircle(c + arm * (mil * i), 3.4f, Ink);
                var half = c + arm * (mil * (i - 0.5f));
                p.Line(half - across * 5f, half + across * 5f, 1.4f, Ink);
            }
        }

        p.FillCircle(c, 3.2f, Red);
        p.StrokeCircle(c, 3.2f, 1f, Ink.WithAlpha(0.6f));
    }
}
