/*
 * Creates the combat HUD's action buttons and hands their scene objects to the PlayAreaManager,
 * which later drives them. AddButtons goes through them one by one: ActionButton makes the plate,
 * icon and key chip and returns a GameButton, OnPress connects that to an operation of the
 * manager, and CountBadge adds a number where supplies run out. The manager must exist before this
 * runs, because the listeners capture it and its fields are filled here.
 */
using System.Numerics;
using ZephMissions.Game.Content.Art;
using ZephMissions.Game.Core;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Controls;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Ui.Hud;

public static partial class CombatHudBuilder
{
    /// <summary>
    /// The action buttons. Each is a round screen button with its icon, its desktop key on a chip, and a
    /// <see cref="GameButton"/> that turns presses (touch, mouse, key or pad) into the HUD's operations.
    /// </summary>
    private static void AddButtons(Transform root, PlayAreaManager hud, VirtualJoystick fireStick)
    {
        // No icon is passed, so the face sprite alone makes up the picture.
        var fire = ActionButton(root, "Btn_ScreenFire", HudSprites.FireButton, null, GameAction.Fire,
            Anchors.BottomRight, new Vector2(-150, 150), 230);
        // Firing needs both edges: the press passes true and the release false, so the trigger is
        // held for as long as the button is.
        OnPress(fire, () => hud.FireCheck(true), () => hud.FireCheck(false));
        hud.Btn_ScreenFire = fire.SceneObject;
        // The sniper view's fire stick fires while held, like the fire button.
        OnPress(fireStick.SceneObject.AddComponent<GameButton>(), () => hud.FireCheck(true), () => hud.FireCheck(false));

        var reload = ActionButton(root, "Btn_Reload", HudSprites.RoundButton, Icons.Restart, GameAction.Reload,
            Anchors.BottomRight, new Vector2(-420, 90), 130);
        OnPress(reload, () => hud.Btn_ReloadCall(0));
        hud.Btn_Reload = reload.SceneObject;

        var grenade = ActionButton(root, "Btn_Grenade", HudSprites.RoundButton, Icons.Grenade, GameAction.Grenade,
            Anchors.BottomRight, new Vector2(-440, 290), 124);
        OnPress(grenade, hud.Btn_GrenadeCall);
        // The source is a delegate, so GameManager.myScript is looked up when the label reads it,
        // not while the HUD is being built; with no manager it yields null.
        CountBadge(grenade.Transform).AddComponent(new HudTextLabel { Source = () => GameManager.myScript?.Text_Grenade });
        hud.Btn_Grenade = grenade.SceneObject;

        var bottle = ActionButton(root, "Btn_FireBottle", HudSprites.RoundButton, Icons.FireBottle, GameAction.FireBottle,
            Anchors.BottomRight, new Vector2(-300, 430), 124);
        OnPress(bottle, hud.Btn_FireBotttleCall);
        CountBadge(bottle.Transform).AddComponent(new HudTextLabel { Source = () => GameManager.myScript?.Text_FireBottle });
        hud.Btn_FireBottle = bottle.SceneObject;

        var sniper = ActionButton(root, "Btn_Sniper", HudSprites.RoundButton, HudSprites.Crosshair, GameAction.Scope,
            Anchors.BottomRight, new Vector2(-150, 430), 124);
        OnPress(sniper, hud.Btn_SniperCall);
        hud.Btn_Sniper = sniper.SceneObject;

        // With neither icon nor action this is a bare plate without a key chip, and it starts
        // hidden.
        var bazooka = ActionButton(root, "Btn_Bazooka", HudSprites.RoundButton, null, null,
            Anchors.BottomRight, new Vector2(-580, 290), 124);
        bazooka.SceneObject.SetActive(false);
        hud.Btn_Bazooka = bazooka.SceneObject;

        var medkit = ActionButton(root, "Btn_MedKit", HudSprites.RoundButton, Icons.Medkit, GameAction.Medkit,
            Anchors.BottomLeft, new Vector2(470, 110), 116);
        OnPress(medkit, hud.Btn_MedKitCall);
        CountBadge(medkit.Transform).AddComponent<SavedCountLabel>();

        // Shares the Crouch action, so its chip shows the same key as crouching. It starts hidden,
        // and its label sits near the lower edge of the plate.
        var up = ActionButton(root, "Btn_PlayerUp", HudSprites.RoundButton, HudArt.StandUp, GameAction.Crouch,
            Anchors.Bottom, new Vector2(0, 120), 150);
        OnPress(up, hud.Btn_PlayerUpCall);
        var label = up.Transform.CreateText("Label", HudTexts.StandUp.Now, 30, ColorF.White);
        label.RectTransform.Place(Anchors.Bottom, new Vector2(0, -44), new Vector2(240, 40));
        label.OutlineColor = Palette.Slate950;
        up.SceneObject.SetActive(false);
        hud.Btn_PlayerUp = up.SceneObject;
    }

    /// <summary>
    /// A round button; <paramref name="action"/> lets a key or pad button press it too, and its chip shows the key
    /// the binding table gives that action.
    /// </summary>
    private static GameButton ActionButton(Transform root, string name, Sprite face, Sprite? icon, GameAction? action,
        Vector2 anchor, Vector2 position, float size)
    {
        var plate = root.CreateImage(name, ColorF.White, face);
        plate.RectTransform.Place(anchor, position, new Vector2(size));
        if (icon is not null)
        {
            var mark = plate.Transform.CreateImage("Icon", ColorF.White, icon);
            // The icon scales with the button: a 130 plate gets an icon of about 75, a 124 plate
            // one of about 72. It ignores raycasts so that a touch on it lands on the plate
            // beneath.
            mark.RectTransform.Place(Anchors.Center, Vector2.Zero, new Vector2(size * 0.58f));
            mark.RaycastTarget = false;
        }

        // ScreenButton and the GameButton returned below must share this one object, since that is
        // how a bound key or pad press reaches the same listeners as a touch. A null action leaves
        // the button without a binding.
        plate.SceneObject.AddComponent(new ScreenButton { Action = action, TargetGraphic = plate });
        if (action is { } bound)
        {
            var chip = plate.Transform.CreateImage("Key", ColorF.White, HudArt.KeyChip);
            chip.RectTransform.Place(Anchors.BottomLeft, new Vector2(-4, -4), new Vector2(40, 40));
            chip.RaycastTarget = false;
            var letter = chip.Transform.CreateText("Letter", "", 24, ColorF.White);
            letter.RectTransform.Stretch();
            letter.BestFit = true;
            letter.MinFontSize = 12;
            // The letter is created empty, so Refresh is called at once to fill it from the
            // binding of this action. Best fit lets longer key names shrink, down to size 12,
            // inside the 40 by 40 chip.
            letter.SceneObject.AddComponent(new KeyChipLabel { Action = bound }).Refresh();
        }

        return plate.SceneObject.AddComponent<GameButton>();
    }

    /// <summary>A small number chip at the top right of a button, for what is left.</summary>
    private static SceneObject CountBadge(Transform button)
    {
        // Offset by 6 both ways from the top right corner and closed to raycasts, so the badge
        // plate does not take touches meant for the button.
        var badge = button.CreateImage("Count", Palette.Amber, Frames.Badge);
        badge.RectTransform.Place(Anchors.TopRight, new Vector2(6, 6), new Vector2(46, 46));
        badge.RaycastTarget = false;
        var text = badge.Transform.CreateText("Text_Count", "0", 26, Palette.Slate950);
        text.RectTransform.Stretch();
        // Returns the text's own object, not the badge, so the caller can add the component that
        // replaces the initial "0" right beside the Text.
        return text.SceneObject;
    }

    /// <summary>
    /// Operations run on the press, not on the release. Leaving out the second callback means
    /// letting go does nothing, which suits one-shot actions such as reload or a throw.
    /// </summary>
    private static void OnPress(GameButton button, Action down, Action? up = null)
    {
        button.onPointerDown.AddListener(down);
        if (up is not null) button.onPointerUp.AddListener(up);
    }
}
