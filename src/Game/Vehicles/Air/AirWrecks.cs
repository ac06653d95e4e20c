using System.Numerics;
using ZephMissions.Game.Content.Effects;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Vehicles.Air;

/// <summary>What a downed helicopter or bomber leaves behind: a charred hull burning on, and the bomber's blast.</summary>
public static class AirWrecks
{
    /// <summary>Seconds a burning wreck stays before it is cleared away.</summary>
    public const float BurnTime = 14f;

    public static readonly BlastLook BomberBlastLook = new("Bomber", 9f, ExplosionSounds.AirBomb, 1.2f, 16);

    private static readonly Material Charred = new(new ColorF(0.16f, 0.15f, 0.14f), "Charred wreck");

    /// <summary>
    /// The hull, blackened, with fire at each of <paramref name="fires"/> (points in the hull's space) and smoke
    /// rising; it sinks a little into what it lies on.
    /// </summary>
    public static Template BurningWreck(string name, Mesh hull, float scale, params Vector3[] fires) =>
        Template.Of(name + " wreck", root =>
        {
            root.Expires(BurnTime);
            var body = root.CreateChild("Hull", new Vector3(0f, -0.15f * scale, 0f));
            MeshRenderer.Attach(body, hull, Charred);
            foreach (var point in fires)
            {
                var fire = body.CreateChild("Fire", point);
                AirPlumes.Fire(fire, scale * 0.8f, rate: 0.7f);
            }
        });

    /// <summary>
    /// Where a shot-down bomber lands: a big blast turned to the ground (its up axis along the contact normal)
    /// and the broken airframe burning in its crater.
    /// </summary>
    public static Template BomberBlast(Mesh airframe)
    {
        var blast = ExplosionEffects.Blast(BomberBlastLook, removeAfter: 8f);
        var burning = BurningWreck("Bomber", airframe, 2f,
            new Vector3(0f, 1f, 2f), new Vector3(-4.4f, 0.5f, 1.5f), new Vector3(6f, 0.3f, 0.5f));
        return Template.Of("Bomber blast", root =>
        {
            root.Expires(BurnTime);
            root.World.Instantiate(blast, root.Transform);
            var wreck = root.World.Instantiate(burning, root.Transform);
            wreck.Transform.LocalRotation = EulerMath.FromEuler(4f, root.World.Random.Range(0f, 360f), -6f);
        });
    }
}
