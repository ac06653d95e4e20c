/*
 * Writes far more log text than the size limit allows through a file logger in a private temporary
 * folder, then checks what is left on disk.
 */
using Microsoft.Extensions.Logging;
using ZephMissions.Platform.Diagnostics;

namespace ZephMissions.Platform.Tests.Diagnostics;

public sealed class FileLogTests : IDisposable
{
    private static readonly Action<ILogger, int, Exception?> Line =
        LoggerMessage.Define<int>(LogLevel.Information, default, "line {Number} of a long session");

    private readonly string folder = Directory.CreateTempSubdirectory("zeph-log-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void A_log_written_without_end_keeps_two_bounded_files_with_the_newest_lines()
    {
        var path = Path.Combine(folder, "game.log");
        using (var provider = new FileLoggerProvider(path, maxBytes: 4096))
        {
            var log = provider.CreateLogger("Test");
            for (int i = 0; i < 2000; i++) Line(log, i, null);
        }

        var files = Directory.GetFiles(folder).Order().ToArray();
        Assert.Equal([path, path + ".1"], files);
        // The check allows 200 bytes past the 4096 limit, so a file may end slightly over it, and
        // the lower bound of 1 rejects an empty file. Reading waits until the provider is
        // disposed.
        Assert.All(files, f => Assert.InRange(new FileInfo(f).Length, 1, 4096 + 200));
        Assert.Contains("line 1999 of", File.ReadLines(path).Last());
    }
}
