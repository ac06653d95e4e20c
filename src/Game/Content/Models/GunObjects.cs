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
        [.. GunCatalog.All.Select(design => Build(world, design, hand))];

    /// <param name="model">A model of its own (a mounted gun); by default the one built from the design's look.</param>
    public static SceneObject Build(World world, GunDesign design, Transform? hand, GunModel? model = null)
    {
        GunSounds.Register(world.Resources, design);
        model ??= ModelOf(design);
        var gun = world.CreateObject(design.Name, hand);
        gun.SetActive(false);
        MeshRenderer.Attach(gun.CreateChild("Model", System.Numerics.Vector3.Zero), model.Mesh, GunFinish);
        var muzzle = gun.CreateChild(MuzzleName, model.Muzzle);
        gun.AddComponent(new WeaponManger
        {
            MagazineSize = design.MagazineSize,
            BulletDelay = design.BulletDelay,
            WeaponType = design.WeaponType,
            MuzzleSplash = MuzzleFlashes.For(design.Flash),
            MuzzleSplashPos = muzzle,
            BulletLine = Tracers.For(design.Tracer),
            Imapact_SoftBody = SoftBody,
            Imapact_Iron = Iron,
            Imapact_Wood = Wood,
            Imapact_Concrete = Concrete,
            Impacts_Blood = Blood,
            ShotSound = design.SoundPath,
        });
        gun.AddComponent(new GunCard { Design = design });
        return gun;
    }

    /// <summary>A gun's mesh is built once and shared by every copy.</summary>
    public static GunModel ModelOf(GunDesign design)
    {
        if (!Models.TryGetValue(design.Id, out var model))
        {
            model = GunModelBuilder.Build(design.Name, design.Look);
            Models[design.Id] = model;
        }

        return model;
    }
}
