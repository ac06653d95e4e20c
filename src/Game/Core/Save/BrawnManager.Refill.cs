using ZephMissions.Platform.Time;

namespace ZephMissions.Game.Core;

/// <summary>What one refill check showed: the elapsed time as the panel's timer text, and whether it reset the stamp.</summary>
public readonly record struct BrawnRefillTick(string TimerText, bool StampReset);

public sealed partial class BrawnManager
{
    /// <summary>"7/10": the energy count over the cap, as the panels show it.</summary>
    public string BrawnsText => $"{Brawns}/{BrawnsMax}";

    /// <summary>The refill timer is shown only while the count is below the cap.</summary>
    public bool IsRefillTimerShown => Brawns < BrawnsMax;

    /// <summary>
    /// The energy refill, run every frame while the main panel is up. Once more than <see cref="BrawnsTime"/>
    /// seconds have passed since the stamp, the whole units due are credited (all or nothing, see
    /// <see cref="AddBrawnByTime"/>) and the stamp moves to now whatever was credited, so the remainder is dropped.
    /// Returns null, changing nothing, while the stamp is not a readable date.
    /// </summary>
    public BrawnRefillTick? CheckBrawnsRefill()
    {
        if (!DateText.TryParseDateTime(GetBrawnsTime, out var stamp)) return null;
        var now = LocalClock.Now;
        var elapsed = now - stamp;
        var timerText = FormatTimer(elapsed);
        if (elapsed.TotalSeconds > BrawnsTime)
        {
            var units = (long)elapsed.TotalSeconds / BrawnsTime;
            AddBrawnByTime((int)Math.Min(units, int.MaxValue));
            GetBrawnsTime = DateText.FormatDateTime(now);
            return new BrawnRefillTick(timerText, StampReset: true);
        }

        nextGetBrawnsTime = elapsed;
        return new BrawnRefillTick(timerText, StampReset: false);
    }

    /// <summary>Minutes and seconds components, not zero-filled: 3 min 7 s is "3:7".</summary>
    public static string FormatTimer(TimeSpan elapsed) => $"{elapsed.Minutes}:{elapsed.Seconds}";
}
