using ZephMissions.Game.Ui.Home;
using ZephMissions.Game.Ui.Popups;

namespace ZephMissions.Game.Ui.Rewards;

/// <summary>How the reward panels confirm what they granted and bring the home screen's counters up to date.</summary>
public static class RewardPopups
{
    /// <summary>Opens the reward popup for <paramref name="prize"/>; <paramref name="collected"/> runs when it is confirmed.</summary>
    public static TipsPanel Show(Prize prize, Action? collected)
    {
        UIManager.instance.ShowPanel<TipsPanel>();
        var tips = UIManager.instance.GetPanel<TipsPanel>();
        tips.UpdateContext(prize.Type, prize.Amount, collected);
        return tips;
    }

    /// <summary>Rewrites the home screen's coin and energy counters.</summary>
    public static void RefreshHome()
    {
        var home = UIManager.instance.GetPanel<MainPanel>();
        home.ChangeBrawn();
        home.ChangeCoins();
    }
}
