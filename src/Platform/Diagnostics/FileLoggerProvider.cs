using Microsoft.Extensions.Logging;
using ZephMissions.Platform.Time;

namespace ZephMissions.Platform.Diagnostics;

/// <summary>Appends log lines to one file; a failure to write never stops the game.</summary>
public sealed class FileLoggerProvider : ILoggerProvider
{
    private readonly StreamWriter? writer;
    private readonly Lock gate = new();

    // Log lines carry the wall time a reader matches against other logs, not the game's clock.
    private readonly SystemLocalClock wallClock = new();

    public FileLoggerProvider(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite))
            {
                AutoFlush = true,
            };
        }
        catch (IOException)
        {
            writer = null;
        }
        catch (UnauthorizedAccessException)
        {
            writer = null;
        }
    }

    public ILogger CreateLogger(string categoryName) => new FileLogger(this, categoryName);

    public void Dispose()
    {
        lock (gate) writer?.Dispose();
    }

    private void Write(string line)
    {
        if (writer is null) return;
        lock (gate)
        {
            try { writer.WriteLine(line); }
            catch (IOException) { }
            catch (ObjectDisposedException) { }
        }
    }

    private sealed class FileLogger(FileLoggerProvider owner, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Debug;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
            Func<TState, Exception?, string> formatter)
        {
            var text = formatter(state, exception);
            if (exception is not null) text += Environment.NewLine + exception;
            owner.Write($"{owner.wallClock.Now:yyyy-MM-dd HH:mm:ss.fff} {logLevel,-11} {category}: {text}");
        }
    }
}
