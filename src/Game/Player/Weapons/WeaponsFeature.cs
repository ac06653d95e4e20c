using ZephMissions.Game.Content.Levels.Building;
using ZephMissions.Game.Ui.Hud;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Player.Weapons;

/// <summary>Gives every level scene its combat HUD, once per world (the commando brings the guns himself).</summary>
public static class WeaponsFeature
{
    public static void Install(World world)
    {
        if (world.FindService<Installed>() is not null) return;
        world.AddService(new Installed());
        LevelParts.Of(world).RegisterPlayer((player, _) => CombatHudBuilder.Build(player.World));
    }

    /// <summary>Marks a world whose level scenes already get the HUD.</summary>
    private sealed class Installed;
}
