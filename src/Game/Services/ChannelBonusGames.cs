using Microsoft.Extensions.Logging;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Services;

/// <summary>
/// Starts the channel's bonus games: on an accept-operation message it builds the game's host object from its
/// template ("Random props" → the tap game, "Lucky bag rain" → the falling-button game). Other messages are logged.
/// </summary>
public sealed class ChannelBonusGames : Component
{
    /// <summary>Resource paths of the host templates (the host component opens its panel when it starts).</summary>
    public static readonly IReadOnlyDictionary<string, string> HostTemplates = new Dictionary<string, string>
    {
        [ChannelMessages.RandomProps] = "FD/FDScene",
        [ChannelMessages.LuckyBagRain] = "FD/FDYScene",
    };

    private static readonly LiveLog Log = LiveLog.For<ChannelBonusGames>();

    protected override void OnEnable() => AdShow.OperationAccepted += Accept;

    protected override void OnDisable() => AdShow.OperationAccepted -= Accept;

    private void Accept(string message)
    {
        if (!HostTemplates.TryGetValue(message, out var path))
        {
            Log.LogWarning("The channel started an operation the game does not know: \"{Message}\"", message);
            return;
        }

        if (World.Resources.Load<Template>(path) is not { } template)
        {
            Log.LogWarning("No template at \"{Path}\" for the channel's \"{Message}\"", path, message);
            return;
        }

        World.Instantiate(template);
    }
}
