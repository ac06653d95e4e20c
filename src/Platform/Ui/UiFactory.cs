using System.Numerics;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Platform.Ui;

/// <summary>Anchor points of the parent rectangle (x right, y up), for <see cref="UiFactory.Place"/>.</summary>
public static class Anchors
{
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 Bottom = new(0.5f, 0);
    public static readonly Vector2 BottomRight = new(1, 0);
}

/// <summary>Builds UI objects in code: canvases, rectangles, images, labels and controls.</summary>
public static class UiFactory
{
    /// <summary>A root canvas (with its rectangle) scaled from 1920 × 1080.</summary>
    public static Canvas CreateCanvas(this World world, string name = "Canvas", int sortOrder = 0)
    {
        var obj = world.CreateObject(name);
        obj.Layer = Layers.NameToLayer("UI");
        obj.AddComponent<RectTransform>();
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A child object carrying only a rectangle (a group, a form, a layout box).</summary>
    public static RectTransform CreateRect(this Transform parent, string name)
    {
        var obj = parent.SceneObject.World.CreateObject(name, parent);
        obj.Layer = parent.SceneObject.Layer;
        return obj.AddComponent<RectTransform>();
    }

    /// <summary>Puts a rectangle at an anchor point of its parent: the pivot is the same point, so the position is
    /// the offset from that corner or edge (y up).</summary>
    public static RectTransform Place(this RectTransform rect, Vector2 anchor, Vector2 position, Vector2 size) =>
        rect.Set(anchor, anchor, position, size, anchor);

    public static Image CreateImage(this Transform parent, string name, ColorF color, Sprite? sprite = null)
    {
        var image = parent.CreateRect(name).SceneObject.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        return image;
    }

    public static Text CreateText(this Transform parent, string name, string value, float fontSize = 32f,
        ColorF? color = null, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = parent.CreateRect(name).SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color ?? ColorF.White;
        text.Alignment = alignment;
        return text;
    }

    /// <summary>A button: an image that takes hits and, with a label, a child "Text" stretched over it.</summary>
    public static Button CreateButton(this Transform parent, string name, Sprite? sprite = null, string? label = null,
        float fontSize = 36f, ColorF? color = null)
    {
        var image = parent.CreateImage(name, color ?? ColorF.White, sprite);
        var button = image.SceneObject.AddComponent<Button>();
        if (label is not null) image.Transform.CreateText("Text", label, fontSize).RectTransform.Stretch();
        return button;
    }

    /// <summary>A horizontal bar: background image, a "Fill Area" child and its stretched "Fill" image.</summary>
    public static Slider CreateSlider(this Transform parent, string name, ColorF background, ColorF fill,
        Sprite? backgroundSprite = null, Sprite? fillSprite = null)
    {
        var back = parent.CreateImage(name, background, backgroundSprite);
        var area = back.Transform.CreateRect("Fill Area").Stretch();
        var fillImage = area.Transform.CreateImage("Fill", fill, fillSprite);
        fillImage.RectTransform.Stretch();
        var slider = back.SceneObject.AddComponent<Slider>();
        slider.FillRect = fillImage.RectTransform;
        slider.TargetGraphic = back;
        slider.Transition = Transition.None;
        return slider;
    }

    /// <summary>A switch: a background image with an "On" and an "Off" image child, both stretched.</summary>
    public static Toggle CreateToggle(this Transform parent, string name, Sprite? onSprite, Sprite? offSprite,
        ColorF? color = null)
    {
        var back = parent.CreateImage(name, ColorF.Clear);
        var on = back.Transform.CreateImage("On", color ?? ColorF.White, onSprite);
        on.RectTransform.Stretch();
        on.RaycastTarget = false;
        var off = back.Transform.CreateImage("Off", color ?? ColorF.White, offSprite);
        off.RectTransform.Stretch();
        off.RaycastTarget = false;
        var toggle = back.SceneObject.AddComponent<Toggle>();
        toggle.Graphic = on;
        toggle.OffGraphic = off;
        toggle.TargetGraphic = on;
        return toggle;
    }
}
