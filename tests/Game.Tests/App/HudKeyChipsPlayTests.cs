using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Tests.App;

/// <summary>
/// The key chips of the HUD buttons on a shipped level (level 2), as the UI draws them: a button whose action has a
/// key shows its name on a chip; the fire button, on the mouse only, shows no chip at all (not an empty dark square).
/// </summary>
public sealed class HudKeyChipsPlayTests : IDisposable
{
    private readonly PlayedLevel run = new(2);

    public HudKeyChipsPlayTests() => run.DismissMessage();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData("Btn_ScreenFire", null)]
    [InlineData("Btn_Reload", "R")]
    [InlineData("Btn_Grenade", "G")]
    [InlineData("Btn_MedKit", "H")]
    public void A_chip_is_drawn_only_for_a_key_and_shows_its_name(string button, string? key)
    {
        var chip = run.World.Find(button)?.Transform.Find("Key")?.SceneObject
                   ?? throw new InvalidOperationException($"no key chip on {button}");
        var area = chip.GetComponent<RectTransform>()!.ScreenRect;
        var painter = new RecordingPainter();
        run.World.GetSystem<UiSystem>()!.Draw(painter);

        var drawn = painter.Commands.Where(c => c.Color is { A: > 0.01f } && Inside(c.Bounds, area)).ToList();
        if (key is null)
        {
            Assert.Empty(drawn);
            return;
        }

        Assert.Contains(drawn, c => c is FillRoundedRectCommand);
        Assert.Contains(key, drawn.OfType<TextCommand>().Select(t => t.Text));
    }

    private static bool Inside(UiRect inner, UiRect outer) =>
        inner.Width > 0 && inner.X >= outer.X - 1 && inner.Y >= outer.Y - 1 && inner.Right <= outer.Right + 1 &&
        inner.Bottom <= outer.Bottom + 1;
}
