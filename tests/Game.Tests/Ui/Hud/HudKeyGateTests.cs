/*
 * Checks that a keyboard shortcut reaches a HUD button only when no popup is open over the level.
 * A canvas at the HUD's sort order carries the HudKeyGate and one button bound to the grenade
 * action; the same key press is made with an offer panel showing and again after it is hidden, and
 * the button's OnDown events are counted.
 */
using System.Numerics;
using ZephMissions.Game.Ui.Hud;
using ZephMissions.Game.Ui.Offers;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Controls;

namespace ZephMissions.Game.Tests.Ui.Hud;

public sealed class HudKeyGateTests
{
    [Fact]
    public void The_grenade_key_presses_the_hud_button_only_while_no_popup_covers_the_level()
    {
        using var rig = new PanelRig();
        var canvas = rig.World.CreateCanvas("Canvas_PlayArea", CombatHudBuilder.SortOrder);
        canvas.SceneObject.AddComponent<HudKeyGate>();
        var plate = canvas.Transform.CreateImage("Btn_Grenade", Platform.Ui.Drawing.ColorF.White);
        plate.RectTransform.Place(Anchors.Center, Vector2.Zero, new Vector2(100));
        // The button listens for the action, not the key; pressing G below relies on the input
        // bindings to connect the two.
        var button = plate.SceneObject.AddComponent(new ScreenButton { Action = GameAction.Grenade });
        int presses = 0;
        button.OnDown.AddListener(() => presses++);

        var offer = PanelRig.Panels.ShowPanel<GetGrenadePanel>();
        rig.Step(2);
        Press(rig, Key.G);
        Assert.Equal(0, presses);

        // Hiding the panel is enough to open the gate again; it isn't destroyed.
        offer.SceneObject.SetActive(false);
        rig.Step(2);
        Press(rig, Key.G);
        Assert.Equal(1, presses);
    }

    /// <summary>
    /// Holds the key for one frame and releases it for another, so each call is one complete press
    /// and the next call starts with the key up.
    /// </summary>
    private static void Press(PanelRig rig, Key key)
    {
        rig.Mouse.Hold(key);
        rig.Step();
        rig.Mouse.Release(key);
        rig.Step();
    }
}
