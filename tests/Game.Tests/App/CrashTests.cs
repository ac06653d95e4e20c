/*
 * Runs level 1 under GameRun.ToEnd with a component that throws from Update, then checks the exit
 * code, the error text, the log and the saved coins. Order matters inside the callback: the level
 * runs for a second, the coins are set, and only then is the faulty component added, so the fault
 * meets a change still to be committed. The test reads the log and reopens the database straight
 * after ToEnd, without disposing the app itself.
 */
using ZephMissions.Game.App;
using ZephMissions.Game.Core;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Storage;

namespace ZephMissions.Game.Tests.App;

/// <summary>An error nobody expected, thrown from inside a running level.</summary>
public sealed class CrashTests : IDisposable
{
    private readonly PlayerDataFolder data = new();

    public void Dispose() => data.Dispose();

    /// <summary>Stands for any fault of the game's own code: it throws in the middle of the level's frames.</summary>
    private sealed class Faulty : Component
    {
        /// <summary>
        /// Counted down once per update, so the throw comes on the 30th; the two seconds stepped
        /// after the component is added must cover that many frames.
        /// </summary>
        public int FramesLeft = 30;

        protected override void Update()
        {
            if (--FramesLeft == 0) throw new InvalidOperationException("the turret lost its target list");
        }
    }

    [Fact]
    public void The_log_gets_the_stack_the_saves_are_committed_and_the_player_is_pointed_at_the_log()
    {
        BrawnManager.ResetForTests();
        var app = GameApp.Create(new GameAppOptions
        {
            DataFolder = data.Path, GameDataFolder = PlayerDataFolder.GameData(), ConsoleLog = false, Level = 1,
        });
        var error = new StringWriter();

        int code = GameRun.ToEnd(app, () =>
        {
            var host = new HeadlessHost(app.World);
            host.StepSeconds(1);
            // Won coins are written, not yet flushed, when the fault strikes.
            Prefs.SetInt("ZephMissionsCoins", 4321);
            app.World.CreateObject("Faulty").AddComponent<Faulty>();
            host.StepSeconds(2);
            // Reached only if the fault never left the stepping.
            return 0;
        }, error);

        Assert.Equal(GameRun.CrashExitCode, code);
        Assert.Contains("the turret lost its target list", error.ToString());
        Assert.Contains($"Details are in {app.LogPath}", error.ToString());
        var log = File.ReadAllLines(app.LogPath);
        Assert.Contains(log, l => l.Contains("at ZephMissions.Game.Tests.App.CrashTests.Faulty.Update", StringComparison.Ordinal));
        Assert.Contains("stopped by an error (InvalidOperationException: the turret lost its target list); saves committed", log[^1]);
        using var reopened = SqliteKeyValueStore.OpenInFolder(data.Path);
        Assert.Equal(4321, reopened.GetInt("ZephMissionsCoins"));
    }
}
