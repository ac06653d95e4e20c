using ZephMissions.Game.Player.Weapons;

namespace ZephMissions.Game.Explosives;

/// <summary>One test a blast makes on each collider in its sphere.</summary>
public enum BlastCheck
{
    /// <summary>A physics body on the collider's object is thrown outward.</summary>
    Push,

    /// <summary>A soldier's body part (tag containing "Enemy") takes one of the soldier amounts.</summary>
    Soldier,

    /// <summary>The player ("Player") loses ten times what is left of the radius at his distance.</summary>
    Player,

    /// <summary>An explosive barrel ("Barrel_Exp") goes off at once.</summary>
    Barrel,

    /// <summary>A land mine ("LandMine_Exp") hops and goes off half a second later.</summary>
    Mine,

    /// <summary>A tank ("Panzer") takes 20 or 30, on its collider's object and again from it upward.</summary>
    Tank,

    /// <summary>A gun truck ("GunTruck_Ammo"), the same way.</summary>
    GunTruck,
}

/// <summary>What one kind of blast does to what it finds: its checks in their order and its soldier amounts.</summary>
public sealed record BlastRules(DamagePair SoldierDamage, params BlastCheck[] Checks)
{
    /// <summary>What a tank or gun truck takes per step of a blast.</summary>
    public static readonly DamagePair VehicleDamage = new(20, 30);

    private static readonly DamagePair Light = new(30, 50);

    public static readonly BlastRules Grenade = new(new DamagePair(80, 100), BlastCheck.Push, BlastCheck.Soldier,
        BlastCheck.Barrel, BlastCheck.Mine, BlastCheck.Player, BlastCheck.Tank, BlastCheck.GunTruck);

    /// <summary>The player's own fire spares him and leaves mines alone.</summary>
    public static readonly BlastRules FireBottle = new(new DamagePair(100, 100), BlastCheck.Push, BlastCheck.Soldier,
        BlastCheck.Barrel, BlastCheck.Tank, BlastCheck.GunTruck);

    /// <summary>A soldier's grenade or petrol bomb hurts neither soldiers nor vehicles.</summary>
    public static readonly BlastRules EnemyProjectile = new(new DamagePair(0, 0), BlastCheck.Push, BlastCheck.Player,
        BlastCheck.Barrel, BlastCheck.Mine);

    public static readonly BlastRules Barrel = new(Light, BlastCheck.Player, BlastCheck.Soldier, BlastCheck.Barrel,
        BlastCheck.Mine, BlastCheck.Push);

    public static readonly BlastRules LandMine = new(Light, BlastCheck.Push, BlastCheck.Player, BlastCheck.Soldier,
        BlastCheck.Barrel, BlastCheck.Mine);

    public static readonly BlastRules AirBomb = Barrel;
}
