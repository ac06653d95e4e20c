using System.Runtime.CompilerServices;
using ZephMissions.Game.Content.Levels;

namespace ZephMissions.Game.Tests.Content.Levels;

public class LevelFilesTests
{
    private static string LevelFolder([CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "../../../../data/levels"));

    [Fact]
    public void Every_level_file_reads_without_a_problem()
    {
        var catalog = LevelCatalog.Load(LevelFolder());
        Assert.True(catalog.Problems.Count == 0, string.Join("\n", catalog.Problems));
        Assert.True(catalog.Count >= 1);
    }
}
