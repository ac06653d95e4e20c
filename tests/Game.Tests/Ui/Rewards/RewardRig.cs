using ZephMissions.Game.Core;
using ZephMissions.Game.Services;
using ZephMissions.Game.Ui;
using ZephMissions.Game.Ui.Popups;

namespace ZephMissions.Game.Tests.Ui.Rewards;

/// <summary>The panel rig with an installed save and the steps the reward panels share: open, confirm a prize, read alerts.</summary>
internal sealed class RewardRig : IDisposable
{
    public RewardRig(int coins = 0, int brawns = 10, Language language = Language.English)
    {
        Rig = new PanelRig(language).Installed(brawns: brawns);
        BrawnManager.Instance.Coins = coins;
    }

    public PanelRig Rig { get; }

    public static BrawnManager Store => BrawnManager.Instance;

    /// <summary>Shows a reward panel and lets its opening animation finish.</summary>
    public T Open<T>() where T : BasePanel
    {
        var panel = UIManager.instance.ShowPanel<T>();
        Rig.Seconds(1f);
        return panel;
    }

    public void Press<T>(string button) where T : BasePanel => Rig.Press(typeof(T).Name, button);

    /// <summary>The reward popup, once it has popped in; null when none is open.</summary>
    public TipsPanel? Popup()
    {
        if (!UIManager.instance.IsRegistered<TipsPanel>()) return null;
        Rig.Seconds(0.8f);
        return UIManager.instance.GetPanel<TipsPanel>();
    }

    /// <summary>Confirms the open reward popup and lets it close.</summary>
    public void Collect()
    {
        Assert.NotNull(Popup());
        Rig.Press(nameof(TipsPanel), "getBtn");
        Rig.Seconds(0.6f);
    }

    /// <summary>Alerts shown since the last look (placements are dropped).</summary>
    public List<string> TakeAlerts() =>
        Rig.TakePlacements().Where(p => p.StartsWith("Alert ", StringComparison.Ordinal)).Select(p => p[6..]).ToList();

    public void Dispose() => Rig.Dispose();
}
