using System.Text.RegularExpressions;
using ZephMissions.Game.Ui;
using ZephMissions.Platform.Input;

namespace ZephMissions.Game.Tests.App;

/// <summary>The panels say what happens, in both languages, as the player sees them drawn.</summary>
public sealed class PanelTextsPlayTests : IDisposable
{
    private readonly GameRig game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("en", "GirdPanel", "The first two crates open free, then one per video. Up to 2000 coins inside!")]
    [InlineData("zh", "GirdPanel", "前两个宝箱免费开启,之后每个看视频开启,最高2000金币!")]
    [InlineData("en", "GunShopPanel", "Owned")]
    [InlineData("zh", "GunShopPanel", "已拥有")]
    [InlineData("en", "SettingPanel", "Effects volume")]
    [InlineData("zh", "SettingPanel", "音效音量")]
    [InlineData("en", "KeysPanel", "Throw a grenade")]
    [InlineData("zh", "KeysPanel", "投掷手雷")]
    public void A_panel_shows_its_text_in_the_display_language(string language, string panel, string text)
    {
        game.Start(language: language);
        game.Click("PackPanel", "closeBtn");
        UIManager.instance.ShowPanel(panel);
        game.ButtonOf(panel, "closeBtn");
        // A long line wraps where a space was (each line drawn with its outline): the words are compared, not the breaks.
        static string Words(string s) => string.Concat(s.Where(c => !char.IsWhiteSpace(c)));
        Assert.Contains(Words(text), Words(string.Join("", game.DrawnTexts().Distinct())));
    }

    /// <summary>
    /// A text that belongs to the other language: any Chinese in English; in Chinese, an English word (key names and
    /// model numbers such as "AK12" are written the same in both).
    /// </summary>
    private static bool Foreign(string language, string text) => language == "en"
        ? text.Any(c => c is >= '\u4e00' and <= '\u9fff' or >= '\u3000' and <= '\u303f')
        : Regex.Matches(text, "[A-Za-z]{3,}").Any(m => m.Value != "WASD" && m.Value != "Esc" && !Enum.TryParse<Key>(m.Value, out _));

    [Theory]
    [InlineData("en")]
    [InlineData("zh")]
    public void Every_panel_and_the_fight_speak_only_the_display_language(string language)
    {
        game.Start(language: language);
        game.Click("PackPanel", "closeBtn");
        var wrong = new List<string>();
        void Check(string where) =>
            wrong.AddRange(game.DrawnTexts().Distinct().Where(t => Foreign(language, t)).Select(t => $"{where}: \"{t}\""));

        Check("home");
        var panels = game.PanelNames().Order().ToList();
        foreach (var panel in panels)
        {
            UIManager.instance.ShowPanel(panel);
            game.Run(1.5f);
            Check(panel);
            UIManager.instance.HidePanel(panel);
            game.Run(1f);
        }

        game.Start(1, language);
        game.RunUntil(() => PanelProbe.Find("MsgPanel", "okBtm") is not null, "the first lesson's notice");
        game.Run(1f);
        Check("the notice over level 1");
        game.Click("MsgPanel", "okBtm");
        game.Run(3f);
        Check("the fight");
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }
}
