using System.Numerics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Content.Models;

/// <summary>
/// The supply crate a level hides its grenades, fire bottles and medkits in: an olive crate with stencilled bands,
/// its hinged lid (hinge at the origin, standing up along +y when open) and the medkit it may hold.
/// </summary>
public static class PickupBoxModels
{
    public const float Width = 0.8f;
    public const float Depth = 0.6f;
    public const float Height = 0.5f;
    private const float LidThickness = 0.06f;

    private static readonly ColorF Crate = ColorF.Hex("#5d6b35");
    private static readonly ColorF CrateDark = ColorF.Hex("#414b24");
    private static readonly ColorF Band = ColorF.Hex("#e0b73a");
    private static readonly ColorF Inside = ColorF.Hex("#2b2f1c");
    private static readonly ColorF KitWhite = ColorF.Hex("#ecebe6");
    private static readonly ColorF KitRed = ColorF.Hex("#c8231d");

    /// <summary>Vertex colours on white, like the other props.</summary>
    public static Material Surface { get; } = new(ColorF.White, "PickupBox");

    /// <summary>The open crate standing on its origin: walls, a dark floor inside, corner posts and a yellow band.</summary>
    public static Mesh Body { get; } = BuildBody();

    /// <summary>The lid, hinged on its bottom edge at the origin, extending up +y (turn it 90° about x to close it).</summary>
    public static Mesh Lid { get; } = BuildLid();

    /// <summary>A white medkit case with a red cross, centred on its origin.</summary>
    public static Mesh MedKit { get; } = BuildMedKit();

    private static Mesh BuildBody()
    {
        const float wall = 0.05f;
        var b = new MeshBuilder { Color = Inside };
        b.AddBox(new Vector3(0f, 0.03f, 0f), new Vector3(Width - 2 * wall, 0.06f, Depth - 2 * wall));
        b.Color = Crate;
        b.AddBox(new Vector3(0f, Height / 2f, Depth / 2f - wall / 2f), new Vector3(Width, Height, wall));
        b.AddBox(new Vector3(0f, Height / 2f, -Depth / 2f + wall / 2f), new Vector3(Width, Height, wall));
        b.AddBox(new Vector3(Width / 2f - wall / 2f, Height / 2f, 0f), new Vector3(wall, Height, Depth - 2 * wall));
        b.AddBox(new Vector3(-Width / 2f + wall / 2f, Height / 2f, 0f), new Vector3(wall, Height, Depth - 2 * wall));
        b.Color = CrateDark;
        foreach (float x in new[] { -1f, 1f })
        {
            foreach (float z in new[] { -1f, 1f })
                b.AddBox(new Vector3(x * (Width / 2f - 0.02f), Height / 2f, z * (Depth / 2f - 0.02f)),
                    new Vector3(0.07f, Height + 0.01f, 0.07f));
        }

        b.Color = Band;
        b.AddBox(new Vector3(0f, Height * 0.55f, 0f), new Vector3(Width + 0.012f, 0.07f, Depth + 0.012f));
        return b.Build("PickupBox");
    }

    private static Mesh BuildLid()
    {
        var b = new MeshBuilder { Color = Crate };
        b.AddBox(new Vector3(0f, Depth / 2f, 0f), new Vector3(Width + 0.02f, Depth + 0.02f, LidThickness));
        b.Color = CrateDark;
        b.AddBox(new Vector3(0f, Depth / 2f, -LidThickness / 2f - 0.01f), new Vector3(0.5f, 0.1f, 0.02f));
        b.Color = Band;
        b.AddBox(new Vector3(0f, Depth * 0.8f, -LidThickness / 2f - 0.005f), new Vector3(Width * 0.9f, 0.05f, 0.012f));
        return b.Build("PickupBoxLid");
    }

    private static Mesh BuildMedKit()
    {
        var b = new MeshBuilder { Color = KitWhite };
        b.AddBox(Vector3.Zero, new Vector3(0.34f, 0.24f, 0.12f));
        b.AddBox(new Vector3(0f, 0.14f, 0f), new Vector3(0.12f, 0.04f, 0.04f));
        b.Color = KitRed;
        foreach (float z in new[] { -0.062f, 0.062f })
        {
            b.AddBox(new Vector3(0f, 0f, z), new Vector3(0.05f, 0.16f, 0.01f));
            b.AddBox(new Vector3(0f, 0f, z), new Vector3(0.16f, 0.05f, 0.01f));
        }

        return b.Build("MedKit");
    }
}
