using System.Reflection;
using YamlDotNet.RepresentationModel;
using ZephMissions.Game.Content.Levels.Model;

namespace ZephMissions.Game.Content.Levels;

/// <summary>
/// A level's <c>soldierDefaults:</c> block: soldier keys stated once, which every soldier of the level takes
/// unless he states the key himself. The block is checked once, where it stands; a key that is wrong there is
/// reported there and given to no one.
/// </summary>
internal sealed partial class YamlBinder
{
    public const string SoldierDefaultsKey = "soldierDefaults";

    private readonly List<(string Key, PropertyInfo Property, YamlNode Value, int Line)> soldierDefaults = [];

    private void ReadSoldierDefaults(YamlMappingNode root)
    {
        if (!root.Children.TryGetValue(new YamlScalarNode(SoldierDefaultsKey), out var node)) return;
        if (node is not YamlMappingNode map)
        {
            problems.Add(LineOf(node), "", $"{SoldierDefaultsKey} must be a mapping of soldier keys");
            return;
        }

        var keys = LevelKeys.For(typeof(SoldierData));
        foreach (var (keyNode, valueNode) in map.Children)
        {
            string key = (keyNode as YamlScalarNode)?.Value ?? "";
            if (!keys.TryGetValue(key, out var property))
            {
                problems.Add(LineOf(keyNode), SoldierDefaultsKey, UnknownKey(key, keys.Keys));
                continue;
            }

            object? value = Bind(valueNode, property.PropertyType, SoldierDefaultsKey, key);
            if (value is not null && Acceptable(property, value, SoldierDefaultsKey, key, LineOf(valueNode)))
                soldierDefaults.Add((key, property, valueNode, LineOf(keyNode)));
        }
    }

    /// <summary>Gives <paramref name="soldier"/> the level's defaults (each read afresh: no two share a list).</summary>
    private void ApplySoldierDefaults(LevelElement soldier, HashSet<string> seen)
    {
        foreach (var (key, property, value, line) in soldierDefaults)
        {
            seen.Add(key);
            soldier.NoteKey(property.Name, line);
            property.SetValue(soldier, Bind(value, property.PropertyType, SoldierDefaultsKey, key));
        }
    }
}
