namespace ZephMissions.Game.Player.Weapons;

/// <summary>
/// A tank, gun truck, bomber, drone or helicopter as a gun shot sees it: it takes damage only while it still has
/// health left.
/// </summary>
public interface IVehicleDamage
{
    /// <summary>The vehicle's health is above 0.</summary>
    bool HasHealthLeft { get; }

    void ApplyDamage(int DamageValue);
}

/// <summary>An explosive barrel or land mine: a bullet sets it off.</summary>
public interface IShotExplosive
{
    void Explosion_Call();
}
