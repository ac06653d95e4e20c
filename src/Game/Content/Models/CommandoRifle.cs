using System.Numerics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;
using static ZephMissions.Game.Content.Models.CommandoPalette;

namespace ZephMissions.Game.Content.Models;

/// <summary>
/// The commando's assault rifle, drawn for his right hand: the wrist at the origin, the barrel along +Z, the pistol
/// grip under the hand, the stock reaching back to the shoulder and the handguard where the left hand holds it.
/// </summary>
public static class CommandoRifle
{
    /// <summary>Where the muzzle is, in the rifle's own space.</summary>
    public static readonly Vector3 Muzzle = new(0f, 0.045f, 0.72f);

    private static readonly Lazy<Mesh> Shape = new(BuildMesh);
    private static readonly Material Surface = new(ColorF.White, "CommandoRifle");

    /// <summary>A rifle object under <paramref name="hand"/>, with a "Muzzle" child at the barrel's end.</summary>
    public static SceneObject Build(World world, string name, Transform hand)
    {
        var rifle = world.CreateObject(name, hand);
        MeshRenderer.Attach(rifle, Shape.Value, Surface);
        rifle.CreateChild("Muzzle", Muzzle);
        return rifle;
    }

    private static Mesh BuildMesh()
    {
        var b = new MeshBuilder();
        CommandoParts.Box(b, GunMetal, new Vector3(0f, 0.04f, 0.08f), new Vector3(0.05f, 0.07f, 0.34f));       // receiver
        CommandoParts.Box(b, GunMetal, new Vector3(0f, 0.085f, 0.08f), new Vector3(0.025f, 0.02f, 0.22f));     // top rail
        CommandoParts.Box(b, GunMetal, new Vector3(0f, 0.11f, 0.05f), new Vector3(0.035f, 0.035f, 0.09f));     // sight
        CommandoParts.Box(b, GunFurniture, new Vector3(0f, 0.035f, 0.33f), new Vector3(0.055f, 0.06f, 0.2f));  // handguard
        CommandoParts.Box(b, GunFurniture, new Vector3(0f, -0.045f, -0.005f), new Vector3(0.035f, 0.1f, 0.045f)); // grip
        CommandoParts.Box(b, GunMetal, new Vector3(0f, -0.06f, 0.13f), new Vector3(0.035f, 0.14f, 0.07f));     // magazine
        CommandoParts.Box(b, GunFurniture, new Vector3(0f, 0.02f, -0.2f), new Vector3(0.045f, 0.08f, 0.22f));  // stock
        CommandoParts.Box(b, GunMetal, new Vector3(0f, 0.015f, -0.315f), new Vector3(0.05f, 0.11f, 0.02f));    // butt plate
        b.Color = GunMetal;
        b.With(Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0.045f, 0.55f),
            barrel => barrel.AddCylinder(Vector3.Zero, 0.013f, 0.34f, 8));
        return b.Build("CommandoRifle");
    }
}
