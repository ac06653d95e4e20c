using Microsoft.Extensions.Logging;
using ZephMissions.Platform.Diagnostics;

namespace ZephMissions.Game.Services;

/// <summary>
/// A logger that asks the platform log for its target at every line, so a service created before the host
/// configures (or a test captures) the log still writes to the right place.
/// </summary>
internal sealed class LiveLog(string category) : ILogger
{
    public static LiveLog For<T>() => new(typeof(T).Name);

    /// <summary>An information line, built only when information is logged.</summary>
    public void Info(string message, params object?[] args)
    {
        // The template is each caller's own constant; this only forwards it.
#pragma warning disable CA2254
        if (IsEnabled(LogLevel.Information)) this.LogInformation(message, args);
#pragma warning restore CA2254
    }

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull =>
        GameLog.For(category).BeginScope(state);

    public bool IsEnabled(LogLevel logLevel) => GameLog.For(category).IsEnabled(logLevel);

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
        Func<TState, Exception?, string> formatter) =>
        GameLog.For(category).Log(logLevel, eventId, state, exception, formatter);
}
