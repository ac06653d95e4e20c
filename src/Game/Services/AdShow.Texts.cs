using Microsoft.Extensions.Logging;
using ZephMissions.Platform.Time;

namespace ZephMissions.Game.Services;

/// <summary>Text pairs by the display language, alerts, and day counts between stored dates.</summary>
public static partial class AdShow
{
    /// <summary>The Chinese member of the pair when the display language is Chinese, else the English one.</summary>
    public static string AdFanYi(string ch, string en) => LanguageManager.mLanguage == Language.Chinese ? ch : en;

    /// <summary>Shows the member of the pair for the display language as an alert.</summary>
    public static void AdAlert(string ch, string en) => Send(ChannelOperations.Alert, AdFanYi(ch, en));

    /// <summary>Shows <paramref name="words"/> in the display language as an alert.</summary>
    public static void AdAlert(Words words) => AdAlert(words.Chinese, words.English);

    /// <summary>
    /// Whole calendar days from <paramref name="dateStart"/> to <paramref name="dateEnd"/> (negative when the end
    /// is earlier). Both are stored date texts, with or without the time of day; a text that does not parse is
    /// logged and counts as no difference.
    /// </summary>
    public static int AdDayDiff(string dateStart, string dateEnd)
    {
        if (!TryParseStamp(dateStart, out var start) || !TryParseStamp(dateEnd, out var end))
        {
            Log.LogWarning(
                "Cannot count days between \"{Start}\" and \"{End}\": expected {DatePattern} or {DateTimePattern}",
                dateStart, dateEnd, DateText.DatePattern, DateText.DateTimePattern);
            return 0;
        }

        return (end.Date - start.Date).Days;
    }

    private static bool TryParseStamp(string text, out DateTime value) =>
        DateText.TryParseDateTime(text, out value) || DateText.TryParseDate(text, out value);
}
