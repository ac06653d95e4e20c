namespace ZephMissions.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, Console.Out, Console.Error, out bool answered);
        if (options is null) return answered ? 0 : CommandLine.BadOptionsExitCode;
        return Launcher.Run(options);
    }
}
