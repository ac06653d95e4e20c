using ZephMissions.Game.Core;
using ZephMissions.Game.Ui.Popups;

namespace ZephMissions.Game.Ui.Rewards;

/// <summary>
/// A coin or energy prize of the sign-in calendar, the wheel or the box grid, typed as the reward popup shows it:
/// type 1 coins, type 2 energy.
/// </summary>
public readonly record struct Prize(int Type, int Amount)
{
    public const int CoinType = 1;
    public const int EnergyType = TipsPanel.EnergyType;

    public static Prize Coins(int amount) => new(CoinType, amount);

    public static Prize Energy(int amount) => new(EnergyType, amount);

    public bool IsEnergy => Type == EnergyType;

    /// <summary>Adds the prize to the player's store: energy with no cap, or coins.</summary>
    public void Grant()
    {
        if (IsEnergy) BrawnManager.Instance.AddBrawns(Amount);
        else BrawnManager.Instance.AddCoins(Amount);
    }
}
