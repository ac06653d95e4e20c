/*
 * Feeds damaged level files to the level reader and, where a file still reads as sound, to a short
 * headless play of that level. Hand-written damage and random damage both go through
 * LevelFuzz.ReadAndEnter, which throws on a crash and returns the bytes allocated, to be held
 * against LevelFuzz.AllocationBound. The hand-written cases are then parsed once more to look at
 * the reported problems. The size limit is tested apart, through LoadFile and a real file on disk.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using ZephMissions.Game.Content.Levels;

namespace ZephMissions.Game.Tests.Content.Levels;

public class LevelFuzzTests
{
    /// <summary>
    /// The compiler fills in the path of this source file, so the levels are found from the source
    /// tree whatever the working directory is. Four steps up from tests/Game.Tests/Content/Levels
    /// reach the root that holds data/levels.
    /// </summary>
    private static string LevelFolder([CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "../../../../data/levels"));

    /// <summary>
    /// Must match its line in level 1 to the letter, line end included. Replace leaves the text
    /// unchanged when nothing matches, and the 600-crate case would then be an undamaged level.
    /// </summary>
    private const string Crate = "  - { kind: Crate, position: [3, 0, 3], size: [1.2, 1.2, 1.2], material: Wood }\n";

    private static string Level(int id) => File.ReadAllText(Path.Combine(LevelFolder(), $"level{id:00}.yaml"));

    /// <summary>The files that crashed or exhausted the game, each with what its report must say.</summary>
    public static TheoryData<string, string> Hand => new()
    {
        { "a stray carriage return in a bracketed list", Level(1).Replace("position: [3, 0, 3]", "position: [3,\r 0, 3]") },
        { "a line separator in a bracketed list", Level(1).Replace("position: [3, 0, 3]", "position: [3,\u2028 0, 3]") },
        { "50,000 levels of nesting", "name: deep\nwaves: " + new string('[', 50_000) + new string(']', 50_000) },
        { "aliases that stand for a million soldiers", AliasBomb() },
        { "a crate 1e38 m tall", Level(1).Replace("size: [1.2, 1.2, 1.2]", "size: [1.2, 1e38, 1.2]") },
        { "a building 100,000 m tall", Level(1).Replace("size: [10, 4, 6]", "size: [10, 100000, 6]") },
        { "600 crates", Level(1).Replace(Crate, string.Concat(Enumerable.Repeat(Crate, 600))) },
        { "a soldier who walks at 1e30 m/s", Level(1).Replace("        Sight_Distance: 20", "        Sight_Distance: 20\n        MinWalkSpeed: 1e30") },
    };

    [Theory]
    [MemberData(nameof(Hand))]
    public void A_damaged_level_file_is_reported_with_its_place_and_never_crashes_nor_exhausts_the_game(string damage,
        string text)
    {
        long taken = LevelFuzz.ReadAndEnter(1, text);

        var result = LevelLoader.Parse("level01.yaml", text);
        if (damage.StartsWith("a stray", StringComparison.Ordinal) || damage.StartsWith("a line", StringComparison.Ordinal))
        {
            // A line break inside a list is YAML's to read or refuse; either way it is told where.
            Assert.All(result.Problems, p => Assert.True(p.Line > 0, p.ToString()));
        }
        else
        {
            // Damage of these kinds must be refused, not merely survived; a sound result here may
            // also mean that a Replace found nothing to change.
            Assert.False(result.Ok, damage);
            Assert.All(result.Problems, p => Assert.True(p.Line > 0, p.ToString()));
        }

        Assert.True(taken < LevelFuzz.AllocationBound, $"{damage}: {taken:N0} bytes");
    }

    [Fact]
    public void A_level_file_past_the_size_limit_is_refused_unread()
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory("zeph-big-").FullName, "level01.yaml");
        // Adds 60,000 lines of 10 bytes, 600,000 bytes in all. They are YAML comments, so size is
        // the only thing wrong with the file.
        File.WriteAllText(path, Level(1) + "\n" + string.Concat(Enumerable.Repeat("# padding\n", 60_000)));

        var result = LevelLoader.LoadFile(path);

        // A single problem shows that the refusal is not accompanied by complaints about the
        // content.
        Assert.Contains("may hold at most", Assert.Single(result.Problems).Message);
        Directory.Delete(Path.GetDirectoryName(path)!, true);
    }

    /// <summary>
    /// Random damage to every level: reading never throws, a level called sound plays without throwing, and no
    /// case allocates past the bound. ZEPH_LEVEL_FUZZ sets the number of mutations for a longer run by hand.
    /// </summary>
    [Fact]
    public void Random_damage_to_the_level_files_never_crashes_nor_exhausts_the_game()
    {
        int count = int.TryParse(Environment.GetEnvironmentVariable("ZEPH_LEVEL_FUZZ"), out var n) ? n : 150;
        // The fixed seed makes mutation i the same on each run, whatever the count, so a failing
        // number can be reproduced.
        var random = new Random(20261230);
        var texts = Enumerable.Range(1, 20).Select(Level).ToArray();
        int sound = 0;
        for (int i = 0; i < count; i++)
        {
            // The upper bound is exclusive: ids run from 1 to 20, and id - 1 is the index into
            // texts.
            int id = random.Next(1, 21);
            string text = texts[id - 1];
            // One to three changes are stacked, each made on the result of the one before.
            for (int k = random.Next(1, 4); k > 0; k--) text = LevelFuzz.Mutate(text, random);
            long taken;
            try
            {
                taken = LevelFuzz.ReadAndEnter(id, text);
            }
            catch (Exception e)
            {
                // The damaged text is written out before the rethrow, as it would otherwise be
                // lost with the test.
                File.WriteAllText($"/tmp/zeph-fuzz-crash-{i}.yaml", text, Encoding.UTF8);
                throw new InvalidOperationException($"mutation {i} of level {id} crashed (saved to /tmp): {e}", e);
            }

            Assert.True(taken < LevelFuzz.AllocationBound, $"mutation {i} of level {id}: {taken:N0} bytes");
            if (LevelLoader.Parse("x.yaml", text).Ok) sound++;
        }

        if (count >= 1000) Console.WriteLine($"level fuzz: {count} mutations, {sound} still sound and played, no crash");
    }

    /// <summary>
    /// Each list holds ten aliases of the one before: s1 stands for 10 soldiers, s2 for 100 and s6
    /// for 1,000,000, all from a file of about a dozen lines. A reader that expands aliases without
    /// a limit would run out of memory.
    /// </summary>
    private static string AliasBomb()
    {
        var b = new StringBuilder("name: bomb\ntimeLimit: 60\nground: { size: [40, 40] }\nplayer: { position: [0, 0, 0] }\n");
        b.Append("s0: &s0 { position: [1, 0, 1], NextEnemyState: StandandFire, PatrolBetweenPoints: [a] }\n");
        for (int i = 1; i <= 6; i++)
            b.Append(CultureInfo.InvariantCulture, $"s{i}: &s{i} [{string.Join(", ", Enumerable.Repeat($"*s{i - 1}", 10))}]\n");
        b.Append("waves:\n  - name: all\n    enemies: *s6\n");
        return b.ToString();
    }
}
