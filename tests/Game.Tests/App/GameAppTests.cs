using ZephMissions.Game.App;
using ZephMissions.Platform.Storage;

namespace ZephMissions.Game.Tests.App;

public sealed class GameAppTests : IDisposable
{
    private readonly PlayerDataFolder data = new();

    public void Dispose() => data.Dispose();

    /// <summary>The saved values every part reaches are the game's database while it runs, and never its closed one.</summary>
    [Fact]
    public void After_the_game_closes_saved_values_no_longer_reach_its_database()
    {
        var app = GameApp.Create(new GameAppOptions
        {
            DataFolder = data.Path, GameDataFolder = PlayerDataFolder.GameData(), ConsoleLog = false,
        });
        Assert.Same(app.Store, Prefs.Store);
        Prefs.SetInt("GameAppTests", 5);
        Prefs.Save();
        app.Dispose();

        Assert.NotSame(app.Store, Prefs.Store);
        Prefs.SetInt("GameAppTests", 6);
        Prefs.Save();
        // A fresh store reads from disk, so neither Prefs store's memory can hide a stray write.
        using var reopened = SqliteKeyValueStore.OpenInFolder(data.Path);
        Assert.Equal(5, reopened.GetInt("GameAppTests"));
    }

    /// <summary>A log grown over many starts is moved aside at the next start, so the folder stays bounded.</summary>
    [Fact]
    public void A_full_log_is_set_aside_at_start_and_the_new_one_begins_with_this_start()
    {
        Directory.CreateDirectory(data.Path);
        var path = Path.Combine(data.Path, GameApp.LogFileName);
        File.WriteAllText(path, string.Concat(Enumerable.Repeat("an old start of the game\n", 50_000)));
        long old = new FileInfo(path).Length;

        using (GameApp.Create(new GameAppOptions
               {
                   DataFolder = data.Path, GameDataFolder = PlayerDataFolder.GameData(), ConsoleLog = false,
               }))
        {
        }

        Assert.Equal(old, new FileInfo(path + ".1").Length);
        Assert.InRange(new FileInfo(path).Length, 1, 64 * 1024);
        Assert.Contains("starting", File.ReadLines(path).First());
    }
}
