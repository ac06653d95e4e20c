using ZephMissions.Game.Ui;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Services.Social;

/// <summary>The in-game two-button prompt: a title, a message, yes and no. Closing it any way answers once.</summary>
public sealed class DialogPanel : BasePanel
{
    public Text? title;
    public Text? message;
    public Button? yesBtn;
    public Button? noBtn;
    public Text? yesLabel;
    public Text? noLabel;

    private Action<MNDialogResult>? answered;

    public void Ask(string titleText, string messageText, string yes, string no, Action<MNDialogResult> answer)
    {
        // A prompt replaced before it was answered counts as closed.
        Answer(MNDialogResult.CLOSED);
        if (title is not null) title.Value = titleText;
        if (message is not null) message.Value = messageText;
        if (yesLabel is not null) yesLabel.Value = yes;
        if (noLabel is not null) noLabel.Value = no;
        answered = answer;
    }

    protected override void Init()
    {
        yesBtn.OnPress(() => Close(MNDialogResult.YES));
        noBtn.OnPress(() => Close(MNDialogResult.NO));
    }

    protected override void OnDestroy()
    {
        Answer(MNDialogResult.CLOSED);
        base.OnDestroy();
    }

    private void Close(MNDialogResult result)
    {
        Answer(result);
        UIManager.instance.HidePanel<DialogPanel>();
    }

    private void Answer(MNDialogResult result)
    {
        var pending = answered;
        answered = null;
        pending?.Invoke(result);
    }
}

/// <summary>The desktop's native dialog: the in-game prompt panel.</summary>
public sealed class PanelDialog : INativeDialog
{
    public void Show(string title, string message, string yes, string no, Action<MNDialogResult> answered)
    {
        var panel = UIManager.instance.ShowPanel<DialogPanel>();
        panel.Ask(title, message, yes, no, answered);
    }
}
