/*
 * Registers a builder for each reward panel under the panel's class name and holds the parts those
 * builders share. A builder receives a root object, fills it with the visible parts and finally
 * adds the panel component that refers to them. Popup makes the common titled frame with a close
 * button, which GirdTemplate.Build uses, while BuildBrawn assembles the energy offer here without
 * one.
 */
using System.Numerics;
using ZephMissions.Game.Content.Art;
using ZephMissions.Game.Services;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;
using static ZephMissions.Game.Ui.Templates.PanelKit;

namespace ZephMissions.Game.Ui.Rewards;

/// <summary>The templates of the reward panels: energy, sign-in, lucky wheel and box grid.</summary>
public static class RewardTemplates
{
    public static void Register(ResourceRegistry resources)
    {
        // PanelKit is named in full because a bare Register would bind to this class's own method,
        // which hides the statically imported one. Using nameof keeps each key in step when a
        // panel class is renamed.
        Templates.PanelKit.Register(resources, nameof(BrawnPanel), BuildBrawn);
        Templates.PanelKit.Register(resources, nameof(SignPanel), SignTemplate.Build);
        Templates.PanelKit.Register(resources, nameof(TurnPanel), TurnTemplate.Build);
        Templates.PanelKit.Register(resources, nameof(GirdPanel), GirdTemplate.Build);
    }

    /// <summary>
    /// A popup's frame: the dimmed root, the form, the titled window and the close button in its header corner.
    /// </summary>
    internal static (RectTransform Form, RectTransform Window, Button Close) Popup(SceneObject root, Vector2 size,
        Words words)
    {
        // The caller receives the form, window and close button but must still put them into its
        // own panel component; nothing is wired to the button here.
        Root(root, backdrop: true);
        var form = Form(root);
        var window = Window(form, size, words);
        var close = IconButton(window, "closeBtn", Icons.Close, 92f, Frames.ButtonPrimary)
            .At(Anchors.TopRight, new Vector2(-4, -2));
        return (form, window, close);
    }

    private static void BuildBrawn(SceneObject root)
    {
        // Popup is not used because this panel has no corner close button: BrawnPanel.Init makes
        // noBtn the one that hides it.
        Root(root, backdrop: true);
        var form = Form(root);
        var window = Window(form, new Vector2(940, 640), RewardTexts.EnergySupply);
        var badge = window.Transform.CreateImage("Badge", Palette.White, Frames.Inset);
        badge.RaycastTarget = false;
        badge.RectTransform.Place(Anchors.Center, new Vector2(0, 120), new Vector2(300, 190));
        Picture(badge.RectTransform, "Icon", Icons.Energy, new Vector2(150, 150)).At(Anchors.Center, new Vector2(-50, 0));
        // Built from the constant that BrawnPanel.Watched grants, so the badge reads "+10" and
        // follows any change to it.
        Value(badge.RectTransform, "Amount", "+" + BrawnPanel.VideoBrawns, 64f, Palette.AmberLight)
            .At(Anchors.Center, new Vector2(70, 0), new Vector2(150, 90));
        Label(window, "Text", RewardTexts.EnergyOffer, BodySize)
            .At(Anchors.Center, new Vector2(0, -50), new Vector2(820, 70));
        Label(window, "Refill", RewardTexts.EnergyRefill, 30f,
            Palette.Slate300).At(Anchors.Center, new Vector2(0, -108), new Vector2(820, 46));
        // The two buttons stand 200 to either side of the centre line; the right one starts the
        // rewarded video.
        var no = TextButton(window, "noBtn", Frames.ButtonSecondary, RewardTexts.NoThanks, Icons.Close)
            .At(Anchors.Bottom, new Vector2(-200, 46));
        var free = TextButton(window, "freeBtn", Frames.ButtonConfirm, RewardTexts.GetFree, Icons.Video)
            .At(Anchors.Bottom, new Vector2(200, 46));
        root.AddComponent(new BrawnPanel
        {
            formTransForm = form, noBtn = no, freeBtn = free,
            OpenButtnAnime = true, fadeTime = 0.6f, buttons = [no.SceneObject, free.SceneObject],
        });
    }
}
