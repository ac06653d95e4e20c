using ZephMissions.Game.Core;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Ui;

/// <summary>Whether the player is looking at a fight he can act in: a level running, the clock going, no menu or popup over it.</summary>
public static class FightView
{
    public static bool InPlay(World world) =>
        GameManager.myScript is { CurrentGameState: GameManager.GameStates.At_InGame } game &&
        game.World == world && world.Clock.TimeScale > 0f && !PanelProbe.PopupOpen();
}
