using System.Numerics;
using ZephMissions.Game.Content.Art;
using ZephMissions.Game.Ui.Hud;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Player.Tutorial;

/// <summary>
/// Builds the five hint overlays on their own canvas just above the combat HUD (the pause and result panels still
/// cover them). Each is a dark plate with its text and, for the move and fire steps, an arrow bobbing over the
/// control it teaches. Nothing in a hint takes presses, and no plate or arrow lies over a control, so the
/// controls stay free to use. All five start hidden.
/// </summary>
public static class HelpOverlays
{
    public const string CanvasName = "Canvas_Help";

    /// <summary>Just above the combat HUD.</summary>
    public const int SortOrder = CombatHudBuilder.SortOrder + 1;

    /// <summary>Height of the middle plates over the screen's centre: under the countdown, above the level's start
    /// message and the crosshair.</summary>
    private const float PlateHeight = 315f;

    /// <summary>A one- or two-line plate across the middle of the view.</summary>
    private static readonly Vector2 WidePlate = new(1000, 110);

    /// <summary>A two-line plate beside the crosshair, narrow enough to stay clear of it on 4:3.</summary>
    private static readonly Vector2 CornerPlate = new(600, 130);

    /// <summary>A two-line plate along the bottom edge, under the movement stick and the medkit button.</summary>
    private static readonly Vector2 StripPlate = new(600, 92);

    public static void Build(World world, HelpManager help, InputBindings keys)
    {
        var root = world.CreateCanvas(CanvasName, SortOrder).Transform;
        root.SceneObject.AddComponent<HudCover>();

        // Look: the text high in the view, the swipe arrows sliding sideways at its right end.
        help.SwipeToRotateHelpObj = Hint(root, "SwipeToRotateHelp", HelpTexts.Look(), Anchors.Center, new Vector2(0, PlateHeight),
            WidePlate);
        Pointer(help.SwipeToRotateHelpObj, HudSprites.SwipeHint, Anchors.Center, new Vector2(560, PlateHeight), 140,
            new Vector2(40, 0));

        // Move: the arrow over the movement stick (bottom left, 300 wide from x 150), the text in the strip below it.
        help.MoveJoyHelpObj = Hint(root, "MoveJoyHelp", HelpTexts.Move(keys), Anchors.BottomLeft, new Vector2(120, 12),
            StripPlate);
        Pointer(help.MoveJoyHelpObj, HintArt.PointDown, Anchors.BottomLeft, new Vector2(250, 430), 100, new Vector2(0, -24));

        // Cover: the spot is in the world, where its glow marks it; the text stays clear of the view's centre.
        help.CrouchHelpObj = Hint(root, "CrouchHelp", HelpTexts.Cover(keys), Anchors.Center, new Vector2(0, PlateHeight),
            WidePlate);

        // Move up: like the cover hint, high in the view, clear of the fight in the middle.
        help.MoveUpHelpObj = Hint(root, "MoveUpHelp", HelpTexts.MoveUp(), Anchors.Center, new Vector2(0, PlateHeight),
            WidePlate);

        // Fire: the arrow in the strip right of the fire button (bottom right, 230 wide, 150 in from the corner), the
        // only room there between the buttons; the text above the rounds counter.
        help.FireHelpObj = Hint(root, "FireHelp", HelpTexts.Fire(keys), Anchors.BottomRight, new Vector2(-120, 700),
            CornerPlate);
        Pointer(help.FireHelpObj, HintArt.PointLeft, Anchors.BottomRight, new Vector2(-24, 215), 100, new Vector2(-20, 0));
    }

    private static SceneObject Hint(Transform root, string name, string text, Vector2 anchor, Vector2 position,
        Vector2 plateSize)
    {
        var hint = root.CreateRect(name).Stretch();
        var plate = hint.Transform.CreateImage("Plate", ColorF.White, HudArt.Plate);
        plate.RectTransform.Place(anchor, position, plateSize);
        plate.RaycastTarget = false;
        var label = plate.Transform.CreateText("Text", text, 40, ColorF.White);
        label.RectTransform.Stretch();
        label.RectTransform.OffsetMin = new Vector2(24, 6);
        label.RectTransform.OffsetMax = new Vector2(-24, -6);
        label.BestFit = true;
        label.MinFontSize = 22;
        label.OutlineColor = Palette.Slate950;
        hint.SceneObject.SetActive(false);
        return hint.SceneObject;
    }

    private static void Pointer(SceneObject hint, Sprite sprite, Vector2 anchor, Vector2 position, float size, Vector2 travel)
    {
        var image = hint.Transform.CreateImage("Pointer", ColorF.White, sprite);
        image.RectTransform.Place(anchor, position, new Vector2(size));
        image.RaycastTarget = false;
        image.SceneObject.AddComponent(new HintPulse { Travel = travel });
    }
}
