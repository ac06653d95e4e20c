using Microsoft.Extensions.Logging;
using ZephMissions.Game.Content.Levels.Model;
using ZephMissions.Platform.Diagnostics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Content.Levels.Building;

/// <summary>
/// Turns a level file's model into scene objects under one inactive root ("Level01" …): the ground, geometry,
/// cover spots, points, pickups, explosives, mounts and the waves with their <see cref="Core.Level_Info"/>.
/// Every object keeps its level entry in a <see cref="LevelPart"/>, and each feature registered in
/// <see cref="LevelParts"/> attaches its components; entries no feature takes yet are logged.
/// </summary>
public sealed partial class LevelBuilder
{
    private readonly World world;
    private readonly LevelData level;
    private readonly LevelParts parts;
    /// <summary>
    /// Sorted by kind, so the log lists kinds in the same order whatever order the build steps met
    /// them in.
    /// </summary>
    private readonly SortedDictionary<string, int> unattached = new(StringComparer.Ordinal);
    /// <summary>
    /// Null until BuildLevel sets it; Attach and the point steps use it, so none of them may run
    /// earlier.
    /// </summary>
    private LevelSite site = null!;

    private LevelBuilder(World world, LevelData level)
    {
        this.world = world;
        this.level = level;
        parts = LevelParts.Of(world);
    }

    /// <summary>
    /// Builds the level's root, its site and player start; the rest of its objects are built when the root is first
    /// switched on (or at once with <paramref name="contentsNow"/>). The root stays inactive until the level is chosen.
    /// </summary>
    public static SceneObject Build(World world, LevelData level, Transform? parent = null, bool contentsNow = true)
    {
        var builder = new LevelBuilder(world, level);
        var root = builder.BuildRoot(parent);
        root.DeferContents(builder.BuildContents);
        if (contentsNow) root.BuildContents();
        return root;
    }

    private SceneObject BuildRoot(Transform? parent)
    {
        var root = world.CreateObject($"Level{level.Id:00}", parent);
        root.SetActive(false);
        site = root.AddComponent<LevelSite>();
        site.Level = level;
        site.PlayerStart = world.CreateObject("PlayerStart", root.Transform);
        Pose(site.PlayerStart, level.Player);
        return root;
    }

    private void BuildContents(SceneObject root)
    {
        var ground = world.CreateObject("Ground", root.Transform);
        ground.Layer = Layers.NameToLayer("Ground");
        Attach(ground, level.Ground, "ground");
        // The ground comes first among the level's objects; the start marker was made with the root.
        ground.Transform.SetSiblingIndex(0);

        BuildGeometry(root);
        BuildPoints(root);
        BuildPickups(root);
        BuildExplosivesAndMounts(root);
        BuildWaves(root);
        ReportUnattached();
    }

    private void BuildGeometry(SceneObject root)
    {
        var group = Group(root, "Geometry");
        for (int i = 0; i < level.Geometry.Count; i++) BuildPiece(group, level.Geometry[i], i, vault: false);
        var vaults = Group(root, "Vaults");
        for (int i = 0; i < level.Vaults.Count; i++) BuildPiece(vaults, level.Vaults[i], i, vault: true);
    }

    private void BuildPiece(SceneObject group, GeometryData g, int index, bool vault)
    {
        // Place attaches the feature before the layer, tag and LevelGeometry values below are set,
        // so a feature must take what it needs from the entry while attaching.
        var obj = Place(group, $"{g.Kind} {index}", g, vault ? "vault obstacle" : "geometry piece");
        obj.Layer = Layers.NameToLayer("Barrier");
        if (vault) obj.Tag = "Vault_Front";
        var piece = obj.AddComponent<LevelGeometry>();
        piece.Kind = g.Kind;
        piece.Size = g.Size;
        piece.Colour = g.Colour?.ToVector4() ?? GeometryPalette.ColourOf(g.Kind);
        piece.Material = g.Material;
        piece.Solid = g.Solid;
        piece.IsVault = vault;
    }

    private void BuildPoints(SceneObject root)
    {
        var spots = Group(root, "CrouchSpots");
        for (int i = 0; i < level.CrouchSpots.Count; i++)
        {
            // Offered (tagged "CrouchPoint") only while the player is near; the spot's own component switches it.
            var spot = Place(spots, $"CrouchSpot {i}", level.CrouchSpots[i], "player cover spot");
            // Set after Place has attached the feature, so it replaces any tag given during
            // attaching.
            spot.Tag = "None";
        }

        var routes = Group(root, "Routes");
        foreach (var route in level.Routes)
        {
            var routeObj = world.CreateObject(route.Name, routes.Transform);
            foreach (var p in route.Points) site.AddRoutePoint(p.Name, Point(routeObj, p));
        }

        var cover = Group(root, "CoverPoints");
        foreach (var p in level.CoverPoints) site.AddCoverPoint(p.Name, Point(cover, p));

        if (level.Tutorial is { } tutorial)
        {
            var trigger = world.CreateObject("TutorialTrigger", root.Transform);
            trigger.Transform.LocalPosition = tutorial.TriggerPosition;
            Attach(trigger, tutorial, "tutorial");
        }

        // No position is set here; the feature gets only the sniper entry and the site.
        if (level.Sniper is { } sniper) Attach(world.CreateObject("Sniper", root.Transform), sniper, "sniper rifle");
    }

    /// <summary>
    /// Stores the entry without calling Attach, so route and cover points are not offered to
    /// features or counted as unattached. They are found through the site instead.
    /// </summary>
    private SceneObject Point(SceneObject parent, NamedPointData p)
    {
        var obj = world.CreateObject(p.Name, parent.Transform);
        obj.Transform.LocalPosition = p.Position;
        obj.AddComponent<LevelPart>().Data = p;
        return obj;
    }

    private void BuildExplosivesAndMounts(SceneObject root)
    {
        var barrels = Group(root, "Barrels");
        for (int i = 0; i < level.Barrels.Count; i++)
            Place(barrels, $"Barrel {i}", level.Barrels[i], "explosive barrel").Tag = "Barrel_Exp";
        var mines = Group(root, "LandMines");
        for (int i = 0; i < level.LandMines.Count; i++)
            Place(mines, $"LandMine {i}", level.LandMines[i], "land mine").Tag = "LandMine_Exp";
        var guns = Group(root, "RotaryGuns");
        for (int i = 0; i < level.RotaryGuns.Count; i++)
        {
            var gun = level.RotaryGuns[i];
            var mount = Place(guns, $"RotaryGun {i}", gun, "rotary gun");
            // The player takes the gun over by standing at this point; the gun's component sits on its parent.
            mount.CreateChild("MountPoint", gun.MountOffset).Tag = "VulcanGun_Point";
        }
    }

    /// <summary>A child object at the element's position and yaw, carrying its entry, with its feature attached.</summary>
    private SceneObject Place(SceneObject parent, string name, PlacedElement e, string kind)
    {
        var obj = world.CreateObject(name, parent.Transform);
        // Posed before attaching, so a feature sees the object where it will stand.
        Pose(obj, e);
        Attach(obj, e, kind);
        return obj;
    }

    private void Attach(SceneObject obj, LevelElement e, string kind)
    {
        // The entry goes on first, so a feature can already read it from the object. A refusal
        // adds one to the count for its kind, starting from zero.
        obj.AddComponent<LevelPart>().Data = e;
        if (!parts.Attach(obj, e, site)) unattached[kind] = unattached.GetValueOrDefault(kind) + 1;
    }

    /// <summary>
    /// Sets local position and yaw only; pitch and roll stay zero.
    /// </summary>
    private static void Pose(SceneObject obj, PlacedElement e)
    {
        obj.Transform.LocalPosition = e.Position;
        obj.Transform.LocalRotation = EulerMath.FromEuler(0f, e.Yaw, 0f);
    }

    private SceneObject Group(SceneObject root, string name) => world.CreateObject(name, root.Transform);

    private void ReportUnattached()
    {
        if (unattached.Count == 0) return;
        // Three refused geometry pieces and one land mine read "3 geometry pieces, 1 land mine".
        // The plural only adds an "s", so kind names must suit that.
        string list = string.Join(", ", unattached.Select(kv => $"{kv.Value} {kv.Key}{(kv.Value == 1 ? "" : "s")}"));
        string name = level.FileName.Length > 0 ? level.FileName : $"level {level.Id}";
        var log = GameLog.For<LevelBuilder>();
        LogUnattached(log, name, list);
    }

    [LoggerMessage(Level = LogLevel.Information,
        Message = "{Level}: placed as plain markers, no feature brings them to life yet: {List}")]
    private static partial void LogUnattached(ILogger logger, string level, string list);
}
