namespace ZephMissions.Game.Ui.Rewards;

/// <summary>The nine boxes of the box grid and their prizes: coins in the even boxes, energy in the odd ones.</summary>
public static class GirdBoxes
{
    public const int Count = 9;

    private static readonly int[] Amounts = [100, 1, 200, 2, 300, 3, 400, 4, 2000];

    /// <summary>Reward type of box 0 … 8: energy (2) when odd, coins (1) when even.</summary>
    public static int TypeOf(int box) => box % 2 == 1 ? Prize.EnergyType : Prize.CoinType;

    public static Prize PrizeOf(int box) => new(TypeOf(box), Amounts[box]);
}
