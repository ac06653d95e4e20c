namespace ZephMissions.Game.Player.Weapons;

/// <summary>
/// A tank, gun truck, bomber, drone or helicopter as a gun shot sees it: it takes damage only while it still has
/// health left.
/// </summary>
public interface IVehicleDamage
{
    /// <summary>The vehicle's health is above 0.</summary>
    bool HasHealthLeft { get; }

    /// <summary>Health left as a part of the vehicle's own starting health, 0 … 1 (its health bar shows it).</summary>
    float HealthFraction { get; }

    void ApplyDamage(int DamageValue);
}

/// <summary>An explosive barrel or land mine: a bullet sets it off.</summary>
public interface IShotExplosive
{
    void Explosion_Call();
}
