/*
 * Checks the level files in the data folder and the catalog that loads them: each file must read
 * cleanly, build and run through its waves, and the example in the folder's notes must parse.
 * These tests share one catalog, which also supplies the ids for the theory. The tests of faulty
 * folders load their own catalogs from a temporary directory and delete it afterwards, even when
 * an assertion fails.
 */
using System.Runtime.CompilerServices;
using ZephMissions.Game.App;
using ZephMissions.Game.Content.Levels;
using ZephMissions.Game.Content.Levels.Building;
using ZephMissions.Game.Core;
using ZephMissions.Platform.Hosting;

namespace ZephMissions.Game.Tests.Content.Levels;

public class LevelFilesTests
{
    private static string LevelFolder([CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "../../../../data/levels"));

    /// <summary>
    /// Loaded on first use, which may be while the theory's ids are being gathered, and then kept
    /// for the other tests.
    /// </summary>
    private static readonly Lazy<LevelCatalog> Catalog = new(() => LevelCatalog.Load(LevelFolder()));

    public static TheoryData<int> LevelIds => new(Enumerable.Range(1, Catalog.Value.Count));

    [Fact]
    public void Every_level_file_reads_without_a_problem()
    {
        Assert.True(Catalog.Value.Problems.Count == 0, string.Join("\n", Catalog.Value.Problems));
        // Guards against a nearly empty folder, which could also load without a problem.
        Assert.True(Catalog.Value.Count >= 3);
    }

    [Theory]
    [MemberData(nameof(LevelIds))]
    public void Each_level_builds_and_plays_through_its_waves(int id)
    {
        var level = Catalog.Value.Get(id)!;
        using var run = RunContext.Install();
        LevelSaves.Current = new MemoryLevelSaves { TempLevelId = id };
        using var world = GameFrameOrder.NewWorld(new ZephMissions.Platform.Time.GameRandom(1));
        var host = new HeadlessHost(world);
        GameScene.Build(world, Catalog.Value);
        host.Step(3);

        // Ids start at 1 and the list at 0, so level 3 is found at index 2.
        var site = LevelManager.myScript!.LevelObjs[id - 1].GetComponent<LevelSite>()!;
        foreach (var soldier in level.Waves.SelectMany(w => w.Enemies))
        {
            // Equal lengths mean that each name written in the level file found its point in the
            // scene.
            Assert.Equal(soldier.PatrolBetweenPoints.Count, site.RoutePoints(soldier.PatrolBetweenPoints).Length);
            Assert.Equal(soldier.CrouchPoints.Count, site.CoverPoints(soldier.CrouchPoints).Length);
        }

        var waves = Level_Info.myScript!;
        Assert.Equal(level.Waves.Select(w => w.EnemyCount), waves.Total_Waves.Select(w => w.Enemies.Length));
        for (int w = 0; w < level.Waves.Count; w++)
        {
            Assert.Equal(w, waves.CurrentWave);
            Assert.All(waves.Enemies_in_Wave, e => Assert.True(e.ActiveInHierarchy));
            // Enemies are struck off the list instead of being fought, and the wave check is
            // called after each, so this tests the order of waves without combat. The loop walks a
            // copy because the list shrinks under it.
            foreach (var enemy in waves.Enemies_in_Wave.ToArray())
            {
                waves.Enemies_in_Wave.Remove(enemy);
                waves.checkEnemies();
            }

            // The step gives the next wave time to come in before the loop compares its number and
            // enemies.
            host.Step();
        }

        Assert.Equal(GameManager.GameStates.At_LC, GameManager.myScript!.CurrentGameState);
    }

    [Fact]
    public void The_example_in_the_folder_notes_is_a_sound_level()
    {
        string notes = File.ReadAllText(Path.Combine(LevelFolder(), "README.md"));
        // The search starts at the heading, so earlier yaml blocks are passed over. The 8 skips
        // the fence, seven characters and a line break; notes saved with other line ends would not
        // match.
        int start = notes.IndexOf("```yaml\n", notes.IndexOf("## A small example", StringComparison.Ordinal), StringComparison.Ordinal) + 8;
        string example = notes[start..notes.IndexOf("```", start, StringComparison.Ordinal)];
        var result = LevelLoader.Parse("example.yaml", example);
        Assert.True(result.Ok, string.Join("\n", result.Problems));
    }

    [Fact]
    public void The_catalog_reports_misnamed_files_and_gaps_in_the_numbering()
    {
        string dir = Directory.CreateTempSubdirectory("zeph-levels-").FullName;
        try
        {
            // All three level files get the same sound text, so only their names can cause a
            // problem.
            string one = File.ReadAllText(Path.Combine(LevelFolder(), "level01.yaml"));
            File.WriteAllText(Path.Combine(dir, "level01.yaml"), one);
            File.WriteAllText(Path.Combine(dir, "level03.yaml"), one);
            File.WriteAllText(Path.Combine(dir, "village.yaml"), one);
            File.WriteAllText(Path.Combine(dir, "README.md"), "notes");
            var catalog = LevelCatalog.Load(dir);
            // The order matters: the misnamed file comes first, then the gap. The README is not
            // reported, and level 3 does not count because level 2 is missing, which leaves a
            // count of 1.
            Assert.Equal(
            [
                "village.yaml: level files are named level01.yaml, level02.yaml …",
                "level03.yaml: level 2 is missing; ids must run from 1 without gaps",
            ], catalog.Problems.Select(p => p.ToString()));
            Assert.Equal(1, catalog.Count);
            // Checking the folder directly must give the same problems in the same order as
            // loading it.
            Assert.Equal(catalog.Problems, LevelCatalog.CheckAll(dir));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_missing_folder_and_a_file_in_its_place_are_told_apart()
    {
        string dir = Directory.CreateTempSubdirectory("zeph-levels-").FullName;
        try
        {
            string file = Path.Combine(dir, "level01.yaml");
            File.WriteAllText(file, "id: 1");
            // Single also demands that nothing else is reported, so one mistake in the path gives
            // one message.
            Assert.Contains("the level folder does not exist", LevelCatalog.Load(Path.Combine(dir, "gone")).Problems.Single().ToString(), StringComparison.Ordinal);
            Assert.Contains("this is a file", LevelCatalog.Load(file).Problems.Single().ToString(), StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
