using ZephMissions.Game.Ui.Rewards;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Time;

namespace ZephMissions.Game.Ui.Bonus;

/// <summary>The small prize of the bonus games: 100, 200 or 300 coins or 1, 2 or 3 energy, all equally likely.</summary>
public static class BonusReward
{
    public static Prize Draw(GameRandom random)
    {
        int r = random.Range(0, 6);
        int amount = r / 2 + 1;
        return r % 2 == 0 ? Prize.Coins(amount * 100) : Prize.Energy(amount);
    }

    /// <summary>
    /// The answer of the video a bonus game asked for: watched to the end, the game's panel closes if it is still
    /// open (time runs again unless something else holds it), and the drawn prize is granted and shown; otherwise
    /// nothing.
    /// </summary>
    public static void OnVideo<TPanel>(World world, bool watched) where TPanel : BasePanel
    {
        if (!watched) return;
        UIManager.instance.HidePanel<TPanel>();
        var prize = Draw(world.Random);
        prize.Grant();
        RewardPopups.Show(prize, RewardPopups.RefreshHome);
    }
}
