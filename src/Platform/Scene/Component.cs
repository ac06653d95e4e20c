/*
 * Takes a component through its life: attached to an owner, awoken once, switched on and off,
 * started, and finally destroyed. Attach has to come first, because World, Clock and most other
 * members are reached through the owner. The internal lifecycle methods and the Enabled setter all
 * switch through EnableNow and DisableNow, whose shared flag keeps OnEnable and OnDisable paired.
 * Deactivation stops routines but keeps timed calls pending; destruction clears both.
 */
using System.Numerics;
using ZephMissions.Platform.Time;

namespace ZephMissions.Platform.Scene;

/// <summary>
/// Base of every behaviour on a scene object. The world calls Awake once (when first active), OnEnable/OnDisable
/// as it is switched, Start before its first frame, then Update, FixedUpdate and LateUpdate; OnDestroy last.
/// </summary>
public abstract partial class Component
{
    private bool enabled = true;
    private bool awoken;
    /// <summary>
    /// True from EnableNow to DisableNow. It differs from enabled, which is only the wish: a
    /// component enabled on an inactive object has enabled true and this false.
    /// </summary>
    private bool lifecycleEnabled;
    private SceneObject? sceneObject;

    public SceneObject SceneObject => sceneObject ?? throw new InvalidOperationException("Component not attached.");

    internal SceneObject? SceneObjectOrNull => sceneObject;

    public Transform Transform => SceneObject.Transform;

    public World World => SceneObject.World;

    public GameClock Clock => World.Clock;

    public GameRandom Random => World.Random;

    public string Tag => SceneObject.Tag;

    public bool IsDestroyed { get; private set; }

    internal bool Started { get; set; }

    /// <summary>Creation order across the world; per-frame callbacks run in this order.</summary>
    internal long Order { get; private set; }

    internal int ListIndex { get; set; } = -1;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            // On an inactive object only the wish is stored, and ActivateLifecycle applies it
            // later. Clearing Enabled inside Awake therefore skips OnEnable altogether.
            if (IsDestroyed || !SceneObject.ActiveInHierarchy) return;
            if (value) EnableNow();
            else DisableNow();
        }
    }

    public bool IsActiveAndEnabled => !IsDestroyed && enabled && lifecycleEnabled;

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>Whether this type overrides the per-frame callbacks (lets the world skip the rest).</summary>
    internal bool HasUpdate { get; private set; }

    internal bool HasFixedUpdate { get; private set; }

    internal bool HasLateUpdate { get; private set; }

    internal void Attach(SceneObject owner)
    {
        sceneObject = owner;
        Order = owner.World.NextComponentOrder();
        var t = GetType();
        HasUpdate = Overrides(t, nameof(Update));
        HasFixedUpdate = Overrides(t, nameof(FixedUpdate));
        HasLateUpdate = Overrides(t, nameof(LateUpdate));
    }

    /// <summary>
    /// Shared by every component of the process, hence the lock; the reflection lookup runs once
    /// per type and method.
    /// </summary>
    private static readonly Dictionary<(Type, string), bool> OverrideCache = [];

    private static bool Overrides(Type t, string method)
    {
        lock (OverrideCache)
        {
            if (OverrideCache.TryGetValue((t, method), out bool v)) return v;
            var m = t.GetMethod(method, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public |
                                        System.Reflection.BindingFlags.NonPublic);
            // An override in an intermediate base class counts too. TrailRenderer, for example,
            // gets true for LateUpdate and false for Update.
            v = m is not null && m.DeclaringType != typeof(Component);
            OverrideCache[(t, method)] = v;
            return v;
        }
    }

    internal void ActivateLifecycle()
    {
        if (IsDestroyed) return;
        if (!awoken)
        {
            // Set before the call, so a nested activation from within Awake cannot run it twice.
            awoken = true;
            Awake();
            // Awake may have destroyed or deactivated the object; enabling then waits for the next
            // activation.
            if (IsDestroyed || !SceneObject.ActiveInHierarchy) return;
        }

        if (enabled) EnableNow();
    }

    internal void DeactivateLifecycle()
    {
        if (lifecycleEnabled) DisableNow();
        // Done here and not in DisableNow, so clearing Enabled alone leaves routines in place.
        StopAllRoutines();
    }

    private void EnableNow()
    {
        if (lifecycleEnabled) return;
        // Set before OnEnable, so an override that clears Enabled there still gets its OnDisable.
        lifecycleEnabled = true;
        World.ComponentSwitchedOn(this);
        // Switching off and on before the first start queues the component again; RunStart ignores
        // the repeat.
        if (!Started) World.QueueStart(this);
        OnEnable();
    }

    private void DisableNow()
    {
        if (!lifecycleEnabled) return;
        lifecycleEnabled = false;
        World.ComponentSwitchedOff(this);
        OnDisable();
    }

    internal void RunStart()
    {
        if (Started || IsDestroyed) return;
        Started = true;
        Start();
    }

    internal void DestroyLifecycle()
    {
        if (IsDestroyed) return;
        if (lifecycleEnabled) DisableNow();
        StopAllRoutines();
        CancelInvoke();
        // A component that was never active gets no OnDestroy. IsDestroyed is still false during
        // the callback.
        if (awoken) OnDestroy();
        IsDestroyed = true;
        World.UnregisterComponent(this);
    }

    // ---- conveniences the game uses everywhere -------------------------------------------------------------

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        World.Instantiate(template, position, rotation, parent);

    public void Destroy(SceneObject obj, float delay = 0f) => World.Destroy(obj, delay);

    /// <summary>Removes this component alone at the end of the frame.</summary>
    public void DestroySelf() => World.DestroyComponent(this);

    public override string ToString() => sceneObject is null ? GetType().Name : $"{GetType().Name} on {sceneObject.Name}";
}
