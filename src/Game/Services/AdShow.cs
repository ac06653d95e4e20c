using Microsoft.Extensions.Logging;
using ZephMissions.Platform.Hosting;

namespace ZephMissions.Game.Services;

/// <summary>
/// The one door to the channel service: screens ask it for placements by name, rewarded videos and channel
/// information. The host installs the service; every request goes through <see cref="Channel"/>.
/// </summary>
public static partial class AdShow
{
    private static readonly LiveLog Log = new(nameof(AdShow));

    /// <summary>The running game's channel, with its listeners and the last information it gave.</summary>
    private static State Now => RunContext.Current.Get(() => new State());

    public static IChannelService Channel => Now.Channel;

    /// <summary>The last channel information that arrived (null before the first reply).</summary>
    public static ChannelInfo? LastChannelInfo => Now.LastChannelInfo;

    /// <summary>Raised on every delivery of channel information, whoever asked for it.</summary>
    public static event Action<ChannelInfo>? ChannelInfoArrived
    {
        add => Now.ChannelInfoArrived += value;
        remove => Now.ChannelInfoArrived -= value;
    }

    /// <summary>Raised when the channel starts an operation by itself ("Random props", "Lucky bag rain").</summary>
    public static event Action<string>? OperationAccepted
    {
        add => Now.OperationAccepted += value;
        remove => Now.OperationAccepted -= value;
    }

    /// <summary>Installs the service every request goes to; returns the one it replaced.</summary>
    public static IChannelService Install(IChannelService service)
    {
        var now = Now;
        var old = now.Channel;
        old.OperationAccepted -= now.ForwardOperation;
        now.Channel = service;
        service.OperationAccepted += now.ForwardOperation;
        return old;
    }

    /// <summary>Back to no service, with no listeners and no remembered information (between test worlds).</summary>
    public static void Uninstall()
    {
        Install(NoChannelService.Instance);
        var now = Now;
        now.LastChannelInfo = null;
        now.ChannelInfoArrived = null;
        now.OperationAccepted = null;
    }

    /// <summary>A request as it crosses to the channel: operation name, parameter, optional reply.</summary>
    public static void Send(string operation, string parameter = "", Action<ChannelReply>? reply = null) =>
        Channel.Send(operation, parameter, reply);

    // ---- placements ----------------------------------------------------------------------------------------

    public static void AdCom() => Send(ChannelOperations.ShowNative, "101");

    public static void AdPause()
    {
        AdCom();
        Send(ChannelOperations.TestInterstitial);
    }

    public static void AdLoad() => Send(ChannelOperations.ShowNative, "102");

    public static void AdLoadEnd() => Send(ChannelOperations.ShowNative, "144");

    public static void AdWin() => Send(ChannelOperations.TestShowNative, "103");

    public static void AdLost() => Send(ChannelOperations.TestShowNative, "104");

    public static void AdLevelChoose() => Send(ChannelOperations.ShowNative, "105");

    public static void AdHome() => Send(ChannelOperations.ShowNative, "106");

    public static void AdOther() => Send(ChannelOperations.ShowNative, "107");

    public static void AdInGame() => Send(ChannelOperations.ShowNative, "108");

    public static void AdInGamePause() => Send(ChannelOperations.ShowNative, "109");

    public static void AdStartToGame() => Send(ChannelOperations.ShowNative, "110");

    public static void AdQuit() => Send(ChannelOperations.ShowQuit);

    public static void AdLogout() => Send(ChannelOperations.Logout);

    /// <summary>The privacy-policy page.</summary>
    public static void AdYscl() => Send(ChannelOperations.PrivacyPolicy);

    /// <summary>The more-games wall.</summary>
    public static void AdMore() => Send(ChannelOperations.MoreGames);

    public static void AdSideBar() => Send(ChannelOperations.SideCard);

    public static void AdVibLong() => Send(ChannelOperations.VibrateLong);

    public static void AdVibShort() => Send(ChannelOperations.VibrateShort);

    private sealed class State
    {
        public IChannelService Channel = NoChannelService.Instance;
        public ChannelInfo? LastChannelInfo;
        public Action<ChannelInfo>? ChannelInfoArrived;
        public Action<string>? OperationAccepted;

        public void ForwardOperation(string message) => OperationAccepted?.Invoke(message);
    }

    private sealed class NoChannelService : IChannelService
    {
        public static readonly NoChannelService Instance = new();

        public event Action<string>? OperationAccepted { add { } remove { } }

        public void Send(string operation, string parameter, Action<ChannelReply>? reply = null) =>
            Log.LogWarning("No channel service is installed; dropped {Operation} \"{Parameter}\"",
                operation, parameter);
    }
}
