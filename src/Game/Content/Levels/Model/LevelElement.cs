using System.Numerics;

namespace ZephMissions.Game.Content.Levels.Model;

/// <summary>
/// Anything read from a mapping of a level file. It remembers where it came from so that every problem found
/// later (an unknown route point, a value out of range) can point at the file line.
/// </summary>
public abstract class LevelElement
{
    private readonly Dictionary<string, int> keyLines = new(StringComparer.Ordinal);

    /// <summary>Line of the mapping in the file (1-based; 0 for elements built in code).</summary>
    public int Line { get; internal set; }

    /// <summary>Where the element sits in the file, e.g. "waves[1].enemies[0]" ("" for the file itself).</summary>
    public string Path { get; internal set; } = "";

    /// <summary>Line of the given property's key, or the element's own line when the key was not written.</summary>
    public int LineOf(string propertyName) => keyLines.TryGetValue(propertyName, out int line) ? line : Line;

    /// <summary>Whether the file wrote this property (rather than leaving its default).</summary>
    public bool Wrote(string propertyName) => keyLines.ContainsKey(propertyName);

    internal void NoteKey(string propertyName, int line) => keyLines[propertyName] = line;
}

/// <summary>An element standing somewhere on the ground, turned about the vertical axis.</summary>
public abstract class PlacedElement : LevelElement
{
    /// <summary>World position in metres; y = 0 is the ground.</summary>
    [System.ComponentModel.DataAnnotations.Required]
    public Vector3 Position { get; set; }

    /// <summary>Turn about the vertical axis in degrees (0 faces +Z, 90 faces +X).</summary>
    [System.ComponentModel.DataAnnotations.Range(-360.0, 360.0)]
    public float Yaw { get; set; }
}

/// <summary>
/// Marks a model whose keys are the field names of the game component they configure (MaxHealth,
/// PatrolBetweenPoints …), written exactly as the component spells them. Keys of other models, and the placement
/// keys inherited from <see cref="PlacedElement"/>, are camelCase.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ComponentFieldsAttribute : Attribute;

/// <summary>Gives a property an explicit key (a value of a component-field model that is not itself a field).</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class LevelKeyAttribute(string key) : Attribute
{
    public string Key { get; } = key;
}
