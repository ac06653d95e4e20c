namespace ZephMissions.Game.Services;

/// <summary>
/// The channel service on the desktop. Every request is logged and remembered; channel information comes from the
/// settings, a rewarded video is the in-game countdown overlay, alerts become toasts, vibration shakes the screen,
/// the privacy and more-games pages open in the system browser. Placements show nothing. Every reply is delivered
/// on the game loop at the start of a later frame.
/// </summary>
public sealed class DesktopChannelService(
    ServiceSettings settings,
    GameLoopQueue loop,
    IVideoPresenter video,
    IToastPresenter toasts,
    IBrowserLauncher browser) : IChannelService
{
    /// <summary>How many of the latest requests are remembered.</summary>
    public const int RecordCapacity = 256;

    private readonly Queue<ChannelRequest> recorded = new();

    public event Action<string>? OperationAccepted;

    /// <summary>Raised for the vibration requests.</summary>
    public event Action<ShakeRequest>? ShakeRequested;

    /// <summary>Raised when the channel ends the game (exit confirmed).</summary>
    public event Action? QuitRequested;

    public ServiceSettings Settings { get; } = settings;

    /// <summary>The latest requests, oldest first.</summary>
    public IReadOnlyCollection<ChannelRequest> RecordedRequests => recorded;

    private static readonly LiveLog Log = LiveLog.For<DesktopChannelService>();

    public void Send(string operation, string parameter, Action<ChannelReply>? reply = null)
    {
        Log.Info("Channel request {Operation} \"{Parameter}\"", operation, parameter);
        if (recorded.Count == RecordCapacity) recorded.Dequeue();
        recorded.Enqueue(new ChannelRequest(operation, parameter));

        switch (operation)
        {
            case ChannelOperations.ChannelInfo:
                var info = Settings.Channel.ToInfo();
                Reply(reply, new ChannelReply(operation, parameter, true, info));
                break;
            case ChannelOperations.ShowVideo:
                ShowVideo(parameter, reply);
                break;
            case ChannelOperations.Alert:
                toasts.Show(parameter);
                break;
            case ChannelOperations.VibrateLong:
                ShakeRequested?.Invoke(ShakeRequest.Long);
                break;
            case ChannelOperations.VibrateShort:
                ShakeRequested?.Invoke(ShakeRequest.Short);
                break;
            case ChannelOperations.PrivacyPolicy:
                OpenPage("privacy", Settings.Links.PrivacyUrl);
                break;
            case ChannelOperations.MoreGames:
                OpenPage("more-games", Settings.Links.MoreGamesUrl);
                break;
            case ChannelOperations.ShowQuit:
                QuitRequested?.Invoke();
                break;
            case ChannelOperations.RequestOperate:
                if (Settings.Channel.Operations.TryGetValue(parameter, out var message) && message.Length > 0)
                    loop.Post(() => OperationAccepted?.Invoke(message));
                break;
        }
    }

    private void ShowVideo(string rewardTag, Action<ChannelReply>? reply)
    {
        if (video.IsShowing)
        {
            Log.Info("A video is already showing; the request for \"{Tag}\" fails", rewardTag);
            Reply(reply, new ChannelReply(ChannelOperations.ShowVideo, rewardTag, false));
            return;
        }

        video.Show(rewardTag, Settings.Video.Seconds, watched =>
        {
            Log.Info("Video for \"{Tag}\" {Result}", rewardTag, watched ? "watched to the end" : "closed early");
            Reply(reply, new ChannelReply(ChannelOperations.ShowVideo, rewardTag, watched));
        });
    }

    private void OpenPage(string what, string url)
    {
        if (url.Length == 0)
        {
            Log.Info("No {Page} page is set in the settings; nothing to open", what);
            return;
        }

        browser.Open(url);
    }

    private void Reply(Action<ChannelReply>? reply, ChannelReply answer)
    {
        if (reply is not null) loop.Post(() => reply(answer));
    }
}
