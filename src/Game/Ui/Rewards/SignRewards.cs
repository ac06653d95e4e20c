using ZephMissions.Game.Core;

namespace ZephMissions.Game.Ui.Rewards;

/// <summary>What each day of the seven-day sign-in gives: coins and energy on days 1 to 6, a gun on day 7.</summary>
public static class SignRewards
{
    /// <summary>The gun the seventh day gives, and the name its popup shows.</summary>
    public const int GunId = 3;
    public const string GunName = "AK12";

    /// <summary>Index of the day whose reward is the gun.</summary>
    public const int GunDay = 6;

    private static readonly Prize[] Prizes =
    [
        Prize.Coins(200), Prize.Coins(400), Prize.Energy(20), Prize.Energy(40), Prize.Coins(900), Prize.Coins(1000),
    ];

    /// <summary>The coin or energy prize of day index 0 … 5; null for the gun day and outside the calendar.</summary>
    public static Prize? PrizeOf(int day) => day >= 0 && day < Prizes.Length ? Prizes[day] : null;

    /// <summary>Grants the reward of day index <paramref name="day"/>; false (nothing) outside 0 … 6.</summary>
    public static bool Grant(int day)
    {
        if (PrizeOf(day) is { } prize)
        {
            prize.Grant();
            return true;
        }

        if (day != GunDay) return false;
        GrantGun();
        return true;
    }

    /// <summary>
    /// Gives the seventh day's gun. A gun the player already owns keeps its state, so one bought and put in use
    /// before stays in use.
    /// </summary>
    public static void GrantGun() => GunOwnership.Grant(GunId);
}
