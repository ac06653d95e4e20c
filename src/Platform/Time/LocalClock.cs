using System.Globalization;

namespace ZephMissions.Platform.Time;

/// <summary>Local date and time, injectable so tests can fix "now".</summary>
public interface ILocalClock
{
    DateTime Now { get; }
}

/// <summary>The device's local clock.</summary>
public sealed class SystemLocalClock : ILocalClock
{
    public DateTime Now => DateTime.Now;
}

/// <summary>A clock tests set and advance by hand.</summary>
public sealed class ManualLocalClock(DateTime start) : ILocalClock
{
    public DateTime Now { get; set; } = start;

    public void Advance(TimeSpan span) => Now += span;

    public void AdvanceSeconds(double seconds) => Now = Now.AddSeconds(seconds);
}

/// <summary>
/// The one text pattern used for stored time stamps. Writer and reader share it so a stamp written on one
/// machine's culture always parses on another.
/// </summary>
public static class DateText
{
    public const string DateTimePattern = "yyyy-MM-dd HH:mm:ss";
    public const string DatePattern = "yyyy-MM-dd";

    public static string FormatDateTime(DateTime value) =>
        value.ToString(DateTimePattern, CultureInfo.InvariantCulture);

    public static string FormatDate(DateTime value) => value.ToString(DatePattern, CultureInfo.InvariantCulture);

    public static bool TryParseDateTime(string? text, out DateTime value) =>
        DateTime.TryParseExact(text, DateTimePattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out value);

    public static bool TryParseDate(string? text, out DateTime value) =>
        DateTime.TryParseExact(text, DatePattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out value);
}
