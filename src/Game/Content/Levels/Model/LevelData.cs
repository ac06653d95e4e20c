using System.ComponentModel.DataAnnotations;
using System.Numerics;

namespace ZephMissions.Game.Content.Levels.Model;

/// <summary>One level file: the ground, everything standing on it, the player's start and the waves.</summary>
public sealed class LevelData : LevelElement
{
    /// <summary>1-based level id, taken from the file name (level07.yaml is level 7).</summary>
    public int Id { get; internal set; }

    /// <summary>The file the level was read from ("" for levels built in code).</summary>
    public string FileName { get; internal set; } = "";

    /// <summary>The level's name, shown under its number on the level select (in English).</summary>
    [Required]
    public string Name { get; set; } = "";

    /// <summary>The level's name in Chinese; the English name stands in while it is empty.</summary>
    public string NameZh { get; set; } = "";

    /// <summary>Seconds on the countdown when the level starts.</summary>
    [Required, Range(1.0, 3600.0)]
    public float TimeLimit { get; set; }

    [Required]
    public GroundData Ground { get; set; } = new();

    [Required]
    public PlayerStartData Player { get; set; } = new();

    public BloodOverlayData BloodOverlay { get; set; } = new();

    public List<GeometryData> Geometry { get; set; } = [];

    /// <summary>Low obstacles the player vaults over (tagged "Vault_Front").</summary>
    public List<GeometryData> Vaults { get; set; } = [];

    /// <summary>Spots where the player can take cover (tagged "CrouchPoint" while he is near).</summary>
    public List<CrouchSpotData> CrouchSpots { get; set; } = [];

    /// <summary>Named patrol routes; soldiers and vehicles name their points.</summary>
    public List<RouteData> Routes { get; set; } = [];

    /// <summary>Named points soldiers run to for cover.</summary>
    public List<NamedPointData> CoverPoints { get; set; } = [];

    public List<PickupData> Pickups { get; set; } = [];

    public List<BarrelData> Barrels { get; set; } = [];

    public List<LandMineData> LandMines { get; set; } = [];

    public List<RotaryGunData> RotaryGuns { get; set; } = [];

    /// <summary>Present when the level hands the player a sniper rifle.</summary>
    public SniperData? Sniper { get; set; }

    /// <summary>Present when the level runs the control tutorial (only level 1 does).</summary>
    public TutorialData? Tutorial { get; set; }

    /// <summary>Index of the wave that stands in the level from the start.</summary>
    [Range(0, 100)]
    public int StartWave { get; set; }

    [Required, MinLength(1)]
    public List<WaveData> Waves { get; set; } = [];
}

public enum GroundTheme
{
    Sand,
    Dirt,
    Grass,
    Concrete,
    Snow,
}

/// <summary>The flat ground square the level stands on, centred on the origin.</summary>
public sealed class GroundData : LevelElement
{
    /// <summary>Width (x) and depth (z) in metres.</summary>
    [Required]
    public Vector2 Size { get; set; }

    public GroundTheme Theme { get; set; } = GroundTheme.Dirt;

    /// <summary>True when a point lies on the ground square (edges included).</summary>
    public bool Contains(Vector3 p) => MathF.Abs(p.X) <= Size.X / 2f + 1e-4f && MathF.Abs(p.Z) <= Size.Y / 2f + 1e-4f;
}

public sealed class PlayerStartData : PlacedElement
{
    /// <summary>Health at the start of the level; 100 is full.</summary>
    [Range(1, 100)]
    public int StartingHealth { get; set; } = 100;
}

public sealed class BloodOverlayData : LevelElement
{
    /// <summary>Strength the overlay never falls below once it shows (0 … 1).</summary>
    [Range(0.0, 1.0)]
    public float MinimumAmount { get; set; }
}
