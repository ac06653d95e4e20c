using System.Numerics;
using ZephMissions.Game.Content.Effects;
using ZephMissions.Game.Content.Levels.Building;
using ZephMissions.Game.Content.Levels.Model;
using ZephMissions.Game.Content.Models;
using ZephMissions.Game.Core;
using ZephMissions.Game.Player.RotaryGun;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Content.Dressing;

/// <summary>
/// Makes a level's pickup box something to find and walk into: the crate and its lid, the three contents (one
/// floats up turning over the open crate), the trigger of the level's size that hands the content over, a slow
/// glitter while it is closed and a glow over the content once it is open, and its sounds.
/// </summary>
public static class PickupBoxDressing
{
    /// <summary>Where the content floats, above the open crate.</summary>
    public const float ContentHeight = 1.35f;

    private static readonly ColorF Gold = new(1f, 0.86f, 0.35f, 0.9f);
    private static readonly ColorF GoldEnd = new(1f, 0.95f, 0.7f, 0f);
    private static readonly ColorF Glow = new(0.6f, 1f, 0.55f, 0.8f);
    private static readonly ColorF GlowEnd = new(0.85f, 1f, 0.8f, 0f);

    public static void Register(World world)
    {
        PickupSounds.Register(world.Resources);
        LevelParts.Of(world).Register<PickupData>(Dress);
    }

    private static void Dress(SceneObject box, PickupData data, LevelSite site)
    {
        var collect = box.GetComponent<CollectingObjects>();
        if (collect is null) return;
        MeshRenderer.Attach(box.CreateChild("Model"), PickupBoxModels.Body, PickupBoxModels.Surface);
        if (collect.Open_Obj is { } lid)
        {
            lid.Transform.LocalPosition = new Vector3(0f, PickupBoxModels.Height, -PickupBoxModels.Depth / 2f);
            MeshRenderer.Attach(lid.CreateChild("Model"), PickupBoxModels.Lid, PickupBoxModels.Surface);
        }

        Mesh[] contents = [ThrowableModels.Grenade, ThrowableModels.FireBottle, PickupBoxModels.MedKit];
        for (int i = 0; i < contents.Length && i < collect.CollectingObjs.Length; i++)
        {
            if (collect.CollectingObjs[i] is not { } content) continue;
            content.Transform.LocalPosition = new Vector3(0f, ContentHeight, 0f);
            content.AddComponent(new ConstantRotation { rotationRate = new Vector3(0f, 90f, 0f) });
            var model = content.CreateChild("Model");
            // The grenade is larger on screen than in the hand; the bottle stands on its origin, so it is lowered.
            if (i == 0) model.Transform.LocalScale = new Vector3(2.2f);
            if (i == 1) model.Transform.LocalPosition = new Vector3(0f, -0.14f, 0f);
            MeshRenderer.Attach(model, contents[i], i == 2 ? PickupBoxModels.Surface : ThrowableModels.Surface);
        }

        box.AddComponent(new BoxCollider
        {
            IsTrigger = true, Size = data.TriggerSize, Center = new Vector3(0f, data.TriggerSize.Y / 2f, 0f),
        });
        if (collect.Particle_Box is { } closed) Glitter(closed, Gold, GoldEnd, 6f, 0.35f);
        if (collect.Particle_Obj is { } open)
        {
            open.Transform.LocalPosition = new Vector3(0f, ContentHeight - 0.2f, 0f);
            Glitter(open, Glow, GlowEnd, 14f, 0.25f);
        }

        collect.OpenSound = PickupSounds.BoxOpen;
        collect.CollectSound = PickupSounds.Collect;
    }

    /// <summary>Small sparks rising slowly and fading, for as long as their object is active.</summary>
    private static void Glitter(SceneObject at, ColorF birth, ColorF death, float rate, float radius)
    {
        var ps = at.AddComponent<ParticleSystem>();
        ps.Looping = true;
        ps.Duration = 1f;
        ps.EmissionRate = rate;
        ps.Shape = ParticleShape.Cone;
        ps.ShapeRadius = radius;
        ps.ShapeAngle = 8f;
        ps.SetStartSpeed(0.25f, 0.6f);
        ps.SetStartLifetime(0.8f, 1.4f);
        ps.SetStartSize(0.05f, 0.1f);
        ps.StartColor = ColorF.White;
        ps.ColorOverLifetime = (birth, death);
        ps.Blend = ParticleBlend.Additive;
        ps.MaxParticles = 48;
    }
}
