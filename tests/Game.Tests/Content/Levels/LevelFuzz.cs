using System.Text;
using ZephMissions.Game.App;
using ZephMissions.Game.Content.Levels;
using ZephMissions.Game.Content.Levels.Building;
using ZephMissions.Game.Core;
using ZephMissions.Platform.Hosting;

namespace ZephMissions.Game.Tests.Content.Levels;

/// <summary>
/// Damages level files the way disks, editors and mischief do, then reads each one and, when it is called sound,
/// enters it for a second of play. Nothing may throw, and no case may allocate past a bound.
/// </summary>
internal static class LevelFuzz
{
    /// <summary>What one case may allocate while it is read and played (far above what any real level takes).</summary>
    public const long AllocationBound = 512L << 20;

    private static readonly string[] Inserts =
    [
        "\r", "\u2028", "\u2029", "\u0085", "\0", "\t", "[", "]", "{", "}", ",", ":", "&a ", "*a", "!!str ", "- ",
        "'", "\"", "#", "|", ">", "%", "@", "\ufeff", "\n  ", "? ",
    ];

    private static readonly string[] Numbers =
    [
        "1e38", "-1e38", "3.4e39", ".nan", ".inf", "-.inf", "NaN", "0", "-0", "-1", "100000", "1e6", "2147483648",
        "-2147483649", "99999999999999999999", "0.0000001", "1e-45",
    ];

    /// <summary>One random change of a random kind.</summary>
    public static string Mutate(string text, Random random)
    {
        var lines = text.Split('\n').ToList();
        switch (random.Next(7))
        {
            case 0:
            {
                int at = random.Next(text.Length);
                return text[..at] + Inserts[random.Next(Inserts.Length)] + text[at..];
            }
            case 1:
            {
                var bytes = Encoding.UTF8.GetBytes(text);
                bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
                return Encoding.UTF8.GetString(bytes);
            }
            case 2:
            {
                // A number somewhere replaced by an extreme one.
                var numbers = System.Text.RegularExpressions.Regex.Matches(text, @"(?<![\w#.])-?\d+(\.\d+)?");
                if (numbers.Count == 0) return text;
                var m = numbers[random.Next(numbers.Count)];
                return text[..m.Index] + Numbers[random.Next(Numbers.Length)] + text[(m.Index + m.Length)..];
            }
            case 3:
                lines.RemoveAt(random.Next(lines.Count));
                return string.Join('\n', lines);
            case 4:
            {
                int at = random.Next(lines.Count);
                for (int i = random.Next(1, 40); i > 0; i--) lines.Insert(at, lines[at]);
                return string.Join('\n', lines);
            }
            case 5:
            {
                int a = random.Next(lines.Count), b = random.Next(lines.Count);
                (lines[a], lines[b]) = (lines[b], lines[a]);
                return string.Join('\n', lines);
            }
            default:
                return text[..random.Next(text.Length)];
        }
    }

    /// <summary>Reads the text as level <paramref name="id"/> and, when sound, plays it briefly; the bytes it took.</summary>
    public static long ReadAndEnter(int id, string text, int frames = 60)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        var result = LevelLoader.Parse($"level{id:00}.yaml", text);
        foreach (var p in result.Problems) Assert.False(string.IsNullOrWhiteSpace(p.Message));
        if (result.Ok)
        {
            var levels = new List<ZephMissions.Game.Content.Levels.Model.LevelData>();
            for (int i = 1; i < id; i++) levels.Add(new ZephMissions.Game.Content.Levels.Model.LevelData());
            levels.Add(result.Level);
            var catalog = LevelCatalog.Of(levels.ToArray());
            using var run = RunContext.Install();
            LevelSaves.Current = new MemoryLevelSaves { TempLevelId = id };
            using var world = GameFrameOrder.NewWorld(new ZephMissions.Platform.Time.GameRandom(1));
            var host = new HeadlessHost(world);
            GameScene.Build(world, catalog);
            host.Step(frames);
        }

        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
