/*
 * Turns a single YAML node into a typed value for a level model, or reports why it can't.
 * BindValue sends vectors to BindVector and other types through Parse; both signal failure by
 * returning null, and a message goes to the shared problems list. Parse itself reports nothing, so
 * its callers add the message, which WrongValue words with help from Describe and Nearest.
 * WithinBounds is a separate check on a value that has already been read.
 */
using System.Globalization;
using System.Numerics;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;
using ZephMissions.Game.Content.Levels.Model;

namespace ZephMissions.Game.Content.Levels;

internal sealed partial class YamlBinder
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>No point or size of a level lies farther out than this many metres (the largest ground is 500 m).</summary>
    public const float MaxCoordinate = 1000f;

    /// <summary>Bounds of a number without a range of its own: far beyond any level's, well inside what the
    /// physics and the timers compute with.</summary>
    public const float MaxNumber = 100_000f;

    public const int MaxWholeNumber = 1_000_000;

    /// <summary>Reads a number, flag, text, name, colour or vector.</summary>
    private object? BindValue(YamlNode node, Type type, string owner, string label)
    {
        if (type == typeof(Vector3)) return BindVector(node, 3, owner, label) is { } v3 ? new Vector3(v3[0], v3[1], v3[2]) : null;
        if (type == typeof(Vector2)) return BindVector(node, 2, owner, label) is { } v2 ? new Vector2(v2[0], v2[1]) : null;
        if (node is not YamlScalarNode scalar)
        {
            problems.Add(LineOf(node), owner, $"{label} must be {Describe(type)}, not a {(node is YamlSequenceNode ? "list" : "mapping")}");
            return null;
        }

        string text = scalar.Value ?? "";
        bool plain = scalar.Style == ScalarStyle.Plain;
        // Text is returned before the quoting check, so both quoted and plain scalars are accepted
        // and an empty one gives "".
        if (type == typeof(string)) return text;
        // A colour must be quoted ("#" starts a comment); numbers, flags and names must not be.
        object? value = plain || type == typeof(LevelColour) ? Parse(text, type) : null;
        if (value is null) problems.Add(LineOf(node), owner, WrongValue(label, type, text, plain));
        return value;
    }

    /// <summary>A number without a range of its own must still be one the game can compute with.</summary>
    private bool WithinBounds(object value, string path, string key, int line)
    {
        // The int is widened to long because Math.Abs(int.MinValue) would throw. Both limits are
        // inclusive, and values that are neither float nor int pass unchecked.
        string? rule = value switch
        {
            float f when MathF.Abs(f) > MaxNumber => $"between -{MaxNumber.ToString(Inv)} and {MaxNumber.ToString(Inv)}",
            int i when Math.Abs((long)i) > MaxWholeNumber => $"between -{MaxWholeNumber.ToString(Inv)} and {MaxWholeNumber.ToString(Inv)}",
            _ => null,
        };
        if (rule is null) return true;
        problems.Add(line, path, $"{key} must be {rule} (got {Convert.ToString(value, Inv)})");
        return false;
    }

    private float[]? BindVector(YamlNode node, int count, string owner, string label)
    {
        string shape = count == 3 ? "[x, y, z]" : "[a, b]";
        // The length must match exactly: [1, 2] is refused for a Vector3, and so is [1, 2, 3, 4].
        if (node is not YamlSequenceNode { Children.Count: var n } sequence || n != count)
        {
            problems.Add(LineOf(node), owner, $"{label} must be a list of {count} numbers {shape}");
            return null;
        }

        var values = new float[count];
        for (int i = 0; i < count; i++)
        {
            // Quoted numbers are refused here as they are for single values. The first bad entry
            // ends the read, so a vector adds at most one problem, placed at that entry's line.
            if (sequence.Children[i] is not YamlScalarNode { Style: ScalarStyle.Plain, Value: { } text } ||
                Parse(text, typeof(float)) is not float f)
            {
                problems.Add(LineOf(sequence.Children[i]), owner, $"{label} must be a list of {count} numbers {shape}");
                return null;
            }

            if (MathF.Abs(f) > MaxCoordinate)
            {
                problems.Add(LineOf(sequence.Children[i]), owner,
                    $"{label} must lie within ±{MaxCoordinate.ToString(Inv)} m each way (got {text})");
                return null;
            }

            values[i] = f;
        }

        return values;
    }

    private static object? Parse(string text, Type type)
    {
        // Only a leading sign is allowed, so "1.0" and "1,000" give null, as does a number too
        // large for an int.
        if (type == typeof(int))
            return int.TryParse(text, NumberStyles.AllowLeadingSign, Inv, out int i) ? i : null;
        // Exponents such as "1e3" are accepted. The finite check is needed because TryParse can
        // succeed with NaN or infinity.
        if (type == typeof(float))
            return float.TryParse(text, NumberStyles.Float, Inv, out float f) && float.IsFinite(f) ? f : null;
        if (type == typeof(bool))
            return text switch { "true" => true, "false" => false, _ => null };
        if (type == typeof(LevelColour))
            return LevelColour.TryParse(text, out var colour) ? colour : null;
        // The exact, case-sensitive name check comes first because Enum.Parse alone would also
        // take numbers such as "3" and comma-separated names.
        if (type.IsEnum)
            return Array.IndexOf(Enum.GetNames(type), text) >= 0 ? Enum.Parse(type, text) : null;
        // An unsupported property type is a mistake in the model rather than in the level file, so
        // it throws instead of becoming a reported problem.
        throw new NotSupportedException($"Level files cannot hold a {type.Name}.");
    }

    private static string WrongValue(string label, Type type, string text, bool plain)
    {
        if (type.IsEnum)
        {
            var names = Enum.GetNames(type);
            string? near = Nearest(text, names);
            // Short enums are listed in full, such as the four SurfaceMaterial names;
            // GeometryKind, with 13, is named only by its type.
            string choice = names.Length <= 8 ? $"one of {string.Join(", ", names)}" : $"a {type.Name} name";
            return near is null ? $"{label} must be {choice} (got '{text}')"
                : $"{label} must be {choice} (got '{text}'; did you mean '{near}'?)";
        }

        string got = plain ? $"'{text}'" : $"quoted text \"{text}\"";
        return $"{label} must be {Describe(type)} (got {got})";
    }

    private static string Describe(Type type) =>
        type == typeof(int) ? "a whole number"
        : type == typeof(float) ? "a number"
        : type == typeof(bool) ? "true or false"
        : type == typeof(LevelColour) ? "a colour \"#rrggbb\""
        : type == typeof(string) ? "text"
        : type.IsEnum ? $"a {type.Name} name"
        : type.Name;

    /// <summary>The known name closest to a misspelt one, if any is close enough to be a likely typo.</summary>
    internal static string? Nearest(string wrong, IEnumerable<string> known)
    {
        string? best = null;
        int bestDistance = int.MaxValue;
        foreach (var k in known)
        {
            // Both sides are lowercased, so "wall" is at distance 0 from "Wall" and gets suggested
            // although Parse refuses it. On a tie the earlier name wins.
            int d = EditDistance(wrong.ToLowerInvariant(), k.ToLowerInvariant());
            if (d < bestDistance) { bestDistance = d; best = k; }
        }

        // A third of the letters may be wrong, but never all of them ("x" is no typo of "a").
        return best is not null && bestDistance <= Math.Max(1, wrong.Length / 3) && bestDistance < wrong.Length
            ? best : null;
    }

    /// <summary>
    /// Levenshtein distance: the fewest single-letter insertions, deletions and substitutions that
    /// turn a into b. One row is enough, since each cell needs only its left, upper and upper-left
    /// neighbours. For "ab" and "b" the row goes [0, 1], [1, 1], [2, 1], giving 1.
    /// </summary>
    private static int EditDistance(string a, string b)
    {
        var row = new int[b.Length + 1];
        for (int j = 0; j <= b.Length; j++) row[j] = j;
        for (int i = 1; i <= a.Length; i++)
        {
            int diagonal = row[0];
            row[0] = i;
            for (int j = 1; j <= b.Length; j++)
            {
                // Saves the previous row's value before it is overwritten; it becomes the
                // upper-left neighbour of the next column.
                int above = row[j];
                row[j] = Math.Min(Math.Min(row[j] + 1, row[j - 1] + 1), diagonal + (a[i - 1] == b[j - 1] ? 0 : 1));
                diagonal = above;
            }
        }

        return row[b.Length];
    }
}
