using ZephMissions.Game.Services;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui.Popups;

/// <summary>A one-line message with an OK button. Callers show it, then set the text of its <see cref="message"/>.</summary>
public sealed class MsgPanel : BasePanel
{
    public Text? message;

    public Button? okBtm;

    /// <summary>Shows the panel with one member of a text pair, by the display language.</summary>
    public static MsgPanel Show(string chinese, string english)
    {
        UIManager.instance.ShowPanel<MsgPanel>();
        var panel = UIManager.instance.GetPanel<MsgPanel>();
        if (panel.message is not null) panel.message.Value = AdShow.AdFanYi(chinese, english);
        return panel;
    }

    protected override void Init() => okBtm.OnPress(UIManager.instance.HidePanel<MsgPanel>);

    public override void ShowPanel()
    {
        PanelFadeIn();
        AdShow.AdInGame();
    }
}
