/*
 * Checks that DateText writes a date and time as the same text under any of the listed cultures
 * and reads it back unchanged. The stamp is formatted under the test culture and parsed after the
 * previous culture is restored, so the two sides differ as they would between two machines.
 */
using System.Globalization;
using ZephMissions.Platform.Time;

namespace ZephMissions.Platform.Tests.Time;

public class DateTextTests
{
    /// <summary>
    /// Thai and Saudi cultures bring calendars with other year numbers, and German brings other
    /// date separators.
    /// </summary>
    [Theory]
    [InlineData("th-TH")]
    [InlineData("ar-SA")]
    [InlineData("de-DE")]
    [InlineData("zh-CN")]
    public void A_stamp_written_under_any_culture_reads_back_the_same_under_another(string culture)
    {
        var stamp = new DateTime(2026, 2, 28, 23, 59, 7, 250);
        var saved = CultureInfo.CurrentCulture;
        string text;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            text = DateText.FormatDateTime(stamp);
        }
        finally
        {
            // Restored even when formatting throws, so the culture does not leak into later work
            // on this thread.
            CultureInfo.CurrentCulture = saved;
        }

        Assert.Equal("2026-02-28 23:59:07.250", text);
        Assert.True(DateText.TryParseDateTime(text, out var back));
        Assert.Equal(stamp, back);
        // Older saves hold whole seconds.
        Assert.True(DateText.TryParseDateTime("2026-02-28 23:59:07", out var old));
        Assert.Equal(new DateTime(2026, 2, 28, 23, 59, 7), old);
        Assert.False(DateText.TryParseDateTime("28.02.2026 23:59", out _));
        Assert.False(DateText.TryParseDateTime(null, out _));
    }
}
