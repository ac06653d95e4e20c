using System.Reflection;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Services;

/// <summary>
/// Sends a message by operation name to every component of an object that has an operation of that name
/// taking nothing or one text; objects without one ignore it.
/// </summary>
public static class MessageSender
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static void SendMessage(this SceneObject target, string name, string? argument = null)
    {
        foreach (var component in target.Components.ToArray())
        {
            if (component.IsDestroyed) continue;
            var type = component.GetType();
            if (argument is not null && type.GetMethod(name, Flags, [typeof(string)]) is { } withText)
                withText.Invoke(component, [argument]);
            else if (type.GetMethod(name, Flags, Type.EmptyTypes) is { } bare)
                bare.Invoke(component, null);
        }
    }
}
