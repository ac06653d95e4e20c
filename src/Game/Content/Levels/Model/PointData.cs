using System.ComponentModel.DataAnnotations;
using System.Numerics;

namespace ZephMissions.Game.Content.Levels.Model;

/// <summary>A named spot on the ground that soldiers or vehicles walk, drive or run to.</summary>
public sealed class NamedPointData : LevelElement
{
    [Required]
    public string Name { get; set; } = "";

    [Required]
    public Vector3 Position { get; set; }
}

/// <summary>A named patrol route: its points keep their own names so that a soldier can start anywhere on it.</summary>
public sealed class RouteData : LevelElement
{
    [Required]
    public string Name { get; set; } = "";

    [Required, MinLength(1)]
    public List<NamedPointData> Points { get; set; } = [];
}

/// <summary>A spot where the player can crouch behind cover; it is offered only while he is near it.</summary>
[ComponentFields]
public sealed class CrouchSpotData : PlacedElement
{
    /// <summary>Radius within which the spot is offered (metres).</summary>
    [Range(0.5, 20.0)]
    public float DistanceMax { get; set; } = 3f;

    /// <summary>Size of the trigger volume the player must stand in to crouch.</summary>
    [LevelKey("triggerSize")]
    public Vector3 TriggerSize { get; set; } = new(2.2f, 2f, 2.2f);
}

/// <summary>A pickup box: it opens when the player comes near and holds a grenade, a fire bottle or a medkit.</summary>
[ComponentFields]
public sealed class PickupData : PlacedElement
{
    /// <summary>Distance at which the box opens (metres).</summary>
    [Range(0.5, 20.0)]
    public float DistanceMax { get; set; } = 4f;

    /// <summary>Size of the trigger volume that hands the content over.</summary>
    [LevelKey("triggerSize")]
    public Vector3 TriggerSize { get; set; } = new(1f, 1.2f, 1f);
}
