namespace ZephMissions.Game.Content.Levels;

/// <summary>One thing wrong in a level file, located by file, line and the element's path.</summary>
public sealed record LevelProblem(string File, int Line, string Path, string Message)
{
    /// <summary>"level07.yaml:42: waves[1].enemies[0]: PatrolBetweenPoints is empty".</summary>
    public override string ToString()
    {
        string where = Line > 0 ? $"{File}:{Line}" : File;
        return Path.Length > 0 ? $"{where}: {Path}: {Message}" : $"{where}: {Message}";
    }
}

/// <summary>Problems found while reading one file, in the order they were found.</summary>
internal sealed class ProblemList(string file)
{
    private readonly List<LevelProblem> items = [];

    public string File { get; } = file;

    public IReadOnlyList<LevelProblem> Items => items;

    public void Add(int line, string path, string message) => items.Add(new LevelProblem(File, line, path, message));
}
