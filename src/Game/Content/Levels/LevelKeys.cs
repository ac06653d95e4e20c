using System.Collections.Concurrent;
using System.Reflection;
using ZephMissions.Game.Content.Levels.Model;

namespace ZephMissions.Game.Content.Levels;

/// <summary>
/// The keys a model accepts in a level file, mapped to its properties: component fields keep their own spelling,
/// everything else is camelCase, and <see cref="LevelKeyAttribute"/> names a key outright.
/// </summary>
internal static class LevelKeys
{
    private static readonly ConcurrentDictionary<Type, IReadOnlyDictionary<string, PropertyInfo>> Cache = new();

    public static IReadOnlyDictionary<string, PropertyInfo> For(Type type) => Cache.GetOrAdd(type, Build);

    public static string KeyOf(PropertyInfo property)
    {
        if (property.GetCustomAttribute<LevelKeyAttribute>() is { } explicitKey) return explicitKey.Key;
        bool field = property.DeclaringType!.IsDefined(typeof(ComponentFieldsAttribute), false);
        return field ? property.Name : char.ToLowerInvariant(property.Name[0]) + property.Name[1..];
    }

    private static IReadOnlyDictionary<string, PropertyInfo> Build(Type type)
    {
        var keys = new Dictionary<string, PropertyInfo>(StringComparer.Ordinal);
        foreach (var p in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (p.SetMethod is not { IsPublic: true } || p.DeclaringType == typeof(LevelElement)) continue;
            keys.Add(KeyOf(p), p);
        }

        return keys;
    }
}
