using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Ui.Bonus;

/// <summary>Makes the channel's bonus games startable in a world.</summary>
public static class BonusGamesFeature
{
    public static void Install(World world) => BonusTemplates.Register(world.Resources);
}
