using ZephMissions.Game.Ui;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Explosives;

/// <summary>
/// The development keys (T sets off every barrel, L every mine). They work only in a world given this system (the
/// game's development option) and only while the fight is in play: never while paused or behind a panel.
/// </summary>
public sealed class DevelopmentKeys
{
    public static bool Pressed(World world, Key key) =>
        world.FindService<DevelopmentKeys>() is not null &&
        world.GetSystem<InputSystem>()?.State.IsKeyPressed(key) == true && FightView.InPlay(world);
}
