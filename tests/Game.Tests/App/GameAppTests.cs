using System.Runtime.CompilerServices;
using ZephMissions.Game.App;
using ZephMissions.Platform.Storage;

namespace ZephMissions.Game.Tests.App;

public sealed class GameAppTests : IDisposable
{
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), $"zeph-app-{Guid.NewGuid():N}");

    private static string GameData([CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "../../../data"));

    public void Dispose()
    {
        if (Directory.Exists(dataFolder)) Directory.Delete(dataFolder, recursive: true);
    }

    /// <summary>The saved values every part reaches are the game's database while it runs, and never its closed one.</summary>
    [Fact]
    public void After_the_game_closes_saved_values_no_longer_reach_its_database()
    {
        var app = GameApp.Create(new GameAppOptions
        {
            DataFolder = dataFolder, GameDataFolder = GameData(), ConsoleLog = false,
        });
        Assert.Same(app.Store, Prefs.Store);
        Prefs.SetInt("GameAppTests", 5);
        Prefs.Save();
        app.Dispose();

        Assert.NotSame(app.Store, Prefs.Store);
        Prefs.SetInt("GameAppTests", 6);
        Prefs.Save();
        using var reopened = SqliteKeyValueStore.OpenInFolder(dataFolder);
        Assert.Equal(5, reopened.GetInt("GameAppTests"));
    }
}
