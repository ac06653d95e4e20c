using ZephMissions.Game.Ui;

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
}
