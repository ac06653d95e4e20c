/*
 * Builds the object tree of the prompt and registers that builder under DialogPanel's name. Build
 * lays out the window, title, message and two buttons with empty texts, then attaches a
 * DialogPanel that refers to them; its Ask fills in the words for each question.
 */
using System.Numerics;
using ZephMissions.Game.Content.Art;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;
using static ZephMissions.Game.Ui.Templates.PanelKit;

namespace ZephMissions.Game.Services.Social;

/// <summary>The look of the two-button prompt.</summary>
public static class DialogTemplate
{
    public static readonly Vector2 WindowSize = new(1000, 520);

    /// <summary>
    /// The qualified name is needed because a bare Register would find this method, not the
    /// imported one.
    /// </summary>
    public static void Register(ResourceRegistry resources) =>
        Ui.Templates.PanelKit.Register(resources, nameof(DialogPanel), Build);

    private static void Build(SceneObject root)
    {
        Root(root, backdrop: true);
        var form = Form(root);
        var window = Window(form, WindowSize, new Words("", ""));
        // The window's own title follows the display language; the prompt's title is the game's name.
        var title = Value(window, "Heading", "", TitleSize, Palette.Slate950);
        title.OutlineColor = null;
        title.RectTransform.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -Frames.HeaderHeight / 2f - 2),
            new Vector2(-60, Frames.HeaderHeight - 8), new Vector2(0.5f, 0.5f));
        // At 880 wide in a 1000 wide window, the message keeps 60 free on each side.
        var message = Value(window, "message", "", 44f).At(Anchors.Center, new Vector2(0, 30), new Vector2(880, 220));
        var (yes, yesLabel) = Choice(window, "yesBtn", Frames.ButtonConfirm, new Vector2(-200, 50));
        var (no, noLabel) = Choice(window, "noBtn", Frames.ButtonSecondary, new Vector2(200, 50));
        // The references are set before the component is attached, so they are in place when
        // DialogPanel's Init hooks up both buttons.
        root.AddComponent(new DialogPanel
        {
            formTransForm = form, title = title, message = message, yesBtn = yes, noBtn = no,
            yesLabel = yesLabel, noLabel = noLabel, buttons = [yes.SceneObject, no.SceneObject],
        });
    }

    private static (Button, Text) Choice(RectTransform window, string name, Sprite face, Vector2 position)
    {
        // Button and label are both returned, as the panel needs one for presses and the other for
        // its wording.
        var button = window.Transform.CreateButton(name, face).At(Anchors.Bottom, position, ButtonSize);
        var label = Value(button.GetComponent<RectTransform>()!, "Text", "", ButtonTextSize);
        label.RectTransform.Stretch(left: 12, bottom: 10, right: 16, top: 4);
        return (button, label);
    }
}
