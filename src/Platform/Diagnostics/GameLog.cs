using Microsoft.Extensions.Logging;
using ZephMissions.Platform.Hosting;

namespace ZephMissions.Platform.Diagnostics;

/// <summary>
/// The platform log: stderr and a file in the data folder once the host configures it. Each running game has its
/// own (see <see cref="RunContext"/>).
/// </summary>
public static class GameLog
{
    private static ILoggerFactory factory => RunContext.Current.LogFactory;

    public static ILoggerFactory Factory => factory;

    /// <summary>
    /// Configures the running game's log (console on stderr, a file when a path is given, and a list of lines when
    /// <paramref name="capture"/> is given: tests read it).
    /// </summary>
    public static void Configure(string? logFilePath, LogLevel minimum = LogLevel.Information, bool console = true,
        ICollection<string>? capture = null)
    {
        RunContext.Current.UseLog(LoggerFactory.Create(b =>
        {
            b.SetMinimumLevel(minimum);
            if (console)
            {
                b.AddSimpleConsole(o => { o.SingleLine = true; o.TimestampFormat = "HH:mm:ss "; });
                b.AddConsole(o => o.LogToStandardErrorThreshold = LogLevel.Trace);
            }

            if (logFilePath is not null) b.AddProvider(new FileLoggerProvider(logFilePath));
            if (capture is not null) b.AddProvider(new ListLoggerProvider(capture));
        }), disposeReplaced: true);
    }

    /// <summary>Routes the log into a list (tests read what was logged).</summary>
    public static void CaptureTo(ICollection<string> lines)
    {
        RunContext.Current.UseLog(
            LoggerFactory.Create(b => b.SetMinimumLevel(LogLevel.Trace).AddProvider(new ListLoggerProvider(lines))),
            disposeReplaced: false);
    }

    public static ILogger For(string category) => factory.CreateLogger(category);

    public static ILogger For<T>() => factory.CreateLogger(typeof(T).Name);

    private sealed class ListLoggerProvider(ICollection<string> lines) : ILoggerProvider
    {
        public ILogger CreateLogger(string categoryName) => new ListLogger(categoryName, lines);

        public void Dispose() { }

        private sealed class ListLogger(string category, ICollection<string> lines) : ILogger
        {
            public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

            public bool IsEnabled(LogLevel logLevel) => true;

            public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
                Func<TState, Exception?, string> formatter)
            {
                // The list itself is the lock, so code reading it while logging continues must
                // lock the same object. Exception details appear only if the formatter includes
                // them.
                lock (lines) lines.Add($"{logLevel} {category}: {formatter(state, exception)}");
            }
        }
    }
}
