using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Vehicles.Air;

/// <summary>A navigation light that flashes briefly once a period while its aircraft flies, and goes dark when it is down.</summary>
public sealed class BlinkLight : Component
{
    public float Period = 1.1f;

    /// <summary>Seconds of each period the light is lit.</summary>
    public float OnTime = 0.18f;

    public IAirframe? Airframe;

    private MeshRenderer? lamp;

    protected override void Start() => lamp = GetComponent<MeshRenderer>();

    protected override void Update()
    {
        if (lamp is null) return;
        bool lit = Airframe is not { IsDown: true } && Clock.Time % Period < OnTime;
        if (lamp.Enabled != lit) lamp.Enabled = lit;
    }
}
