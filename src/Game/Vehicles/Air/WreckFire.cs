using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Vehicles.Air;

/// <summary>
/// Leaves a helicopter's burning wreck where it came down: just before the helicopter is removed (a second after
/// its wreck first touches something) a charred hull takes its place and burns on a while.
/// </summary>
public sealed class WreckFire : Component
{
    /// <summary>Seconds after the first contact; the helicopter itself goes at 1 s.</summary>
    public const float Delay = 0.95f;

    public Template? BurningWreck;

    public IAirframe? Airframe;

    private bool landed;

    protected override void OnCollisionEnter(Platform.Physics.Collision collision)
    {
        if (landed || Airframe is not { IsDown: true }) return;
        landed = true;
        Invoke(LeaveWreck, Delay);
    }

    public void LeaveWreck()
    {
        if (BurningWreck is not null) Instantiate(BurningWreck, Transform.Position, Transform.Rotation);
    }
}
