/*
 * Checks that the static Prefs uses the running GameApp's store and lets go of it on Dispose. The
 * test writes 5 while the app is open and 6 after it has closed, then reopens the database, which
 * must still hold 5.
 */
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
}
