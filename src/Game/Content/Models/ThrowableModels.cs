using System.Numerics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Content.Models;

/// <summary>
/// The meshes of the things that blow up: grenades, bottles, the bomber's bomb, barrels and mines. Built once, in
/// vertex colours on a white material, each standing on (or centred at) its origin.
/// </summary>
public static class ThrowableModels
{
    private static readonly ColorF Olive = ColorF.Hex("#4f5a33");
    private static readonly ColorF DarkOlive = ColorF.Hex("#3a4226");
    private static readonly ColorF Steel = ColorF.Hex("#9a9da0");
    private static readonly ColorF DarkSteel = ColorF.Hex("#55585c");
    private static readonly ColorF Rag = ColorF.Hex("#d8cfb4");
    private static readonly ColorF BarrelRed = ColorF.Hex("#b3261e");
    private static readonly ColorF BarrelRib = ColorF.Hex("#7e1a15");
    private static readonly ColorF Hazard = ColorF.Hex("#f2c230");
    private static readonly ColorF Soot = ColorF.Hex("#1d1d1d");

    /// <summary>The material every model here is drawn with (the colours are in the vertices).</summary>
    public static Material Surface { get; } = new(ColorF.White, "Explosives");

    /// <summary>A fragmentation grenade centred on its origin: a ribbed body, the fuse, its lever and the pin ring.</summary>
    public static Mesh Grenade { get; } = BuildGrenade();

    /// <summary>A green bottle of fuel with a rag in its neck, standing on its origin.</summary>
    public static Mesh FireBottle { get; } = BuildBottle(ColorF.Hex("#2f6b3a"));

    /// <summary>The soldiers' petrol bomb: the same bottle in brown glass.</summary>
    public static Mesh PetrolBomb { get; } = BuildBottle(ColorF.Hex("#8a5a1e"));

    /// <summary>The bomber's bomb centred on its origin, nose down (−Y), fins up.</summary>
    public static Mesh AirBomb { get; } = BuildAirBomb();

    /// <summary>Barrel height and radius, metres.</summary>
    public const float BarrelHeight = 0.9f;

    public const float BarrelRadius = 0.3f;

    /// <summary>A red fuel barrel standing on its origin: ribs, a hazard band and a sooty lid.</summary>
    public static Mesh Barrel { get; } = BuildBarrel();

    public const float MineRadius = 0.2f;

    public const float MineHeight = 0.07f;

    /// <summary>A flat anti-personnel mine standing on its origin, with its pressure plate and prongs.</summary>
    public static Mesh LandMine { get; } = BuildMine();

    private static Mesh BuildGrenade()
    {
        var b = new MeshBuilder { Color = Olive };
        b.AddSphere(Vector3.Zero, 0.045f, 8, 12);
        // Raised rings give the body its segmented look.
        b.Color = DarkOlive;
        for (int i = -1; i <= 1; i++) b.AddCylinder(new Vector3(0f, i * 0.022f, 0f), 0.046f - MathF.Abs(i) * 0.006f, 0.006f, 12);
        b.Color = DarkSteel;
        b.AddCylinder(new Vector3(0f, 0.052f, 0f), 0.016f, 0.024f, 10);
        b.Color = Steel;
        b.AddBox(new Vector3(0.02f, 0.03f, 0f), new Vector3(0.008f, 0.06f, 0.018f));
        b.With(new Vector3(-0.026f, 0.058f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f), Vector3.One,
            Steel, m => m.AddCylinder(Vector3.Zero, 0.014f, 0.003f, 10));
        return b.Build("Grenade");
    }

    private static Mesh BuildBottle(ColorF glass)
    {
        var b = new MeshBuilder { Color = glass };
        b.AddCylinder(new Vector3(0f, 0.075f, 0f), 0.036f, 0.15f, 12);
        b.AddFrustum(new Vector3(0f, 0.15f, 0f), 0.036f, 0.014f, 0.035f, 12);
        b.AddCylinder(new Vector3(0f, 0.2f, 0f), 0.014f, 0.035f, 10);
        b.Color = Rag;
        b.AddFrustum(new Vector3(0f, 0.215f, 0f), 0.017f, 0.006f, 0.055f, 8);
        b.Color = Soot;
        b.AddSphere(new Vector3(0f, 0.27f, 0f), 0.009f, 4, 6);
        return b.Build("Bottle");
    }

    private static Mesh BuildAirBomb()
    {
        var b = new MeshBuilder { Color = DarkOlive };
        b.AddCapsule(Vector3.Zero, 0.16f, 0.95f, 12, 4);
        b.Color = Hazard;
        b.AddCylinder(new Vector3(0f, -0.22f, 0f), 0.163f, 0.05f, 12);
        b.Color = DarkSteel;
        b.AddFrustum(new Vector3(0f, 0.3f, 0f), 0.12f, 0.06f, 0.28f, 10);
        for (int i = 0; i < 4; i++)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * MathF.PI / 2f);
            b.With(Vector3.Zero, turn, Vector3.One, DarkSteel,
                m => m.AddBox(new Vector3(0f, 0.5f, 0.1f), new Vector3(0.012f, 0.2f, 0.16f)));
        }

        return b.Build("AirBomb");
    }

    private static Mesh BuildBarrel()
    {
        var b = new MeshBuilder { Color = BarrelRed };
        b.AddCylinder(new Vector3(0f, BarrelHeight / 2f, 0f), BarrelRadius, BarrelHeight, 16);
        b.Color = BarrelRib;
        foreach (float y in new[] { 0.03f, 0.3f, 0.6f, 0.87f })
            b.AddCylinder(new Vector3(0f, y, 0f), BarrelRadius + 0.012f, 0.035f, 16, caps: false);
        b.Color = Hazard;
        b.AddCylinder(new Vector3(0f, 0.45f, 0f), BarrelRadius + 0.006f, 0.12f, 16, caps: false);
        b.Color = Soot;
        b.AddCylinder(new Vector3(0f, BarrelHeight + 0.004f, 0f), BarrelRadius - 0.02f, 0.008f, 16);
        b.Color = DarkSteel;
        b.AddCylinder(new Vector3(0.16f, BarrelHeight + 0.015f, 0.05f), 0.035f, 0.02f, 8);
        return b.Build("Barrel");
    }

    private static Mesh BuildMine()
    {
        var b = new MeshBuilder { Color = Olive };
        b.AddFrustum(Vector3.Zero, MineRadius, MineRadius * 0.85f, MineHeight, 16);
        b.Color = DarkOlive;
        b.AddCylinder(new Vector3(0f, MineHeight + 0.008f, 0f), MineRadius * 0.5f, 0.016f, 14);
        b.Color = DarkSteel;
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.Tau / 3f;
            var at = new Vector3(MathF.Sin(a) * 0.05f, MineHeight + 0.03f, MathF.Cos(a) * 0.05f);
            b.AddCylinder(at, 0.005f, 0.03f, 5);
        }

        return b.Build("LandMine");
    }
}
