/*
 * Builds the meshes a soldier is made of, one per joint, plus his rifle. SoldierModel asks For for
 * each joint of each body it skins, and For hands the chest and head to their own helpers. Shapes
 * go into a MeshBuilder whose colour is state: Paint sets it and it holds for every shape added
 * until the next Paint. Reordering the calls can therefore recolour a piece without any error.
 */
using System.Numerics;
using ZephMissions.Platform.Animation;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Content.Models;

/// <summary>
/// The low-poly pieces of a soldier's body, each in the space of the joint it is bound to (limbs hang down the
/// joint's −Y, the torso and head rise along +Y, the body faces +Z), painted in his uniform's colours.
/// </summary>
public static class SoldierPieces
{
    /// <summary>
    /// Builds a new mesh on each call and caches nothing. A joint without a case falls through the
    /// switch and returns an empty mesh.
    /// </summary>
    public static Mesh For(HumanoidJoint joint, SoldierLook look)
    {
        var b = new MeshBuilder();
        switch (joint)
        {
            case HumanoidJoint.Hips:
                Paint(b, look.Trousers).AddBox(new Vector3(0f, -0.01f, 0f), new Vector3(0.32f, 0.2f, 0.2f));
                // The belt is 0.02 wider and deeper than the hips, so it stands proud of the
                // trousers instead of sharing their faces.
                Paint(b, SoldierLook.Belt).AddBox(new Vector3(0f, 0.08f, 0f), new Vector3(0.34f, 0.05f, 0.22f));
                break;
            case HumanoidJoint.Spine:
                Paint(b, look.Shirt).AddBox(new Vector3(0f, 0.1f, 0f), new Vector3(0.3f, 0.22f, 0.19f));
                break;
            case HumanoidJoint.Chest:
                Chest(b, look);
                break;
            case HumanoidJoint.Neck:
                Paint(b, SoldierLook.Skin).AddCylinder(new Vector3(0f, 0.05f, 0f), 0.05f, 0.12f, 8);
                break;
            case HumanoidJoint.Head:
                Head(b, look);
                break;
            case HumanoidJoint.UpperArmL or HumanoidJoint.UpperArmR:
                Paint(b, look.Shirt).AddCapsule(new Vector3(0f, -0.15f, 0f), 0.055f, 0.34f, 8, 2);
                // Only the left arm has the band; its radius of 0.062 clears the sleeve's 0.055.
                if (joint == HumanoidJoint.UpperArmL)
                    Paint(b, SoldierLook.Band).AddCylinder(new Vector3(0f, -0.09f, 0f), 0.062f, 0.06f, 8);
                break;
            case HumanoidJoint.ForearmL or HumanoidJoint.ForearmR:
                // The pack flag also decides the sleeves: a look without a pack, including any
                // light kit, has bare forearms.
                Paint(b, look.Pack ? look.Shirt : SoldierLook.Skin)
                    .AddCapsule(new Vector3(0f, -0.13f, 0f), 0.045f, 0.3f, 8, 2);
                break;
            case HumanoidJoint.HandL or HumanoidJoint.HandR:
                Paint(b, SoldierLook.Skin).AddBox(new Vector3(0f, -0.05f, 0.01f), new Vector3(0.06f, 0.1f, 0.08f));
                break;
            case HumanoidJoint.ThighL or HumanoidJoint.ThighR:
                Paint(b, look.Trousers).AddCapsule(new Vector3(0f, -0.22f, 0f), 0.075f, 0.5f, 8, 2);
                break;
            case HumanoidJoint.ShinL or HumanoidJoint.ShinR:
                Paint(b, look.Trousers).AddCapsule(new Vector3(0f, -0.19f, 0f), 0.06f, 0.4f, 8, 2);
                // The boot shaft covers y −0.43 to −0.29 and is slightly thicker than the shin,
                // hiding the trouser leg's lower end.
                Paint(b, look.Boots).AddCylinder(new Vector3(0f, -0.36f, 0f), 0.066f, 0.14f, 8);
                break;
            case HumanoidJoint.FootL or HumanoidJoint.FootR:
                // Shifted forward so the foot runs from z −0.075 at the heel to 0.175 at the toe.
                Paint(b, look.Boots).AddBox(new Vector3(0f, -0.03f, 0.05f), new Vector3(0.1f, 0.08f, 0.25f));
                break;
        }

        return b.Build($"Soldier {joint}");
    }

    private static void Chest(MeshBuilder b, SoldierLook look)
    {
        Paint(b, look.Shirt).AddBox(new Vector3(0f, 0.12f, 0f), new Vector3(0.38f, 0.28f, 0.21f));
        // The shoulders stay in the shirt colour set just above and round off the box's upper
        // corners.
        b.AddSphere(new Vector3(-0.19f, 0.19f, 0f), 0.07f, 4, 8).AddSphere(new Vector3(0.19f, 0.19f, 0f), 0.07f, 4, 8);
        // The vest encloses the shirt front and back, from z −0.11 to 0.13. Its colour carries on
        // to the pouches, which start at 0.12 and so are sunk 0.01 into it.
        Paint(b, look.Vest).AddBox(new Vector3(0f, 0.08f, 0.01f), new Vector3(0.4f, 0.22f, 0.24f));
        // Magazine pouches across the front of the vest.
        for (int i = -1; i <= 1; i++)
            b.AddBox(new Vector3(i * 0.1f, 0.02f, 0.14f), new Vector3(0.08f, 0.1f, 0.04f));
        // The pack's front face lies at z −0.105, just inside the vest's back at −0.11, so no gap
        // shows between them.
        if (look.Pack)
            Paint(b, look.Vest).AddBox(new Vector3(0f, 0.12f, -0.17f), new Vector3(0.3f, 0.32f, 0.13f));
    }

    private static void Head(MeshBuilder b, SoldierLook look)
    {
        // A balaclava is the head sphere itself in the headgear colour; a strip of skin is then
        // laid across the eyes.
        var skin = look.Hat == SoldierHeadgear.Balaclava ? look.Headgear : SoldierLook.Skin;
        Paint(b, skin).AddSphere(new Vector3(0f, 0.1f, 0.01f), 0.11f, 6, 10);
        if (look.Hat == SoldierHeadgear.Balaclava)
            Paint(b, SoldierLook.Skin).AddBox(new Vector3(0f, 0.12f, 0.1f), new Vector3(0.14f, 0.04f, 0.04f));
        Paint(b, new ColorF(0.08f, 0.08f, 0.08f))
            .AddBox(new Vector3(-0.04f, 0.12f, 0.115f), new Vector3(0.03f, 0.015f, 0.01f))
            .AddBox(new Vector3(0.04f, 0.12f, 0.115f), new Vector3(0.03f, 0.015f, 0.01f));
        // Sets the colour for whichever hat follows. The balaclava needs no case below, as the
        // head is already painted as one.
        Paint(b, look.Headgear);
        switch (look.Hat)
        {
            case SoldierHeadgear.Helmet:
                // The left matrix applies first, so the sphere is squashed about its own centre
                // and then lifted. Its top comes to about 0.15 + 0.135 × 0.72 = 0.247, above the
                // skull's 0.21.
                b.With(Matrix4x4.CreateScale(1f, 0.72f, 1.06f) * Matrix4x4.CreateTranslation(0f, 0.15f, 0f),
                    m => m.AddSphere(Vector3.Zero, 0.135f, 6, 12));
                b.AddCylinder(new Vector3(0f, 0.12f, 0f), 0.142f, 0.025f, 12);
                break;
            case SoldierHeadgear.Cap:
                b.AddCylinder(new Vector3(0f, 0.17f, 0f), 0.116f, 0.07f, 10);
                // The peak reaches z 0.16, well past the crown's radius of 0.116, and so shows
                // which way he faces.
                b.AddBox(new Vector3(0f, 0.14f, 0.12f), new Vector3(0.16f, 0.015f, 0.08f));
                break;
            case SoldierHeadgear.Beret:
                // Flattened to about a third of its height and moved 0.015 along X, so the beret
                // sits off centre.
                b.With(Matrix4x4.CreateScale(1.1f, 0.35f, 1.1f) * Matrix4x4.CreateTranslation(0.015f, 0.19f, 0f),
                    m => m.AddSphere(Vector3.Zero, 0.12f, 4, 10));
                break;
        }
    }

    /// <summary>The rifle in the right hand, barrel along the hand's +Z.</summary>
    public static Mesh Rifle()
    {
        var b = new MeshBuilder();
        Paint(b, SoldierLook.Gunmetal).AddBox(new Vector3(0f, 0.03f, 0.1f), new Vector3(0.05f, 0.08f, 0.4f));
        b.AddBox(new Vector3(0f, -0.05f, 0.16f), new Vector3(0.035f, 0.14f, 0.06f));
        // Cylinders stand along Y, so this one is turned onto Z before being moved; the reverse
        // order would swing it away from the receiver. It spans z 0.24 to 0.60, and the muzzle
        // point in SoldierModel must move with it.
        b.With(Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0.045f, 0.42f),
            m => m.AddCylinder(Vector3.Zero, 0.014f, 0.36f, 6));
        // The wood colour covers both the stock behind the grip and the handguard under the
        // barrel.
        Paint(b, SoldierLook.Wood).AddBox(new Vector3(0f, 0f, -0.17f), new Vector3(0.045f, 0.09f, 0.2f));
        b.AddBox(new Vector3(0f, 0.02f, 0.34f), new Vector3(0.045f, 0.05f, 0.16f));
        return b.Build("Soldier rifle");
    }

    /// <summary>
    /// Adds no geometry; it returns the same builder so that a shape can be chained on.
    /// </summary>
    private static MeshBuilder Paint(MeshBuilder b, ColorF colour)
    {
        b.Color = colour;
        return b;
    }
}
