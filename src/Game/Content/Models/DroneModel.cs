/*
 * Builds a drone as one child object per part plus the colliders for its two states, flying and
 * wrecked. The part meshes are made once, when the type is first used, and shared by every drone;
 * Build then creates the objects, hangs props and motor boxes under the wings, and returns what
 * other components need. Part numbers tie it together: PartNames, the switch in BuildPart,
 * WreckBoxes and the fixed indexes in Build must agree. Meshes and boxes are placed in the drone's
 * own coordinates, while Motor gives the arms, props and motor boxes the same four corners.
 */
using System.Numerics;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;
using static ZephMissions.Game.Content.Models.AirframeParts;

namespace ZephMissions.Game.Content.Models;

/// <summary>The pieces of a built drone that its components are wired to.</summary>
public sealed record DroneBody(SceneObject[] Props, SceneObject Light, SceneObject Muzzle1, SceneObject Muzzle2,
    SceneObject Engine, Collider[] FlightColliders, Collider[] WreckColliders);

/// <summary>
/// A quadcopter gunship, nose along +Z: a hub and armoured shell, a tail pod, four arms with their motors and
/// two-bladed props, a blinking light and a gun under each side. Its parts are its direct children in a fixed
/// order, since the crash takes the body, the tail and the wings (arms) by position. One box on the drone's own
/// object takes the shots; the parts' own boxes wake only when it breaks apart.
/// </summary>
public static class DroneModel
{
    /// <summary>The drone's children, in order.</summary>
    public static readonly string[] PartNames =
        ["Frame", "Body", "Tail", "Battery", "Camera", "Antenna", "Light", "GunL", "GunR", "Skids", "Wings"];

    /// <summary>
    /// Measured along x and along z separately, so an arm is longer than this: about 0.778 from hub
    /// to motor.
    /// </summary>
    public const float ArmReach = 0.55f;

    public static readonly ColorF Shell = new(0.3f, 0.32f, 0.34f);
    public static readonly ColorF ShellDark = new(0.17f, 0.18f, 0.2f);
    public static readonly ColorF Accent = new(0.85f, 0.42f, 0.12f);
    public static readonly ColorF LensColour = new(0.08f, 0.1f, 0.16f);
    public static readonly ColorF LightColour = new(1f, 0.15f, 0.1f);
    public static readonly ColorF Metal = new(0.22f, 0.22f, 0.23f);

    private static readonly Material Paint = new(ColorF.White, "Drone paint");
    /// <summary>
    /// Unlit and emitting its own colour, so scene lighting does not dim it.
    /// </summary>
    private static readonly Material Lamp = new(LightColour, "Drone lamp") { Unlit = true, Emission = LightColour };
    private static readonly Mesh PropMesh = Rotor("Drone prop", 2, 0.32f, 0.07f, ShellDark, Shell, tips: false);
    /// <summary>
    /// Static initialisers run from top to bottom, and BuildParts reads PartNames and the colours.
    /// They must stay above this line, or it would see a null array or unset colours.
    /// </summary>
    private static readonly Mesh[] PartMeshes = BuildParts();

    /// <summary>
    /// Entry i belongs to part i, so these are Frame, Body and Tail, in that order.
    /// </summary>
    private static readonly (Vector3 Centre, Vector3 Size)[] WreckBoxes =
    [
        (new(0f, -0.02f, 0f), new(0.34f, 0.07f, 0.34f)),
        (new(0f, 0.1f, 0.02f), new(0.3f, 0.12f, 0.44f)),
        (new(0f, 0.06f, -0.4f), new(0.14f, 0.1f, 0.22f)),
    ];

    public static DroneBody Build(SceneObject drone)
    {
        var parts = new SceneObject[PartNames.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            parts[i] = drone.CreateChild(PartNames[i]);
            // Part 6 is the Light and takes the lamp material. A part whose mesh is empty, such as
            // a new name without a case in BuildPart, gets no renderer.
            if (i == 6) MeshRenderer.Attach(parts[i], PartMeshes[i], Lamp);
            else if (PartMeshes[i].VertexCount > 0) MeshRenderer.Attach(parts[i], PartMeshes[i], Paint);
        }

        // Props and motor boxes hang from the Wings part, so they go with the arms when that part
        // is moved.
        var wings = parts[10];
        var props = new SceneObject[4];
        var wreck = new List<Collider>();
        for (int i = 0; i < 4; i++)
        {
            var motor = Motor(i);
            // The motor's top is 0.075 above the motor point, so the prop turns 0.015 clear of it.
            props[i] = wings.CreateChild($"Prop{i}", motor + new Vector3(0f, 0.09f, 0f));
            // Starts the props at 0, 0.9, 1.8 and 2.7 radians so they do not stand in step.
            props[i].Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 0.9f);
            MeshRenderer.Attach(props[i], PropMesh, Paint);
            wreck.Add(wings.AddComponent(new BoxCollider { Center = motor + new Vector3(0f, 0.03f, 0f), Size = new Vector3(0.14f, 0.12f, 0.14f) }));
        }

        for (int i = 0; i < WreckBoxes.Length; i++)
            wreck.Add(parts[i].AddComponent(new BoxCollider { Center = WreckBoxes[i].Centre, Size = WreckBoxes[i].Size }));
        // All seven wreck boxes, four motors and three parts, start disabled; until they are
        // enabled the single box on the drone itself is the only active collider made here.
        foreach (var c in wreck) c.Enabled = false;

        // Exactly the front end of the gun barrel drawn in BuildPart: centre z 0.2 plus half of
        // its 0.32 length gives 0.36. Move the two together.
        var muzzle1 = parts[7].CreateChild("Muzzle", new Vector3(-0.13f, -0.11f, 0.36f));
        var muzzle2 = parts[8].CreateChild("Muzzle", new Vector3(0.13f, -0.11f, 0.36f));
        var hit = drone.AddComponent(new BoxCollider { Size = new Vector3(1.45f, 0.4f, 1.45f), Center = new Vector3(0f, 0.03f, 0f) });
        // The Body part doubles as the Engine object.
        return new DroneBody(props, parts[6], muzzle1, muzzle2, parts[1], [hit], [.. wreck]);
    }

    /// <summary>Where motor <paramref name="i"/> sits: the four corners on the diagonals.</summary>
    private static Vector3 Motor(int i) =>
        new((i % 2 == 0 ? -1f : 1f) * ArmReach, 0.02f, (i < 2 ? 1f : -1f) * ArmReach);

    private static Mesh[] BuildParts()
    {
        var meshes = new Mesh[PartNames.Length];
        for (int i = 0; i < meshes.Length; i++)
        {
            var b = new MeshBuilder();
            BuildPart(b, i);
            meshes[i] = b.Build($"Drone {PartNames[i]}");
        }

        return meshes;
    }

    /// <summary>
    /// Reordering PartNames means renumbering these cases. A number without a case draws nothing
    /// and raises no error.
    /// </summary>
    private static void BuildPart(MeshBuilder b, int part)
    {
        switch (part)
        {
            case 0:
                b.Color = ShellDark;
                b.AddCylinder(new Vector3(0f, -0.02f, 0f), 0.2f, 0.07f, 8);
                break;
            case 1:
                Loft(b, Shell, [
                    new HullSection(0.26f, 0.12f, 0.06f, 0.08f),
                    new HullSection(0.16f, 0.28f, 0.13f, 0.1f),
                    new HullSection(-0.12f, 0.3f, 0.14f, 0.1f),
                    new HullSection(-0.2f, 0.18f, 0.08f, 0.09f),
                ], 6);
                Box(b, Accent, new Vector3(0f, 0.17f, -0.02f), new Vector3(0.08f, 0.02f, 0.3f));
                break;
            case 2:
                Box(b, ShellDark, new Vector3(0f, 0.06f, -0.4f), new Vector3(0.12f, 0.08f, 0.2f));
                Box(b, Accent, new Vector3(0f, 0.06f, -0.51f), new Vector3(0.13f, 0.09f, 0.02f));
                break;
            case 3:
                Box(b, ShellDark, new Vector3(0f, -0.09f, -0.05f), new Vector3(0.16f, 0.07f, 0.24f));
                break;
            case 4:
                b.Color = ShellDark;
                b.AddSphere(new Vector3(0f, -0.1f, 0.17f), 0.07f, 3, 6);
                b.Color = LensColour;
                // The lens reaches z 0.255 and the housing 0.24, so it shows at the front.
                b.AddSphere(new Vector3(0f, -0.11f, 0.22f), 0.035f, 2, 6);
                break;
            case 5:
                Box(b, ShellDark, new Vector3(0.08f, 0.26f, -0.14f), new Vector3(0.015f, 0.16f, 0.015f), new Vector3(0f, 0f, -12f));
                break;
            case 6:
                // No colour is set, since Build gives this part the lamp material.
                b.AddSphere(new Vector3(0f, 0.15f, -0.22f), 0.028f, 2, 6);
                break;
            case 7 or 8:
                float x = part == 7 ? -0.13f : 0.13f;
                Box(b, ShellDark, new Vector3(x, -0.08f, 0.05f), new Vector3(0.03f, 0.05f, 0.08f));
                TubeZ(b, Metal, new Vector3(x, -0.11f, 0.2f), 0.022f, 0.32f, 6);
                break;
            case 9:
                foreach (float sx in (ReadOnlySpan<float>)[-0.16f, 0.16f])
                {
                    Box(b, ShellDark, new Vector3(sx, -0.2f, 0f), new Vector3(0.025f, 0.025f, 0.42f));
                    Box(b, ShellDark, new Vector3(sx, -0.13f, 0f), new Vector3(0.02f, 0.13f, 0.02f));
                }

                break;
            case 10:
                for (int i = 0; i < 4; i++)
                {
                    var m = Motor(i);
                    // The angle from +Z towards +X, in the degrees that Box expects: motor 0 at
                    // (−0.55, 0.55) gives −45, motor 3 at (0.55, −0.55) gives 135.
                    float yaw = MathF.Atan2(m.X, m.Z) * 180f / MathF.PI;
                    // Centred halfway to the motor and as long as the whole distance, so it runs
                    // from the hub's middle to the motor.
                    Box(b, Shell, m * 0.5f, new Vector3(0.05f, 0.035f, m.Length()), new Vector3(0f, yaw, 0f));
                    b.Color = ShellDark;
                    b.AddCylinder(m + new Vector3(0f, 0.03f, 0f), 0.05f, 0.09f, 6);
                    b.Color = Accent;
                    b.AddCylinder(m + new Vector3(0f, -0.02f, 0f), 0.055f, 0.03f, 6, caps: false);
                }

                break;
        }
    }
}
