/*
 * Draws each of the commando's body parts into the mesh builder it is given, leaving CommandoModel
 * to wrap every call in its own builder and hang the finished mesh under a joint. The origin is
 * therefore the joint itself, and lengths come from the same HumanoidProportions for all parts
 * while thicknesses are fixed numbers. Arms and legs run down from the origin, the torso parts up
 * from it. The builder's colour is state that carries over from one shape to the next, so each raw
 * Add call relies on the colour set before it.
 */
using System.Numerics;
using ZephMissions.Platform.Animation;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Ui.Drawing;
using static ZephMissions.Game.Content.Models.CommandoPalette;

namespace ZephMissions.Game.Content.Models;

/// <summary>The commando's body parts, each drawn in the space of the joint it hangs from (limbs along −Y).</summary>
internal static class CommandoParts
{
    public static void Pelvis(MeshBuilder b)
    {
        Box(b, Fatigues, new Vector3(0f, -0.02f, 0f), new Vector3(0.34f, 0.2f, 0.22f));
        Box(b, Strap, new Vector3(0f, 0.07f, 0f), new Vector3(0.36f, 0.05f, 0.24f));
        // The belt's front face is at z 0.12, so this buckle, reaching 0.127, stands 0.007 proud
        // of it.
        Box(b, GunMetal, new Vector3(0f, 0.07f, 0.122f), new Vector3(0.06f, 0.04f, 0.01f));
        // Magazine pouches on the belt at both hips.
        Box(b, VestDark, new Vector3(-0.15f, 0.03f, 0.09f), new Vector3(0.07f, 0.1f, 0.06f));
        Box(b, VestDark, new Vector3(0.15f, 0.03f, 0.09f), new Vector3(0.07f, 0.1f, 0.06f));
    }

    /// <summary>
    /// Runs from a little below the joint (5% of ChestLength plus 0.02) to 95% plus 0.02 above it,
    /// so its lower end sinks into the pelvis.
    /// </summary>
    public static void Belly(MeshBuilder b, HumanoidProportions p) =>
        Box(b, Fatigues, new Vector3(0f, p.ChestLength * 0.45f, 0f), new Vector3(0.31f, p.ChestLength + 0.04f, 0.2f));

    /// <summary>Shirt, vest with three chest pouches, shoulder straps and a small pack on the back.</summary>
    public static void Chest(MeshBuilder b, HumanoidProportions p)
    {
        // Heights below are fractions of this, so the vest, pouches and pack keep their places
        // when the proportions change; widths and depths do not scale.
        float top = p.NeckOffset;
        Box(b, Fatigues, new Vector3(0f, top * 0.5f, 0f), new Vector3(0.4f, top + 0.02f, 0.22f));
        // Deeper than the shirt (front at 0.135 against 0.11) but narrower, so the shirt shows
        // only at the sides and edges.
        Box(b, Vest, new Vector3(0f, top * 0.45f, 0.005f), new Vector3(0.37f, top * 0.85f, 0.26f));
        // Three pouches at x −0.1, 0 and 0.1. Their backs at z 0.125 sink 0.01 into the vest,
        // which avoids a gap or coinciding faces.
        for (int i = -1; i <= 1; i++)
            Box(b, VestDark, new Vector3(i * 0.1f, top * 0.32f, 0.145f), new Vector3(0.085f, 0.1f, 0.04f));
        Box(b, Vest, new Vector3(-0.12f, top * 0.95f, 0f), new Vector3(0.08f, 0.04f, 0.24f));
        Box(b, Vest, new Vector3(0.12f, top * 0.95f, 0f), new Vector3(0.08f, 0.04f, 0.24f));
        // A collar round the neck and a slim pack on the back with its flap.
        b.Color = Fatigues;
        b.AddFrustum(new Vector3(0f, top - 0.01f, 0f), 0.09f, 0.072f, 0.075f, 12);
        Box(b, FatiguesDark, new Vector3(0f, top * 0.42f, -0.15f), new Vector3(0.26f, 0.22f, 0.08f));
        Box(b, Fatigues, new Vector3(0f, top * 0.72f, -0.155f), new Vector3(0.27f, 0.05f, 0.09f));
        Box(b, Strap, new Vector3(0f, top * 0.3f, -0.195f), new Vector3(0.2f, 0.025f, 0.01f));
    }

    /// <summary>Face and jaw, a helmet with its cover band and rim, goggles pushed up on it, chin straps.</summary>
    public static void Head(MeshBuilder b)
    {
        // The sphere sits at the local origin so that the scale stretches it without moving it:
        // half width 0.097, half height 0.11.
        b.With(new Vector3(0f, 0.085f, 0.01f), Quaternion.Identity, new Vector3(0.92f, 1.05f, 1f), Skin,
            h => h.AddSphere(Vector3.Zero, 0.105f, 8, 12));
        Box(b, Skin, new Vector3(0f, 0.07f, 0.105f), new Vector3(0.03f, 0.04f, 0.03f));
        b.With(new Vector3(0f, 0.125f, -0.005f), Quaternion.Identity, new Vector3(1f, 0.8f, 1.08f), Helmet,
            h => h.AddSphere(Vector3.Zero, 0.135f, 8, 14));
        b.Color = Helmet;
        b.AddFrustum(new Vector3(0f, 0.085f, -0.005f), 0.148f, 0.136f, 0.045f, 14);
        // Left without caps because the ends would lie inside the helmet.
        b.With(new Vector3(0f, 0.145f, -0.005f), Quaternion.Identity, new Vector3(1f, 1f, 1.08f), FatiguesDark,
            h => h.AddCylinder(Vector3.Zero, 0.137f, 0.028f, 14, caps: false));
        Box(b, Goggles, new Vector3(0f, 0.17f, 0.118f), new Vector3(0.16f, 0.038f, 0.03f));
        Box(b, Strap, new Vector3(-0.092f, 0.035f, 0.02f), new Vector3(0.012f, 0.09f, 0.02f));
        Box(b, Strap, new Vector3(0.092f, 0.035f, 0.02f), new Vector3(0.012f, 0.09f, 0.02f));
    }

    /// <summary>
    /// Side is −1 for the left arm and 1 for the right; it only moves the patch, which stands 0.003
    /// out of the 0.058 sleeve.
    /// </summary>
    public static void UpperArm(MeshBuilder b, HumanoidProportions p, float side)
    {
        b.Color = Fatigues;
        b.AddCapsule(new Vector3(0f, -p.UpperArmLength * 0.5f, 0f), 0.058f, p.UpperArmLength + 0.08f, 10, 3);
        // A flag patch on the outer sleeve.
        Box(b, VestDark, new Vector3(side * 0.055f, -0.08f, 0f), new Vector3(0.012f, 0.06f, 0.05f));
    }

    /// <summary>
    /// Has no side parameter, as the drawing is symmetric and serves both arms. The dark cuff just
    /// below the elbow has the upper arm's radius, 0.058.
    /// </summary>
    public static void Forearm(MeshBuilder b, HumanoidProportions p)
    {
        b.Color = Fatigues;
        b.AddCapsule(new Vector3(0f, -p.ForearmLength * 0.42f, 0f), 0.05f, p.ForearmLength * 0.85f, 10, 3);
        b.Color = FatiguesDark;
        b.AddCylinder(new Vector3(0f, -0.03f, 0f), 0.058f, 0.05f, 10);
    }

    public static void Hand(MeshBuilder b)
    {
        Box(b, Leather, new Vector3(0f, -0.05f, 0.005f), new Vector3(0.07f, 0.1f, 0.045f));
        Box(b, Leather, new Vector3(0f, -0.1f, 0.015f), new Vector3(0.06f, 0.03f, 0.035f));
    }

    /// <summary>
    /// Side works as in UpperArm, −1 left and 1 right, and puts the pocket on the outer face. The
    /// capsule is 0.1 longer than the bone and overruns both joints, which keeps hip and knee
    /// covered as the leg bends.
    /// </summary>
    public static void Thigh(MeshBuilder b, HumanoidProportions p, float side)
    {
        b.Color = Fatigues;
        b.AddCapsule(new Vector3(0f, -p.ThighLength * 0.5f, 0f), 0.078f, p.ThighLength + 0.1f, 10, 3);
        // Cargo pocket on the outside of the thigh.
        Box(b, FatiguesDark, new Vector3(side * 0.075f, -p.ThighLength * 0.55f, 0.01f),
            new Vector3(0.03f, 0.12f, 0.1f));
    }

    public static void Shin(MeshBuilder b, HumanoidProportions p)
    {
        b.Color = Fatigues;
        b.AddCapsule(new Vector3(0f, -p.ShinLength * 0.5f, 0f), 0.062f, p.ShinLength + 0.06f, 10, 3);
        Box(b, Leather, new Vector3(0f, -0.04f, 0.055f), new Vector3(0.11f, 0.1f, 0.04f));
        b.Color = Leather;
        // The boot's shaft: it ends 0.005 below the ankle, inside the top of the Boot mesh, so the
        // two stay joined when the foot tilts.
        b.AddCylinder(new Vector3(0f, -p.ShinLength + 0.06f, 0f), 0.068f, 0.13f, 10);
    }

    public static void Boot(MeshBuilder b)
    {
        Box(b, Leather, new Vector3(0f, -0.025f, 0.05f), new Vector3(0.11f, 0.1f, 0.26f));
        Box(b, GunMetal, new Vector3(0f, -0.07f, 0.05f), new Vector3(0.115f, 0.02f, 0.27f));
    }

    /// <summary>
    /// Leaves the builder's colour changed, so a raw Add call after it takes this colour unless
    /// another is set first.
    /// </summary>
    public static void Box(MeshBuilder b, ColorF colour, Vector3 centre, Vector3 size)
    {
        b.Color = colour;
        b.AddBox(centre, size);
    }
}
