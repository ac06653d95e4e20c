using System.Numerics;
using ZephMissions.Platform.Time;

namespace ZephMissions.Platform.Scene;

/// <summary>
/// Every live scene object and component, the game clock, the scene and resource registries and the frame loop.
/// One frame: input → pending starts → fixed steps (callbacks, then systems' physics) → updates → timed calls and
/// routines → systems' post-update (tweens) → late updates → end of frame (destroys, then a scene load).
/// </summary>
public sealed partial class World : IDisposable
{
    private readonly List<SceneObject> objects = [];
    private readonly List<Component?> components = [];
    private readonly List<Component> pendingStarts = [];
    private readonly HashSet<Component> withTimedCalls = [];
    private readonly HashSet<Component> withRoutines = [];
    private readonly List<(SceneObject Obj, double Due)> delayedDestroys = [];
    private readonly List<SceneObject> destroyQueue = [];
    private readonly List<Component> componentDestroyQueue = [];
    private readonly List<IWorldSystem> systems = [];
    private readonly Dictionary<Type, object> services = [];
    private FrameOrder frameOrder = FrameOrder.Platform;
    private readonly PhaseList updaters = new();
    private readonly PhaseList fixedUpdaters = new();
    private readonly PhaseList lateUpdaters = new();
    private long objectIds;
    private long componentOrder;
    private int liveComponents;
    private string? pendingScene;

    public World(GameRandom? random = null, ILocalClock? localClock = null)
    {
        Random = random ?? new GameRandom();
        LocalClock = localClock ?? new SystemLocalClock();
    }

    public GameClock Clock { get; } = new();

    public GameRandom Random { get; }

    public ILocalClock LocalClock { get; set; }

    public SceneRegistry Scenes { get; } = new();

    public ResourceRegistry Resources { get; } = new();

    /// <summary>Name of the scene loaded last ("" before any).</summary>
    public string CurrentScene { get; private set; } = "";

    /// <summary>Raised after a scene's builder ran.</summary>
    public event Action<string>? SceneLoaded;

    public IReadOnlyList<SceneObject> Objects => objects;

    public int ComponentCount => liveComponents;

    public bool IsInFrame { get; private set; }

    // ---- objects -------------------------------------------------------------------------------------------

    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var obj = new SceneObject(this, name, parent);
        objects.Add(obj);
        return obj;
    }

    public SceneObject CreateObject(string name, Vector3 position, Transform? parent = null)
    {
        var obj = CreateObject(name, parent);
        obj.Transform.Position = position;
        return obj;
    }

    /// <summary>Builds a fresh copy of <paramref name="template"/> at a position and rotation.</summary>
    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var obj = template.Build(this, parent);
        obj.Transform.SetPositionAndRotation(position, rotation);
        return obj;
    }

    public SceneObject Instantiate(Template template, Transform? parent = null) => template.Build(this, parent);

    /// <summary>Destroys at the end of this frame, or after <paramref name="delay"/> s of game time.</summary>
    public void Destroy(SceneObject? obj, float delay = 0f)
    {
        if (obj is null || obj.IsDestroyed) return;
        if (delay > 0f)
        {
            delayedDestroys.Add((obj, Clock.Time + delay));
            return;
        }

        if (obj.DestroyRequested) return;
        obj.DestroyRequested = true;
        if (IsInFrame) destroyQueue.Add(obj);
        else obj.DestroyNow();
    }

    public void DestroyImmediate(SceneObject obj) => obj.DestroyNow();

    public void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (IsInFrame) componentDestroyQueue.Add(c);
        else RemoveComponentNow(c);
    }

    private static void RemoveComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        var owner = c.SceneObject;
        c.DestroyLifecycle();
        owner.RemoveComponent(c);
    }

    // ---- lookup --------------------------------------------------------------------------------------------

    public SceneObject? FindWithTag(string tag) =>
        objects.FirstOrDefault(o => o.ActiveInHierarchy && o.Tag == tag);

    public List<SceneObject> FindObjectsWithTag(string tag) =>
        objects.Where(o => o.ActiveInHierarchy && o.Tag == tag).ToList();

    /// <summary>
    /// Finds an active object by name, or by a path "Arm/Hand" whose first name may sit anywhere in the
    /// hierarchy; a leading "/" ("/Canvas/Panel") makes the first name a root.
    /// </summary>
    public SceneObject? Find(string nameOrPath)
    {
        bool fromRoot = nameOrPath.StartsWith('/');
        var parts = nameOrPath.Split('/', 2, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return null;
        foreach (var o in objects)
        {
            if (!o.ActiveInHierarchy || o.Name != parts[0]) continue;
            if (fromRoot && o.Transform.Parent is not null) continue;
            if (parts.Length == 1) return o;
            var t = o.Transform.Find(parts[1]);
            if (t is not null && t.SceneObject.ActiveInHierarchy) return t.SceneObject;
        }

        return null;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed && (includeInactive || c.IsActiveAndEnabled)) return t;
        }

        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed && (includeInactive || c.IsActiveAndEnabled)) list.Add(t);
        }

        return list;
    }

    // ---- systems and services ------------------------------------------------------------------------------

    /// <summary>
    /// Where each frame system runs; setting it re-sorts the systems already added. Systems of the same place keep
    /// the order they were added in.
    /// </summary>
    public FrameOrder FrameOrder
    {
        get => frameOrder;
        set
        {
            frameOrder = value;
            var placed = systems.OrderBy(value.PlaceOf).ToArray();
            systems.Clear();
            systems.AddRange(placed);
        }
    }

    /// <summary>Adds a frame system (physics, input, tweens, audio …) at its place in <see cref="FrameOrder"/>.</summary>
    public T AddSystem<T>(T system) where T : IWorldSystem
    {
        int place = frameOrder.PlaceOf(system);
        int at = systems.Count;
        while (at > 0 && frameOrder.PlaceOf(systems[at - 1]) > place) at--;
        systems.Insert(at, system);
        system.Attach(this);
        return system;
    }

    public T? GetSystem<T>() where T : class, IWorldSystem => systems.OfType<T>().FirstOrDefault();

    public T RequireSystem<T>() where T : class, IWorldSystem =>
        GetSystem<T>() ?? throw new InvalidOperationException($"The world has no {typeof(T).Name}.");

    public IReadOnlyList<IWorldSystem> Systems => systems;

    /// <summary>
    /// The world's service of type <typeparamref name="T"/> (an event hub, a registry, the sound backend), made by
    /// <paramref name="create"/> on first use. Services are looked up by type and take no part in the frame.
    /// </summary>
    public T Service<T>(Func<T> create) where T : class =>
        FindService<T>() ?? AddService(create());

    public T? FindService<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>Makes <paramref name="service"/> the world's <typeparamref name="T"/>, in place of any before it.</summary>
    public T AddService<T>(T service) where T : class
    {
        if (service is IWorldSystem)
            throw new ArgumentException($"{service.GetType().Name} is a frame system: add it with AddSystem.");
        services[typeof(T)] = service;
        (service as IWorldService)?.Attach(this);
        return service;
    }

    // ---- scenes --------------------------------------------------------------------------------------------

    /// <summary>Asks for <paramref name="sceneName"/>; it loads at the end of the current frame.</summary>
    public void LoadScene(string sceneName)
    {
        if (!Scenes.Contains(sceneName)) throw new ArgumentException($"No scene named \"{sceneName}\" is registered.");
        if (IsInFrame) pendingScene = sceneName;
        else LoadSceneNow(sceneName);
    }

    private void LoadSceneNow(string sceneName)
    {
        StepSystems(Stage.SceneUnloading);
        foreach (var o in objects.ToArray())
        {
            if (o.Transform.Parent is null && !o.KeepOnSceneLoad) o.DestroyNow();
        }

        delayedDestroys.RemoveAll(d => d.Obj.IsDestroyed);
        CurrentScene = sceneName;
        Scenes.Build(sceneName, this);
        SceneLoaded?.Invoke(sceneName);
    }

    // ---- bookkeeping used by objects and components --------------------------------------------------------

    internal long NextObjectId() => ++objectIds;

    internal long NextComponentOrder() => ++componentOrder;

    internal void RegisterComponent(Component c)
    {
        c.ListIndex = components.Count;
        components.Add(c);
        liveComponents++;
    }

    internal void UnregisterComponent(Component c)
    {
        if (c.ListIndex >= 0 && c.ListIndex < components.Count && components[c.ListIndex] == c)
        {
            components[c.ListIndex] = null;
            liveComponents--;
        }

        c.ListIndex = -1;
        pendingStarts.Remove(c);
        withTimedCalls.Remove(c);
        withRoutines.Remove(c);
    }

    internal void UnregisterObject(SceneObject o) => objects.Remove(o);

    /// <summary>A component came on: the frame calls it from now on (inactive ones cost nothing per frame).</summary>
    internal void ComponentSwitchedOn(Component c)
    {
        if (c.HasUpdate) updaters.Add(c);
        if (c.HasFixedUpdate) fixedUpdaters.Add(c);
        if (c.HasLateUpdate) lateUpdaters.Add(c);
    }

    internal void ComponentSwitchedOff(Component c)
    {
        if (c.HasUpdate) updaters.Remove(c);
        if (c.HasFixedUpdate) fixedUpdaters.Remove(c);
        if (c.HasLateUpdate) lateUpdaters.Remove(c);
    }

    internal void QueueStart(Component c) => pendingStarts.Add(c);

    internal void TrackTimedCalls(Component c) => withTimedCalls.Add(c);

    internal void TrackRoutines(Component c) => withRoutines.Add(c);

    public void Dispose()
    {
        foreach (var o in objects.ToArray())
        {
            if (o.Transform.Parent is null) o.DestroyNow();
        }

        foreach (var s in systems) (s as IDisposable)?.Dispose();
        systems.Clear();
        foreach (var s in services.Values) (s as IDisposable)?.Dispose();
        services.Clear();
    }
}
