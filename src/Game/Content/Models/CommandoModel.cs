using System.Numerics;
using ZephMissions.Platform.Animation;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;
using static ZephMissions.Game.Content.Models.CommandoPalette;

namespace ZephMissions.Game.Content.Models;

/// <summary>The commando's body as built: the rig, every visible mesh object, the hand that holds his gun.</summary>
public sealed record CommandoBody(HumanoidRig Rig, SceneObject[] Meshes, Transform GunHand);

/// <summary>
/// The commando drawn from primitives on a humanoid rig: dark olive fatigues, a tan load-bearing vest with pouches,
/// an olive helmet with goggles, black gloves and boots. One mesh hangs under each joint so the poses move it.
/// </summary>
public static class CommandoModel
{
    private static readonly Lazy<Dictionary<HumanoidJoint, Mesh>> Parts = new(BuildParts);
    private static readonly Material Surface = new(ColorF.White, "Commando");

    /// <summary>Builds the rig and its meshes under <paramref name="owner"/> (facing +Z, feet on the origin).</summary>
    public static CommandoBody Build(SceneObject owner)
    {
        var rig = HumanoidRig.Build(owner);
        var meshes = new List<SceneObject>();
        foreach (var (joint, mesh) in Parts.Value)
        {
            var obj = owner.World.CreateObject($"{joint}Mesh", rig[joint]);
            MeshRenderer.Attach(obj, mesh, Surface);
            meshes.Add(obj);
        }

        return new CommandoBody(rig, [.. meshes], rig[HumanoidJoint.HandR]);
    }

    private static Dictionary<HumanoidJoint, Mesh> BuildParts()
    {
        var p = HumanoidProportions.Default;
        var parts = new Dictionary<HumanoidJoint, Mesh>
        {
            [HumanoidJoint.Hips] = Part("Pelvis", b => CommandoParts.Pelvis(b)),
            [HumanoidJoint.Spine] = Part("Belly", b => CommandoParts.Belly(b, p)),
            [HumanoidJoint.Chest] = Part("Chest", b => CommandoParts.Chest(b, p)),
            [HumanoidJoint.Neck] = Part("Neck", b => b.With(Vector3.Zero, Quaternion.Identity, Vector3.One, Skin,
                n => n.AddCylinder(new Vector3(0f, p.NeckLength * 0.4f, 0f), 0.062f, p.NeckLength + 0.04f, 10))),
            [HumanoidJoint.Head] = Part("Head", b => CommandoParts.Head(b)),
        };
        // The limbs, left then right: each pair shares its drawing, mirrored by the side's sign where it matters.
        (HumanoidJoint Left, HumanoidJoint Right, string Name, Action<MeshBuilder, float> Draw)[] limbs =
        [
            (HumanoidJoint.UpperArmL, HumanoidJoint.UpperArmR, "UpperArm", (b, s) => CommandoParts.UpperArm(b, p, s)),
            (HumanoidJoint.ForearmL, HumanoidJoint.ForearmR, "Forearm", (b, _) => CommandoParts.Forearm(b, p)),
            (HumanoidJoint.HandL, HumanoidJoint.HandR, "Hand", (b, _) => CommandoParts.Hand(b)),
            (HumanoidJoint.ThighL, HumanoidJoint.ThighR, "Thigh", (b, s) => CommandoParts.Thigh(b, p, s)),
            (HumanoidJoint.ShinL, HumanoidJoint.ShinR, "Shin", (b, _) => CommandoParts.Shin(b, p)),
            (HumanoidJoint.FootL, HumanoidJoint.FootR, "Boot", (b, _) => CommandoParts.Boot(b)),
        ];
        foreach (var (left, right, name, draw) in limbs)
        {
            parts[left] = Part($"{name}Left", b => draw(b, -1f));
            parts[right] = Part($"{name}Right", b => draw(b, 1f));
        }

        return parts;
    }

    private static Mesh Part(string name, Action<MeshBuilder> draw)
    {
        var b = new MeshBuilder();
        draw(b);
        return b.Build($"Commando{name}");
    }
}
