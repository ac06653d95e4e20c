using Microsoft.Extensions.Logging;
using ZephMissions.Platform.Diagnostics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Player;

/// <summary>
/// What the commando asks of the parts that bring his throws to life: the grenade and fire-bottle throwers
/// subscribe here (in OnEnable/OnDisable). Each request is logged.
/// </summary>
public sealed partial class PlayerHooks
{
    /// <summary>The throw animation started: the grenade thrower takes over.</summary>
    public event Action? GrenadeThrowRequested;

    /// <summary>The throw animation started: the fire-bottle thrower takes over.</summary>
    public event Action? FireBottleThrowRequested;

    /// <summary>One of his shots landed on an enemy (the HUD's hit marker shows it).</summary>
    public event Action<ShotLanding>? ShotLanded;

    public static PlayerHooks Of(World world) => world.Service(() => new PlayerHooks());

    internal void LandShot(ShotLanding landing) => ShotLanded?.Invoke(landing);

    internal void ThrowGrenade() => Raise(GrenadeThrowRequested, "grenade throw");

    internal void ThrowFireBottle() => Raise(FireBottleThrowRequested, "fire-bottle throw");

    private static void Raise(Action? handlers, string what)
    {
        var log = GameLog.For<PlayerHooks>();
        if (handlers is null) LogUnhooked(log, what);
        else LogRequest(log, what);
        handlers?.Invoke();
    }

    [LoggerMessage(Level = LogLevel.Information, Message = "Commando: {What} (nothing is hooked to it yet)")]
    private static partial void LogUnhooked(ILogger logger, string what);

    [LoggerMessage(Level = LogLevel.Debug, Message = "Commando: {What}")]
    private static partial void LogRequest(ILogger logger, string what);
}

/// <summary>A shot of the player's that hit an enemy: on the head, and whether it was the one that killed.</summary>
public readonly record struct ShotLanding(bool Head, bool Kill);
