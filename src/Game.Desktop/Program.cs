/*
 * Hooks a last report for errors that escape on background threads, then parses the arguments into
 * options and hands them to the launcher, whose result becomes the exit code.
 */
using Microsoft.Extensions.Logging;
using ZephMissions.Platform.Diagnostics;

namespace ZephMissions.Desktop;

internal static partial class Program
{
    private static int Main(string[] args)
    {
        // An error on another thread (a web report, the audio) ends the process: the log says so first.
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            // The runtime types this as object, so anything that is not an Exception is left
            // unreported.
            if (e.ExceptionObject is not Exception error) return;
            var kind = error.GetType().Name;
            var log = GameLog.For("ZephMissions");
            LogBackgroundCrash(log, kind, error);
            Console.Error.WriteLine($"zephmissions: the game stopped because of an unexpected error ({kind}: {error.Message}).");
        };
        var options = CommandLine.Parse(args, Console.Out, Console.Error, out bool answered);
        // Null options mean nothing to launch: exit 0 if parsing already answered the request,
        // otherwise the bad-options code.
        if (options is null) return answered ? 0 : CommandLine.BadOptionsExitCode;
        return Launcher.Run(options);
    }

    [LoggerMessage(Level = LogLevel.Critical, Message = "Zeph Missions stopped by an unexpected error off the game's loop ({Kind})")]
    private static partial void LogBackgroundCrash(ILogger logger, string kind, Exception e);
}
