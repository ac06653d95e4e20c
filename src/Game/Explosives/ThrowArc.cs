namespace ZephMissions.Game.Explosives;

/// <summary>
/// The arc of one throw, worked out once when the flight begins: the launch speeds along the aim line (<see cref="Vx"/>)
/// and across it (<see cref="Vy"/>) that carry a flat-ground throw at <c>firingAngle</c> over <see cref="Distance"/>,
/// and how long it flies. A throw aimed beyond the thrower's range is shortened to the range.
/// </summary>
public readonly record struct ThrowArc(float Distance, float Vx, float Vy, float FlightDuration)
{
    /// <summary>Degrees to radians, as the throw has always converted them.</summary>
    public const float DegToRad = 0.017453292f;

    public static ThrowArc For(float distance, float rangeValue, float firingAngle, float gravity)
    {
        float d = distance > rangeValue ? rangeValue : distance;
        float theta = firingAngle * DegToRad;
        float speedSquared = d / (MathF.Sin(2f * theta) / gravity);
        float speed = MathF.Sqrt(speedSquared);
        float vx = speed * MathF.Cos(theta);
        float vy = speed * MathF.Sin(theta);
        return new ThrowArc(d, vx, vy, d / vx);
    }

    /// <summary>
    /// The move of one frame in the projectile's own axes (up across the aim line, forward along it), taken with
    /// the speeds at the frame's start.
    /// </summary>
    public System.Numerics.Vector3 Step(float gravity, float elapsed, float dt) =>
        new(0f, (Vy - gravity * elapsed) * dt, Vx * dt);
}
