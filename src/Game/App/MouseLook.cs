using ZephMissions.Game.Core;
using ZephMissions.Game.Ui;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.App;

/// <summary>
/// Wants the mouse for looking while a level is being fought — no menu or popup over it, the clock running — and
/// gives it back to the pointer otherwise. The pointer is taken by itself once, when the fight first begins; after
/// that Esc or Alt frees it, a popup frees it, and it stays free (to reach the HUD's buttons) until the player
/// clicks the game view.
/// </summary>
internal sealed class MouseLook(InputSystem input) : IWorldSystem
{
    private bool lookedThisLevel;

    public void PostLateUpdate()
    {
        bool wanted = GameManager.myScript is { } game && FightView.InPlay(game.World);
        // Only changes are passed on: asking again would capture a pointer the player just freed.
        if (wanted != input.MouseLookWanted)
        {
            if (wanted && lookedThisLevel) input.AllowMouseLook();
            else input.MouseLookWanted = wanted;
        }

        if (wanted && input.PointerCaptured) lookedThisLevel = true;
    }

    public void SceneUnloading() => lookedThisLevel = false;
}
