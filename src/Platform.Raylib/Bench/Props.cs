/*
 * Builds the models and the stage that a bench scene is put together from. The model meshes are
 * static fields, built once and shared by the objects that show them, while Ground and Soldier
 * make new materials on each call. Stage gives the world its sun, camera and ground. Soldier and
 * Fire each add a small object tree and return its root, through which a caller can move or adjust
 * the whole.
 */
using System.Numerics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Platform.Raylib.Bench;

/// <summary>Small procedural models the render bench stages its yard with.</summary>
public static class Props
{
    /// <summary>
    /// The centre is raised by half the height, so the origin lies at the base and the crate stands
    /// on y = 0; Barrel does the same with 0.6 of 1.2.
    /// </summary>
    public static readonly Mesh Crate = new MeshBuilder().AddBox(new Vector3(0, 0.5f, 0), Vector3.One).Build("crate");

    public static readonly Mesh Barrel = new MeshBuilder().AddCylinder(new Vector3(0, 0.6f, 0), 0.4f, 1.2f, 10).Build("barrel");

    public static readonly Mesh Rock = new MeshBuilder().AddSphere(new Vector3(0, 0.3f, 0), 0.6f, 5, 7).Build("rock");

    /// <summary>
    /// Centred on the origin, like Torso, Head and Helmet, so a part's position is that of its
    /// middle. Arms, forearms and legs share this mesh, so a new size changes six parts of a
    /// soldier.
    /// </summary>
    public static readonly Mesh Limb = new MeshBuilder().AddCapsule(Vector3.Zero, 0.09f, 0.7f, 6, 2).Build("limb");

    public static readonly Mesh Torso = new MeshBuilder().AddBox(Vector3.Zero, new Vector3(0.46f, 0.62f, 0.26f)).Build("torso");

    public static readonly Mesh Head = new MeshBuilder().AddSphere(Vector3.Zero, 0.15f, 5, 7).Build("head");

    public static readonly Mesh Helmet = new MeshBuilder().AddSphere(Vector3.Zero, 0.17f, 5, 7).Build("helmet");

    /// <summary>A sun at <paramref name="sunEuler"/>, a main camera looking at a point, and a wide grassy ground.</summary>
    public static Camera Stage(World world, Vector3 sunEuler, Vector3 cameraAt, Vector3 lookAt, float fieldOfView = 55f)
    {
        var sun = world.CreateObject("Sun");
        sun.Transform.EulerAngles = sunEuler;
        sun.AddComponent<Light>();
        var cam = world.CreateObject("Main Camera", cameraAt);
        cam.Tag = Camera.MainCameraTag;
        // The object already stands at cameraAt, and the view direction is worked out from there.
        cam.Transform.LookAt(lookAt);
        Ground(world, 400f, new ColorF(0.46f, 0.52f, 0.38f));
        return cam.AddComponent(new Camera { FieldOfView = fieldOfView });
    }

    /// <summary>A ground plane of the given size, static.</summary>
    public static MeshRenderer Ground(World world, float size, ColorF color)
    {
        var mesh = new MeshBuilder().AddPlane(Vector3.Zero, new Vector2(size, size), 1).Build("ground");
        return MeshRenderer.Attach(world.CreateObject("Ground"), mesh, new Material(color, "ground"), isStatic: true);
    }

    /// <summary>A soldier of ten parts (torso, head, helmet, two arms, two forearms, hips, two legs), each its own object.</summary>
    public static SceneObject Soldier(World world, Vector3 at, ColorF uniform, ColorF skin)
    {
        var root = world.CreateObject("Soldier", at);
        // Three materials serve all ten parts, but each call makes its own set, so 40 soldiers
        // bring 120 materials.
        var cloth = new Material(uniform, "uniform");
        var face = new Material(skin, "skin");
        // Going 45% of the way to black keeps 55% of the uniform: a green of 0.36 becomes 0.198.
        var dark = new Material(ColorF.Lerp(uniform, ColorF.Black, 0.45f), "boots");
        void Part(string name, Mesh mesh, Material mat, Vector3 pos, Vector3 euler)
        {
            // Position and angles are relative to the root, so moving or turning the root carries
            // the part along.
            var o = root.CreateChild(name, pos);
            o.Transform.LocalEulerAngles = euler;
            MeshRenderer.Attach(o, mesh, mat);
        }

        Part("Spine", Torso, cloth, new Vector3(0, 1.25f, 0), Vector3.Zero);
        Part("Head", Head, face, new Vector3(0, 1.72f, 0), Vector3.Zero);
        Part("Helmet", Helmet, dark, new Vector3(0, 1.78f, 0), Vector3.Zero);
        // Right-hand arms and forearms mirror the left: x and the z angle change sign.
        Part("LeftArm", Limb, cloth, new Vector3(-0.3f, 1.3f, 0.05f), new Vector3(10, 0, -12));
        Part("RightArm", Limb, cloth, new Vector3(0.3f, 1.3f, 0.05f), new Vector3(10, 0, 12));
        Part("LeftForeArm", Limb, face, new Vector3(-0.36f, 0.98f, 0.16f), new Vector3(-40, 0, -5));
        Part("RightForeArm", Limb, face, new Vector3(0.36f, 0.98f, 0.16f), new Vector3(-40, 0, 5));
        Part("Hip", Torso, dark, new Vector3(0, 0.88f, 0), Vector3.Zero);
        Part("LeftLeg", Limb, cloth, new Vector3(-0.13f, 0.42f, 0), new Vector3(4, 0, 0));
        Part("RightLeg", Limb, cloth, new Vector3(0.13f, 0.42f, 0), new Vector3(-4, 0, 0));
        // The hips reuse the torso box, squashed from 0.46 × 0.62 × 0.26 to about 0.44 × 0.22 ×
        // 0.29. Find goes by name, so the name must match the one given to Part above.
        root.Transform.Find("Hip")!.LocalScale = new Vector3(0.95f, 0.35f, 1.1f);
        return root;
    }

    /// <summary>Fire and smoke over a point (the flames start a little above it, so the ground does not cut them).</summary>
    public static SceneObject Fire(World world, Vector3 at)
    {
        var root = world.CreateObject("Fire", at + new Vector3(0, 0.3f, 0));
        var flames = new ParticleSystem
        {
            EmissionRate = 40, StartLifetime = 0.7f, StartSpeed = 1.6f, ShapeRadius = 0.25f, ShapeAngle = 12,
            StartColor = new ColorF(1f, 0.55f, 0.15f), ColorOverLifetime = (ColorF.White, new ColorF(1, 0.2f, 0.05f, 0)),
            EndSizeFactor = 0.3f, Blend = ParticleBlend.Additive, StartSize = 0.55f,
        };
        root.AddComponent(flames);
        // Smoke starts 0.6 above the root, thus 0.9 above the given point. It has its own object,
        // so the root's particle system is the flames alone.
        var smoke = root.CreateChild("Smoke", new Vector3(0, 0.6f, 0));
        // At 12 a second living 2.6 seconds, about 31 puffs are in the air at once, each growing
        // from 0.6 to 1.8 as it fades out.
        smoke.AddComponent(new ParticleSystem
        {
            EmissionRate = 12, StartLifetime = 2.6f, StartSpeed = 1.1f, ShapeRadius = 0.3f, ShapeAngle = 18,
            StartColor = new ColorF(0.35f, 0.35f, 0.36f, 0.55f), ColorOverLifetime = (ColorF.White, ColorF.White.WithAlpha(0)),
            EndSizeFactor = 3f, StartSize = 0.6f, Drag = 0.3f,
        });
        return root;
    }
}
