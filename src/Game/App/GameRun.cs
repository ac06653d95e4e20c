namespace ZephMissions.Game.App;

/// <summary>
/// Runs a built game to its end whatever happens in it: an unexpected error is logged with its stack, what can be
/// committed is committed, the log's last line says how the run ended, and the player gets one short line that
/// points at the log. The exit code tells scripts the same.
/// </summary>
public static class GameRun
{
    /// <summary>The game ran, but some progress could not be saved (the log and the player were told).</summary>
    public const int NotSavedExitCode = 6;

    /// <summary>An unexpected error stopped the game (its stack is in the log).</summary>
    public const int CrashExitCode = 70;

    /// <summary>Runs <paramref name="run"/> (which returns the exit code) and closes <paramref name="app"/>.</summary>
    public static int ToEnd(GameApp app, Func<int> run, TextWriter error)
    {
        int code;
        Exception? crash = null;
        try
        {
            code = run();
        }
        catch (Exception e)
        {
            crash = e;
            app.Crashed(e);
            code = CrashExitCode;
        }

        try
        {
            app.Dispose();
        }
        catch (Exception e)
        {
            crash ??= e;
            code = CrashExitCode;
        }

        if (crash is not null)
        {
            error.WriteLine(CrashMessage(crash, app));
            return CrashExitCode;
        }

        if (app.LostUnsavedChanges)
        {
            error.WriteLine($"zephmissions: some progress could not be saved ({app.Store.NotSavedReason}); see {app.LogPath}");
            if (code == 0) code = NotSavedExitCode;
        }

        return code;
    }

    /// <summary>What the player is told when an error stopped the game.</summary>
    public static string CrashMessage(Exception e, GameApp app)
    {
        string saved = app.LostUnsavedChanges ? "Some progress could not be saved." : "Your progress is saved.";
        return $"zephmissions: the game stopped because of an unexpected error ({e.GetType().Name}: {e.Message}). " +
               $"{saved} Details are in {app.LogPath}";
    }
}
