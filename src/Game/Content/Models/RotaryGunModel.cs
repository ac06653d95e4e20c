using System.Numerics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Content.Models;

/// <summary>
/// The mounted rotary gun, in metres, facing +Z: a tripod with its pintle, the swivel head (yoke and armour
/// shield), the gun body (receiver, motor, spade grips, ammunition box and feed chute) and the six-barrel cluster
/// that spins about its axis. The head turns about <see cref="Pivot"/>; the body and barrels hang from it.
/// </summary>
public static class RotaryGunModel
{
    /// <summary>Where the head turns, above the mount's foot.</summary>
    public static readonly Vector3 Pivot = new(0f, 1.12f, 0f);

    /// <summary>The barrel cluster's axis root, relative to the head.</summary>
    public static readonly Vector3 BarrelRoot = new(0f, 0.06f, 0.22f);

    public const float BarrelLength = 0.95f;

    public const int BarrelCount = 6;

    /// <summary>The barrels' muzzles, relative to the head.</summary>
    public static Vector3 Muzzle => BarrelRoot + new Vector3(0f, 0f, BarrelLength + 0.03f);

    // Declared before the meshes: static fields initialise in order.
    private static readonly Quaternion AlongZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
    private static readonly Quaternion AlongX = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
    private static readonly ColorF Olive = new(0.33f, 0.36f, 0.24f);
    private static readonly ColorF OliveDark = new(0.24f, 0.27f, 0.18f);
    private static readonly ColorF Gunmetal = new(0.17f, 0.18f, 0.19f);
    private static readonly ColorF Steel = new(0.46f, 0.48f, 0.50f);
    private static readonly ColorF Rubber = new(0.08f, 0.08f, 0.08f);
    private static readonly ColorF Brass = new(0.78f, 0.60f, 0.26f);

    /// <summary>Three splayed legs and the pintle column, standing on the ground.</summary>
    public static Mesh Tripod { get; } = BuildTripod();

    /// <summary>Yoke and shield, about the head's pivot.</summary>
    public static Mesh Head { get; } = BuildHead();

    /// <summary>Receiver, motor, grips, ammunition box and chute, about the head's pivot.</summary>
    public static Mesh Body { get; } = BuildBody();

    /// <summary>The six barrels and their clamps along +Z from the cluster's root.</summary>
    public static Mesh Barrels { get; } = BuildBarrels();

    private static Mesh BuildTripod()
    {
        var b = new MeshBuilder();
        var hub = new Vector3(0f, 0.72f, 0f);
        for (int i = 0; i < 3; i++)
        {
            float a = MathF.Tau * i / 3f + MathF.PI / 3f;
            var foot = new Vector3(MathF.Sin(a) * 0.78f, 0.02f, MathF.Cos(a) * 0.78f);
            Strut(b, Olive, hub, foot, 0.028f);
            b.With(foot, Quaternion.Identity, Vector3.One, Rubber, m => m.AddCylinder(Vector3.Zero, 0.06f, 0.04f, 10));
            // A brace from each leg to the column keeps the stance from looking spindly.
            Strut(b, OliveDark, Vector3.Lerp(hub, foot, 0.45f), new Vector3(0f, 0.45f, 0f), 0.014f);
        }

        b.With(hub, Quaternion.Identity, Vector3.One, OliveDark, m => m.AddCylinder(Vector3.Zero, 0.07f, 0.1f, 12));
        b.With(new Vector3(0f, 0.88f, 0f), Quaternion.Identity, Vector3.One, Steel,
            m => m.AddCylinder(Vector3.Zero, 0.04f, 0.36f, 12));
        b.With(new Vector3(0f, 1.05f, 0f), Quaternion.Identity, Vector3.One, Gunmetal,
            m => m.AddCylinder(Vector3.Zero, 0.075f, 0.05f, 14));
        return b.Build("RotaryGunTripod");
    }

    private static Mesh BuildHead()
    {
        var b = new MeshBuilder();
        // Yoke: a turntable, a cradle and two arms holding the gun's trunnions.
        b.With(new Vector3(0f, -0.05f, 0f), Quaternion.Identity, Vector3.One, Gunmetal,
            m => m.AddCylinder(Vector3.Zero, 0.09f, 0.04f, 14));
        Box(b, OliveDark, new Vector3(0f, -0.02f, 0.02f), new Vector3(0.34f, 0.04f, 0.22f));
        foreach (float side in new[] { -1f, 1f })
        {
            Box(b, OliveDark, new Vector3(side * 0.16f, 0.05f, 0.02f), new Vector3(0.03f, 0.16f, 0.12f));
            b.With(new Vector3(side * 0.18f, 0.08f, 0.02f), AlongX, Vector3.One, Steel,
                m => m.AddCylinder(Vector3.Zero, 0.03f, 0.03f, 10));
        }

        // The shield: a low front plate with a slot for the barrels, two wings swept back, braces to the yoke. It
        // stands close to the gunner, so the barrels reach well out in front of it.
        var front = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.14f);
        var face = new Vector3(0f, -0.04f, 0.3f);
        b.With(face, front, Vector3.One, Olive, m =>
        {
            m.AddBox(new Vector3(0f, 0.17f, 0f), new Vector3(0.84f, 0.1f, 0.025f));
            m.AddBox(new Vector3(0f, -0.17f, 0f), new Vector3(0.84f, 0.3f, 0.025f));
            m.AddBox(new Vector3(-0.28f, 0.06f, 0f), new Vector3(0.28f, 0.12f, 0.025f));
            m.AddBox(new Vector3(0.28f, 0.06f, 0f), new Vector3(0.28f, 0.12f, 0.025f));
            m.AddBox(new Vector3(0f, 0.225f, 0.01f), new Vector3(0.86f, 0.02f, 0.035f));
        });
        foreach (float side in new[] { -1f, 1f })
        {
            var wing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * 0.55f) * front;
            b.With(face + new Vector3(side * 0.54f, -0.02f, -0.1f), wing, Vector3.One, OliveDark,
                m => m.AddBox(Vector3.Zero, new Vector3(0.26f, 0.44f, 0.025f)));
            Strut(b, Gunmetal, new Vector3(side * 0.15f, -0.02f, 0.06f), face + new Vector3(side * 0.3f, -0.12f, -0.02f),
                0.012f);
        }

        return b.Build("RotaryGunHead");
    }

    private static Mesh BuildBody()
    {
        var b = new MeshBuilder();
        // Receiver with the barrel housing at its front, the drive motor behind.
        Box(b, Gunmetal, new Vector3(0f, 0.07f, 0.02f), new Vector3(0.2f, 0.17f, 0.42f));
        b.With(new Vector3(0f, 0.06f, 0.2f), AlongZ, Vector3.One, Gunmetal, m => m.AddCylinder(Vector3.Zero, 0.1f, 0.08f, 16));
        b.With(new Vector3(0.06f, 0.16f, -0.1f), AlongZ, Vector3.One, OliveDark,
            m => m.AddCylinder(Vector3.Zero, 0.05f, 0.18f, 12));
        Box(b, Steel, new Vector3(0f, 0.165f, 0.05f), new Vector3(0.05f, 0.02f, 0.3f));
        // Spade grips and the thumb trigger.
        Box(b, Gunmetal, new Vector3(0f, 0.06f, -0.24f), new Vector3(0.34f, 0.04f, 0.06f));
        foreach (float side in new[] { -1f, 1f })
        {
            b.With(new Vector3(side * 0.15f, 0.06f, -0.3f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.25f),
                Vector3.One, Rubber, m => m.AddCylinder(Vector3.Zero, 0.022f, 0.16f, 10));
        }

        Box(b, Brass, new Vector3(0f, 0.08f, -0.27f), new Vector3(0.05f, 0.03f, 0.02f));
        // Ammunition box on the left, its chute curving up into the receiver.
        Box(b, Olive, new Vector3(-0.26f, -0.04f, -0.04f), new Vector3(0.13f, 0.18f, 0.28f));
        Box(b, OliveDark, new Vector3(-0.26f, 0.06f, -0.04f), new Vector3(0.14f, 0.02f, 0.29f));
        for (int i = 0; i < 4; i++)
        {
            float t = i / 3f;
            var p = new Vector3(-0.2f + 0.09f * t, 0.08f + 0.05f * MathF.Sin(t * MathF.PI * 0.5f), 0.0f);
            Box(b, Brass, p, new Vector3(0.05f, 0.025f, 0.09f));
        }

        return b.Build("RotaryGunBody");
    }

    private static Mesh BuildBarrels()
    {
        var b = new MeshBuilder();
        const float ring = 0.066f;
        for (int i = 0; i < BarrelCount; i++)
        {
            float a = MathF.Tau * i / BarrelCount;
            var offset = new Vector3(MathF.Cos(a) * ring, MathF.Sin(a) * ring, 0f);
            b.With(offset + new Vector3(0f, 0f, BarrelLength / 2f), AlongZ, Vector3.One, Steel,
                m => m.AddCylinder(Vector3.Zero, 0.02f, BarrelLength, 8));
            // Dark bores at the muzzle end read as holes from the front.
            b.With(offset + new Vector3(0f, 0f, BarrelLength + 0.001f), AlongZ, Vector3.One, Rubber,
                m => m.AddCylinder(Vector3.Zero, 0.011f, 0.004f, 8));
        }

        // The spindle and three clamps; the flat on each clamp shows the spin.
        b.With(new Vector3(0f, 0f, BarrelLength * 0.45f), AlongZ, Vector3.One, Gunmetal,
            m => m.AddCylinder(Vector3.Zero, 0.026f, BarrelLength * 0.9f, 10));
        foreach (float z in new[] { 0.08f, 0.5f, BarrelLength - 0.05f })
        {
            b.With(new Vector3(0f, 0f, z), AlongZ, Vector3.One, Gunmetal,
                m => m.AddCylinder(Vector3.Zero, ring + 0.026f, 0.035f, 6));
            Box(b, Steel, new Vector3(0f, ring + 0.03f, z), new Vector3(0.03f, 0.012f, 0.04f));
        }

        return b.Build("RotaryGunBarrels");
    }

    private static void Box(MeshBuilder b, ColorF colour, Vector3 centre, Vector3 size) =>
        b.With(centre, Quaternion.Identity, Vector3.One, colour, m => m.AddBox(Vector3.Zero, size));

    /// <summary>A round bar from one point to another.</summary>
    private static void Strut(MeshBuilder b, ColorF colour, Vector3 from, Vector3 to, float radius)
    {
        var along = to - from;
        float length = along.Length();
        var turn = FromUp(along / length);
        b.With((from + to) / 2f, turn, Vector3.One, colour, m => m.AddCylinder(Vector3.Zero, radius, length, 8));
    }

    private static Quaternion FromUp(Vector3 dir)
    {
        var axis = Vector3.Cross(Vector3.UnitY, dir);
        float dot = Math.Clamp(Vector3.Dot(Vector3.UnitY, dir), -1f, 1f);
        if (axis.LengthSquared() < 1e-8f) return dot > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }
}
