using ZephMissions.Game.Services;

namespace ZephMissions.Game.Tests.Services;

/// <summary>
/// A channel that remembers each request and answers at once with what the test asks for; with
/// <see cref="HoldVideos"/> a rewarded video's answer waits until the test gives it (later, or never), so a test can
/// press, close, pause or cross midnight while a video plays.
/// </summary>
internal sealed class RecordingChannel : IChannelService
{
    public List<(string Operation, string Parameter)> Requests { get; } = [];

    public ChannelInfo Info { get; set; } = new();

    public bool VideoSucceeds { get; set; }

    /// <summary>Videos are not answered until <see cref="Answer"/> is called.</summary>
    public bool HoldVideos { get; set; }

    /// <summary>Reward tags of the videos asked for and not yet answered, oldest first.</summary>
    public IReadOnlyList<string> PendingVideos => pending.Select(p => p.Tag).ToList();

    private readonly List<(string Tag, Action<ChannelReply> Reply)> pending = [];

    public event Action<string>? OperationAccepted;

    public void Send(string operation, string parameter, Action<ChannelReply>? reply = null)
    {
        Requests.Add((operation, parameter));
        if (HoldVideos && operation == ChannelOperations.ShowVideo && reply is not null)
        {
            pending.Add((parameter, reply));
            return;
        }

        var info = operation == ChannelOperations.ChannelInfo ? Info : null;
        reply?.Invoke(new ChannelReply(operation, parameter, VideoSucceeds, info));
    }

    /// <summary>Answers the oldest pending video (or the one at <paramref name="index"/>): watched or not.</summary>
    public void Answer(bool watched, int index = 0)
    {
        var (tag, reply) = pending[index];
        pending.RemoveAt(index);
        reply(new ChannelReply(ChannelOperations.ShowVideo, tag, watched));
    }

    public void Accept(string message) => OperationAccepted?.Invoke(message);

    /// <summary>Installs a fresh recording channel into the facade; dispose to take it out again.</summary>
    public static Installed Install() => new(new RecordingChannel());

    internal sealed class Installed : IDisposable
    {
        public Installed(RecordingChannel channel)
        {
            Channel = channel;
            AdShow.Install(channel);
        }

        public RecordingChannel Channel { get; }

        public void Dispose() => AdShow.Uninstall();
    }
}
