/*
 * Checks the summary text and the Completed flag of an autoplay outcome for a won, a lost and an
 * unfinished run, under a culture that writes decimals with a comma.
 */
using System.Globalization;
using ZephMissions.Game.App.Autoplay;

namespace ZephMissions.Game.Tests.App;

public class AutoplayOutcomeTests
{
    /// <summary>
    /// Seconds are rounded to one decimal and keep a trailing zero: 84.24 prints as 84.2, 120.05 as
    /// 120.1 and 330 as 330.0.
    /// </summary>
    public static TheoryData<AutoplayOutcome, string> Lines => new()
    {
        { new(1, AutoplayResult.Won, 84.24f, 7, 2, 131, 64), "autoplay level 1: won in 84.2 s — kills 7, headshots 2, shots 131, health 64" },
        { new(3, AutoplayResult.Lost, 120.05f, 4, 0, 80, 0), "autoplay level 3: lost after 120.1 s — kills 4, headshots 0, shots 80, health 0" },
        { new(2, AutoplayResult.Unfinished, 330f, 1, 1, 9, 50), "autoplay level 2: unfinished after 330.0 s — kills 1, headshots 1, shots 9, health 50" },
    };

    /// <summary>The one printed line reads the same whatever the machine's culture (a decimal point, not a comma).</summary>
    [Theory]
    [MemberData(nameof(Lines))]
    public void The_outcome_line(AutoplayOutcome outcome, string line)
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.Equal(line, outcome.ToString());
            // A lost run counts as completed too.
            Assert.Equal(outcome.Result != AutoplayResult.Unfinished, outcome.Completed);
        }
        finally
        {
            // Restored even when an assertion throws, so German formatting does not leak into
            // later tests.
            CultureInfo.CurrentCulture = before;
        }
    }
}
