using ZephMissions.Game.Content.Levels.Building;
using ZephMissions.Game.Content.Models;
using ZephMissions.Game.Ui.Hud;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Player.Weapons;

/// <summary>
/// Gives the commando the ten guns of the shop and every level scene its combat HUD, once per world.
/// </summary>
public static class WeaponsFeature
{
    public static void Install(World world)
    {
        GunRack.MakeGun = (w, hand, index) => GunObjects.Build(w, GunCatalog.Get(index), hand);
        if (world.GetSystem<Installed>() is not null) return;
        world.AddSystem(new Installed());
        LevelParts.Of(world).RegisterPlayer((player, _) => CombatHudBuilder.Build(player.World));
    }

    /// <summary>Marks a world whose level scenes already get the HUD.</summary>
    private sealed class Installed : IWorldSystem;
}
