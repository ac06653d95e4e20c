using System.Numerics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Player.RotaryGun;

/// <summary>Turns its object about its own axes at a steady rate: the rotary gun's barrel cluster.</summary>
public sealed class ConstantRotation : Component
{
    /// <summary>Degrees per second about the local x, y and z axes.</summary>
    public Vector3 rotationRate;

    protected override void Update()
    {
        if (rotationRate == Vector3.Zero) return;
        Transform.Rotate(rotationRate * Clock.DeltaTime);
    }
}
