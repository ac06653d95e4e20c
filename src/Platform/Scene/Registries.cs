namespace ZephMissions.Platform.Scene;

/// <summary>A named factory that builds a fresh object tree each time it is instantiated.</summary>
public sealed class Template(string name, Func<World, Transform?, SceneObject> build)
{
    public string Name { get; } = name;

    public SceneObject Build(World world, Transform? parent) => build(world, parent);

    /// <summary>A template from a builder that fills a new root object.</summary>
    public static Template Of(string name, Action<SceneObject> fill) =>
        new(name, (w, parent) =>
        {
            var root = w.CreateObject(name, parent);
            fill(root);
            return root;
        });
}

/// <summary>Scene builders by scene name.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, Action<World>> builders = new(StringComparer.Ordinal);

    public void Register(string name, Action<World> builder) => builders[name] = builder;

    public bool Contains(string name) => builders.ContainsKey(name);

    public IEnumerable<string> Names => builders.Keys;

    internal void Build(string name, World world) => builders[name](world);
}

/// <summary>Templates, clips and other assets looked up by path, e.g. "UI/WinPanel" or "Sounds/Button".</summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, object> entries = new(StringComparer.Ordinal);

    public void Register(string path, object resource) => entries[path] = resource;

    public void RegisterTemplate(string path, Template template) => entries[path] = template;

    public bool Contains(string path) => entries.ContainsKey(path);

    public T? Load<T>(string path) where T : class => entries.TryGetValue(path, out var v) ? v as T : null;

    public T Require<T>(string path) where T : class =>
        Load<T>(path) ?? throw new KeyNotFoundException($"No resource of type {typeof(T).Name} at \"{path}\".");

    public IEnumerable<string> Paths => entries.Keys;
}

/// <summary>Physics layers by name; the game's line-of-sight mask uses "Guns", "Enemy" and "Barrier".</summary>
public static class Layers
{
    private static readonly string[] Names =
    [
        "Default", "TransparentFX", "Ignore Raycast", "Ground", "Water", "UI", "Player", "Enemy", "Guns", "Barrier",
        "Vehicle", "Aircraft", "Pickup", "Debris", "Trigger", "Effects",
    ];

    public const int Default = 0;

    public const int AllMask = ~0;

    public static int NameToLayer(string name) => Array.IndexOf(Names, name);

    public static string LayerToName(int layer) => layer >= 0 && layer < Names.Length ? Names[layer] : "";

    /// <summary>A mask with the bits of the named layers; unknown names are ignored.</summary>
    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var n in names)
        {
            int i = NameToLayer(n);
            if (i >= 0) mask |= 1 << i;
        }

        return mask;
    }
}
