using System.ComponentModel.DataAnnotations;
using System.Numerics;

namespace ZephMissions.Game.Content.Levels.Model;

/// <summary>What a piece of static geometry is; the renderer draws each kind its own way.</summary>
public enum GeometryKind
{
    Wall,
    Building,
    Crate,
    Sandbags,
    Ramp,
    Fence,
    Rock,
    Tree,
    FuelTank,
    Pipe,
    Container,
    Tower,
    Wreck,
}

/// <summary>The surface a bullet strikes: it chooses the impact effect.</summary>
public enum SurfaceMaterial
{
    Concrete,
    Metal,
    Wood,
    Soft,
}

/// <summary>
/// One box-shaped piece of the level: its position is the centre of its footprint on the ground, so it stands
/// from y up to y + height. A ramp rises along its local +Z from 0 to its height.
/// </summary>
public sealed class GeometryData : PlacedElement
{
    [Required]
    public GeometryKind Kind { get; set; }

    /// <summary>Width (x), height (y) and depth (z) in metres.</summary>
    [Required]
    public Vector3 Size { get; set; }

    /// <summary>Base colour; left out, the renderer picks the kind's usual colour.</summary>
    public LevelColour? Colour { get; set; }

    public SurfaceMaterial Material { get; set; } = SurfaceMaterial.Concrete;

    /// <summary>False for things the player and bullets pass through (foliage, awnings).</summary>
    public bool Solid { get; set; } = true;
}
