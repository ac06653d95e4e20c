using System.Runtime.CompilerServices;

namespace ZephMissions.Game.Tests.App;

/// <summary>A fresh player data folder for one whole game, removed afterwards; and the repository's game data.</summary>
internal sealed class PlayerDataFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"zeph-game-{Guid.NewGuid():N}");

    /// <summary>The shipped levels and settings: the repository's data folder, found upwards from the calling test.</summary>
    public static string GameData([CallerFilePath] string here = "")
    {
        for (var dir = new DirectoryInfo(System.IO.Path.GetDirectoryName(here)!); dir is not null; dir = dir.Parent)
        {
            string data = System.IO.Path.Combine(dir.FullName, "data");
            if (Directory.Exists(System.IO.Path.Combine(data, "levels"))) return data;
        }

        throw new DirectoryNotFoundException($"No data/levels above {here}");
    }

    public void Dispose()
    {
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }
}
