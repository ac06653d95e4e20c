/*
 * Builds the scene objects for the root canvas, which UIManager makes the parent of the panels it
 * creates, and for the two shared popups. Register files one builder per template, and UIManager
 * finds a popup's template by class name, then looks for a BasePanel on its root. Each popup
 * builder therefore lays out its widgets first and ends by adding the panel component to the root,
 * with those widgets already in its fields.
 */
using System.Numerics;
using ZephMissions.Game.Content.Art;
using ZephMissions.Game.Ui.Home;
using ZephMissions.Game.Ui.Popups;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;
using static ZephMissions.Game.Ui.Templates.PanelKit;

namespace ZephMissions.Game.Ui.Templates;

/// <summary>The root canvas and the two shared popups: the message and the reward.</summary>
internal static class PopupTemplates
{
    /// <summary>Panels draw above the level's HUD.</summary>
    public const int CanvasSortOrder = 10;

    /// <summary>The reward icons of the popup, larger than the interface icons (the popup shows them at native size).</summary>
    public static readonly Sprite[] RewardIcons = [Enlarged(Icons.Coin), Enlarged(Icons.Energy)];

    public static void Register(ResourceRegistry resources)
    {
        // UIManager requires this exact path when its registry is first made, so no panel can be
        // created without this entry.
        resources.RegisterTemplate(UIManager.CanvasPath, Template.Of("Canvas", BuildCanvas));
        // The key must equal the class name, since UIManager.KeyOf looks panels up by type name;
        // nameof keeps the two in step through a rename.
        PanelKit.Register(resources, nameof(MsgPanel), BuildMessage);
        PanelKit.Register(resources, nameof(TipsPanel), BuildTips);
    }

    private static void BuildCanvas(SceneObject root)
    {
        root.Layer = Layers.NameToLayer("UI");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>().SortOrder = CanvasSortOrder;
        root.AddComponent<Services.Overlays.PanelShake>();
    }

    private static void BuildMessage(SceneObject root)
    {
        Root(root, backdrop: true);
        var form = Form(root);
        var window = Window(form, new Vector2(1000, 470), HomeTexts.Notice);
        var message = Value(window, "message", "", 46f).At(Anchors.Center, new Vector2(0, 20), new Vector2(860, 180));
        var ok = TextButton(window, "okBtm", Frames.ButtonPrimary, HomeTexts.Ok, Icons.Check)
            .At(Anchors.Bottom, new Vector2(0, 50));
        root.AddComponent(new MsgPanel { formTransForm = form, message = message, okBtm = ok });
    }

    private static void BuildTips(SceneObject root)
    {
        Root(root, backdrop: true);
        var form = Form(root);
        var window = Window(form, new Vector2(860, 620), HomeTexts.YouGot);
        // Shares its centre with the icon below and is larger, 300 x 240 against 180 x 180, so it
        // shows as a border of 60 at the sides and 30 above and below.
        var glow = window.Transform.CreateImage("Glow", ColorF.White, Frames.Inset);
        glow.RaycastTarget = false;
        glow.RectTransform.Place(Anchors.Center, new Vector2(0, 60), new Vector2(300, 240));
        var image = window.Transform.CreateImage("image", ColorF.White, RewardIcons[0]);
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        image.RectTransform.Place(Anchors.Center, new Vector2(0, 60), RewardIcons[0].NativeSize);
        var count = Value(window, "countText", "", 58f, Palette.Gold).At(Anchors.Center, new Vector2(0, -110),
            new Vector2(700, 80));
        var get = TextButton(window, "getBtn", Frames.ButtonConfirm, HomeTexts.Collect, Icons.Check)
            .At(Anchors.Bottom, new Vector2(0, 46));
        // The spread gives the panel its own copy of the icons, so changing its sprites leaves the
        // shared RewardIcons array alone.
        root.AddComponent(new TipsPanel
        {
            formTransForm = form, image = image, countText = count, getBtn = get, sprites = [.. RewardIcons],
            OpenButtnAnime = true, fadeTime = 0.6f, buttons = [get.SceneObject],
        });
    }

    /// <summary>
    /// Wraps the icon in a 180 x 180 sprite that redraws it at whatever size is asked for, so its
    /// native size grows without a second drawing.
    /// </summary>
    private static Sprite Enlarged(Sprite icon) =>
        new BoxSprite(icon.Name + "Large", new Vector2(180, 180), (p, size) => icon.Draw(p, Vector2.Zero, size, ColorF.White));
}
