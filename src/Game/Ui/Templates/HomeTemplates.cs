/*
 * Builds the home panel out of the shared PanelKit pieces. Register stores BuildMain under the
 * panel's class name, and the registry's template runs it on an empty root object. BuildMain lays
 * down the form, the backdrop and the title, then the counters and buttons through the Counter and
 * Feature helpers, and ends by attaching MainPanel with references to what it made. The widgets
 * therefore have to exist before the panel, and a new button reaches the panel's code when it is
 * also assigned in that last step.
 */
using System.Numerics;
using ZephMissions.Game.Content.Art;
using ZephMissions.Game.Services;
using ZephMissions.Game.Ui.Home;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;
using static ZephMissions.Game.Ui.Templates.PanelKit;

namespace ZephMissions.Game.Ui.Templates;

/// <summary>
/// The home screen: the backdrop scene, the title, the coin and energy counters in the top bar, the feature
/// buttons down both sides and the big play button.
/// </summary>
internal static class HomeTemplates
{
    /// <summary>
    /// Width of a feature button. The rest of its layout follows from it: at 150 the button is 150
    /// by 170 and its label 136 wide.
    /// </summary>
    private const float FeatureSide = 150f;

    public static void Register(ResourceRegistry resources) =>
        PanelKit.Register(resources, nameof(MainPanel), BuildMain);

    private static void BuildMain(SceneObject root)
    {
        // No dimming here: the backdrop picture is stretched over the form and fills the screen
        // itself.
        Root(root, backdrop: false);
        var form = Form(root);
        var background = form.Transform.CreateImage("Background", ColorF.White, Backdrops.Home);
        background.RectTransform.Stretch();
        LoadingTemplates.Title(form);

        var (_, coins, coinsBtn) = Counter(form, "Coins", Icons.Coin, "coins", "coinsBtn", new Vector2(30, -26));
        // The box is kept from this counter, unlike the one for coins, because the recovery timer
        // is hung on it.
        var (energy, brawns, brawnBtn) = Counter(form, "Energy", Icons.Energy, "brawns", "brawnBtn",
            new Vector2(400, -26));
        // Placed with its bottom edge 34 below the box's bottom edge. Being 36 high, it reaches 2
        // units into the box and otherwise hangs underneath it.
        var timer = Value(energy, "brawnsTime", "", 28f, Palette.AmberLight)
            .At(Anchors.Bottom, new Vector2(0, -34), new Vector2(200, 36));

        // The three icons run leftwards from the corner in steps of 130, which is the 110 side
        // plus a gap of 20: -30, -160, -290. A change of side needs new offsets.
        var setting = IconButton(form, "settingBtn", Icons.Gear, 110f).At(Anchors.TopRight, new Vector2(-30, -26));
        var privacy = IconButton(form, "privacyBtn", MenuIcons.Shield, 110f).At(Anchors.TopRight, new Vector2(-160, -26));
        var more = IconButton(form, "moveBtn", MenuIcons.Apps, 110f).At(Anchors.TopRight, new Vector2(-290, -26));
        // Both start hidden but are still handed to MainPanel below, so its fields are filled
        // whether or not the buttons are ever shown.
        privacy.SceneObject.SetActive(false);
        more.SceneObject.SetActive(false);

        // The rows stand 200 apart and a feature button is 170 high, which leaves 30 between
        // neighbours. The right column uses a negative x because positions count from the anchor,
        // so inwards is -40 there.
        var sign = Feature(form, "signBtn", MenuIcons.Calendar, HomeTexts.SignIn, Anchors.Left, new Vector2(40, 200));
        var turn = Feature(form, "turnBtn", MenuIcons.Wheel, HomeTexts.Wheel, Anchors.Left, new Vector2(40, 0));
        var gird = Feature(form, "girdBtn", MenuIcons.Boxes, HomeTexts.Boxes, Anchors.Left, new Vector2(40, -200));
        var shop = Feature(form, "shopBtn", MenuIcons.Shop, HomeTexts.GunShop, Anchors.Right, new Vector2(-40, 200));
        var pack = Feature(form, "packBtn", MenuIcons.Gift, HomeTexts.GiftPack, Anchors.Right, new Vector2(-40, 0));
        pack.SceneObject.AddComponent(new AdBtnAnime { frame = form });
        // The draw and debug buttons have no action on the home screen; they stay hidden.
        var draw = Feature(form, "drawBtn", Icons.Star, HomeTexts.Draw, Anchors.Right, new Vector2(-40, -200));
        draw.SceneObject.SetActive(false);
        var debug = IconButton(form, "debugBtn", Icons.Gear, 80f).At(Anchors.BottomLeft, new Vector2(20, 20));
        debug.SceneObject.SetActive(false);

        var play = TextButton(form, "playBtn", Frames.ButtonPrimary, HomeTexts.Play, Icons.Play, new Vector2(520, 150))
            .At(Anchors.Bottom, new Vector2(0, 110));
        // TextButton makes a single Text, its label, so the search finds that one. The size goes
        // up from 40 to 60, while the lower limit for shrinking stays at 20, worked out from the
        // 40 it was created with.
        play.GetComponentInChildren<Text>()!.FontSize = 60f;

        // The buttons array lists the five visible feature buttons, left column first and top to
        // bottom. Play, the corner icons and the hidden buttons are left out of it.
        root.AddComponent(new MainPanel
        {
            formTransForm = form, coins = coins, brawns = brawns, brawnsTime = timer,
            playBtn = play, privacyBtn = privacy, moveBtn = more, settingBtn = setting, coinsBtn = coinsBtn,
            brawnBtn = brawnBtn, signBtn = sign, shopBtn = shop, turnBtn = turn, packBtn = pack, girdBtn = gird,
            drawBtn = draw, debugBtn = debug,
            OpenButtnAnime = true, fadeTime = 0.6f,
            buttons = [sign.SceneObject, turn.SceneObject, gird.SceneObject, shop.SceneObject, pack.SceneObject],
        });
    }

    /// <summary>A counter in the top bar: icon, value and a "+" button that opens its offer.</summary>
    private static (RectTransform Box, Text Value, Button Add) Counter(RectTransform form, string name, Sprite icon, string valueName,
        string buttonName, Vector2 position)
    {
        // The box ignores clicks, as do its icon and frame, so the "+" button is the part meant to
        // be pressed.
        var box = form.Transform.CreateImage(name, ColorF.White, Frames.Inset);
        box.RaycastTarget = false;
        box.RectTransform.Place(Anchors.TopLeft, position, new Vector2(330, 92));
        Picture(box.RectTransform, "Icon", icon, new Vector2(76, 76)).At(Anchors.Left, new Vector2(8, 0));
        // Fits between icon and button. In the 330 wide box the icon ends at 84, this label runs
        // from 84 to 234, and the button starts at 248. "0" stands there until the panel writes a
        // real count.
        var value = Value(box.RectTransform, valueName, "0", 44f).At(Anchors.Center, new Vector2(-6, 0),
            new Vector2(150, 70));
        var add = IconButton(box.RectTransform, buttonName, MenuIcons.Plus, 72f, Frames.ButtonConfirm)
            .At(Anchors.Right, new Vector2(-10, 2));
        return (box.RectTransform, value, add);
    }

    /// <summary>A square feature button with its icon over its name.</summary>
    private static Button Feature(RectTransform form, string name, Sprite icon, Words words,
        Vector2 anchor, Vector2 position)
    {
        var button = form.Transform.CreateButton(name, Frames.ButtonSecondary);
        var rect = button.GetComponent<RectTransform>()!;
        rect.Place(anchor, position, new Vector2(FeatureSide, FeatureSide + 20));
        // Picture sets the size but no anchor, so the next line places it. From the top of the 170
        // high button the icon takes 16 to 102 and the label below takes 108 to 152.
        var image = Picture(rect, "Icon", icon, new Vector2(86, 86));
        image.RectTransform.Place(Anchors.Top, new Vector2(0, -16), new Vector2(86, 86));
        Label(rect, "Text", words, 30f).At(Anchors.Bottom, new Vector2(0, 18), new Vector2(FeatureSide - 14, 44));
        return button;
    }
}
