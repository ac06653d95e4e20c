using System.ComponentModel.DataAnnotations;
using System.Numerics;

namespace ZephMissions.Game.Content.Levels.Model;

/// <summary>
/// What drones and helicopters share: an approach toward the player swayed by two curves, then a hover on an arch
/// while firing. Curves are lists of [time, value] keys.
/// </summary>
[ComponentFields]
public abstract class HoverAircraftData : PlacedElement
{
    /// <summary>Entry 0 sways the approach along world X, entry 1 along world Y.</summary>
    [Required, MinLength(2)]
    public List<List<Vector2>> mAnimationCurves { get; set; } = [];

    /// <summary>Angular speed of the hover in radians per second.</summary>
    [Range(0.0, 20.0)]
    public float ShootHoverspeed { get; set; } = 1f;

    [Range(0.0, 50.0)]
    public float SideHoverMovementOffset { get; set; } = 4f;

    [Range(0.0, 50.0)]
    public float ForwardHoverMovementOffset { get; set; } = 2f;

    /// <summary>Distance to the player at which the approach ends early.</summary>
    [Range(0.0, 200.0)]
    public float OffsetDistance { get; set; } = 15f;

    // ---- its cosmetic bullets ----------------------------------------------------------------------------
    [Range(1.0, 500.0)]
    public float BulletSpeed { get; set; } = 60f;

    [Range(1.0, 1000.0)]
    public float BulletRange { get; set; } = 60f;

    [Range(0.1, 30.0)]
    public float Disable_Delay { get; set; } = 2f;
}

[ComponentFields]
public sealed class DroneData : HoverAircraftData
{
    [Range(1.0, 10000.0)]
    public float DroneHealth { get; set; } = 100f;

    [Range(0.0, 120.0)]
    public float DroneStartDelay { get; set; } = 1f;

    /// <summary>Approach fraction added per approach step.</summary>
    [Range(0.0001, 1.0)]
    public float Dronespeed { get; set; } = 0.005f;
}

[ComponentFields]
public sealed class HelicopterData : HoverAircraftData
{
    [Range(1.0, 10000.0)]
    public float HelicopterHealth { get; set; } = 100f;

    [Range(0.0, 120.0)]
    public float HelicopterStartDelay { get; set; } = 1f;

    [Range(0.0001, 1.0)]
    public float Helicopterspeed { get; set; } = 0.004f;

    [Range(0.0, 5.0)]
    public float Player_Offset { get; set; } = 0.3f;
}

/// <summary>A bomber: passes over the player from its spawn point to its target point, dropping bombs.</summary>
[ComponentFields]
public sealed class BomberData : PlacedElement
{
    /// <summary>Where the bomber jumps back to after each pass.</summary>
    [Required]
    public Vector3 SpawnPoints { get; set; }

    /// <summary>Where each pass flies to; it shares the bomber's parent.</summary>
    [Required]
    public Vector3 TargetPoint { get; set; }

    [Range(1.0, 10000.0)]
    public float Plane_Health { get; set; } = 100f;

    [Range(0.1, 60.0)]
    public float Bomb_Delay { get; set; } = 1f;

    [Range(0.01, 100.0)]
    public float Aircraft_Speed { get; set; } = 1f;

    [Range(0.0, 120.0)]
    public float Start_Delay { get; set; } = 2f;

    // ---- its bombs -----------------------------------------------------------------------------------------
    [Range(0.1, 50.0)]
    public float BombExp_Radius { get; set; } = 5f;

    [Range(0.0, 100000.0)]
    public float BombExp_Effect { get; set; } = 800f;

    [Range(0.0, 100.0)]
    public float Bomb_ExpLift { get; set; } = 2f;

    [Range(0.0, 60.0)]
    public float Disable_Delay { get; set; } = 5f;
}
