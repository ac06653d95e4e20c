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
#pragma warning disable RS0030 // The one place the device's wall clock is read.
    public DateTime Now => DateTime.Now;
#pragma warning restore RS0030
}

/// <summary>A clock tests set and advance by hand.</summary>
public sealed class ManualLocalClock(DateTime start) : ILocalClock
{
    public DateTime Now { get; set; } = start;

    public void Advance(TimeSpan span) => Now += span;

    public void AdvanceSeconds(double seconds) => Now = Now.AddSeconds(seconds);
}

/// <summary>
/// The text patterns of stored time stamps. Writer and reader share them so a stamp written on one machine's culture
/// always parses on another. Stamps are written to the millisecond; stamps of whole seconds, as older saves hold
/// them, still read.
/// </summary>
public static class DateText
{
    public const string DateTimePattern = "yyyy-MM-dd HH:mm:ss.fff";

    /// <summary>The whole-second pattern older saves were written with.</summary>
    public const string WholeSecondPattern = "yyyy-MM-dd HH:mm:ss";

    public const string DatePattern = "yyyy-MM-dd";

    private static readonly string[] ReadPatterns = [DateTimePattern, WholeSecondPattern];

    public static string FormatDateTime(DateTime value) =>
        value.ToString(DateTimePattern, CultureInfo.InvariantCulture);

    public static string FormatDate(DateTime value) => value.ToString(DatePattern, CultureInfo.InvariantCulture);

    public static bool TryParseDateTime(string? text, out DateTime value) =>
        DateTime.TryParseExact(text, ReadPatterns, CultureInfo.InvariantCulture, DateTimeStyles.None, out value);

    public static bool TryParseDate(string? text, out DateTime value) =>
        DateTime.TryParseExact(text, DatePattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out value);
}
