/*
 * Maps the parse result to an exit code: 0 after help, 2 for bad options, otherwise the
 * launcher's.
 */
namespace ZephMissions.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, Console.Error, out bool helpShown);
        if (options is null) return helpShown ? 0 : CommandLine.BadOptionsExitCode;
        return Launcher.Run(options);
    }
}
