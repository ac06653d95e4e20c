using ZephMissions.Game.Content.Levels.Model;

namespace ZephMissions.Game.Content.Levels;

/// <summary>
/// Every level of the game, read from the files level01.yaml, level02.yaml … of one folder. Level ids run from 1
/// without gaps because the level scene finds a level by its id.
/// </summary>
public sealed class LevelCatalog
{
    private readonly List<LevelData> levels;
    private readonly Dictionary<int, string> unplayable;

    private LevelCatalog(List<LevelData> levels, IReadOnlyList<LevelProblem> problems,
        Dictionary<int, string>? unplayable = null)
    {
        this.levels = levels;
        Problems = problems;
        this.unplayable = unplayable ?? [];
    }

    /// <summary>
    /// Why the level with this id cannot be played (its first problem, and how many more there are); null when it
    /// can. A level that failed its check is held as an empty stand-in so the ids after it stay in place, and is
    /// never built or entered.
    /// </summary>
    public string? WhyUnplayable(int id) => unplayable.GetValueOrDefault(id);

    public bool IsPlayable(int id) => Get(id) is not null && !unplayable.ContainsKey(id);

    /// <summary>Levels by id − 1.</summary>
    public IReadOnlyList<LevelData> Levels => levels;

    public int Count => levels.Count;

    /// <summary>Everything wrong in the folder; empty when every level is fit to play.</summary>
    public IReadOnlyList<LevelProblem> Problems { get; }

    /// <summary>The level with this 1-based id, or null when there is none.</summary>
    public LevelData? Get(int id) => id >= 1 && id <= levels.Count ? levels[id - 1] : null;

    /// <summary>Reads every level file of <paramref name="directory"/>.</summary>
    public static LevelCatalog Load(string directory)
    {
        var problems = new List<LevelProblem>();
        if (!Directory.Exists(directory))
        {
            string why = File.Exists(directory)
                ? "this is a file; give the folder that holds the level files"
                : "the level folder does not exist";
            problems.Add(new LevelProblem(directory, 0, "", why));
            return new LevelCatalog([], problems);
        }

        var byId = new SortedDictionary<int, LevelData>();
        var broken = new Dictionary<int, string>();
        foreach (var path in Directory.EnumerateFiles(directory, "*.yaml").Order(StringComparer.Ordinal))
        {
            string name = Path.GetFileName(path);
            if (LevelLoader.IdFromFileName(name) is not { } id || id < 1)
            {
                problems.Add(new LevelProblem(name, 0, "", "level files are named level01.yaml, level02.yaml …"));
                continue;
            }

            var result = LevelLoader.LoadFile(path);
            problems.AddRange(result.Problems);
            var level = result.Ok ? result.Level : new LevelData { FileName = name, Id = id };
            if (!byId.TryAdd(id, level))
            {
                problems.Add(new LevelProblem(name, 0, "", $"level {id} is already read from {byId[id].FileName}"));
                continue;
            }

            if (!result.Ok)
            {
                int more = result.Problems.Count - 1;
                broken[id] = more > 0 ? $"{result.Problems[0]} (and {more} more)" : result.Problems[0].ToString();
            }
        }

        var ordered = new List<LevelData>();
        foreach (var (id, level) in byId)
        {
            if (id != ordered.Count + 1)
            {
                problems.Add(new LevelProblem(level.FileName, 0, "",
                    $"level {ordered.Count + 1} is missing; ids must run from 1 without gaps"));
                break;
            }

            ordered.Add(level);
        }

        if (byId.Count == 0) problems.Add(new LevelProblem(directory, 0, "", "the level folder holds no level files"));
        return new LevelCatalog(ordered, problems, broken);
    }

    /// <summary>Every problem in the level files of <paramref name="directory"/> (empty when all are sound).</summary>
    public static IReadOnlyList<LevelProblem> CheckAll(string directory) => Load(directory).Problems;

    /// <summary>A catalog of levels built in code or read by the caller (tests, tools); ids follow the order.</summary>
    public static LevelCatalog Of(params LevelData[] levels)
    {
        for (int i = 0; i < levels.Length; i++) levels[i].Id = i + 1;
        return new LevelCatalog([.. levels], []);
    }
}
