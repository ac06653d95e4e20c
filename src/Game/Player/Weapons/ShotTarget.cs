namespace ZephMissions.Game.Player.Weapons;

/// <summary>What the last step of a hit does, chosen by the tag of the collider the shot met.</summary>
public enum ShotTarget
{
    /// <summary>A soldier's head: head damage, the head blood effect.</summary>
    Head,

    /// <summary>Spine or hip: body damage.</summary>
    Body,

    /// <summary>The right legs and the arms: limb damage.</summary>
    Limb,

    /// <summary>The left leg: limb damage, its blood effect turned on its side.</summary>
    LeftLeg,

    Barrel,

    LandMine,

    /// <summary>Road and untagged scenery.</summary>
    Concrete,

    /// <summary>Objects tagged "Vehicle".</summary>
    Iron,

    /// <summary>Anything else, vehicles' own tags included.</summary>
    SoftBody,
}
