using System.Numerics;

namespace ZephMissions.Platform.Scene;

/// <summary>A named thing in the world with a transform, a tag, a layer and components.</summary>
public sealed class SceneObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;
    private bool lastActiveInHierarchy;
    private Action<SceneObject>? pendingContents;

    internal SceneObject(World world, string name, Transform? parent)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
        Id = world.NextObjectId();
        // Passing false keeps the local values, so the new object sits at its parent's origin
        // instead of holding its world position.
        if (parent is not null) Transform.SetParent(parent, false);
        lastActiveInHierarchy = ActiveInHierarchy;
    }

    public World World { get; }

    /// <summary>Unique within a run; creation order.</summary>
    public long Id { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics layer index (see <see cref="Layers"/>).</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>Kept when another scene loads (canvas, services).</summary>
    public bool KeepOnSceneLoad { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool DestroyRequested { get; set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>
    /// Computed by walking up the parents on each read: an object with activeSelf true under a
    /// switched-off parent gives false.
    /// </summary>
    public bool ActiveInHierarchy => !IsDestroyed && activeSelf && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);

    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string tag) => Tag == tag;

    public void DontDestroyOnLoad()
    {
        // The flag goes on the topmost ancestor, so calling this on a child keeps the whole tree
        // it belongs to.
        var root = this;
        while (root.Transform.Parent is not null) root = root.Transform.Parent.SceneObject;
        root.KeepOnSceneLoad = true;
    }

    public void SetActive(bool value)
    {
        if (IsDestroyed || activeSelf == value) return;
        // Built while still off, so everything in it wakes together as it would had it been built up front.
        if (value) BuildContents();
        activeSelf = value;
        RefreshActiveState();
    }

    /// <summary>Whether contents handed to <see cref="DeferContents"/> still wait to be built.</summary>
    public bool HasDeferredContents => pendingContents is not null;

    /// <summary>
    /// Builds this object's contents with <paramref name="build"/> only when it is first switched on (or when
    /// <see cref="BuildContents"/> asks), so an object that is never used costs nothing but itself.
    /// </summary>
    public void DeferContents(Action<SceneObject> build)
    {
        if (pendingContents is not null) throw new InvalidOperationException($"'{Name}' already defers its contents.");
        if (ActiveInHierarchy) build(this);
        else pendingContents = build;
    }

    /// <summary>Builds the deferred contents now (nothing when there are none or they were built).</summary>
    public void BuildContents()
    {
        if (pendingContents is not { } build || IsDestroyed) return;
        pendingContents = null;
        build(this);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds an already-built component (lets templates set fields before Awake).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed.");
        if (component.SceneObjectOrNull is not null) throw new InvalidOperationException("Component already attached.");
        component.Attach(this);
        components.Add(component);
        World.RegisterComponent(component);
        // Awake and OnEnable run before AddComponent returns, so fields they read must be set on
        // the instance passed in. On an inactive object they wait for RefreshActiveState.
        if (ActiveInHierarchy) component.ActivateLifecycle();
        return component;
    }

    /// <summary>
    /// Returns the first match in the order of adding. T may be an interface, as the constraint
    /// asks only for a reference type.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed) return t;
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>
    /// Evaluated lazily over the live list: adding or removing a component while enumerating
    /// throws, so copy the result first in such loops.
    /// </summary>
    public IEnumerable<T> GetComponents<T>() where T : class =>
        components.Where(c => !c.IsDestroyed).OfType<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own is not null) return own;
        }

        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        // An inactive object makes its descendants inactive too, so the whole branch can be
        // skipped.
        if (!includeInactive && !ActiveInHierarchy) return;
        into.AddRange(GetComponents<T>());
        foreach (var child in Transform.Children) child.SceneObject.CollectInChildren(into, includeInactive);
    }

    /// <summary>
    /// The search starts at this object itself and ignores active state.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<T>();
            if (c is not null) return c;
        }

        return null;
    }

    /// <summary>Creates a child object at a local position.</summary>
    public SceneObject CreateChild(string name, Vector3 localPosition = default)
    {
        var child = World.CreateObject(name, Transform);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    internal void OnParentChanged() => RefreshActiveState();

    private void RefreshActiveState()
    {
        bool now = ActiveInHierarchy;
        // Switched on through a parent: the contents are built awake, one object after another.
        if (now) BuildContents();
        if (now != lastActiveInHierarchy)
        {
            lastActiveInHierarchy = now;
            // Snapshot: lifecycle callbacks may add or remove components.
            foreach (var c in components.ToArray())
            {
                if (now) c.ActivateLifecycle();
                else c.DeactivateLifecycle();
            }
        }

        foreach (var child in Transform.Children.ToArray()) child.SceneObject.RefreshActiveState();
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        // Children go first, so their OnDestroy still finds this parent undestroyed. The copy is
        // needed because each child removes itself from the list as it detaches.
        foreach (var child in Transform.Children.ToArray()) child.SceneObject.DestroyNow();
        bool wasActive = ActiveInHierarchy;
        foreach (var c in components.ToArray())
        {
            if (wasActive) c.DeactivateLifecycle();
            c.DestroyLifecycle();
        }

        // Set only after the components are finished, because ActiveInHierarchy is false from here
        // on.
        IsDestroyed = true;
        // Silent, as a normal SetParent would raise Moved and refresh the active state of an
        // object already torn down.
        Transform.DetachFromParentSilently();
        World.UnregisterObject(this);
    }

    public override string ToString() => $"{Name} [{Tag}]";
}

/// <summary>Null-and-destroyed checks in one word.</summary>
public static class SceneObjectExtensions
{
    /// <summary>
    /// A destroyed object is still a non-null reference, so a null check alone does not tell
    /// whether it can be used.
    /// </summary>
    public static bool IsAlive(this SceneObject? obj) => obj is not null && !obj.IsDestroyed;

    public static bool IsAlive(this Component? c) => c is not null && !c.IsDestroyed;
}
