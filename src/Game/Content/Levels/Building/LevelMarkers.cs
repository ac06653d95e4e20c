using System.Numerics;
using ZephMissions.Game.Content.Levels.Model;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Content.Levels.Building;

/// <summary>Keeps the level-file entry an object was built from, for the features that bring it to life.</summary>
public sealed class LevelPart : Component
{
    public LevelElement? Data { get; internal set; }

    public T? DataAs<T>() where T : LevelElement => Data as T;
}

/// <summary>
/// A piece of static geometry: a box standing on its transform (it spans y 0 … height in its own space). The
/// renderer draws it and physics gives it a collider from these values.
/// </summary>
public sealed class LevelGeometry : Component
{
    public GeometryKind Kind { get; internal set; }

    /// <summary>Width, height and depth in metres.</summary>
    public Vector3 Size { get; internal set; }

    /// <summary>Red, green, blue, alpha in 0 … 1.</summary>
    public Vector4 Colour { get; internal set; }

    public SurfaceMaterial Material { get; internal set; }

    public bool Solid { get; internal set; }

    /// <summary>A low obstacle the player vaults over (its object is tagged "Vault_Front").</summary>
    public bool IsVault { get; internal set; }
}

/// <summary>
/// One level's root object and its named points, handed to the features that attach to the level's elements.
/// </summary>
public sealed class LevelSite : Component
{
    private readonly Dictionary<string, SceneObject> routePoints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SceneObject> coverPoints = new(StringComparer.Ordinal);

    public LevelData Level { get; internal set; } = new();

    /// <summary>The level's player start (its local yaw is the start view).</summary>
    public SceneObject? PlayerStart { get; internal set; }

    /// <summary>A route point object by name (soldiers' PatrolBetweenPoints, vehicles' Patrol_Points).</summary>
    public SceneObject? RoutePoint(string name) => routePoints.GetValueOrDefault(name);

    /// <summary>A cover point object by name (soldiers' CrouchPoints).</summary>
    public SceneObject? CoverPoint(string name) => coverPoints.GetValueOrDefault(name);

    /// <summary>The objects of the named route points, in the given order; unknown names are skipped.</summary>
    public SceneObject[] RoutePoints(IEnumerable<string> names) => Resolve(routePoints, names);

    public SceneObject[] CoverPoints(IEnumerable<string> names) => Resolve(coverPoints, names);

    internal void AddRoutePoint(string name, SceneObject obj) => routePoints[name] = obj;

    internal void AddCoverPoint(string name, SceneObject obj) => coverPoints[name] = obj;

    private static SceneObject[] Resolve(Dictionary<string, SceneObject> points, IEnumerable<string> names) =>
        names.Where(points.ContainsKey).Select(n => points[n]).ToArray();
}
