using System.Numerics;
using ZephMissions.Game.Ui;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Tests.Ui;

/// <summary>A small panel for the framework's own tests: a form, a window, one label and one button.</summary>
internal sealed class ProbePanel : BasePanel
{
    public int Inits { get; private set; }

    public Text? label;

    public Button? button;

    protected override void Init() => Inits++;

    /// <summary>Registers its template under "UI/ProbePanel"; <paramref name="configure"/> sets fields before it wakes.</summary>
    public static void Register(World world, Action<ProbePanel>? configure = null) =>
        world.Resources.RegisterTemplate("UI/" + nameof(ProbePanel), Template.Of(nameof(ProbePanel), root =>
        {
            root.AddComponent<RectTransform>().Stretch();
            var form = root.Transform.CreateRect("Form").Stretch();
            var window = form.Transform.CreateImage("Window", ColorF.White);
            window.RectTransform.Place(Anchors.Center, Vector2.Zero, new Vector2(600, 400));
            var label = window.Transform.CreateText("label", "");
            var button = window.Transform.CreateButton("button");
            button.GetComponent<RectTransform>()!.Place(Anchors.Bottom, new Vector2(0, 40), new Vector2(200, 80));
            var panel = new ProbePanel { formTransForm = form, label = label, button = button };
            configure?.Invoke(panel);
            root.AddComponent(panel);
        }));
}
