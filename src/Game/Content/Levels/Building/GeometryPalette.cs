/*
 * Gives each kind of geometry a fixed colour through a single switch; LevelBuilder.BuildPiece asks
 * for it only when a piece's own colour is null.
 */
using System.Numerics;
using ZephMissions.Game.Content.Levels.Model;

namespace ZephMissions.Game.Content.Levels.Building;

/// <summary>The usual colour of each kind of geometry, used where a level file gives none.</summary>
public static class GeometryPalette
{
    /// <summary>
    /// A kind without an arm of its own falls to the last one and comes out mid grey instead of
    /// throwing.
    /// </summary>
    public static Vector4 ColourOf(GeometryKind kind) => kind switch
    {
        GeometryKind.Wall => Rgb(0.62f, 0.58f, 0.50f),
        GeometryKind.Building => Rgb(0.72f, 0.66f, 0.55f),
        GeometryKind.Crate => Rgb(0.55f, 0.40f, 0.22f),
        GeometryKind.Sandbags => Rgb(0.66f, 0.60f, 0.42f),
        GeometryKind.Ramp => Rgb(0.50f, 0.48f, 0.45f),
        GeometryKind.Fence => Rgb(0.45f, 0.36f, 0.25f),
        GeometryKind.Rock => Rgb(0.48f, 0.47f, 0.45f),
        GeometryKind.Tree => Rgb(0.25f, 0.42f, 0.20f),
        GeometryKind.FuelTank => Rgb(0.78f, 0.78f, 0.74f),
        GeometryKind.Pipe => Rgb(0.40f, 0.42f, 0.44f),
        GeometryKind.Container => Rgb(0.30f, 0.42f, 0.55f),
        GeometryKind.Tower => Rgb(0.42f, 0.40f, 0.38f),
        GeometryKind.Wreck => Rgb(0.28f, 0.26f, 0.24f),
        _ => Rgb(0.6f, 0.6f, 0.6f),
    };

    /// <summary>
    /// Alpha is fixed at 1, so the fallback colours are all opaque.
    /// </summary>
    private static Vector4 Rgb(float r, float g, float b) => new(r, g, b, 1f);
}
