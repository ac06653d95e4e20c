using System.Numerics;
using ZephMissions.Game.Content.Art;
using ZephMissions.Game.Services;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Ui.Templates;

/// <summary>
/// The pieces every panel template is made of, so all panels share one look: a dimmed backdrop, the form layer,
/// framed windows with an amber title bar, outlined labels and raised buttons. Positions are canvas units from an
/// anchor of the parent, y up.
/// </summary>
internal static class PanelKit
{
    public const float TitleSize = 50f;
    public const float BodySize = 38f;
    public const float ButtonTextSize = 40f;

    public static readonly Vector2 ButtonSize = new(340, 112);
    public static readonly ColorF Ink = Palette.OffWhite;
    public static readonly ColorF Outline = Palette.Slate950.WithAlpha(0.85f);

    /// <summary>Registers the template of a panel under "UI/" + its name.</summary>
    public static void Register(ResourceRegistry resources, string key, Action<SceneObject> build) =>
        resources.RegisterTemplate(UIManager.PathPrefix + key, Template.Of(key, build));

    /// <summary>The panel root over the whole canvas; a popup's root dims what lies under it and takes its clicks.</summary>
    public static RectTransform Root(SceneObject root, bool backdrop)
    {
        root.Layer = Layers.NameToLayer("UI");
        var rect = root.AddComponent<RectTransform>().Stretch();
        if (backdrop) root.AddComponent<Image>().Color = Palette.Backdrop;
        return rect;
    }

    /// <summary>The form: the panel's first child, stretched, which the animations move, scale and fade.</summary>
    public static RectTransform Form(SceneObject root) => root.Transform.CreateRect("Form").Stretch();

    /// <summary>A framed window centred in the form, with its title in the header bar.</summary>
    public static RectTransform Window(RectTransform form, Vector2 size, Words title, Vector2 position = default)
    {
        var window = form.Transform.CreateImage("Window", ColorF.White, Frames.Panel);
        window.RectTransform.Place(Anchors.Center, position, size);
        var heading = Label(window.RectTransform, "Title", title, TitleSize);
        heading.RectTransform.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -Frames.HeaderHeight / 2f - 2),
            new Vector2(-60, Frames.HeaderHeight - 8), new Vector2(0.5f, 0.5f));
        heading.Color = Palette.Slate950;
        heading.OutlineColor = null;
        heading.ShadowColor = Palette.AmberLight.WithAlpha(0.6f);
        heading.ShadowOffset = new Vector2(0, 2);
        return window.RectTransform;
    }

    /// <summary>A fixed label in both languages (shown in the display language).</summary>
    public static Text Label(RectTransform parent, string name, Words words, float size, ColorF? color = null)
    {
        var text = Value(parent, name, "", size, color);
        text.SceneObject.AddComponent(
            new LanguageTextComponent { ChineseText = words.Chinese, EnglishText = words.English });
        return text;
    }

    /// <summary>A label the panel writes into (counts, timers, messages).</summary>
    public static Text Value(RectTransform parent, string name, string value, float size, ColorF? color = null)
    {
        var text = parent.Transform.CreateText(name, value, size, color ?? Ink);
        text.OutlineColor = Outline;
        text.OutlineWidth = 2.5f;
        text.BestFit = true;
        text.MinFontSize = size * 0.5f;
        return text;
    }

    /// <summary>A raised button with a label in both languages and an optional icon before it.</summary>
    public static Button TextButton(RectTransform parent, string name, Sprite face, Words words, Sprite? icon = null,
        Vector2? size = null)
    {
        var button = parent.Transform.CreateButton(name, face);
        var box = size ?? ButtonSize;
        button.GetComponent<RectTransform>()!.SetSize(box);
        var rect = button.GetComponent<RectTransform>()!;
        float iconSpace = 0f;
        if (icon is not null)
        {
            float side = box.Y * 0.52f;
            var image = rect.Transform.CreateImage("Icon", ColorF.White, icon);
            image.RaycastTarget = false;
            image.RectTransform.Place(Anchors.Left, new Vector2(box.Y * 0.3f, 3), new Vector2(side, side));
            iconSpace = box.Y * 0.3f + side;
        }

        var label = Label(rect, "Text", words, ButtonTextSize);
        label.RectTransform.Stretch(left: iconSpace + 12, bottom: 10, right: 16, top: 4);
        return button;
    }

    /// <summary>A round icon button (pause, settings, close, arrows).</summary>
    public static Button IconButton(RectTransform parent, string name, Sprite icon, float side, Sprite? face = null)
    {
        var button = parent.Transform.CreateButton(name, face ?? Frames.ButtonSecondary);
        var rect = button.GetComponent<RectTransform>()!;
        rect.SetSize(new Vector2(side, side));
        var image = rect.Transform.CreateImage("Icon", ColorF.White, icon);
        image.RaycastTarget = false;
        image.RectTransform.Stretch(side * 0.2f, side * 0.24f, side * 0.2f, side * 0.16f);
        return button;
    }

    /// <summary>An icon image that lets clicks through.</summary>
    public static Image Picture(RectTransform parent, string name, Sprite sprite, Vector2 size, ColorF? color = null)
    {
        var image = parent.Transform.CreateImage(name, color ?? ColorF.White, sprite);
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        image.RectTransform.SetSize(size);
        return image;
    }

    /// <summary>The small "−1 energy" cost tag on buttons that start a level.</summary>
    public static void EnergyCost(RectTransform button)
    {
        var tag = button.Transform.CreateImage("Cost", ColorF.White, Frames.Inset);
        tag.RaycastTarget = false;
        tag.RectTransform.Place(Anchors.TopRight, new Vector2(18, 18), new Vector2(96, 46));
        var icon = Picture(tag.RectTransform, "Icon", Icons.Energy, new Vector2(34, 34));
        icon.RectTransform.Place(Anchors.Left, new Vector2(8, 0), new Vector2(34, 34));
        var text = Value(tag.RectTransform, "Text", "-1", 28f, Palette.AmberLight);
        text.RectTransform.Stretch(left: 40, right: 6);
    }

    /// <summary>Rectangle helpers: place at an anchor with the pivot at that anchor.</summary>
    public static T At<T>(this T component, Vector2 anchor, Vector2 position, Vector2? size = null) where T : Component
    {
        var rect = component.SceneObject.GetComponent<RectTransform>()!;
        rect.Place(anchor, position, size ?? rect.SizeDelta);
        return component;
    }
}
