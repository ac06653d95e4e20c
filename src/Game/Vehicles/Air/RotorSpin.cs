using System.Numerics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Vehicles.Air;

/// <summary>Spins a rotor or propeller about its local +Y; once its aircraft is down it winds down to a stop.</summary>
public sealed class RotorSpin : Component
{
    /// <summary>Turns per second while flying.</summary>
    public float TurnsPerSecond = 5f;

    /// <summary>Share of its speed the rotor keeps after each second once the aircraft is down.</summary>
    public float WindDown = 0.35f;

    public IAirframe? Airframe;

    private float speed;

    protected override void Start() => speed = TurnsPerSecond;

    protected override void Update()
    {
        float dt = Clock.DeltaTime;
        if (Airframe is { IsDown: true }) speed *= MathF.Pow(WindDown, dt);
        if (speed < 0.01f) return;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, speed * MathF.Tau * dt);
        Transform.LocalRotation = Transform.LocalRotation * turn;
    }
}
