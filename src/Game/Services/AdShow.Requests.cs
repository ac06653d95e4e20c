namespace ZephMissions.Game.Services;

/// <summary>Direct requests of the screens: rewarded videos, operation requests, channel information.</summary>
public static partial class AdShow
{
    public const string WatchFullVideoChinese = "观看完整视频才能获得奖励!";
    public const string WatchFullVideoEnglish = "Watch the full video to get rewarded!";

    /// <summary>
    /// A rewarded video for <paramref name="rewardTag"/>; <paramref name="done"/> gets true only when it was
    /// watched to the end.
    /// </summary>
    public static void ShowVideo(string rewardTag, Action<bool> done) =>
        Send(ChannelOperations.ShowVideo, rewardTag, reply => done(reply.Success));

    /// <summary>The alert screens show when a video was not watched to the end.</summary>
    public static void AdAlertWatchFullVideo() => AdAlert(WatchFullVideoChinese, WatchFullVideoEnglish);

    /// <summary>"onReqOperate": 1 menu scene, 2 game scene, 3 win panel shown, 4 lost panel shown.</summary>
    public static void ReqOperate(int which) =>
        Send(ChannelOperations.RequestOperate, which.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The native icon an ad-view component asks for when it starts.</summary>
    public static void ShowIconNative() => Send(ChannelOperations.IconNative, "0_100");

    /// <summary>Asks for the channel information; each <see cref="ChannelInfoArrived"/> listener gets it too.</summary>
    public static void RequestChannelInfo(Action<ChannelInfo>? onInfo = null)
    {
        var now = Now;
        Send(ChannelOperations.ChannelInfo, "", reply =>
        {
            var info = reply.Info ?? new ChannelInfo();
            now.LastChannelInfo = info;
            now.ChannelInfoArrived?.Invoke(info);
            onInfo?.Invoke(info);
        });
    }

    /// <summary>
    /// Listens to every channel-information delivery from now on and asks for one; dispose to stop listening
    /// (a panel does so when it is destroyed).
    /// </summary>
    public static IDisposable SubscribeChannelInfo(Action<ChannelInfo> handler)
    {
        var now = Now;
        now.ChannelInfoArrived += handler;
        RequestChannelInfo();
        return new Subscription(now, handler);
    }

    /// <summary>
    /// Exit request: runs <paramref name="action"/> when the channel wants the exit panel shown, else
    /// <paramref name="exitAction"/>.
    /// </summary>
    public static void AdQuitFrom(Action action, Action exitAction) =>
        RequestChannelInfo(info =>
        {
            if (info.ShowExit) action();
            else exitAction();
        });

    private sealed class Subscription(State state, Action<ChannelInfo> handler) : IDisposable
    {
        private Action<ChannelInfo>? handler = handler;

        public void Dispose()
        {
            if (handler is null) return;
            state.ChannelInfoArrived -= handler;
            handler = null;
        }
    }
}
