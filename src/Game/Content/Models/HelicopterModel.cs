using System.Numerics;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;
using static ZephMissions.Game.Content.Models.AirframeParts;

namespace ZephMissions.Game.Content.Models;

/// <summary>The pieces of a built helicopter that its components are wired to.</summary>
public sealed record HelicopterBody(SceneObject MainRotor, SceneObject TailRotor, SceneObject Muzzle1,
    SceneObject Muzzle2, SceneObject Engine);

/// <summary>
/// A low-poly attack helicopter in olive drab, nose along +Z: a lofted fuselage and tail boom, a dark stepped
/// canopy, stub wings with a gun pod under each, skids, a four-bladed main rotor and a tail rotor. The two boxes
/// that shots hit sit on the helicopter's own object.
/// </summary>
public static class HelicopterModel
{
    public static readonly ColorF Olive = new(0.34f, 0.38f, 0.25f);
    public static readonly ColorF OliveDark = new(0.24f, 0.27f, 0.18f);
    public static readonly ColorF Glass = new(0.1f, 0.14f, 0.18f);
    public static readonly ColorF Metal = new(0.2f, 0.21f, 0.22f);
    public static readonly ColorF Blade = new(0.16f, 0.17f, 0.16f);

    /// <summary>Hull, cockpit and boom (the wreck left burning uses it too).</summary>
    public static readonly Mesh Hull = BuildHull();

    private static readonly Mesh MainRotorMesh = Rotor("Helicopter main rotor", 4, 5.2f, 0.38f, Blade, Metal, 0.06f);
    private static readonly Mesh TailRotorMesh = Rotor("Helicopter tail rotor", 2, 0.95f, 0.2f, Blade, Metal, tips: false);
    private static readonly Material Paint = new(ColorF.White, "Helicopter paint");

    public static HelicopterBody Build(SceneObject helicopter)
    {
        var model = helicopter.CreateChild("Model");
        MeshRenderer.Attach(model, Hull, Paint);

        var main = model.CreateChild("MainRotor", new Vector3(0f, 1.9f, -0.2f));
        MeshRenderer.Attach(main, MainRotorMesh, Paint);
        var tail = model.CreateChild("TailRotor", new Vector3(0.28f, 1.05f, -6.75f));
        tail.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);
        MeshRenderer.Attach(tail, TailRotorMesh, Paint);

        // The gun pods' muzzles, out in front of the pods.
        var muzzle1 = model.CreateChild("Gun1Muzzle", new Vector3(-1.65f, -0.55f, 1.55f));
        var muzzle2 = model.CreateChild("Gun2Muzzle", new Vector3(1.65f, -0.55f, 1.55f));
        var engine = model.CreateChild("Engine", new Vector3(0f, 1.45f, -0.9f));

        helicopter.AddComponent(new BoxCollider { Size = new Vector3(2f, 2.6f, 8.6f), Center = new Vector3(0f, 0.15f, 0f) });
        helicopter.AddComponent(new BoxCollider { Size = new Vector3(0.8f, 2f, 4.6f), Center = new Vector3(0f, 0.85f, -5.2f) });
        return new HelicopterBody(main, tail, muzzle1, muzzle2, engine);
    }

    private static Mesh BuildHull()
    {
        var b = new MeshBuilder();
        // Nose to tail: a narrow chin, the two-seat cockpit, the cabin, and the boom thinning to the fin.
        Loft(b, Olive, [
            new HullSection(4.3f, 0.35f, 0.5f, -0.15f),
            new HullSection(3.5f, 1.05f, 1.25f, -0.05f),
            new HullSection(2.0f, 1.45f, 1.9f, 0.15f),
            new HullSection(0.0f, 1.65f, 2.15f, 0.2f),
            new HullSection(-1.7f, 1.35f, 1.75f, 0.3f),
            new HullSection(-2.7f, 0.62f, 0.85f, 0.55f),
            new HullSection(-7.1f, 0.32f, 0.4f, 0.75f),
        ]);
        // The stepped canopy: gunner in front, pilot raised behind him.
        Loft(b, Glass, [
            new HullSection(3.55f, 0.5f, 0.3f, 0.35f),
            new HullSection(2.9f, 0.92f, 0.62f, 0.62f),
            new HullSection(2.2f, 1f, 0.8f, 0.85f),
            new HullSection(1.5f, 1.02f, 0.95f, 1.05f),
            new HullSection(0.7f, 0.9f, 0.7f, 1.1f),
        ], 6);
        // Engine housings over the cabin, with the mast on top.
        Box(b, OliveDark, new Vector3(0f, 1.35f, -0.6f), new Vector3(1.1f, 0.55f, 2.6f));
        TubeX(b, Metal, new Vector3(0f, 1.3f, -1.95f), 0.22f, 1.5f);
        b.Color = Metal;
        b.AddCylinder(new Vector3(0f, 1.72f, -0.2f), 0.14f, 0.4f, 6);
        // Stub wings and the gun pods under their tips.
        Box(b, OliveDark, new Vector3(0f, -0.25f, 0.4f), new Vector3(3.7f, 0.12f, 0.95f));
        TubeZ(b, Metal, new Vector3(-1.65f, -0.55f, 0.7f), 0.2f, 1.7f);
        TubeZ(b, Metal, new Vector3(1.65f, -0.55f, 0.7f), 0.2f, 1.7f);
        // The chin gun.
        TubeZ(b, Metal, new Vector3(0f, -0.55f, 3.9f), 0.07f, 0.9f, 6);
        // Tail surfaces: the fin leaning back and the stabiliser.
        Box(b, OliveDark, new Vector3(0f, 1.45f, -6.75f), new Vector3(0.1f, 1.5f, 0.95f), new Vector3(-18f, 0f, 0f));
        Box(b, OliveDark, new Vector3(0f, 0.75f, -5.7f), new Vector3(2.1f, 0.08f, 0.6f));
        // Skids on their struts.
        foreach (float x in (ReadOnlySpan<float>)[-0.95f, 0.95f])
        {
            Box(b, Metal, new Vector3(x, -1.25f, 0.3f), new Vector3(0.09f, 0.09f, 4.2f));
            Box(b, Metal, new Vector3(x * 0.8f, -0.95f, 1.3f), new Vector3(0.07f, 0.6f, 0.07f), new Vector3(0f, 0f, x > 0 ? 20f : -20f));
            Box(b, Metal, new Vector3(x * 0.8f, -0.95f, -0.9f), new Vector3(0.07f, 0.6f, 0.07f), new Vector3(0f, 0f, x > 0 ? 20f : -20f));
        }

        return b.Build("Helicopter hull");
    }
}
