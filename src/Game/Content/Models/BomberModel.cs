using System.Numerics;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;
using static ZephMissions.Game.Content.Models.AirframeParts;

namespace ZephMissions.Game.Content.Models;

/// <summary>The pieces of a built bomber that its components are wired to.</summary>
public sealed record BomberBody(SceneObject Model, SceneObject[] Props, SceneObject Engine);

/// <summary>
/// A four-engined bomber in dark grey-green, nose along +Z: a glazed nose, a long fuselage with its bomb bay open
/// underneath, straight wings carrying four engine nacelles with three-bladed propellers, and twin tail fins.
/// Shots hit a ball of 1.25 m round its middle and boxes over the nose, tail and wings that begin 2.8 m out, all
/// on the bomber's own object. Its bombs appear 2 m below its centre; anything within <see cref="BombClearance"/>
/// of that point stays clear of them however the bomber is turned, since a bomb touching the bomber would count as
/// the bomber touching something.
/// </summary>
public static class BomberModel
{
    public static readonly ColorF Hull = new(0.36f, 0.4f, 0.36f);
    public static readonly ColorF Belly = new(0.5f, 0.53f, 0.52f);
    public static readonly ColorF Dark = new(0.18f, 0.19f, 0.19f);
    public static readonly ColorF Glass = new(0.16f, 0.22f, 0.27f);
    public static readonly ColorF Marking = new(0.75f, 0.7f, 0.55f);

    /// <summary>How far a bomb may reach from its centre and still be clear of the bomber's colliders.</summary>
    public const float BombClearance = 0.7f;

    private const float MiddleRadius = 1.25f;

    /// <summary>Where the engines sit along the wing (x), mirrored.</summary>
    public static readonly float[] EngineX = [-8.2f, -4.4f, 4.4f, 8.2f];

    /// <summary>The bomber's whole body (the wreck left burning uses it too).</summary>
    public static readonly Mesh Airframe = BuildAirframe();

    private static readonly Mesh PropMesh = Rotor("Bomber propeller", 3, 1.5f, 0.28f, Dark, Dark, 0.25f, tips: false);
    private static readonly Material Paint = new(ColorF.White, "Bomber paint");

    public static BomberBody Build(SceneObject bomber)
    {
        var model = bomber.CreateChild("Model");
        MeshRenderer.Attach(model, Airframe, Paint);
        var props = new SceneObject[EngineX.Length];
        for (int i = 0; i < props.Length; i++)
        {
            props[i] = model.CreateChild($"Prop{i}", new Vector3(EngineX[i], -0.15f, 3.55f));
            props[i].Transform.LocalRotation = AlongZ * Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 0.7f);
            MeshRenderer.Attach(props[i], PropMesh, Paint);
        }

        var engine = model.CreateChild("Engine", new Vector3(EngineX[1], 0.3f, 1.5f));
        bomber.AddComponent(new SphereCollider { Radius = MiddleRadius });
        bomber.AddComponent(new BoxCollider { Center = new Vector3(0f, 0.1f, 6.4f), Size = new Vector3(2.4f, 2.6f, 7.2f) });
        bomber.AddComponent(new BoxCollider { Center = new Vector3(0f, 0.6f, -6.4f), Size = new Vector3(2f, 3.6f, 7.2f) });
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            bomber.AddComponent(new BoxCollider { Center = new Vector3(side * 8.15f, 0f, 0.8f), Size = new Vector3(10.7f, 1f, 3.6f) });
        return new BomberBody(model, props, engine);
    }

    private static Mesh BuildAirframe()
    {
        var b = new MeshBuilder();
        Loft(b, Hull, [
            new HullSection(9.6f, 0.5f, 0.5f, 0.05f),
            new HullSection(8.6f, 1.9f, 1.9f, 0f),
            new HullSection(6f, 2.5f, 2.6f, 0.05f),
            new HullSection(-2f, 2.5f, 2.6f, 0.1f),
            new HullSection(-7f, 1.4f, 1.6f, 0.45f),
            new HullSection(-9.2f, 0.5f, 0.6f, 0.7f),
        ]);
        // Glazed nose and the cockpit windows over it.
        b.Color = Glass;
        b.AddSphere(new Vector3(0f, 0.05f, 9f), 0.85f, 4, 8);
        Box(b, Glass, new Vector3(0f, 1.15f, 6.6f), new Vector3(1.5f, 0.4f, 1.3f), new Vector3(-12f, 0f, 0f));
        // The open bomb bay: a dark well under the middle and its doors hanging to either side.
        Box(b, Dark, new Vector3(0f, -1.22f, 0f), new Vector3(1.4f, 0.1f, 4.2f));
        Box(b, Belly, new Vector3(-0.95f, -1.55f, 0f), new Vector3(0.08f, 0.75f, 4.1f), new Vector3(0f, 0f, -20f));
        Box(b, Belly, new Vector3(0.95f, -1.55f, 0f), new Vector3(0.08f, 0.75f, 4.1f), new Vector3(0f, 0f, 20f));
        // Wings tapering to their tips, the engines and their exhausts.
        Box(b, Hull, new Vector3(0f, 0.15f, 0.8f), new Vector3(14f, 0.32f, 3.6f));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Box(b, Hull, new Vector3(side * 10f, 0.2f, 0.55f), new Vector3(6.2f, 0.24f, 2.7f), new Vector3(0f, side * -4f, side * -3f));
        }

        foreach (float x in EngineX)
        {
            TubeZ(b, Hull, new Vector3(x, -0.15f, 1.55f), 0.62f, 3.9f);
            TubeZ(b, Dark, new Vector3(x, -0.55f, -0.6f), 0.14f, 0.6f, 5);
        }

        // Tailplane with twin fins, and the tail gunner's glass.
        Box(b, Hull, new Vector3(0f, 0.8f, -8.2f), new Vector3(9.5f, 0.18f, 2f));
        foreach (float x in (ReadOnlySpan<float>)[-4.6f, 4.6f])
        {
            Box(b, Hull, new Vector3(x, 1.75f, -8.45f), new Vector3(0.18f, 2.1f, 1.7f), new Vector3(-14f, 0f, 0f));
            Box(b, Marking, new Vector3(x, 2.45f, -8.6f), new Vector3(0.2f, 0.35f, 1.2f), new Vector3(-14f, 0f, 0f));
        }

        b.Color = Glass;
        b.AddSphere(new Vector3(0f, 0.7f, -9.3f), 0.45f, 4, 6);
        return b.Build("Bomber airframe");
    }
}
