using System.Reflection;

namespace ZephMissions.Game.Enemies;

/// <summary>
/// Copies a level entry's values onto the component fields of the same name: numbers, flags and text as they
/// are, and a state or rank by its number (the level's names and the component's keep the same numbering).
/// Values of other kinds (route and cover names) are left for the caller to resolve.
/// </summary>
public static class LevelFieldCopy
{
    public static T Apply<T>(object data, T component) where T : class
    {
        var fields = typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance);
        foreach (var property in data.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!property.CanRead || Array.Find(fields, f => f.Name == property.Name) is not { } field) continue;
            var value = property.GetValue(data);
            if (field.FieldType == property.PropertyType) field.SetValue(component, value);
            else if (field.FieldType.IsEnum && property.PropertyType.IsEnum)
                field.SetValue(component, Enum.ToObject(field.FieldType, Convert.ToInt32(value, null)));
        }

        return component;
    }
}
