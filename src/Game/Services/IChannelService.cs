namespace ZephMissions.Game.Services;

/// <summary>
/// The publisher's channel service: takes requests of an operation name, a parameter text and an optional reply
/// callback. Replies (and messages the channel starts on its own) always arrive on the game loop.
/// </summary>
public interface IChannelService
{
    void Send(string operation, string parameter, Action<ChannelReply>? reply = null);

    /// <summary>An accept-operation message the channel starts by itself ("Random props", "Lucky bag rain").</summary>
    event Action<string>? OperationAccepted;
}

/// <summary>
/// The channel's answer to one request: <see cref="Success"/> for a rewarded video, <see cref="Info"/> for
/// "onChannelInfo".
/// </summary>
public sealed record ChannelReply(string Operation, string Parameter, bool Success, ChannelInfo? Info = null);

/// <summary>The display flags and values the channel hands out with "onChannelInfo".</summary>
public sealed record ChannelInfo
{
    public bool ShowExit { get; init; } = true;

    public bool MoreGames { get; init; }

    public bool Privacy { get; init; }

    public bool ShowLogout { get; init; }

    public bool ShowMail { get; init; }

    public string SupportAddress { get; init; } = "";

    /// <summary>Safe-area inset in canvas units, applied by the panels as it comes.</summary>
    public int SafeArea { get; init; }
}
