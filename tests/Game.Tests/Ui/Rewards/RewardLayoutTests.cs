/*
 * Runs the four reward panels through the layout check in TemplateLayoutTests, so the rules for
 * button position and label text stay in one place.
 */
using ZephMissions.Game.Services;
using ZephMissions.Game.Ui.Rewards;

namespace ZephMissions.Game.Tests.Ui.Rewards;

/// <summary>The reward panels pass the same layout check as every other panel: buttons on screen and apart, labels set.</summary>
public sealed class RewardLayoutTests
{
    /// <summary>
    /// Gives 4 × 3 = 12 cases: both languages at 1920 by 1080, plus English at the narrower 1280 by
    /// 1024. A new reward panel must be added to this list.
    /// </summary>
    public static TheoryData<string, Language, int, int> Panels()
    {
        var data = new TheoryData<string, Language, int, int>();
        foreach (var panel in new[] { nameof(BrawnPanel), nameof(SignPanel), nameof(TurnPanel), nameof(GirdPanel) })
        {
            data.Add(panel, Language.English, 1920, 1080);
            data.Add(panel, Language.Chinese, 1920, 1080);
            data.Add(panel, Language.English, 1280, 1024);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Panels))]
    public void Buttons_lie_on_screen_apart_and_every_label_has_text(string panel, Language language, int width,
        int height) =>
        new TemplateLayoutTests().Buttons_lie_on_screen_apart_and_every_label_has_text(panel, language, width, height);
}
