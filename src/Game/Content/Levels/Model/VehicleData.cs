using System.ComponentModel.DataAnnotations;

namespace ZephMissions.Game.Content.Levels.Model;

/// <summary>A tank: drives to its stand point, waits for the player to come in range, then shells him.</summary>
[ComponentFields]
public sealed class TankData : PlacedElement
{
    /// <summary>Route point names of the stand points; the tank drives to the first.</summary>
    [Required, MinLength(1)]
    public List<string> Patrol_Points { get; set; } = [];

    [Range(0.1, 30.0)]
    public float Panzer_Speed { get; set; } = 3f;

    [Range(0.0, 30.0)]
    public float PanzerFire_Delay { get; set; } = 3f;

    [Range(1.0, 300.0)]
    public float Fire_Range { get; set; } = 40f;

    [Range(1.0, 10000.0)]
    public float Panzer_Health { get; set; } = 100f;

    // ---- the shell ------------------------------------------------------------------------------------
    [Range(1.0, 500.0)]
    public float BulletSpeed { get; set; } = 30f;

    [Range(1.0, 1000.0)]
    public float BulletRange { get; set; } = 80f;

    [Range(0.1, 50.0)]
    public float Exp_Radius { get; set; } = 4f;
}

/// <summary>An armed gun truck: drives to its stand point and fires bullets that hurt on a direct hit.</summary>
[ComponentFields]
public sealed class GunTruckData : PlacedElement
{
    [Required, MinLength(1)]
    public List<string> Patrol_Points { get; set; } = [];

    [Range(0.1, 30.0)]
    public float Vehicle_Speed { get; set; } = 1f;

    [Range(0.0, 30.0)]
    public float VehicleFire_Delay { get; set; } = 1f;

    [Range(1.0, 300.0)]
    public float Fire_Range { get; set; } = 35f;

    [Range(1.0, 10000.0)]
    public float Vehicle_Health { get; set; } = 100f;

    /// <summary>Wheel spin in degrees per second.</summary>
    [Range(0.0, 5000.0)]
    public float TyreRotation_Speed { get; set; } = 360f;

    [Range(1.0, 500.0)]
    public float BulletSpeed { get; set; } = 40f;

    [Range(1.0, 1000.0)]
    public float BulletRange { get; set; } = 80f;
}
