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
    /// <summary>The largest level file read: the biggest level is about 13 KB.</summary>
    public const long MaxFileBytes = 512 * 1024;

    /// <summary>Reads a level file; its id comes from its name (level07.yaml is level 7).</summary>
    public static LevelLoadResult LoadFile(string path)
    {
        string name = System.IO.Path.GetFileName(path);
        try
        {
            long size = new FileInfo(path).Length;
            if (size > MaxFileBytes)
                return Refused(name, $"the file is {size:N0} bytes; a level file may hold at most {MaxFileBytes:N0}");
            return Parse(name, File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refused(name, $"the file cannot be read: {e.Message}");
        }
    }

    /// <summary>Reads level text as if it came from a file called <paramref name="fileName"/>.</summary>
    public static LevelLoadResult Parse(string fileName, string text)
    {
        var problems = new ProblemList(fileName);
        LevelData level;
        try
        {
            level = Read(text, problems);
            level.FileName = fileName;
            level.Id = IdFromFileName(fileName) ?? 0;
            LevelValidator.Check(level, problems);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Whatever the file holds, it is a problem to report, never a reason to stop the game.
            problems.Add(0, "", $"the file cannot be read ({e.GetType().Name}: {e.Message})");
            level = new LevelData { FileName = fileName, Id = IdFromFileName(fileName) ?? 0 };
        }

        return new LevelLoadResult(level, problems.Items);
    }

    private static LevelLoadResult Refused(string fileName, string message)
    {
        var problems = new ProblemList(fileName);
        problems.Add(0, "", message);
        return new LevelLoadResult(new LevelData { FileName = fileName, Id = IdFromFileName(fileName) ?? 0 },
            problems.Items);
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
        var parser = new Parser(new StringReader(text));
        try
        {
            if (YamlLimits.Check(text) is { } refused)
            {
                problems.Add(refused.Line, "", refused.Message);
                return new LevelData();
            }

            stream.Load(parser);
        }
        catch (YamlException e)
        {
            problems.Add((int)e.Start.Line, "", Reword(e));
            return new LevelData();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The parser's own slips (a stray line break it did not expect) still get the place it had reached.
            problems.Add((int)(parser.Current?.Start.Line ?? 0), "", $"the YAML cannot be read here ({e.Message})");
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
