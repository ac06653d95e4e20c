using System.Runtime.CompilerServices;

namespace ZephMissions.Game.Tests.App;

/// <summary>A fresh player data folder for one whole game, removed afterwards; and the repository's game data.</summary>
internal sealed class PlayerDataFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"zeph-game-{Guid.NewGuid():N}");

    /// <summary>The shipped levels and settings.</summary>
    public static string GameData([CallerFilePath] string here = "") =>
        System.IO.Path.GetFullPath(System.IO.Path.Combine(System.IO.Path.GetDirectoryName(here)!, "../../../data"));

    public void Dispose()
    {
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }
}
