using ZephMissions.Game.Content.Levels.Model;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Content.Levels.Building;

/// <summary>
/// Where the game's features attach themselves to what a level file places: the renderer and physics to geometry,
/// the soldier's components to soldiers, the explosives to barrels and mines, and so on. Each feature registers
/// one handler per kind of level element it brings to life; the level builder calls it for every such element.
/// </summary>
public sealed class LevelParts
{
    private readonly Dictionary<Type, List<Action<SceneObject, LevelElement, LevelSite>>> handlers = [];
    private readonly List<Action<SceneObject, LevelData?>> playerHandlers = [];

    /// <summary>The world's attach points, added on first use.</summary>
    public static LevelParts Of(World world) => world.Service(() => new LevelParts());

    /// <summary>Calls <paramref name="attach"/> for every built object of level element type <typeparamref name="T"/>.</summary>
    public void Register<T>(Action<SceneObject, T, LevelSite> attach) where T : LevelElement
    {
        if (!handlers.TryGetValue(typeof(T), out var list)) handlers[typeof(T)] = list = [];
        list.Add((obj, data, site) => attach(obj, (T)data, site));
    }

    /// <summary>Calls <paramref name="attach"/> with the player object each time a level scene is built.</summary>
    public void RegisterPlayer(Action<SceneObject, LevelData?> attach) => playerHandlers.Add(attach);

    public bool Has(Type elementType) => handlers.ContainsKey(elementType);

    /// <summary>Runs the handlers of the element's type; false when no feature has registered for it yet.</summary>
    internal bool Attach(SceneObject obj, LevelElement data, LevelSite site)
    {
        if (!handlers.TryGetValue(data.GetType(), out var list)) return false;
        foreach (var attach in list) attach(obj, data, site);
        return true;
    }

    /// <summary>Runs the player handlers; false when no feature has registered for the player yet.</summary>
    internal bool AttachPlayer(SceneObject player, LevelData? level)
    {
        foreach (var attach in playerHandlers) attach(player, level);
        return playerHandlers.Count > 0;
    }
}
