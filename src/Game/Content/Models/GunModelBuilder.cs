/*
 * Turns a GunLook's measurements and colours into one vertex-coloured mesh and the point its shots
 * leave from. Build derives shared planes from the receiver (back, front, bottom and bore height)
 * and passes them, with a single MeshBuilder, to the stock, magazine and sight steps, which append
 * their parts to it. Box, Tilted and Cylinder place a shape by its centre. No state outlives a
 * call: GunObjects.ModelOf keeps the result per gun id, and GunObjects.Build hangs the muzzle
 * object at the returned point.
 */
using System.Numerics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Content.Models;

/// <summary>A built gun: its mesh (vertex colours, +Z forward, the grip at the origin) and its muzzle point.</summary>
public sealed record GunModel(Mesh Mesh, Vector3 Muzzle);

/// <summary>Builds a gun's mesh from its look: receiver, grip, barrel, stock, magazine, sights and extras.</summary>
public static class GunModelBuilder
{
    private const int Slices = 10;
    /// <summary>
    /// A cylinder's own axis is Y; this quarter turn about X lays it along the barrel.
    /// </summary>
    private static readonly Quaternion AlongZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
    private static readonly ColorF AmmoBox = new(0.28f, 0.31f, 0.2f);
    private static readonly Quaternion AlongX = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);

    public static GunModel Build(string name, GunLook look)
    {
        var b = new MeshBuilder();
        float l = look.ReceiverLength, h = look.ReceiverHeight, w = look.ReceiverWidth;
        // The grip at z = 0 splits the receiver 35 to 65: the default length 0.30 gives back =
        // -0.105 and front = 0.195. Stock, barrel and magazine are measured from these planes, so
        // a new split moves them too.
        float back = -l * 0.35f, front = l * 0.65f, bottom = 0.02f;
        // The default height 0.07 puts the bore at 0.02 + 0.0434 = 0.0634. Barrel, handguard,
        // brake and muzzle point share this height and so stay in line.
        float boreY = bottom + h * 0.62f;

        Box(b, look.Body, new Vector3(0f, bottom + h / 2f, (back + front) / 2f), new Vector3(w, h, l));
        // Top rail, the grip (tilted back) and the trigger guard.
        Box(b, look.Metal, new Vector3(0f, bottom + h + 0.006f, (back + front) / 2f), new Vector3(w * 0.6f, 0.012f, l * 0.8f));
        Tilted(b, look.Furniture, new Vector3(0f, -0.035f, -0.01f), new Vector3(w * 0.8f, 0.11f, 0.04f), -0.3f);
        Box(b, look.Metal, new Vector3(0f, bottom - 0.012f, 0.045f), new Vector3(w * 0.3f, 0.008f, 0.06f));

        float muzzleZ = front + look.BarrelLength;
        Cylinder(b, look.Metal, new Vector3(0f, boreY, front + look.BarrelLength / 2f), look.BarrelRadius, look.BarrelLength);
        if (look.HandguardLength > 0f)
        {
            Box(b, look.Furniture, new Vector3(0f, boreY - 0.005f, front + look.HandguardLength / 2f),
                new Vector3(w * 1.05f, h * 0.75f, look.HandguardLength));
        }

        if (look.MuzzleBrake)
        {
            Cylinder(b, look.Body, new Vector3(0f, boreY, muzzleZ + 0.02f), look.BarrelRadius * 1.6f, 0.04f);
            // The brake starts where the barrel ends, so the muzzle point must move on by its
            // whole length or the flash would sit inside it. The defaults give z = 0.495 without a
            // brake and 0.535 with one.
            muzzleZ += 0.04f;
        }

        AddStock(b, look, back, bottom);
        AddMagazine(b, look, front, bottom, boreY);
        AddSights(b, look, back, front, bottom + h, boreY);
        return new GunModel(b.Build(name), new Vector3(0f, boreY, muzzleZ));
    }

    private static void AddStock(MeshBuilder b, GunLook look, float back, float bottom)
    {
        // Without this return a pistol would still get the butt plate, whose thickness does not
        // depend on the stock length.
        if (look.StockLength <= 0f) return;
        float s = look.StockLength, h = look.ReceiverHeight;
        Box(b, look.Furniture, new Vector3(0f, bottom + h * 0.55f, back - s / 2f), new Vector3(look.ReceiverWidth * 0.8f, h * 0.7f, s));
        // Half the plate's 0.03 thickness is added back, so its rear face ends flush with the
        // stock at back - s.
        Box(b, look.Furniture, new Vector3(0f, bottom + h * 0.35f, back - s + 0.015f),
            new Vector3(look.ReceiverWidth * 0.9f, h * 1.5f, 0.03f));
    }

    private static void AddMagazine(MeshBuilder b, GunLook look, float front, float bottom, float boreY)
    {
        float d = look.MagazineDepth, w = look.ReceiverWidth * 0.75f;
        float z = front * 0.45f;
        switch (look.Magazine)
        {
            case GunMagazineKind.Box:
                Box(b, look.Body, new Vector3(0f, bottom - d / 2f, z), new Vector3(w, d, 0.05f));
                break;
            case GunMagazineKind.Curved:
                Box(b, look.Body, new Vector3(0f, bottom - d * 0.25f, z), new Vector3(w, d * 0.5f, 0.05f));
                // The upper box ends at half the depth and this one starts, before tilting, at
                // 0.45 of it; the overlap keeps the step closed.
                Tilted(b, look.Body, new Vector3(0f, bottom - d * 0.7f, z + d * 0.12f), new Vector3(w, d * 0.5f, 0.05f), 0.35f);
                break;
            case GunMagazineKind.Drum:
                // The depth is the drum's diameter, so its top touches the receiver's underside.
                b.With(new Vector3(0f, bottom - d / 2f, z), AlongX, Vector3.One, look.Body,
                    m => m.AddCylinder(Vector3.Zero, d / 2f, w * 1.6f, Slices * 2));
                break;
            case GunMagazineKind.BeltBox:
                Box(b, AmmoBox, new Vector3(-look.ReceiverWidth * 1.2f, bottom - d / 2f, z), new Vector3(0.07f, d, 0.12f));
                break;
            case GunMagazineKind.Tube:
                // MagazineDepth plays no part here: the tube starts at the receiver's front and
                // covers 80% of the barrel, hanging half a barrel radius clear of it.
                Cylinder(b, look.Body, new Vector3(0f, boreY - look.BarrelRadius * 2.4f, front + look.BarrelLength * 0.4f),
                    look.BarrelRadius * 0.9f, look.BarrelLength * 0.8f);
                break;
        }
    }

    private static void AddSights(MeshBuilder b, GunLook look, float back, float front, float top, float boreY)
    {
        if (look.Scope)
        {
            float z = (back + front) / 2f;
            // The feet start at top + 0.005, inside the 0.012 rail, and end inside the scope tube,
            // so no gap shows at either joint.
            Box(b, look.Metal, new Vector3(0f, top + 0.02f, z - 0.04f), new Vector3(0.012f, 0.03f, 0.015f));
            Box(b, look.Metal, new Vector3(0f, top + 0.02f, z + 0.04f), new Vector3(0.012f, 0.03f, 0.015f));
            Cylinder(b, look.Body, new Vector3(0f, top + 0.045f, z), 0.02f, 0.18f);
            Cylinder(b, look.Body, new Vector3(0f, top + 0.045f, z + 0.1f), 0.025f, 0.03f);
        }
        else
        {
            Box(b, look.Metal, new Vector3(0f, top + 0.018f, back + 0.02f), new Vector3(0.02f, 0.016f, 0.012f));
            Box(b, look.Metal, new Vector3(0f, boreY + 0.03f, front + look.BarrelLength * 0.85f),
                new Vector3(0.006f, 0.03f, 0.01f));
        }

        if (look.Handle)
        {
            Box(b, look.Metal, new Vector3(0f, top + 0.05f, (back + front) / 2f), new Vector3(0.014f, 0.012f, 0.14f));
            Box(b, look.Metal, new Vector3(0f, top + 0.025f, (back + front) / 2f - 0.06f), new Vector3(0.012f, 0.04f, 0.012f));
            Box(b, look.Metal, new Vector3(0f, top + 0.025f, (back + front) / 2f + 0.06f), new Vector3(0.012f, 0.04f, 0.012f));
        }

        if (look.Bipod)
        {
            float z = front + look.BarrelLength * 0.7f;
            foreach (float side in new[] { -1f, 1f })
            {
                // The right-hand turn applies first: it swings the leg forward, then the other
                // splays it to its own side.
                var leg = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 0.25f) *
                    Quaternion.CreateFromAxisAngle(Vector3.UnitX, -1.1f);
                // The cylinder is centred half its length down, which puts its upper end at the
                // hinge, so the leg turns about that end and not its middle.
                b.With(new Vector3(side * 0.012f, boreY - 0.02f, z), leg, Vector3.One, look.Metal,
                    m => m.AddCylinder(new Vector3(0f, -0.09f, 0f), 0.005f, 0.18f, 6));
            }
        }
    }

    private static void Box(MeshBuilder b, ColorF colour, Vector3 centre, Vector3 size) =>
        b.With(centre, Quaternion.Identity, Vector3.One, colour, m => m.AddBox(Vector3.Zero, size));

    private static void Tilted(MeshBuilder b, ColorF colour, Vector3 centre, Vector3 size, float radians) =>
        b.With(centre, Quaternion.CreateFromAxisAngle(Vector3.UnitX, radians), Vector3.One, colour,
            m => m.AddBox(Vector3.Zero, size));

    private static void Cylinder(MeshBuilder b, ColorF colour, Vector3 centre, float radius, float length) =>
        b.With(centre, AlongZ, Vector3.One, colour, m => m.AddCylinder(Vector3.Zero, radius, length, Slices));
}
