using System.Numerics;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Content.Models;

/// <summary>The parts of a built gun truck its components are wired to.</summary>
public sealed record GunTruckBody(SceneObject GunParent, SceneObject Gun, SceneObject Muzzle, SceneObject[] Tyres,
    SceneObject Engine, Material Paint);

/// <summary>
/// A low-poly armed pickup built under the truck's object, facing +Z: bonnet, cab with its windows, an open bed
/// with a machine gun on a pedestal that swings to aim (its muzzle point looks along +Z), and four wheels that
/// spin about their axles. Cab and bed carry the truck's colliders on its own object; the gun mount and each
/// wheel have their own so they can come loose; all are tagged "GunTruck_Ammo" on the "Vehicle" layer.
/// </summary>
public static class GunTruckModel
{
    public const string Tag = "GunTruck_Ammo";

    public const float WheelRadius = 0.48f;

    private static readonly ColorF Khaki = ColorF.Hex("#8b7d52");
    private static readonly ColorF KhakiDark = ColorF.Hex("#6b603f");
    private static readonly ColorF Glass = ColorF.Hex("#26343d");
    private static readonly ColorF Chrome = ColorF.Hex("#9a9a92");
    private static readonly ColorF Tyre = ColorF.Hex("#232323");
    private static readonly ColorF Rim = ColorF.Hex("#5c5a52");
    private static readonly ColorF Gunmetal = ColorF.Hex("#2f3234");

    private static readonly Mesh BodyMesh = BuildBody();
    private static readonly Mesh TyreMesh = BuildTyre();
    private static readonly Mesh MountMesh = BuildMount();
    private static readonly Mesh GunMesh = BuildGun();

    private static readonly Vector3[] Axles =
    [
        new(-1.02f, WheelRadius, 2.05f), new(1.02f, WheelRadius, 2.05f),
        new(-1.02f, WheelRadius, -1.75f), new(1.02f, WheelRadius, -1.75f),
    ];

    public static int VertexCount =>
        BodyMesh.VertexCount + 4 * TyreMesh.VertexCount + MountMesh.VertexCount + GunMesh.VertexCount;

    public static GunTruckBody Build(SceneObject truck)
    {
        int layer = Layers.NameToLayer("Vehicle");
        var paint = new Material(ColorF.White, "Gun truck paint");
        MeshRenderer.Attach(truck.CreateChild("Body"), BodyMesh, paint);
        // Cab and bed: kept above the wheels so the loose wheels do not start inside them.
        truck.AddComponent(new BoxCollider { Size = new Vector3(2.25f, 1.25f, 2.9f), Center = new Vector3(0f, 1.63f, 1.6f) });
        truck.AddComponent(new BoxCollider { Size = new Vector3(2.25f, 0.55f, 3.1f), Center = new Vector3(0f, 1.28f, -1.45f) });

        var tyres = new SceneObject[Axles.Length];
        for (int i = 0; i < Axles.Length; i++)
        {
            var tyre = Part(truck, $"Tyre {i}", Axles[i], layer);
            MeshRenderer.Attach(tyre, TyreMesh, paint);
            tyre.AddComponent(new SphereCollider { Radius = WheelRadius * 0.95f });
            tyres[i] = tyre;
        }

        var mount = Part(truck, "GunParent", new Vector3(0f, 1.58f, -1.5f), layer);
        MeshRenderer.Attach(mount, MountMesh, paint);
        mount.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 0.7f, 0.5f), Center = new Vector3(0f, 0.35f, 0f) });
        var gun = mount.CreateChild("Gun", new Vector3(0f, 0.82f, 0f));
        MeshRenderer.Attach(gun, GunMesh, paint);
        var muzzle = gun.CreateChild("Bullet_Pos", new Vector3(0f, 0.04f, 1.25f));
        var engine = truck.CreateChild("Engine", new Vector3(0f, 1.45f, 2.55f));
        return new GunTruckBody(mount, gun, muzzle, tyres, engine, paint);
    }

    private static SceneObject Part(SceneObject truck, string name, Vector3 at, int layer)
    {
        var part = truck.CreateChild(name, at);
        part.Tag = Tag;
        part.Layer = layer;
        return part;
    }

    private static Mesh BuildBody()
    {
        var b = new MeshBuilder { Color = KhakiDark };
        // Chassis rails (their ends are the rear bumper) and the front bumper.
        b.AddBox(new Vector3(0f, 0.72f, 0.1f), new Vector3(1.9f, 0.3f, 6.1f));
        b.Color = Chrome;
        b.AddBox(new Vector3(0f, 0.78f, 3.0f), new Vector3(2.1f, 0.22f, 0.16f));
        // Bonnet with its grille, and the mudguards over the front wheels.
        b.Color = Khaki;
        b.AddBox(new Vector3(0f, 1.2f, 2.45f), new Vector3(2.0f, 0.6f, 1.05f));
        b.Color = Gunmetal;
        b.AddBox(new Vector3(0f, 1.15f, 2.99f), new Vector3(1.5f, 0.42f, 0.04f));
        b.Color = KhakiDark;
        b.AddBox(new Vector3(0f, 1.05f, 2.05f), new Vector3(2.45f, 0.08f, 1.2f));
        // The cab, its glass all round under the roof.
        b.Color = Khaki;
        b.AddBox(new Vector3(0f, 1.55f, 1.15f), new Vector3(2.2f, 1.3f, 1.6f));
        b.Color = Glass;
        b.AddBox(new Vector3(0f, 1.95f, 1.15f), new Vector3(2.24f, 0.42f, 1.45f));
        b.Color = Chrome;
        b.AddBox(new Vector3(-0.8f, 1.3f, 2.99f), new Vector3(0.24f, 0.18f, 0.06f));
        b.AddBox(new Vector3(0.8f, 1.3f, 2.99f), new Vector3(0.24f, 0.18f, 0.06f));
        // The open bed: floor, sides and tailgate.
        b.Color = KhakiDark;
        b.AddBox(new Vector3(0f, 1.0f, -1.45f), new Vector3(2.2f, 0.12f, 3.1f));
        b.Color = Khaki;
        b.AddBox(new Vector3(-1.07f, 1.3f, -1.45f), new Vector3(0.06f, 0.5f, 3.1f));
        b.AddBox(new Vector3(1.07f, 1.3f, -1.45f), new Vector3(0.06f, 0.5f, 3.1f));
        b.AddBox(new Vector3(0f, 1.3f, -2.97f), new Vector3(2.2f, 0.5f, 0.06f));
        return b.Build("GunTruckBody");
    }

    /// <summary>A wheel round its axle (local X): the tyre, and a six-sided rim on each face so the spin shows.</summary>
    private static Mesh BuildTyre()
    {
        var b = new MeshBuilder();
        var axle = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        b.With(Vector3.Zero, axle, Vector3.One, Tyre, t => t.AddCylinder(Vector3.Zero, WheelRadius, 0.34f, 8, caps: false));
        foreach (float side in new[] { -1f, 1f })
        {
            var face = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -side * MathF.PI / 2f);
            b.With(new Vector3(side * 0.17f, 0f, 0f), face, Vector3.One, Tyre,
                t => t.AddDisc(Vector3.Zero, WheelRadius, Vector3.UnitY, 8));
            b.With(new Vector3(side * 0.175f, 0f, 0f), face, Vector3.One, Rim,
                t => t.AddDisc(Vector3.Zero, WheelRadius * 0.58f, Vector3.UnitY, 6));
        }

        return b.Build("GunTruckTyre");
    }

    private static Mesh BuildMount()
    {
        var b = new MeshBuilder { Color = Gunmetal };
        b.AddCylinder(new Vector3(0f, 0.36f, 0f), 0.1f, 0.72f, 6);
        b.AddFrustum(Vector3.Zero, 0.32f, 0.22f, 0.12f, 6);
        return b.Build("GunTruckMount");
    }

    /// <summary>The machine gun on its cradle, aiming along +Z, with a shield plate for the gunner.</summary>
    private static Mesh BuildGun()
    {
        var b = new MeshBuilder { Color = Gunmetal };
        b.AddBox(new Vector3(0f, 0f, 0.05f), new Vector3(0.18f, 0.2f, 0.7f));
        b.With(Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f), Vector3.One, Gunmetal,
            t => t.AddCylinder(new Vector3(0f, 0.8f, -0.04f), 0.04f, 0.9f, 6));
        b.AddBox(new Vector3(0f, -0.14f, -0.3f), new Vector3(0.06f, 0.2f, 0.08f));
        b.AddBox(new Vector3(0f, 0.14f, 0.05f), new Vector3(0.08f, 0.06f, 0.3f));
        b.Color = KhakiDark;
        b.AddBox(new Vector3(0f, 0.12f, 0.42f), new Vector3(0.9f, 0.55f, 0.05f));
        return b.Build("GunTruckGun");
    }
}
