using System.ComponentModel.DataAnnotations;
using System.Numerics;

namespace ZephMissions.Game.Content.Levels.Model;

/// <summary>A mounted rotary gun; the player takes it over by standing at its mount point ("VulcanGun_Point").</summary>
[ComponentFields]
public sealed class RotaryGunData : PlacedElement
{
    /// <summary>Seconds of use before the first overheating (later ones allow 15).</summary>
    [Range(0.1, 600.0)]
    public float HeatTime { get; set; } = 15f;

    [Range(0.0, 600.0)]
    public float CoolDownTime { get; set; } = 5f;

    public bool Is_VulcanCanFire { get; set; } = true;

    /// <summary>Shots available on the mount (the player's reloads do not refill it).</summary>
    [Range(1, 100000)]
    public int MagazineSize { get; set; } = 600;

    [Range(0.01, 10.0)]
    public float BulletDelay { get; set; } = 0.08f;

    /// <summary>Where the player stands to use the gun, relative to the mount.</summary>
    [LevelKey("mountOffset")]
    public Vector3 MountOffset { get; set; } = new(0f, 0f, -1.2f);
}

/// <summary>The sniper rifle a level hands the player.</summary>
[ComponentFields]
public sealed class SniperData : LevelElement
{
    [Range(1, 100)]
    public int MagazineSize { get; set; } = 5;

    /// <summary>Seconds between shots.</summary>
    [Range(0.1, 10.0)]
    public float BulletDelay { get; set; } = 1.5f;
}

/// <summary>The control tutorial: its trigger object is where the cover step is taught.</summary>
public sealed class TutorialData : LevelElement
{
    /// <summary>Centre of the tutorial's trigger volume on the ground.</summary>
    [Required]
    public Vector3 TriggerPosition { get; set; }

    public Vector3 TriggerSize { get; set; } = new(2f, 2f, 2f);

    /// <summary>The cover spot the last hint sends the player on to once the fight is on; absent leaves it out.</summary>
    public Vector3 MoveUpTo { get; set; }

    public bool HasMoveUp => Wrote(nameof(MoveUpTo));
}
