using System.ComponentModel.DataAnnotations;

namespace ZephMissions.Game.Content.Levels.Model;

/// <summary>An explosive barrel (tagged "Barrel_Exp"): a shot or a nearby blast sets it off.</summary>
[ComponentFields]
public sealed class BarrelData : PlacedElement
{
    [Range(0.1, 50.0)]
    public float BarrelExp_Radius { get; set; } = 5f;

    /// <summary>Explosion force pushing bodies outward.</summary>
    [Range(0.0, 100000.0)]
    public float BarrelExp_Effect { get; set; } = 700f;

    [Range(0.0, 100.0)]
    public float BarrelExp_Lift { get; set; } = 2f;

    [Range(0.0, 10000.0)]
    public float Barrel_Health { get; set; } = 10f;
}

/// <summary>A land mine (tagged "LandMine_Exp"): stepping on it, a shot or a blast makes it hop and explode.</summary>
[ComponentFields]
public sealed class LandMineData : PlacedElement
{
    [Range(0.1, 50.0)]
    public float LandMineExp_Radius { get; set; } = 4f;

    [Range(0.0, 100000.0)]
    public float LandMineExp_Effect { get; set; } = 600f;

    [Range(0.0, 100.0)]
    public float LandMineExp_Lift { get; set; } = 2f;

    [Range(0.0, 10000.0)]
    public float LandMine_Health { get; set; } = 10f;
}
