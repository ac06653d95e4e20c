namespace ZephMissions.Game.Player.Weapons;

/// <summary>
/// The damage table of the player's guns: what a hit does depends only on the tag of the collider it meets and on
/// whether the gun is a sniper rifle, never on the gun itself.
/// </summary>
public static class GunDamage
{
    public const string Panzer = "Panzer";
    public const string GunTruck = "GunTruck_Ammo";
    public const string AirCraft = "AirCraft";
    public const string Drone = "Drone";
    public const string Helicopter = "Helicopter";
    public const string Head = "Enemy_Head";
    public const string Barrel = "Barrel_Exp";
    public const string LandMine = "LandMine_Exp";

    private static readonly DamagePair Armour = new(20, 30);
    private static readonly DamagePair SniperOnAircraft = new(50, 80);
    private static readonly DamagePair HeadHit = new(90, 100);
    private static readonly DamagePair SniperHeadHit = new(100, 100);
    private static readonly DamagePair BodyHit = new(30, 50);
    private static readonly DamagePair LimbHit = new(20, 30);
    private static readonly DamagePair SniperBodyHit = new(80, 90);

    /// <summary>The air kinds are recognised by a word anywhere in the tag ("Drone_01", "Helicopter").</summary>
    public static readonly string[] AirWords = [AirCraft, Drone, Helicopter];

    /// <summary>Damage to a tank or gun truck: the sniper rifle does no more than any gun.</summary>
    public static DamagePair Ground => Armour;

    /// <summary>Damage to a bomber, drone or helicopter.</summary>
    public static DamagePair Air(bool isSniper) => isSniper ? SniperOnAircraft : Armour;

    /// <summary>Damage to a soldier hit on the given part; null for targets that are not soldier parts.</summary>
    public static DamagePair? Soldier(ShotTarget part, bool isSniper) => part switch
    {
        ShotTarget.Head => isSniper ? SniperHeadHit : HeadHit,
        ShotTarget.Body => isSniper ? SniperBodyHit : BodyHit,
        ShotTarget.Limb or ShotTarget.LeftLeg => isSniper ? SniperBodyHit : LimbHit,
        _ => null,
    };

    /// <summary>The last step of a hit on a collider with this tag.</summary>
    public static ShotTarget Classify(string tag) => tag switch
    {
        Head => ShotTarget.Head,
        "Enemy_Spine" or "Enemy_Hip" => ShotTarget.Body,
        "Enemy_RightUpLeg" or "Enemy_RightLeg" or "Enemy_LeftArm" or "Enemy_LeftForeArm" or "Enemy_RightArm"
            or "Enemy_RightForeArm" => ShotTarget.Limb,
        "Enemy_LeftLeg" => ShotTarget.LeftLeg,
        Barrel => ShotTarget.Barrel,
        LandMine => ShotTarget.LandMine,
        "Road" or "Untagged" => ShotTarget.Concrete,
        "Vehicle" => ShotTarget.Iron,
        _ => ShotTarget.SoftBody,
    };

    /// <summary>Whether the tag names an air vehicle of the given word.</summary>
    public static bool IsAir(string tag, string word) => tag.Contains(word, StringComparison.Ordinal);
}
