using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Tests.Scene;

/// <summary>Writes every lifecycle call it gets, as "name.Call", into a shared log; a hook runs in Update.</summary>
internal sealed class Probe : Component
{
    public required List<string> Log { get; init; }

    public string Name { get; init; } = "p";

    public Action<Probe>? OnUpdate { get; set; }

    /// <summary>Fixed steps are logged only when asked, so frame-order logs stay short.</summary>
    public bool LogFixedSteps { get; init; }

    protected override void Awake() => Log.Add($"{Name}.Awake");

    protected override void OnEnable() => Log.Add($"{Name}.OnEnable");

    protected override void Start() => Log.Add($"{Name}.Start");

    protected internal override void FixedUpdate()
    {
        if (LogFixedSteps) Log.Add($"{Name}.FixedUpdate");
    }

    protected internal override void Update()
    {
        Log.Add($"{Name}.Update");
        OnUpdate?.Invoke(this);
    }

    protected internal override void LateUpdate() => Log.Add($"{Name}.LateUpdate");

    protected override void OnDisable() => Log.Add($"{Name}.OnDisable");

    protected override void OnDestroy() => Log.Add($"{Name}.OnDestroy");
}
