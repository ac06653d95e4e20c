using ZephMissions.Platform.Storage;
using ZephMissions.Platform.Time;

namespace ZephMissions.Game.Core;

/// <summary>
/// What one refill check showed: the time counted toward the next point as the panel's timer text (and as a span),
/// and whether it moved the stamp.
/// </summary>
public readonly record struct BrawnRefillTick(string TimerText, TimeSpan Elapsed, bool StampReset);

public sealed partial class BrawnManager
{
    /// <summary>
    /// "7/10": the energy count over the cap, as the panels show it; above the cap (after a gift) the amount alone,
    /// since "50/10" reads as a fault.
    /// </summary>
    public string BrawnsText => Brawns > BrawnsMax
        ? Brawns.ToString(System.Globalization.CultureInfo.InvariantCulture)
        : $"{Brawns}/{BrawnsMax}";

    /// <summary>The refill timer is shown only while the count is below the cap.</summary>
    public bool IsRefillTimerShown => Brawns < BrawnsMax;

    private TimeSpan RefillPeriod => TimeSpan.FromSeconds(BrawnsTime);

    /// <summary>
    /// The energy refill, run every frame while the main panel is up. Every whole <see cref="BrawnsTime"/> seconds
    /// since the stamp earn one point, up to the cap, however long the player was away; the stamp moves on by the
    /// periods credited, so the part of a period already waited for counts toward the next point. At the cap nothing
    /// counts (the stamp restarts when a point is spent). A clock put back (daylight saving, another time zone)
    /// never shows a negative time nor takes a point: counting resumes from now, keeping what was already waited.
    /// Returns null, changing nothing, while the stamp is not a readable date.
    /// </summary>
    public BrawnRefillTick? CheckBrawnsRefill()
    {
        if (!DateText.TryParseDateTime(GetBrawnsTime, out var stamp)) return null;
        var now = LocalClock.Now;
        var elapsed = now - stamp;
        var count = Brawns;
        if (count >= BrawnsMax) return Tick(TimeSpan.Zero, reset: false);
        if (elapsed < TimeSpan.Zero)
        {
            var kept = nextGetBrawnsTime < TimeSpan.Zero || nextGetBrawnsTime >= RefillPeriod ? TimeSpan.Zero : nextGetBrawnsTime;
            GetBrawnsTime = DateText.FormatDateTime(now - kept);
            return Tick(kept, reset: true);
        }

        long periods = elapsed.Ticks / RefillPeriod.Ticks;
        if (periods == 0) return Tick(elapsed, reset: false);

        var credited = (int)Math.Min(periods, BrawnsMax - count);
        var next = count + credited >= BrawnsMax ? now : stamp + (RefillPeriod * credited);
        using (Prefs.Atomic())
        {
            AddBrawnByTime(credited);
            GetBrawnsTime = DateText.FormatDateTime(next);
        }

        return Tick(now - next, reset: true);
    }

    /// <summary>Minutes and seconds components, not zero-filled: 3 min 7 s is "3:7".</summary>
    public static string FormatTimer(TimeSpan elapsed) => $"{elapsed.Minutes}:{elapsed.Seconds}";

    private BrawnRefillTick Tick(TimeSpan counted, bool reset)
    {
        nextGetBrawnsTime = counted;
        return new BrawnRefillTick(FormatTimer(counted), counted, reset);
    }
}
