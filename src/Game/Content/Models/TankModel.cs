using System.Numerics;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Content.Models;

/// <summary>The parts of a built tank its components are wired to.</summary>
public sealed record TankBody(SceneObject Turret, SceneObject Barrel, SceneObject Muzzle, SceneObject LeftTrack,
    SceneObject RightTrack, SceneObject Engine, Material Paint);

/// <summary>
/// A low-poly battle tank built under the tank's object, facing +Z: a hull on two textured tracks with road
/// wheels and skirts, a turret that turns on the hull deck with a barrel that recoils into its mantlet, and the
/// muzzle point at the barrel's tip (turned half round: shells fly along its −Z). The hull's collider is on the
/// tank's own object and the turret has its own, both tagged "Panzer" on the "Vehicle" layer.
/// </summary>
public static class TankModel
{
    public const string Tag = "Panzer";

    public const float HullTop = 1.55f;

    public const float BarrelLength = 3.1f;

    private static readonly ColorF Olive = ColorF.Hex("#5d6538");
    private static readonly ColorF OliveDark = ColorF.Hex("#474d2b");
    private static readonly ColorF OliveLight = ColorF.Hex("#6f7843");
    private static readonly ColorF Steel = ColorF.Hex("#3b3d38");
    private static readonly ColorF Wheel = ColorF.Hex("#55574d");

    private static readonly Mesh HullMesh = BuildHull();
    private static readonly Mesh TurretMesh = BuildTurret();
    private static readonly Mesh BarrelMesh = BuildBarrel();
    private static readonly Mesh TrackMesh = TankTracks.Belt(0.68f, 1.0f, 6.1f);

    public static int VertexCount =>
        HullMesh.VertexCount + TurretMesh.VertexCount + BarrelMesh.VertexCount + 2 * TrackMesh.VertexCount;

    public static TankBody Build(SceneObject tank)
    {
        int layer = Layers.NameToLayer("Vehicle");
        // Each tank has its own paint, so its wreck can char without charring the others.
        var paint = new Material(ColorF.White, "Tank paint");
        var hull = tank.CreateChild("Hull");
        MeshRenderer.Attach(hull, HullMesh, paint);
        tank.AddComponent(new BoxCollider { Size = new Vector3(3.3f, HullTop - 0.05f, 6.2f), Center = new Vector3(0f, 0.78f, 0f) });

        var left = Track(tank, "Lefttrack", -1.28f);
        var right = Track(tank, "Righttrack", 1.28f);

        var turret = tank.CreateChild("Turret", new Vector3(0f, HullTop + 0.01f, -0.35f));
        turret.Tag = Tag;
        turret.Layer = layer;
        MeshRenderer.Attach(turret, TurretMesh, paint);
        turret.AddComponent(new BoxCollider { Size = new Vector3(2.3f, 0.62f, 2.8f), Center = new Vector3(0f, 0.32f, 0f) });

        var barrel = turret.CreateChild("Barrel", new Vector3(0f, 0.34f, 1.35f));
        MeshRenderer.Attach(barrel, BarrelMesh, paint);
        var muzzle = barrel.CreateChild("Bullet_Pos", new Vector3(0f, 0f, BarrelLength + 0.15f));
        muzzle.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

        var engine = tank.CreateChild("Engine", new Vector3(0f, HullTop + 0.05f, -2.35f));
        return new TankBody(turret, barrel, muzzle, left, right, engine, paint);
    }

    private static SceneObject Track(SceneObject tank, string name, float x)
    {
        var track = tank.CreateChild(name, new Vector3(x, 0f, 0f));
        // Every track its own material: the tread texture it shows is its own.
        MeshRenderer.Attach(track, TrackMesh, new Material(ColorF.White, name) { MainTexture = TankTracks.Textures[0] });
        return track;
    }

    private static Mesh BuildHull()
    {
        var b = new MeshBuilder { Color = Olive };
        // Lower hull between the tracks and the deck over them.
        b.Color = OliveDark;
        b.AddBox(new Vector3(0f, 0.75f, 0f), new Vector3(1.85f, 0.8f, 5.6f));
        b.Color = Olive;
        b.AddBox(new Vector3(0f, 1.33f, -0.25f), new Vector3(3.3f, 0.44f, 5.1f));
        // Sloped glacis at the front and a short slope at the back.
        Wedge(b, new Vector3(0f, 1.11f, 2.3f), 3.3f, 0.44f, 0.95f, front: true);
        Wedge(b, new Vector3(0f, 1.11f, -2.8f), 3.3f, 0.44f, 0.35f, front: false);
        // Track skirts over the upper run of the tracks.
        b.Color = OliveDark;
        foreach (float x in new[] { -1.28f, 1.28f })
        {
            b.AddBox(new Vector3(x + MathF.Sign(x) * 0.36f, 0.86f, -0.1f), new Vector3(0.05f, 0.3f, 5.4f));
            // Road wheel hubs showing below the skirt.
            b.Color = Wheel;
            var outward = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.Sign(x) * MathF.PI / 2f);
            for (int i = 0; i < 5; i++)
            {
                b.With(new Vector3(x + MathF.Sign(x) * 0.35f, 0.45f, -2.2f + i * 1.1f), outward, Vector3.One, Wheel,
                    w => w.AddDisc(Vector3.Zero, 0.36f, Vector3.UnitY, 8));
            }

        }

        // Engine deck grille and a tow hook plate.
        b.Color = Steel;
        b.AddBox(new Vector3(0f, HullTop + 0.01f, -2.3f), new Vector3(1.6f, 0.04f, 1.0f));
        b.AddBox(new Vector3(0f, 0.75f, -2.83f), new Vector3(1.2f, 0.35f, 0.08f));
        // Headlights.
        b.Color = OliveLight;
        b.AddBox(new Vector3(-1.2f, 1.5f, 2.35f), new Vector3(0.2f, 0.14f, 0.14f));
        b.AddBox(new Vector3(1.2f, 1.5f, 2.35f), new Vector3(0.2f, 0.14f, 0.14f));
        return b.Build("TankHull");
    }

    /// <summary>A sloped plate: full height at its back edge, down to nothing over <paramref name="depth"/>.</summary>
    private static void Wedge(MeshBuilder b, Vector3 at, float width, float height, float depth, bool front)
    {
        float dir = front ? 1f : -1f;
        float hw = width / 2f;
        var topBack = new Vector3(0f, height / 2f, 0f);
        var bottomBack = new Vector3(0f, -height / 2f, 0f);
        var tip = new Vector3(0f, -height / 2f, dir * depth);
        var slope = Vector3.Normalize(new Vector3(0f, depth, dir * height));
        Quad(b, at + topBack - Vector3.UnitX * hw, at + topBack + Vector3.UnitX * hw, at + tip + Vector3.UnitX * hw,
            at + tip - Vector3.UnitX * hw, slope);
        Quad(b, at + bottomBack - Vector3.UnitX * hw, at + bottomBack + Vector3.UnitX * hw,
            at + tip + Vector3.UnitX * hw, at + tip - Vector3.UnitX * hw, -Vector3.UnitY);
        foreach (float x in new[] { -hw, hw })
        {
            var side = Vector3.UnitX * x;
            var n = new Vector3(MathF.Sign(x), 0f, 0f);
            int i0 = b.Vertex(at + topBack + side, n);
            int i1 = b.Vertex(at + bottomBack + side, n);
            int i2 = b.Vertex(at + tip + side, n);
            b.Triangle(i0, i1, i2);
        }
    }

    private static void Quad(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 normal)
    {
        int a = b.Vertex(p0, normal);
        int c = b.Vertex(p1, normal);
        int d = b.Vertex(p2, normal);
        int e = b.Vertex(p3, normal);
        b.Quad(a, c, d, e);
    }

    private static Mesh BuildTurret()
    {
        var b = new MeshBuilder { Color = Olive };
        // A low six-sided turret, longer than wide, with a flat roof, and the bustle behind it.
        b.With(Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 6f), new Vector3(0.95f, 1f, 1.1f),
            Olive, t => t.AddFrustum(Vector3.Zero, 1.3f, 1.1f, 0.62f, 6));
        b.Color = OliveDark;
        b.AddBox(new Vector3(0f, 0.3f, -1.15f), new Vector3(1.5f, 0.5f, 0.7f));
        // Mantlet the barrel sits in.
        b.Color = OliveDark;
        b.AddBox(new Vector3(0f, 0.34f, 1.2f), new Vector3(0.8f, 0.42f, 0.4f));
        // Commander's cupola and hatch, a periscope block.
        b.Color = OliveLight;
        b.AddCylinder(new Vector3(-0.45f, 0.74f, -0.3f), 0.3f, 0.22f, 8);
        b.Color = Steel;
        b.AddBox(new Vector3(0.5f, 0.68f, 0.25f), new Vector3(0.3f, 0.12f, 0.22f));
        return b.Build("TankTurret");
    }

    private static Mesh BuildBarrel()
    {
        var b = new MeshBuilder { Color = OliveDark };
        var along = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        b.With(Vector3.Zero, along, Vector3.One, OliveDark,
            t => t.AddCylinder(new Vector3(0f, BarrelLength / 2f, 0f), 0.095f, BarrelLength, 8, caps: false));
        // Fume extractor part-way along and the muzzle brake at the tip.
        b.With(Vector3.Zero, along, Vector3.One, Olive,
            t => t.AddCylinder(new Vector3(0f, BarrelLength * 0.55f, 0f), 0.15f, 0.4f, 8));
        b.With(Vector3.Zero, along, Vector3.One, Steel,
            t => t.AddCylinder(new Vector3(0f, BarrelLength, 0f), 0.14f, 0.3f, 8));
        return b.Build("TankBarrel");
    }
}
