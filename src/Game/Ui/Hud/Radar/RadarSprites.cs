using System.Numerics;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;
using static ZephMissions.Game.Content.Art.Palette;

namespace ZephMissions.Game.Ui.Hud.Radar;

/// <summary>
/// Marker pictures for the radar, one shape per kind of enemy so a glance tells them apart: a square for tanks, a
/// diamond for gun trucks, a triangle for anything that flies. They carry their own colours (the radar tints them
/// white with the marker's opacity).
/// </summary>
public static class RadarSprites
{
    private static readonly Vector2 Box = new(20, 20);
    private static readonly ColorF Edge = Slate950.WithAlpha(0.9f);

    public static readonly Sprite Tank = new DesignSprite("Radar/Tank", Box, p =>
    {
        p.FillRoundedRect(new Vector2(1, 1), new Vector2(18, 18), 3, Edge);
        p.FillRoundedRect(new Vector2(3, 3), new Vector2(14, 14), 2, Danger);
    });

    public static readonly Sprite GunTruck = new DesignSprite("Radar/GunTruck", Box, p =>
    {
        p.FillPolygon([new(10, 0), new(20, 10), new(10, 20), new(0, 10)], Edge);
        p.FillPolygon([new(10, 3), new(17, 10), new(10, 17), new(3, 10)], Orange);
    });

    /// <summary>For helicopters, drones and bombers.</summary>
    public static readonly Sprite Aircraft = new DesignSprite("Radar/Aircraft", Box, p =>
    {
        p.FillTriangle(new Vector2(10, 0), new Vector2(20, 19), new Vector2(0, 19), Edge);
        p.FillTriangle(new Vector2(10, 4), new Vector2(16.5f, 16.5f), new Vector2(3.5f, 16.5f), AmberLight);
    });

    public static IReadOnlyList<Sprite> All => [Tank, GunTruck, Aircraft];
}
