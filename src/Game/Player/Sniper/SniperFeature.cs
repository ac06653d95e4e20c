using ZephMissions.Game.Content.Levels.Building;
using ZephMissions.Game.Content.Levels.Model;
using ZephMissions.Game.Content.Models;
using ZephMissions.Game.Player.Weapons;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Player.Sniper;

/// <summary>Gives a level with a sniper entry its rifle and the <see cref="SniperManager"/>, once per world.</summary>
public static class SniperFeature
{
    public static void Install(World world)
    {
        if (world.FindService<Installed>() is not null) return;
        world.AddService(new Installed());
        LevelParts.Of(world).Register<SniperData>((obj, data, _) => Attach(obj, data));
    }

    public static SniperManager Attach(SceneObject obj, SniperData data)
    {
        var rifle = GunObjects.Build(obj.World, SniperRifle.Design(data.MagazineSize, data.BulletDelay), obj.Transform);
        rifle.Name = "SniperGun";
        rifle.GetComponent<WeaponManger>()!.Is_Sniper = true;
        return obj.AddComponent(new SniperManager { SniperGun = rifle });
    }

    /// <summary>Marks a world whose levels already get their rifles.</summary>
    private sealed class Installed;
}
