/*
 * Turns a parsed YAML tree into level objects by reflection, collecting mistakes in the shared
 * problem list instead of throwing. BindRoot starts the walk, and Bind sends each node to the
 * element, list or value reader according to the target type; elements and lists call Bind again
 * for their children. A null result means the node was not read and the problem is already
 * reported, so callers just skip it. Each call passes down the owner's path and a label, which
 * together locate a problem within the file.
 */
using System.Collections;
using System.ComponentModel.DataAnnotations;
using System.Reflection;
using YamlDotNet.RepresentationModel;
using ZephMissions.Game.Content.Levels.Model;

namespace ZephMissions.Game.Content.Levels;

/// <summary>
/// Reads the YAML tree of a level file into the typed model. It never stops at the first mistake: every unknown
/// key, wrong type, missing key and out-of-range value is reported with its line, and the rest is still read.
/// </summary>
internal sealed partial class YamlBinder(ProblemList problems)
{
    /// <summary>Ten times the longest list of any level (its geometry).</summary>
    public const int MaxListEntries = 500;

    public T BindRoot<T>(YamlNode root) where T : LevelElement, new()
    {
        if (root is not YamlMappingNode)
        {
            problems.Add(LineOf(root), "", "a level file must be a mapping of keys (name, timeLimit, waves …)");
            return new T();
        }

        // Must run before the tree is bound, because soldiers met anywhere during the walk have
        // the defaults applied as they are created.
        if (typeof(T) == typeof(LevelData)) ReadSoldierDefaults((YamlMappingNode)root);
        return (T?)BindElement(root, typeof(T), "", "") ?? new T();
    }

    /// <summary>Reads <paramref name="node"/> as <paramref name="type"/>; null when it could not be read.</summary>
    private object? Bind(YamlNode node, Type type, string owner, string label)
    {
        // Only plain scalars count as nothing, so a quoted "" or "null" goes on to be read as a
        // value.
        if (IsNothing(node))
        {
            problems.Add(LineOf(node), owner, $"{label} has no value");
            return null;
        }

        // Nullable types are unwrapped for the value reader, so an int? property is read as an
        // int.
        if (typeof(LevelElement).IsAssignableFrom(type)) return BindElement(node, type, owner, label);
        if (TryGetListElement(type, out var elementType)) return BindList(node, type, elementType, owner, label);
        return BindValue(node, Nullable.GetUnderlyingType(type) ?? type, owner, label);
    }

    private LevelElement? BindElement(YamlNode node, Type type, string owner, string label)
    {
        if (node is not YamlMappingNode map)
        {
            problems.Add(LineOf(node), owner, $"{label} must be a mapping of keys");
            return null;
        }

        string path = Join(owner, label);
        var element = (LevelElement)Activator.CreateInstance(type)!;
        element.Line = LineOf(map);
        element.Path = path;
        var keys = LevelKeys.For(type);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        // Defaults go in before the element's own keys, so a value written on the soldier replaces
        // the default. Sharing the seen set lets a defaulted key count as present in the required
        // check below.
        if (type == typeof(SoldierData)) ApplySoldierDefaults(element, seen);
        foreach (var (keyNode, valueNode) in map.Children)
        {
            // A key that is itself a list or mapping becomes "" here.
            string key = (keyNode as YamlScalarNode)?.Value ?? "";
            if (type == typeof(LevelData) && key == SoldierDefaultsKey) continue;
            if (!keys.TryGetValue(key, out var property))
            {
                problems.Add(LineOf(keyNode), path, UnknownKey(key, keys.Keys));
                continue;
            }

            // Marked before the value is read, so a required key with a bad value is not reported
            // a second time as missing.
            seen.Add(key);
            element.NoteKey(property.Name, LineOf(keyNode));
            object? value = Bind(valueNode, property.PropertyType, path, key);
            // A rejected value leaves the property as the constructor or the defaults set it.
            if (value is not null && Acceptable(property, value, path, key, LineOf(valueNode)))
                property.SetValue(element, value);
        }

        foreach (var (key, property) in keys)
        {
            if (!seen.Contains(key) && property.IsDefined(typeof(RequiredAttribute)))
                problems.Add(element.Line, path, $"{key} is missing");
        }

        return element;
    }

    private IList? BindList(YamlNode node, Type listType, Type elementType, string owner, string label)
    {
        if (node is not YamlSequenceNode sequence)
        {
            problems.Add(LineOf(node), owner, $"{label} must be a list");
            return null;
        }

        // Checked before any entry is bound: 500 entries pass, while 501 give one problem and no
        // list.
        if (sequence.Children.Count > MaxListEntries)
        {
            problems.Add(LineOf(node), owner,
                $"{label} has {sequence.Children.Count} entries; a list may hold at most {MaxListEntries}");
            return null;
        }

        var list = (IList)Activator.CreateInstance(listType)!;
        int i = 0;
        foreach (var child in sequence.Children)
        {
            // The index counts entries in the file, not items kept: if entry 1 of three fails, the
            // last is still labelled [2] though it lands at position 1.
            object? item = Bind(child, elementType, owner, $"{label}[{i}]");
            if (item is not null) list.Add(item);
            i++;
        }

        return list;
    }

    /// <summary>Applies the property's range and minimum-length rules; false (and reported) when broken.</summary>
    private bool Acceptable(PropertyInfo property, object value, string path, string key, int line)
    {
        bool ranged = false;
        if (property.GetCustomAttribute<RangeAttribute>() is { } range && value is int or float)
        {
            ranged = true;
            double v = Convert.ToDouble(value, Inv);
            double min = Convert.ToDouble(range.Minimum, Inv), max = Convert.ToDouble(range.Maximum, Inv);
            // The minimum may be exclusive, but the maximum is always allowed. With an exclusive 0
            // to 10, 0 fails and 10 passes.
            bool low = range.MinimumIsExclusive ? v <= min : v < min;
            if (low || v > max)
            {
                string shown = Convert.ToString(value, Inv)!;
                string rule = range.MinimumIsExclusive ? $"above {min.ToString(Inv)} and at most {max.ToString(Inv)}"
                    : $"between {min.ToString(Inv)} and {max.ToString(Inv)}";
                problems.Add(line, path, $"{key} must be {rule} (got {shown})");
                return false;
            }
        }

        // The general bounds apply only where no range attribute has already judged the number.
        if (!ranged && !WithinBounds(value, path, key, line)) return false;

        // Counts the entries that were read, since unreadable ones were left out of the list.
        if (property.GetCustomAttribute<MinLengthAttribute>() is { } minLength && value is IList list &&
            list.Count < minLength.Length)
        {
            problems.Add(line, path, list.Count == 0 ? $"{key} is empty"
                : $"{key} needs at least {minLength.Length} entries (has {list.Count})");
            return false;
        }

        return true;
    }

    /// <summary>
    /// Matches exactly List&lt;T&gt;; arrays and list interfaces fall through to the value reader.
    /// </summary>
    private static bool TryGetListElement(Type type, out Type elementType)
    {
        elementType = typeof(object);
        if (!type.IsGenericType || type.GetGenericTypeDefinition() != typeof(List<>)) return false;
        elementType = type.GetGenericArguments()[0];
        return true;
    }

    private static bool IsNothing(YamlNode node) =>
        node is YamlScalarNode { Style: YamlDotNet.Core.ScalarStyle.Plain, Value: null or "" or "~" or "null" };

    private static int LineOf(YamlNode node) => (int)node.Start.Line;

    /// <summary>
    /// Skips the dot when either side is empty, so the root's keys have no leading dot: "" and
    /// "waves[0]" give "waves[0]", and adding "name" gives "waves[0].name".
    /// </summary>
    private static string Join(string owner, string label) =>
        owner.Length == 0 ? label : label.Length == 0 ? owner : $"{owner}.{label}";

    private static string UnknownKey(string key, IEnumerable<string> known)
    {
        string? near = Nearest(key, known);
        return near is null ? $"unknown key '{key}'" : $"unknown key '{key}' (did you mean '{near}'?)";
    }
}
