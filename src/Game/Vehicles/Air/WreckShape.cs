using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Vehicles.Air;

/// <summary>
/// An aircraft that breaks apart: while it flies one box takes the shots; shot down, that box gives way to the
/// smaller boxes of its parts, so the parts can fall and tumble apart without jamming inside it.
/// </summary>
public sealed class WreckShape : Component
{
    public Collider[] FlightColliders = [];

    public Collider[] WreckColliders = [];

    public IAirframe? Airframe;

    protected override void OnEnable()
    {
        if (Airframe is not null) Airframe.Downed += Break;
    }

    protected override void OnDisable()
    {
        if (Airframe is not null) Airframe.Downed -= Break;
    }

    private void Break()
    {
        foreach (var c in FlightColliders) c.Enabled = false;
        foreach (var c in WreckColliders) c.Enabled = true;
    }
}
