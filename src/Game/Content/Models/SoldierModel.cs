/*
 * Assembles an enemy soldier under a given scene object. Build adds a model child carrying the
 * animator, rig and pose driver, puts tagged colliders on the rig's joints, then skins three
 * complete bodies to that same rig and shows one. The rifle hangs from the right hand joint, so it
 * follows the pose whichever body is active. SoldierPieces supplies the geometry, and the returned
 * record hands the finished parts to whoever wires up the soldier.
 */
using System.Numerics;
using ZephMissions.Platform.Animation;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Content.Models;

/// <summary>The pieces of a built soldier that its components are wired to.</summary>
public sealed record SoldierBody(SceneObject[] Meshes, SceneObject Gun, SceneObject Muzzle, SceneObject GrenadeHand,
    Animator Animator, SoldierPoses Poses);

/// <summary>
/// The enemy soldier's body, built from primitives under his object: a rig posed from his state, the tagged
/// colliders on its limbs that shots and blasts find, three body models skinned to the rig (full kit, light kit,
/// and entry 2, the body left lying after death, whose material fades), and the rifle with its muzzle point.
/// </summary>
public static class SoldierModel
{
    /// <summary>
    /// Indexes both MeshNames and SoldierBody.Meshes, so the two arrays must keep the same order.
    /// </summary>
    public const int DeadBody = 2;

    public static readonly string[] MeshNames = ["Body_Field", "Body_Light", "Body_Dead"];

    /// <summary>The body-part tags and the collider on each tagged joint (centre, radius, length along the limb).</summary>
    private static readonly (HumanoidJoint Joint, string Tag, Vector3 Centre, float Radius, float Length)[] Parts =
    [
        (HumanoidJoint.Head, "Enemy_Head", new(0f, 0.11f, 0.01f), 0.13f, 0f),
        (HumanoidJoint.Chest, "Enemy_Spine", new(0f, 0.13f, 0f), 0.17f, 0.4f),
        (HumanoidJoint.Spine, "Enemy_Spine", new(0f, 0.1f, 0f), 0.15f, 0f),
        (HumanoidJoint.Hips, "Enemy_Hip", new(0f, -0.01f, 0f), 0.16f, 0f),
        (HumanoidJoint.ThighR, "Enemy_RightUpLeg", new(0f, -0.22f, 0f), 0.08f, 0.5f),
        (HumanoidJoint.ShinR, "Enemy_RightLeg", new(0f, -0.2f, 0f), 0.07f, 0.48f),
        (HumanoidJoint.ThighL, "Enemy_LeftLeg", new(0f, -0.22f, 0f), 0.08f, 0.5f),
        (HumanoidJoint.ShinL, "Enemy_LeftLeg", new(0f, -0.2f, 0f), 0.07f, 0.48f),
        (HumanoidJoint.UpperArmL, "Enemy_LeftArm", new(0f, -0.15f, 0f), 0.06f, 0.34f),
        (HumanoidJoint.ForearmL, "Enemy_LeftForeArm", new(0f, -0.14f, 0f), 0.05f, 0.34f),
        (HumanoidJoint.UpperArmR, "Enemy_RightArm", new(0f, -0.15f, 0f), 0.06f, 0.34f),
        (HumanoidJoint.ForearmR, "Enemy_RightForeArm", new(0f, -0.14f, 0f), 0.05f, 0.34f),
    ];

    /// <summary>
    /// Used by the field and light bodies of every soldier, so changing it at run time changes them
    /// all; the uniform's colours are painted into the meshes instead.
    /// </summary>
    private static readonly Material SharedBody = new(Platform.Ui.Drawing.ColorF.White, "Soldier uniform");
    private static readonly Material SharedGun = new(Platform.Ui.Drawing.ColorF.White, "Soldier rifle");
    private static readonly Mesh RifleMesh = SoldierPieces.Rifle();

    /// <summary>
    /// Twelve rows give ten tags, because the spine and left leg tags each cover two joints. Each
    /// read builds a new list.
    /// </summary>
    public static IReadOnlyList<string> PartTags => [.. Parts.Select(p => p.Tag).Distinct()];

    public static SoldierBody Build(SceneObject soldier, SoldierLook look, bool lightKit = false)
    {
        var model = soldier.CreateChild("Model");
        var animator = model.AddComponent<Animator>();
        animator.AddParameter(SoldierPoses.AnimCount, AnimatorParameterType.Int);
        var rig = HumanoidRig.Build(model);
        var poses = model.AddComponent(new SoldierPoses { Animator = animator, Rig = rig });
        // The driver takes its pose choice from this soldier's own SoldierPoses, which must
        // therefore exist first.
        model.AddComponent(new HumanoidPoseDriver { Rig = rig, Selector = poses.Select });
        AddColliders(rig, Layers.NameToLayer("Enemy"));

        // The dead body wears the kit the soldier had in life, so the swap at death does not
        // change his clothes.
        var worn = lightKit ? look.Light : look;
        // Only the dead body gets a cloned material; fading the shared one would fade the other
        // soldiers too.
        var meshes = new[]
        {
            Skin(model, rig, MeshNames[0], look, SharedBody),
            Skin(model, rig, MeshNames[1], look.Light, SharedBody),
            Skin(model, rig, MeshNames[DeadBody], worn, SharedBody.Clone("Soldier body")),
        };
        // Entry 2 starts hidden in either case: a light soldier shows only entry 1, the others
        // only entry 0.
        int shown = lightKit ? 1 : 0;
        for (int i = 0; i < meshes.Length; i++) meshes[i].SetActive(i == shown);

        var hand = rig[HumanoidJoint.HandR].SceneObject;
        var gun = hand.CreateChild("Rifle", new Vector3(0f, -0.07f, 0.02f));
        MeshRenderer.Attach(gun, RifleMesh, SharedGun);
        // The barrel is centred at z 0.42 and 0.36 long, so it ends at 0.60; this point sits 0.02
        // ahead at the same height.
        var muzzle = gun.CreateChild("Muzzle", new Vector3(0f, 0.045f, 0.62f));
        return new SoldierBody(meshes, gun, muzzle, hand, animator, poses);
    }

    private static void AddColliders(HumanoidRig rig, int layer)
    {
        // Joints without a row, such as the neck, hands and feet, get no collider or tag here.
        foreach (var (joint, tag, centre, radius, length) in Parts)
        {
            var obj = rig[joint].SceneObject;
            obj.Tag = tag;
            obj.Layer = layer;
            // A length of 0 marks a round part: head, spine and hips become spheres, the rest
            // capsules.
            if (length > 0f) obj.AddComponent(new CapsuleCollider { Center = centre, Radius = radius, Height = length });
            else obj.AddComponent(new SphereCollider { Center = centre, Radius = radius });
        }
    }

    private static SceneObject Skin(SceneObject model, HumanoidRig rig, string name, SoldierLook look, Material material)
    {
        var obj = model.CreateChild(name);
        var skin = obj.AddComponent(new SoldierSkin { Space = model.Transform });
        // Every joint is bound before Finish is called; a joint that SoldierPieces has no shape
        // for contributes an empty mesh.
        foreach (var joint in Enum.GetValues<HumanoidJoint>()) skin.Bind(rig[joint], SoldierPieces.For(joint, look));
        skin.Finish(material, $"{name} mesh");
        return obj;
    }
}
