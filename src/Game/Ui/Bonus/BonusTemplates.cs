/*
 * Builds the object trees of the bonus games and files them in the world's resources, where
 * BonusGamesFeature.Install calls Register. A host template, looked up by the channel message that
 * asks for a game, carries a component whose Start opens the matching panel. BuildTapGame lays out
 * the tap game and hands its parts to FDPanel, which fills in the texts, picks a picture and wires
 * the buttons later. The internal helpers make single pieces and leave behaviour to the panel that
 * receives them.
 */
using System.Numerics;
using ZephMissions.Game.Content.Art;
using ZephMissions.Game.Services;
using ZephMissions.Game.Ui.Rewards;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;
using static ZephMissions.Game.Ui.Templates.PanelKit;

namespace ZephMissions.Game.Ui.Bonus;

/// <summary>The channel's bonus games: their host objects, their two panels and the falling button.</summary>
public static class BonusTemplates
{
    public static readonly Vector2 WindowSize = new(1100, 760);

    /// <summary>The prize shown by each variant of the tap game: bag, chest, balloon, mystery item.</summary>
    private static readonly Sprite[] VariantItems = [Icons.Coin, CrateArt.Closed, Icons.Star, Icons.Energy];

    public static void Register(ResourceRegistry resources)
    {
        // The tag is how the host is found again: BonusPanel.HidePanel searches for HostTag and
        // destroys that object, so a host without it would outlive its game.
        resources.RegisterTemplate(ChannelBonusGames.HostTemplates[ChannelMessages.RandomProps],
            Template.Of("FDScene", root => { root.Tag = FDPanel.HostTagName; root.AddComponent<FDScene>(); }));
        resources.RegisterTemplate(ChannelBonusGames.HostTemplates[ChannelMessages.LuckyBagRain],
            Template.Of("FDYScene", root => { root.Tag = FDYPanel.HostTagName; root.AddComponent<FDYScene>(); }));
        // Panels are keyed by class name because WireClose closes them with GetType().Name;
        // another key would break that link.
        Templates.PanelKit.Register(resources, nameof(FDPanel), BuildTapGame);
        Templates.PanelKit.Register(resources, nameof(FDYPanel), RainTemplate.Build);
        resources.RegisterTemplate(RainAnime.ButtonTemplate, Template.Of("FDBtn", RainTemplate.BuildButton));
    }

    private static void BuildTapGame(SceneObject root)
    {
        Root(root, backdrop: true);
        var form = Form(root);
        var window = Window(form, WindowSize, BonusTexts.LuckyProps);
        // Pictures follow the order of VariantItems and share one spot in the window. FDPanel
        // draws one index from 0 to 3 for both picture and text, so this order must match
        // FDPanel.Variants.
        var pictures = new SceneObject?[VariantItems.Length];
        for (int i = 0; i < pictures.Length; i++)
            pictures[i] = Picture(window, "Type" + i, VariantItems[i]).SceneObject;
        var context = Value(window, "fdContext", "", 42f).At(Anchors.Center, new Vector2(0, -120), new Vector2(960, 70));
        var slider = window.Transform.CreateSlider("fdSlider", ColorF.White, ColorF.White, Frames.BarBackground, Frames.BarFill);
        // The bar only displays progress; a player able to drag it would see a fill that btnNum
        // does not hold.
        slider.Interactable = false;
        slider.Value = 0f;
        slider.At(Anchors.Center, new Vector2(0, -200), new Vector2(720, 36));
        var (open, label) = LabelledButton(window, "openBtn", new Vector2(0, 60));
        var close = CloseButton(window);
        root.AddComponent(new FDPanel
        {
            formTransForm = form, FdTypeObj = pictures, closeBtn = close, openBtn = open, fdBtnText = label,
            fdContext = context, fdSlider = slider,
        });
    }

    /// <summary>A framed picture whose first child is the item that pops in and rocks.</summary>
    internal static Image Picture(RectTransform parent, string name, Sprite item)
    {
        var frame = parent.Transform.CreateImage(name, ColorF.White, Frames.Inset);
        frame.RaycastTarget = false;
        frame.RectTransform.Place(Anchors.Center, new Vector2(0, 130), new Vector2(300, 260));
        // The item must stay child 0, the one StartItem scales and rocks while the frame keeps
        // still. Tilted by 20°, a 200-unit square spans 200 × (cos 20° + sin 20°), about 256
        // units, which still fits the frame's height of 260.
        var image = frame.Transform.CreateImage("Item", ColorF.White, item);
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        image.RectTransform.Place(Anchors.Center, Vector2.Zero, new Vector2(200, 200));
        return frame;
    }

    /// <summary>
    /// The label starts empty and is returned beside the button, so the panel can write its text
    /// when it knows which to show.
    /// </summary>
    internal static (Button, Text) LabelledButton(RectTransform parent, string name, Vector2 position)
    {
        var button = parent.Transform.CreateButton(name, Frames.ButtonConfirm).At(Anchors.Bottom, position, ButtonSize);
        var label = Value(button.GetComponent<RectTransform>()!, "Text", "", ButtonTextSize);
        label.RectTransform.Stretch(left: 12, bottom: 10, right: 16, top: 4);
        return (button, label);
    }

    /// <summary>
    /// Built at its normal size; StartCloseButtonDelay shrinks it to zero and lets it grow back
    /// later.
    /// </summary>
    internal static Button CloseButton(RectTransform window) =>
        IconButton(window, "closeBtn", Icons.Close, 92f, Frames.ButtonPrimary).At(Anchors.TopRight, new Vector2(-20, -20));
}
