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
    public void PostLateUpdate()
    {
        bool wanted = GameManager.myScript is { } game && FightView.InPlay(game.World);
        // Only changes are passed on: asking again would capture a pointer the player just freed with Esc.
        if (wanted != input.MouseLookWanted) input.MouseLookWanted = wanted;
    }
}
