using System.Globalization;
using System.Text.RegularExpressions;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;
using ZephMissions.Game.Content.Levels.Model;

namespace ZephMissions.Game.Content.Levels;

/// <summary>A level as read from its file, with everything wrong in it.</summary>
public sealed record LevelLoadResult(LevelData Level, IReadOnlyList<LevelProblem> Problems)
{
    public bool Ok => Problems.Count == 0;
}

/// <summary>Reads one level file into the typed model and checks it.</summary>
public static partial class LevelLoader
{
    /// <summary>Reads a level file; its id comes from its name (level07.yaml is level 7).</summary>
    public static LevelLoadResult LoadFile(string path) =>
        Parse(System.IO.Path.GetFileName(path), File.ReadAllText(path));

    /// <summary>Reads level text as if it came from a file called <paramref name="fileName"/>.</summary>
    public static LevelLoadResult Parse(string fileName, string text)
    {
        var problems = new ProblemList(fileName);
        var level = Read(text, problems);
        level.FileName = fileName;
        level.Id = IdFromFileName(fileName) ?? 0;
        LevelValidator.Check(level, problems);
        return new LevelLoadResult(level, problems.Items);
    }

    /// <summary>The level id in a file name of the form levelNN.yaml, or null for any other name.</summary>
    public static int? IdFromFileName(string fileName)
    {
        var m = FileNamePattern().Match(fileName);
        return m.Success ? int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : null;
    }

    private static LevelData Read(string text, ProblemList problems)
    {
        var stream = new YamlStream();
        try
        {
            stream.Load(new StringReader(text));
        }
        catch (YamlException e)
        {
            problems.Add((int)e.Start.Line, "", Reword(e));
            return new LevelData();
        }

        if (stream.Documents.Count == 0)
        {
            problems.Add(0, "", "the file is empty");
            return new LevelData();
        }

        if (stream.Documents.Count > 1)
            problems.Add((int)stream.Documents[1].RootNode.Start.Line, "", "a level file holds one document only");
        return new YamlBinder(problems).BindRoot<LevelData>(stream.Documents[0].RootNode);
    }

    /// <summary>The parser's own words without its "(Line: …)" prefix, which the problem already carries.</summary>
    private static string Reword(YamlException e)
    {
        string message = e.Message;
        int close = message.IndexOf("): ", StringComparison.Ordinal);
        if (message.StartsWith("(Line:", StringComparison.Ordinal) && close > 0) message = message[(close + 3)..];
        const string duplicate = "Duplicate key ";
        return message.StartsWith(duplicate, StringComparison.Ordinal)
            ? $"the key '{message[duplicate.Length..]}' is written twice"
            : message;
    }

    [GeneratedRegex(@"^level(\d{2,})\.yaml$")]
    private static partial Regex FileNamePattern();
}
