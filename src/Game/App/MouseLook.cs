using ZephMissions.Game.Core;
using ZephMissions.Game.Ui;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.App;

/// <summary>
/// Wants the mouse for looking while a level is being fought — no menu or popup over it, the clock running — and
/// gives it back to the pointer otherwise. Esc still frees it at any time; a click on the game view takes it again.
/// </summary>
internal sealed class MouseLook(InputSystem input) : IWorldSystem
{
    /// <summary>The in-level overlay with the pause and settings buttons is always open; it does not count.</summary>
    private const string Overlay = "GamePanel";

    public void PostLateUpdate()
    {
        var game = GameManager.myScript;
        bool wanted = game is { CurrentGameState: GameManager.GameStates.At_InGame } && game.World.Clock.TimeScale > 0f &&
                      !PanelProbe.OpenPanels().Any(p => p.Name != Overlay);
        // Only changes are passed on: asking again would capture a pointer the player just freed with Esc.
        if (wanted != input.MouseLookWanted) input.MouseLookWanted = wanted;
    }
}
