/*
 * Builds the object tree of the bonus game and, separately, the button that falls in it. Build
 * makes the intro and rain forms in one window and hands their parts to FDYPanel, whose StartRain
 * swaps the forms. Showing the rain form enables RainAnime, which starts its countdown and
 * spawning. RainAnime copies a button template for each drop, and BuildButton supplies the parts
 * it expects there.
 */
using System.Numerics;
using ZephMissions.Game.Content.Art;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;
using static ZephMissions.Game.Ui.Templates.PanelKit;

namespace ZephMissions.Game.Ui.Bonus;

/// <summary>The falling-button game's panel: the intro form, the rain form and the button that falls.</summary>
internal static class RainTemplate
{
    public static readonly Vector2 ButtonSide = new(130, 130);

    public static void Build(SceneObject root)
    {
        Root(root, backdrop: true);
        var form = Form(root);
        var window = Window(form, BonusTemplates.WindowSize, BonusTexts.LuckyBagRain);

        var intro = window.Transform.CreateRect("OpenForm").Stretch();
        // An invisible button over the intro below the header, so a tap there starts the rain just
        // as openBtn does.
        var formBtn = intro.Transform.CreateButton("formBtn", null);
        formBtn.GetComponent<Image>()!.Color = ColorF.White.WithAlpha(0f);
        formBtn.GetComponent<RectTransform>()!.Stretch(top: Frames.HeaderHeight);
        var item = BonusTemplates.Picture(intro, "fdItem", Icons.Coin).SceneObject;
        Label(intro, "Hint", BonusTexts.TapTheFallingLuckyBags, 42f)
            .At(Anchors.Center, new Vector2(0, -110), new Vector2(960, 70));
        var (open, label) = BonusTemplates.LabelledButton(intro, "openBtn", new Vector2(0, 60));
        label.Value = BonusTexts.Start.Now;

        var rainForm = window.Transform.CreateRect("FDYForm").Stretch(top: Frames.HeaderHeight);
        // Hidden before the rain is added: the rain starts when the form is shown.
        rainForm.SceneObject.SetActive(false);
        var timeText = Value(rainForm, "timeText", "", 56f, Palette.Gold).At(Anchors.Top, new Vector2(0, -50), new Vector2(200, 70));
        // A straight fall ends at y = 340 - 760 = -420. A slanting one normalizes (0.35, -1), so
        // it moves about 251 right and 717 down, ending near y = -377.
        var rain = rainForm.SceneObject.AddComponent(new RainAnime
        {
            timeText = timeText,
            downPostions = [new(-420, 340), new(-140, 340), new(140, 340), new(420, 340)],
            italicPostions = [new(-520, 340), new(-260, 340), new(0, 340)],
            DidLine = 760f,
        });

        var close = BonusTemplates.CloseButton(window);
        root.AddComponent(new FDYPanel
        {
            formTransForm = form, rainAnime = rain, fdItem = item, closeBtn = close, openBtn = open, formBtn = formBtn,
            OpenForm = intro.SceneObject, FDYForm = rainForm.SceneObject,
        });
    }

    /// <summary>
    /// RainAnime reads RectTransform and Button from the copied root without a null check, so both
    /// must stay on this object.
    /// </summary>
    public static void BuildButton(SceneObject root)
    {
        root.Layer = Layers.NameToLayer("UI");
        var rect = root.AddComponent<RectTransform>();
        rect.Place(Anchors.Center, Vector2.Zero, ButtonSide);
        var image = root.AddComponent<Image>();
        image.Sprite = Icons.Coin;
        image.PreserveAspect = true;
        root.AddComponent<Button>();
    }
}
