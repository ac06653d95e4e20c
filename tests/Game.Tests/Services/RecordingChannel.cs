using ZephMissions.Game.Services;

namespace ZephMissions.Game.Tests.Services;

/// <summary>A channel that remembers each request and answers at once with what the test asks for.</summary>
internal sealed class RecordingChannel : IChannelService
{
    public List<(string Operation, string Parameter)> Requests { get; } = [];

    public ChannelInfo Info { get; set; } = new();

    public bool VideoSucceeds { get; set; }

    public event Action<string>? OperationAccepted;

    public void Send(string operation, string parameter, Action<ChannelReply>? reply = null)
    {
        Requests.Add((operation, parameter));
        var info = operation == "onChannelInfo" ? Info : null;
        reply?.Invoke(new ChannelReply(operation, parameter, VideoSucceeds, info));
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
