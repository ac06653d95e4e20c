/*
 * Checks that the tutorial hints use the chosen language and name both the touch control and its
 * desktop keys. Key names must come from the bindings passed in, which the second test proves by
 * rebinding them. The language is a static setting, so each case sets it before asking for any
 * text.
 */
using ZephMissions.Game.Player.Tutorial;
using ZephMissions.Game.Services;
using ZephMissions.Platform.Input;

namespace ZephMissions.Game.Tests.Player.Tutorial;

public sealed class HelpTextsTests : IDisposable
{
    /// <summary>
    /// xUnit creates and disposes an instance per case, so English is restored even after a failed
    /// assertion.
    /// </summary>
    public void Dispose() => LanguageManager.mLanguage = Language.English;

    [Theory]
    [InlineData(Language.English, "Swipe", "mouse", "joystick", "W A S D", "cover", "fire", "left mouse button")]
    [InlineData(Language.Chinese, "滑动", "鼠标", "摇杆", "W A S D", "掩护", "开火", "鼠标左键")]
    public void Each_hint_names_the_touch_control_and_its_desktop_stand_in(Language language, string swipe, string mouse,
        string stick, string keys, string cover, string fire, string click)
    {
        LanguageManager.mLanguage = language;
        var bindings = InputBindings.Default;
        Assert.Contains(swipe, HelpTexts.Look());
        Assert.Contains(mouse, HelpTexts.Look());
        Assert.Contains(stick, HelpTexts.Move(bindings));
        Assert.All(new[] { HelpTexts.Move(bindings), HelpTexts.Cover(bindings) }, t => Assert.Contains(keys, t));
        Assert.Contains(cover, HelpTexts.Cover(bindings));
        Assert.Contains(fire, HelpTexts.Fire(bindings));
        Assert.Contains(click, HelpTexts.Fire(bindings));
        // The spaces make this match R as a separate key name, not a letter inside a word.
        Assert.Contains(" R ", HelpTexts.Fire(bindings));
    }

    [Fact]
    public void Rebound_keys_show_in_the_hints()
    {
        var arrows = new InputBindings(
            [new ActionBinding(GameAction.Reload, "reload", [Key.T], [], [])])
        {
            MoveUp = [Key.Up], MoveLeft = [Key.Left], MoveDown = [Key.Down], MoveRight = [Key.Right],
        };
        // The keys are listed in the order up, left, down, right, the same order that gives W A S
        // D by default.
        Assert.Contains("(or press Up Left Down Right)", HelpTexts.Move(arrows));
        Assert.Contains("; T reloads", HelpTexts.Fire(arrows));
    }
}
