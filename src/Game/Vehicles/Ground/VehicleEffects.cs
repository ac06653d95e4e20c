using System.Numerics;
using ZephMissions.Game.Content.Effects;
using ZephMissions.Game.Content.Models;
using ZephMissions.Game.Ui.Hud.Radar;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Vehicles.Ground;

/// <summary>
/// The vehicles' effects: muzzle flashes, the shell's and bullet's looks, the shell burst, the blast that wrecks
/// a vehicle, and the smoke and fire a damaged vehicle or a wreck gives off.
/// </summary>
public static class VehicleEffects
{
    public const float ShellBurstLife = 3f;

    public const float BlastLife = 6f;

    private static readonly ColorF Fire = new(1f, 0.62f, 0.2f, 0.95f);
    private static readonly ColorF FireDeep = new(0.85f, 0.22f, 0.05f, 0f);
    private static readonly ColorF Smoke = new(0.2f, 0.19f, 0.18f, 0.7f);
    private static readonly ColorF GreySmoke = new(0.5f, 0.49f, 0.47f, 0.5f);
    private static readonly ColorF Dirt = new(0.38f, 0.3f, 0.2f, 0.9f);
    private static readonly ColorF Spark = new(1f, 0.82f, 0.45f);
    private static readonly ColorF Tracer = new(1f, 0.85f, 0.45f);
    private static readonly Quaternion Up = Quaternion.Identity;

    private static readonly Mesh Ball = new MeshBuilder().AddSphere(Vector3.Zero, 0.5f, 4, 6).Build("TracerBall");
    private static readonly Mesh ShellBody = new MeshBuilder { Color = ColorF.Hex("#3a3a33") }
        .With(Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f), Vector3.One, ColorF.Hex("#3a3a33"),
            b => b.AddCylinder(Vector3.Zero, 0.06f, 0.45f, 6))
        .Build("TankShell");
    private static readonly Material ShellPaint = new(ColorF.White, "Tank shell");

    public static Template TankMuzzleFlash { get; } = MuzzleFlashes.For(new GunFlashLook(1.5f, Fire, 12));

    public static Template TruckMuzzleFlash { get; } = MuzzleFlashes.For(new GunFlashLook(0.45f, Tracer, 5));

    /// <summary>The shell in flight (its nose along +Z) with a glowing tail.</summary>
    public static void DressShell(SceneObject shell)
    {
        MeshRenderer.Attach(shell.CreateChild("Body"), ShellBody, ShellPaint);
        var tail = EffectParts.Glowing(shell, "Tail", EffectMeshes.Streak, Fire, new Vector3(0.09f, 0.09f, 0.9f));
        tail.Transform.LocalPosition = new Vector3(0f, 0f, -0.2f);
    }

    /// <summary>The truck's bullet: a round glowing tracer, the same from every side.</summary>
    public static void DressBullet(SceneObject bullet) =>
        EffectParts.Glowing(bullet, "Tracer", Ball, Tracer, new Vector3(0.12f));

    /// <summary>Where a shell bursts: a flash of fire, flung dirt and a puff of smoke.</summary>
    public static Template ShellBurst { get; } = Template.Of("ShellBurst", root =>
    {
        root.Expires(ShellBurstLife);
        EffectParts.Burst(root, "Fire", new BurstLook(10, 1.5f, 4.5f, 0.45f, 0.7f, Fire, FireDeep, ConeAngle: 90f,
            Glow: true, EndSize: 1.8f), Up);
        EffectParts.Burst(root, "Dirt", new BurstLook(12, 3f, 7f, 1f, 0.12f, Dirt, Dirt.WithAlpha(0f), Gravity: 1.2f,
            ConeAngle: 40f), Up);
        EffectParts.Burst(root, "Smoke", new BurstLook(5, 0.5f, 1.5f, 2.5f, 1.1f, GreySmoke, GreySmoke.WithAlpha(0f),
            Gravity: -0.05f, ConeAngle: 60f, EndSize: 2.5f), Up);
    });

    /// <summary>The blast that wrecks a vehicle: a fireball, sparks and debris, and a column of black smoke.</summary>
    public static Template Blast(float size) => Template.Of("VehicleBlast", root =>
    {
        root.Expires(BlastLife);
        EffectParts.Burst(root, "Fireball", new BurstLook(16, 2f * size, 5f * size, 0.8f, 1.5f * size, Fire, FireDeep,
            Gravity: -0.2f, ConeAngle: 90f, Glow: true, EndSize: 2f), Up);
        EffectParts.Burst(root, "Sparks", new BurstLook(18, 6f * size, 12f * size, 1.1f, 0.08f, Spark,
            Spark.WithAlpha(0f), Gravity: 1f, ConeAngle: 70f, Glow: true), Up);
        EffectParts.Burst(root, "Debris", new BurstLook(10, 4f * size, 9f * size, 1.6f, 0.2f, Smoke.WithAlpha(1f),
            Smoke.WithAlpha(0.6f), Gravity: 1.5f, ConeAngle: 55f), Up);
        EffectParts.Burst(root, "Smoke", new BurstLook(10, 1f, 3f, 4.5f, 1.8f * size, Smoke, Smoke.WithAlpha(0f),
            Gravity: -0.12f, ConeAngle: 35f, EndSize: 3f), Up);
    });

    /// <summary>A looping plume at <paramref name="parent"/>: dark smoke, or flames when <paramref name="flames"/>.</summary>
    public static ParticleSystem Plume(SceneObject parent, string name, bool flames)
    {
        var obj = parent.CreateChild(name);
        var ps = obj.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.Looping = true;
        ps.Shape = ParticleShape.Cone;
        ps.ShapeAngle = flames ? 15f : 20f;
        ps.ShapeRadius = flames ? 0.35f : 0.3f;
        ps.StartColor = ColorF.White;
        if (flames)
        {
            ps.EmissionRate = 14f;
            ps.SetStartSpeed(1.2f, 2.2f);
            ps.SetStartLifetime(0.35f, 0.6f);
            ps.SetStartSize(0.35f, 0.6f);
            ps.ColorOverLifetime = (Fire, FireDeep);
            ps.EndSizeFactor = 0.3f;
            ps.Blend = ParticleBlend.Additive;
            ps.MaxParticles = 16;
        }
        else
        {
            ps.EmissionRate = 6f;
            ps.SetStartSpeed(0.8f, 1.6f);
            ps.SetStartLifetime(2.2f, 3.2f);
            ps.SetStartSize(0.45f, 0.8f);
            ps.ColorOverLifetime = (Smoke, Smoke.WithAlpha(0f));
            ps.EndSizeFactor = 3.2f;
            ps.GravityModifier = -0.04f;
            ps.MaxParticles = 24;
        }

        return ps;
    }

    /// <summary>
    /// What every armed vehicle wears besides its model: smoke and flames at its engine that show its damage, and
    /// its marker on the radar.
    /// </summary>
    public static void Finish(ArmedVehicle vehicle, SceneObject engine, Material paint, Sprite marker)
    {
        vehicle.SceneObject.AddComponent(new VehicleDamageLook
        {
            Vehicle = vehicle,
            Smoke = Plume(engine, "Smoke", flames: false),
            Flames = Plume(engine, "Flames", flames: true),
            Paint = paint,
        });
        vehicle.SceneObject.AddComponent(new MapMarker { markerSprite = marker });
        vehicle.SceneObject.AddComponent(new EngineLoop
        {
            Clip = EnemySounds.Diesel, Loudness = 0.3f, Stopped = () => vehicle.IsWrecked,
        });
    }
}
