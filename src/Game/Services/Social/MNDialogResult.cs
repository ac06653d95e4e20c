namespace ZephMissions.Game.Services.Social;

/// <summary>How a two-button prompt was answered.</summary>
public enum MNDialogResult
{
    YES = 0,
    NO = 1,
    RATED = 2,
    REMIND = 3,
    DECLINED = 4,
    CLOSED = 5,
}

/// <summary>Asks the player a yes-or-no question and tells the answer once.</summary>
public interface INativeDialog
{
    void Show(string title, string message, string yes, string no, Action<MNDialogResult> answered);
}
