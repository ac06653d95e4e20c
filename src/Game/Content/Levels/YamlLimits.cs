using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace ZephMissions.Game.Content.Levels;

/// <summary>
/// Walks a level file's YAML events once, without building anything, and refuses a file before it can exhaust the
/// game: nesting deeper than any level needs (a deep tree would overflow the stack of the tree builder), or more
/// nodes than any level holds once aliases are counted as the copies they stand for (a few kilobytes of aliases
/// can stand for millions of soldiers).
/// </summary>
internal static class YamlLimits
{
    /// <summary>Levels nest about five deep (waves, enemies, their lists); 64 leaves room for any sane layout.</summary>
    public const int MaxDepth = 64;

    /// <summary>The largest level holds about 4,000 nodes; aliases may not multiply a file past this.</summary>
    public const long MaxNodes = 200_000;

    /// <summary>
    /// Null when the text is within the limits; otherwise the line and what is wrong. YAML syntax errors are thrown
    /// as the parser's own (located) exceptions; any other slip of the parser is reported at the place it reached.
    /// </summary>
    public static (int Line, string Message)? Check(string text)
    {
        var parser = new Parser(new StringReader(text));
        try
        {
            return Walk(parser);
        }
        catch (Exception e) when (e is not YamlException and not OutOfMemoryException)
        {
            return ((int)(parser.Current?.Start.Line ?? 0), $"the YAML cannot be read here ({e.Message})");
        }
    }

    private static (int Line, string Message)? Walk(Parser parser)
    {
        var open = new Stack<(string? Anchor, long Nodes)>();
        var sizes = new Dictionary<string, long>(StringComparer.Ordinal);
        long total = 0;
        while (parser.MoveNext())
        {
            var e = parser.Current!;
            long added;
            switch (e)
            {
                case MappingStart or SequenceStart:
                    if (open.Count >= MaxDepth)
                        return (Line(e), $"the lists and mappings nest more than {MaxDepth} deep");
                    open.Push((((NodeEvent)e).Anchor.IsEmpty ? null : ((NodeEvent)e).Anchor.Value, 1));
                    continue;
                case MappingEnd or SequenceEnd:
                    var (anchor, nodes) = open.Pop();
                    if (anchor is not null) sizes[anchor] = nodes;
                    added = nodes;
                    break;
                case Scalar s:
                    if (!s.Anchor.IsEmpty) sizes[s.Anchor.Value] = 1;
                    added = 1;
                    break;
                case AnchorAlias alias:
                    added = sizes.GetValueOrDefault(alias.Value.Value, 1);
                    break;
                default:
                    continue;
            }

            if (open.Count > 0)
            {
                var (a, n) = open.Pop();
                open.Push((a, n + added));
            }
            else
            {
                total += added;
            }

            if (total + open.Sum(o => o.Nodes) > MaxNodes)
                return (Line(e), $"the file stands for more than {MaxNodes:N0} values once its aliases are expanded");
        }

        return null;
    }

    private static int Line(ParsingEvent e) => (int)e.Start.Line;
}
