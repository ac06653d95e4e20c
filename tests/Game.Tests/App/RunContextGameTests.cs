/*
 * Runs a short game inside a host that has set its own store, level saves, log and language, and
 * checks the handover both ways. While the game lives, the static facades must point at the game's
 * services; after it is disposed they must point at the host's again. What the game wrote must be
 * found in its own database and not in the host's store.
 */
using ZephMissions.Game.App;
using ZephMissions.Game.Core;
using ZephMissions.Game.Services;
using ZephMissions.Platform.Diagnostics;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Storage;

namespace ZephMissions.Game.Tests.App;

/// <summary>
/// A game keeps its saves, log and facades to itself while it runs, and its end puts back what the code that
/// started it had: two games one after the other in one process never share them.
/// </summary>
public sealed class RunContextGameTests : IDisposable
{
    /// <summary>
    /// Installed before the test sets any static, and disposed last.
    /// </summary>
    private readonly RunContext.Scope run = RunContext.Install();
    private readonly PlayerDataFolder data = new();

    public void Dispose()
    {
        data.Dispose();
        run.Dispose();
    }

    [Fact]
    public void A_game_has_its_own_saves_log_and_channel_and_its_end_gives_back_the_hosts()
    {
        var hostStore = new InMemoryKeyValueStore();
        Prefs.Store = hostStore;
        var hostSaves = new MemoryLevelSaves { TempLevelId = 4 };
        LevelSaves.Current = hostSaves;
        var hostLog = new List<string>();
        GameLog.CaptureTo(hostLog);
        // Differs from the "en" the game is given, so both the change and the return can be seen.
        DeviceLanguage.Current = SystemLanguage.ChineseSimplified;

        var app = GameApp.Create(new GameAppOptions
        {
            DataFolder = data.Path, GameDataFolder = PlayerDataFolder.GameData(), ConsoleLog = false, Language = "en",
        });
        app.World.Frame(1f / 60f);
        Assert.Same(app.Store, Prefs.Store);
        Assert.IsType<StoreLevelSaves>(LevelSaves.Current);
        Assert.Equal(SystemLanguage.English, DeviceLanguage.Current);
        Assert.Same(app.Services.Channel, AdShow.Channel);
        Prefs.SetInt("written by the game", 1);
        // Disposed here by hand, because the checks below are about the state after the game's
        // end.
        app.Dispose();

        Assert.Same(hostStore, Prefs.Store);
        Assert.Same(hostSaves, LevelSaves.Current);
        Assert.NotSame(app.Services.Channel, AdShow.Channel);
        Assert.Equal(SystemLanguage.ChineseSimplified, DeviceLanguage.Current);
        Assert.False(hostStore.HasKey("written by the game"));
        Assert.DoesNotContain(hostLog, l => l.Contains("Zeph Missions starting", StringComparison.Ordinal));
        Assert.Contains("Zeph Missions stopped; saves committed", File.ReadAllText(app.LogPath), StringComparison.Ordinal);

        // Opened only after the game has closed, so the value must have reached the disk and not
        // just the game's memory.
        using var reopened = new SqliteKeyValueStore(Path.Combine(data.Path, SqliteKeyValueStore.DefaultFileName));
        Assert.Equal(1, reopened.GetInt("written by the game"));
    }
}
