using Microsoft.Extensions.Logging;
using ZephMissions.Platform.Time;

namespace ZephMissions.Platform.Diagnostics;

/// <summary>
/// Appends log lines to one file; a failure to write never stops the game. The file stays bounded: once it holds
/// <see cref="MaxBytes"/> it becomes the one older file beside it (name + ".1", replacing the last one) and a new
/// file is started, so the log of many starts takes at most twice the bound.
/// </summary>
public sealed class FileLoggerProvider : ILoggerProvider
{
    /// <summary>The bound of one log file: hundreds of starts' worth.</summary>
    public const long DefaultMaxBytes = 1024 * 1024;

    // Log lines carry the wall time a reader matches against other logs, not the game's clock.
    private readonly SystemLocalClock wallClock = new();

    private readonly string path;
    private readonly Lock gate = new();
    private StreamWriter? writer;

    public FileLoggerProvider(string path, long maxBytes = DefaultMaxBytes)
    {
        this.path = Path.GetFullPath(path);
        MaxBytes = maxBytes;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(this.path)!);
            if (File.Exists(this.path) && new FileInfo(this.path).Length >= maxBytes) Rotate();
            else Open();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writer = null;
        }
    }

    public long MaxBytes { get; }

    /// <summary>The older file a full log is moved to.</summary>
    public string OlderPath => path + ".1";

    public ILogger CreateLogger(string categoryName) => new FileLogger(this, categoryName);

    public void Dispose()
    {
        lock (gate) writer?.Dispose();
    }

    private void Open() =>
        writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite))
        {
            AutoFlush = true,
        };

    private void Rotate()
    {
        writer?.Dispose();
        writer = null;
        File.Move(path, OlderPath, overwrite: true);
        Open();
    }

    private void Write(string line)
    {
        lock (gate)
        {
            if (writer is null) return;
            try
            {
                if (writer.BaseStream.Length >= MaxBytes) Rotate();
                writer?.WriteLine(line);
            }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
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
