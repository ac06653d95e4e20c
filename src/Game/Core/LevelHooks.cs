using Microsoft.Extensions.Logging;
using ZephMissions.Platform.Diagnostics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Core;

/// <summary>
/// What the level flow asks of the parts around it: panels, the sound service, the channel service, the player
/// controller and the camera rig. Each request is logged; the parts subscribe here (once per world for the
/// process-wide services, and in OnEnable/OnDisable for components of the level scene).
/// </summary>
public sealed partial class LevelHooks
{
    /// <summary>The level was won: stop every playing sound.</summary>
    public event Action? SoundsStopRequested;

    /// <summary>Open the win panel (2 s after the last wave was cleared).</summary>
    public event Action? WinPanelRequested;

    /// <summary>Open the lost panel.</summary>
    public event Action? LostPanelRequested;

    /// <summary>Switch the combat controls off (the level is over).</summary>
    public event Action? ControlsOffRequested;

    /// <summary>The level scene was created: show the in-game panel (pause and settings buttons).</summary>
    public event Action? InGamePanelRequested;

    /// <summary>The level started: show the message panel with the Chinese or the English text.</summary>
    public event Action<string, string>? StartMessageRequested;

    /// <summary>Ask the channel service for an operation (name, value), e.g. ("onReqOperate", "2").</summary>
    public event Action<string, string>? ChannelOperationRequested;

    /// <summary>The player controller plays hit reaction 1 or 2.</summary>
    public event Action<int>? PlayerHitReactionRequested;

    /// <summary>The player controller enters its dead state.</summary>
    public event Action? PlayerDeadRequested;

    /// <summary>The camera rig takes this yaw (degrees) as its start view.</summary>
    public event Action<float>? CameraStartViewRequested;

    /// <summary>The world's hooks, added on first use.</summary>
    public static LevelHooks Of(World world) => world.Service(() => new LevelHooks());

    internal void StopSounds() => Raise(SoundsStopRequested, "stop all sounds");

    internal void ShowWinPanel() => Raise(WinPanelRequested, "show the win panel");

    internal void ShowLostPanel() => Raise(LostPanelRequested, "show the lost panel");

    internal void ControlsOff() => Raise(ControlsOffRequested, "combat controls off");

    internal void ShowInGamePanel() => Raise(InGamePanelRequested, "show the in-game panel");

    internal void ShowStartMessage(string chinese, string english)
    {
        Note(StartMessageRequested, $"show the message \"{english}\"");
        StartMessageRequested?.Invoke(chinese, english);
    }

    internal void RequestChannelOperation(string operation, string value)
    {
        Note(ChannelOperationRequested, $"channel operation {operation} {value}");
        ChannelOperationRequested?.Invoke(operation, value);
    }

    internal void PlayerHitReaction(int hitValue)
    {
        Note(PlayerHitReactionRequested, $"player hit reaction {hitValue}");
        PlayerHitReactionRequested?.Invoke(hitValue);
    }

    internal void PlayerDead() => Raise(PlayerDeadRequested, "player dead");

    internal void CameraStartView(float yaw)
    {
        Note(CameraStartViewRequested, $"camera start view at yaw {yaw}");
        CameraStartViewRequested?.Invoke(yaw);
    }

    private static void Raise(Action? handlers, string what)
    {
        Note(handlers, what);
        handlers?.Invoke();
    }

    private static void Note(Delegate? handlers, string what)
    {
        var log = GameLog.For<LevelHooks>();
        if (handlers is null) LogUnhooked(log, what);
        else LogRequest(log, what);
    }

    [LoggerMessage(Level = LogLevel.Information, Message = "Level flow: {What} (nothing is hooked to it yet)")]
    private static partial void LogUnhooked(ILogger logger, string what);

    [LoggerMessage(Level = LogLevel.Debug, Message = "Level flow: {What}")]
    private static partial void LogRequest(ILogger logger, string what);
}
