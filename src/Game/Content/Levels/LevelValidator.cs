/*
 * Runs the checks on one level after its file has been read and adds what it finds to the caller's
 * problem list instead of throwing. Check creates an instance for the level and Run goes through
 * the elements in a fixed order, with the waves last. CollectNames fills the two name sets that
 * the wave checks look names up in, so it has to come before them. Most elements that stand in the
 * level pass through CheckPlaced, which tests height, ground and solid geometry in turn.
 */
using System.Numerics;
using ZephMissions.Game.Content.Levels.Model;

namespace ZephMissions.Game.Content.Levels;

/// <summary>
/// Checks what the keys alone cannot: names that must resolve, values that must agree with each other, and
/// things that must stand on the ground and outside solid geometry.
/// </summary>
internal sealed partial class LevelValidator
{
    private readonly LevelData level;
    private readonly ProblemList problems;
    /// <summary>
    /// One set serves the points of all routes, because a soldier or vehicle names a point without
    /// naming its route. Cover points have their own set, so a cover point may share a route
    /// point's name.
    /// </summary>
    private readonly HashSet<string> routePoints = new(StringComparer.Ordinal);
    private readonly HashSet<string> coverPoints = new(StringComparer.Ordinal);

    /// <summary>
    /// Private so that Check is the way in: the name sets start empty for each level, and names
    /// from one level cannot satisfy another.
    /// </summary>
    private LevelValidator(LevelData level, ProblemList problems)
    {
        this.level = level;
        this.problems = problems;
    }

    public static void Check(LevelData level, ProblemList problems) => new LevelValidator(level, problems).Run();

    private void Run()
    {
        CheckGround();
        CollectNames();
        CheckPlaced(level.Player, "the player's start");
        foreach (var g in level.Geometry.Concat(level.Vaults)) CheckGeometry(g);
        foreach (var spot in level.CrouchSpots)
            CheckTrigger(spot, "the cover spot", spot.TriggerSize, nameof(CrouchSpotData.TriggerSize));
        foreach (var p in level.Routes.SelectMany(r => r.Points).Concat(level.CoverPoints)) CheckPoint(p);
        foreach (var pickup in level.Pickups) CheckPickup(pickup);
        foreach (var e in level.Barrels) CheckPlaced(e, "the barrel");
        foreach (var e in level.LandMines) CheckPlaced(e, "the land mine");
        foreach (var e in level.RotaryGuns) CheckPlaced(e, "the rotary gun");
        if (level.Tutorial is { } tutorial) CheckTutorial(tutorial);
        CheckWaves();
    }

    private void CheckGround()
    {
        var size = level.Ground.Size;
        // Both limits are allowed values: 10 and 500 pass, 9.9 is reported.
        if (level.Ground.Wrote(nameof(GroundData.Size)) && (size.X is < 10f or > 500f || size.Y is < 10f or > 500f))
            Report(level.Ground, nameof(GroundData.Size), $"size must be between 10 and 500 m each way (got {size.X} × {size.Y})");
    }

    /// <summary>
    /// A repeated name is reported at its second use, also when the two points are in different
    /// routes. LevelSite keeps points by name, so a later duplicate would replace the earlier one.
    /// </summary>
    private void CollectNames()
    {
        var routes = new HashSet<string>(StringComparer.Ordinal);
        foreach (var route in level.Routes)
        {
            if (!routes.Add(route.Name)) Report(route, nameof(RouteData.Name), $"a route named '{route.Name}' already exists");
            foreach (var p in route.Points)
            {
                if (!routePoints.Add(p.Name))
                    Report(p, nameof(NamedPointData.Name), $"a route point named '{p.Name}' already exists");
            }
        }

        foreach (var p in level.CoverPoints)
        {
            if (!coverPoints.Add(p.Name))
                Report(p, nameof(NamedPointData.Name), $"a cover point named '{p.Name}' already exists");
        }
    }

    /// <summary>The widest and tallest piece the physics, the mesh builder and the walking grid are built for.</summary>
    public const float MaxGeometryWidth = 500f;

    public const float MaxGeometryHeight = 200f;

    public const float MaxTriggerSize = 100f;

    /// <summary>How far below and above the ground anything may stand.</summary>
    public const float MinHeight = -10f;

    /// <summary>
    /// Limits the Y of an element's position, not its top; how tall the element is does not count.
    /// </summary>
    public const float MaxHeight = 200f;

    /// <summary>
    /// A size gets one report at most, the positive test first: 0 × 300 × 5 is reported as not
    /// positive, and its height is not mentioned. A size equal to a maximum passes.
    /// </summary>
    private void CheckGeometry(GeometryData g)
    {
        CheckPlaced(g, $"the {Describe(g.Kind)}");
        if (!g.Wrote(nameof(GeometryData.Size))) return;
        if (g.Size.X <= 0f || g.Size.Y <= 0f || g.Size.Z <= 0f)
            Report(g, nameof(GeometryData.Size), $"size must be positive each way (got {Show(g.Size)})");
        else if (g.Size.X > MaxGeometryWidth || g.Size.Z > MaxGeometryWidth || g.Size.Y > MaxGeometryHeight)
            Report(g, nameof(GeometryData.Size),
                $"size may be at most {MaxGeometryWidth} m wide and deep and {MaxGeometryHeight} m tall (got {Show(g.Size)})");
    }

    private void CheckTrigger(PlacedElement e, string what, Vector3 size, string property)
    {
        CheckPlaced(e, what);
        if (size.X <= 0f || size.Y <= 0f || size.Z <= 0f)
            Report(e, property, $"triggerSize must be positive each way (got {Show(size)})");
        else if (size.X > MaxTriggerSize || size.Y > MaxTriggerSize || size.Z > MaxTriggerSize)
            Report(e, property, $"triggerSize may be at most {MaxTriggerSize} m each way (got {Show(size)})");
    }

    /// <summary>
    /// The ground test comes first and ends the check, so a point off the ground is not also
    /// reported as inside a solid.
    /// </summary>
    private void CheckPoint(NamedPointData p)
    {
        if (!level.Ground.Contains(p.Position))
            Report(p, nameof(NamedPointData.Position), $"'{p.Name}' at {Show(p.Position)} lies off the ground");
        else if (SolidAt(p.Position) is { } g)
            Report(p, nameof(NamedPointData.Position), $"'{p.Name}' at {Show(p.Position)} lies inside {Describe(g)}");
    }

    private void CheckPickup(PickupData pickup)
    {
        CheckTrigger(pickup, "the pickup box", pickup.TriggerSize, nameof(PickupData.TriggerSize));
        // The box must open before the player can touch its trigger, or he collects a content never drawn.
        float reach = MathF.Max(pickup.TriggerSize.X, pickup.TriggerSize.Z) / 2f + 0.5f;
        // The wider horizontal side decides and the height plays no part: a 2 × 1 × 3 trigger
        // gives 3 / 2 + 0.5 = 2, so DistanceMax 2 passes and 1.9 is reported.
        if (pickup.DistanceMax < reach)
            Report(pickup, nameof(PickupData.DistanceMax),
                $"DistanceMax {pickup.DistanceMax} is too small: the player reaches the trigger before the box opens (needs at least {reach})");
    }

    private void CheckTutorial(TutorialData t)
    {
        if (!level.Ground.Contains(t.TriggerPosition))
            Report(t, nameof(TutorialData.TriggerPosition), $"triggerPosition {Show(t.TriggerPosition)} lies off the ground");
        // Coordinates need not match exactly: a target 0.3 m from a crouch spot passes, one 0.5 m
        // or more from every spot is reported.
        if (t.HasMoveUp && !level.CrouchSpots.Any(s => Vector3.Distance(s.Position, t.MoveUpTo) < 0.5f))
            Report(t, nameof(TutorialData.MoveUpTo), $"moveUpTo {Show(t.MoveUpTo)} is not one of the level's crouchSpots");
    }

    /// <summary>Something that stands on the ground must be on it and, unless it is geometry, not inside a solid.</summary>
    private void CheckPlaced(PlacedElement e, string what)
    {
        // The tests run from coarse to fine and stop at the first failure, so an element gets one
        // placement report at most.
        if (!e.Wrote(nameof(PlacedElement.Position))) return;
        if (e.Position.Y is < MinHeight or > MaxHeight)
        {
            Report(e, nameof(PlacedElement.Position),
                $"{what} at {Show(e.Position)} must stand between {MinHeight} and {MaxHeight} m high");
            return;
        }

        if (!level.Ground.Contains(e.Position))
        {
            Report(e, nameof(PlacedElement.Position), $"{what} at {Show(e.Position)} lies off the {Show(level.Ground)} ground");
            return;
        }

        // Geometry is left out because it would find itself: a solid box's own position has offset
        // 0 on each axis, which SolidAt counts as inside.
        if (e is not GeometryData && SolidAt(e.Position) is { } g)
            Report(e, nameof(PlacedElement.Position), $"{what} at {Show(e.Position)} lies inside {Describe(g)}");
    }

    /// <summary>
    /// There is no milder grade of problem: a single report makes the load result not Ok, and the
    /// catalog then marks the level unplayable.
    /// </summary>
    private void Report(LevelElement e, string property, string message) =>
        problems.Add(e.LineOf(property), e.Path, message);
}
