/*
 * Builds both loading screens with a single layout. Register gives each panel name a builder that
 * creates its own panel object and passes it to Build, which makes the widgets, fills the fields
 * the two panels inherit from LoadingBarPanel and attaches the component last. Title is also
 * called by the home screen, so a change to it shows in both places.
 */
using System.Numerics;
using ZephMissions.Game.Content.Art;
using ZephMissions.Game.Services;
using ZephMissions.Game.Ui.Home;
using ZephMissions.Game.Ui.Loading;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;
using static ZephMissions.Game.Ui.Templates.PanelKit;

namespace ZephMissions.Game.Ui.Templates;

/// <summary>The two loading screens: a backdrop scene, the game's title, a hint and the bar.</summary>
internal static class LoadingTemplates
{
    /// <summary>Hints shown under the bar, one picked as the screen is built.</summary>
    private static readonly Words[] Hints =
    [
        HomeTexts.HintCover,
        HomeTexts.HintHeadshot,
        HomeTexts.HintBarrel,
        HomeTexts.HintEnergy,
    ];

    public static void Register(ResourceRegistry resources)
    {
        // The panel is created inside the lambda, so every build gets a fresh one. Created
        // outside, one component would be shared by all screens built from the template.
        PanelKit.Register(resources, nameof(StartPanel), root => Build(root, new StartPanel()));
        PanelKit.Register(resources, nameof(LoadPanel), root => Build(root, new LoadPanel()));
    }

    private static void Build(SceneObject root, LoadingBarPanel panel)
    {
        Root(root, backdrop: false);
        var form = Form(root);
        // A first picture to start with; the panel gets the full set below.
        var background = form.Transform.CreateImage("bgImg", ColorF.White, Backdrops.Loading[0]);
        background.RectTransform.Stretch();
        Title(form);
        var bar = form.Transform.CreateSlider("slider", ColorF.White, ColorF.White, Frames.BarBackground, Frames.BarFill);
        // The bar shows progress and must not be dragged by the player.
        bar.Interactable = false;
        // Anchored from 15% to 85% of the width with no extra width, so it scales with the form:
        // 1400 units on a form 2000 wide.
        bar.GetComponent<RectTransform>()!.Set(new Vector2(0.15f, 0), new Vector2(0.85f, 0), new Vector2(0, 150),
            new Vector2(0, 40), new Vector2(0.5f, 0.5f));
        var loading = Label(form, "Loading", HomeTexts.Loading, 36f).At(Anchors.Bottom, new Vector2(0, 190),
            new Vector2(600, 50));
        loading.Color = Palette.AmberLight;
        // Drawn once per build, so the hint stays the same while this screen is up.
        var hint = Hints[root.World.Random.Range(0, Hints.Length)];
        Label(form, "Hint", hint, 32f).At(Anchors.Bottom, new Vector2(0, 70), new Vector2(1500, 50));
        panel.formTransForm = form;
        panel.slider = bar;
        panel.bgImg = background;
        // The spread copies the sprites into a new collection, leaving the shared Backdrops array
        // out of the panel's reach.
        panel.sprites = [.. Backdrops.Loading];
        root.AddComponent(panel);
    }

    /// <summary>The game's name over the scene.</summary>
    public static void Title(RectTransform parent)
    {
        var title = Label(parent, "GameTitle", HomeTexts.GameTitle, 120f, Palette.Amber)
            .At(Anchors.Top, new Vector2(0, -170), new Vector2(1400, 150));
        title.OutlineColor = Palette.Slate950;
        title.OutlineWidth = 5f;
        title.ShadowColor = Palette.Slate950.WithAlpha(0.7f);
        title.ShadowOffset = new Vector2(0, 8);
        Label(parent, "Subtitle", HomeTexts.Subtitle, 40f, Palette.OffWhite)
            .At(Anchors.Top, new Vector2(0, -300), new Vector2(1000, 60));
    }
}
