using ZephMissions.Game.Content.Effects;
using ZephMissions.Game.Player.Weapons;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Content.Models;

/// <summary>
/// Builds the player's gun objects: the model, the muzzle point and a <see cref="WeaponManger"/> with the gun's
/// firing values and effects. Guns are built inactive; the controller shows the one the player carries.
/// </summary>
public static class GunObjects
{
    public const string MuzzleName = "Muzzle";

    /// <summary>The impacts every gun leaves: the same surfaces whatever fired the shot.</summary>
    private static readonly Template SoftBody = Impacts.For(ImpactSurface.SoftBody);
    private static readonly Template Iron = Impacts.For(ImpactSurface.Iron);
    private static readonly Template Wood = Impacts.For(ImpactSurface.Wood);
    private static readonly Template Concrete = Impacts.For(ImpactSurface.Concrete);
    private static readonly Template?[] Blood = BloodSplats.Set();

    private static readonly Dictionary<int, GunModel> Models = [];
    private static readonly Material GunFinish = new(ColorF.White, "Gun");

    /// <summary>All ten guns, in shop order, under <paramref name="hand"/>.</summary>
    public static SceneObject[] BuildAll(World world, Transform? hand) =>
        [.. GunCatalog.All.Select(spec => Build(world, spec, hand))];

    /// <param name="model">A model of its own (a mounted gun); by default the one built from the spec's look.</param>
    public static SceneObject Build(World world, GunSpec spec, Transform? hand, GunModel? model = null)
    {
        GunSounds.Register(world.Resources, spec);
        model ??= ModelOf(spec);
        var gun = world.CreateObject(spec.Name, hand);
        gun.SetActive(false);
        MeshRenderer.Attach(gun.CreateChild("Model", System.Numerics.Vector3.Zero), model.Mesh, GunFinish);
        var muzzle = gun.CreateChild(MuzzleName, model.Muzzle);
        gun.AddComponent(new WeaponManger
        {
            MagazineSize = spec.MagazineSize,
            BulletDelay = spec.BulletDelay,
            WeaponType = spec.WeaponType,
            MuzzleSplash = MuzzleFlashes.For(spec.Flash),
            MuzzleSplashPos = muzzle,
            BulletLine = Tracers.For(spec.Tracer),
            Imapact_SoftBody = SoftBody,
            Imapact_Iron = Iron,
            Imapact_Wood = Wood,
            Imapact_Concrete = Concrete,
            Impacts_Blood = Blood,
            ShotSound = spec.SoundPath,
        });
        gun.AddComponent(new GunCard { Spec = spec });
        return gun;
    }

    /// <summary>A gun's mesh is built once and shared by every copy.</summary>
    public static GunModel ModelOf(GunSpec spec)
    {
        if (!Models.TryGetValue(spec.Id, out var model))
        {
            model = GunModelBuilder.Build(spec.Name, spec.Look);
            Models[spec.Id] = model;
        }

        return model;
    }
}
