/*
 * Parses a small level held in a string and checks the scene objects built from it: their paths,
 * tags, sizes and colours, and which registered features receive which entries. Build makes the
 * world, lets the test register its features, then parses and builds; the caller disposes the
 * world. Objects are looked up by group, then by kind and an index that starts at 0.
 */
using System.Numerics;
using ZephMissions.Game.App;
using ZephMissions.Game.Content.Levels;
using ZephMissions.Game.Content.Levels.Building;
using ZephMissions.Game.Content.Levels.Model;
using ZephMissions.Platform.Diagnostics;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Tests.Content.Levels;

public class LevelBuilderTests
{
    /// <summary>
    /// Some keys are left out on purpose to exercise defaults: the crate has no colour and the
    /// second barrel no radius. Adding an entry here can change the counts in the log line expected
    /// below.
    /// </summary>
    private const string Depot = """
        name: Depot corner
        timeLimit: 100
        ground: { size: [40, 40] }
        player: { position: [0, 0, -15], yaw: 30 }
        geometry:
          - { kind: FuelTank, position: [8, 0, 8], size: [6, 7, 6], colour: "#102030", material: Metal }
          - { kind: Crate, position: [-4, 0, 2], size: [1, 1, 1] }
        vaults:
          - { kind: Pipe, position: [0, 0, -5], size: [6, 0.8, 0.6] }
        crouchSpots:
          - { position: [0, 0, -6] }
        routes:
          - name: r
            points: [{ name: p1, position: [0, 0, 10] }, { name: p2, position: [-8, 0, 10] }]
        barrels:
          - { position: [3, 0, 3], BarrelExp_Radius: 6 }
          - { position: [4, 0, 3] }
        landMines:
          - { position: [-10, 0, -10] }
        rotaryGuns:
          - { position: [2, 0, -12], yaw: 180 }
        waves:
          - name: Only
            enemies:
              - { position: [0, 0, 10], NextEnemyState: StandandFire, PatrolBetweenPoints: [p1, p2] }
            tanks:
              - { position: [-8, 0, 14], Patrol_Points: [p2] }
        """;

    private static (World World, SceneObject Root) Build(Action<LevelParts>? register = null)
    {
        var world = GameFrameOrder.NewWorld();
        // Features must be registered before the build, which calls them as it places their
        // objects.
        register?.Invoke(LevelParts.Of(world));
        // The text holds no id; the number comes from the file name, so level05.yaml gives a root
        // named Level05.
        var level = LevelLoader.Parse("level05.yaml", Depot);
        Assert.True(level.Ok, string.Join("\n", level.Problems));
        return (world, LevelBuilder.Build(world, level.Level));
    }

    /// <summary>
    /// A path that leads nowhere throws here, so a missing object fails the test at the lookup.
    /// </summary>
    private static SceneObject Child(SceneObject root, string path) => root.Transform.Find(path)!.SceneObject;

    [Fact]
    public void Geometry_becomes_marked_boxes_with_the_tags_the_game_looks_for()
    {
        var (world, root) = Build();
        using var _ = world;
        Assert.Equal("Level05", root.Name);
        Assert.False(root.ActiveSelf);
        var tank = Child(root, "Geometry/FuelTank 0").GetComponent<LevelGeometry>()!;
        Assert.Equal((GeometryKind.FuelTank, new Vector3(6, 7, 6), SurfaceMaterial.Metal), (tank.Kind, tank.Size, tank.Material));
        // Each pair of hex digits is one channel out of 255, so 10 gives 16 / 255, about 0.063;
        // with no alpha written, it is 1.
        Assert.Equal(new Vector4(0x10 / 255f, 0x20 / 255f, 0x30 / 255f, 1), tank.Colour);
        Assert.Equal(GeometryPalette.ColourOf(GeometryKind.Crate), Child(root, "Geometry/Crate 1").GetComponent<LevelGeometry>()!.Colour);
        Assert.Equal("Vault_Front", Child(root, "Vaults/Pipe 0").Tag);
        Assert.Equal("None", Child(root, "CrouchSpots/CrouchSpot 0").Tag);
        Assert.Equal("Barrel_Exp", Child(root, "Barrels/Barrel 1").Tag);
        Assert.Equal("LandMine_Exp", Child(root, "LandMines/LandMine 0").Tag);
        var mount = Child(root, "RotaryGuns/RotaryGun 0/MountPoint");
        Assert.Equal("VulcanGun_Point", mount.Tag);
        Assert.Equal(2f, mount.Transform.Position.X, 1e-4f);
        // The gun stands at z -12 and is turned by 180 degrees, so a mount 1.2 behind it lands at
        // -12 + 1.2 = -10.8. Were the yaw ignored, it would be at -13.2.
        Assert.Equal(-10.8f, mount.Transform.Position.Z, 1e-4f);
        Assert.Equal("Panzer", Child(root, "Waves/Wave 0 Only/Tank 0").Tag);
        Assert.Equal(30f, Child(root, "PlayerStart").Transform.LocalEulerAngles.Y, 1e-3f);
    }

    [Fact]
    public void Registered_features_get_each_of_their_objects_with_its_entry_and_the_rest_is_logged()
    {
        using var run = RunContext.Install();
        // Capturing starts before the build, because the line checked at the end is written during
        // it.
        var log = new List<string>();
        GameLog.CaptureTo(log);
        var barrels = new List<(SceneObject Obj, BarrelData Data)>();
        var soldierRoutes = new List<string[]>();
        var (world, _) = Build(parts =>
        {
            parts.Register<BarrelData>((obj, data, _) => barrels.Add((obj, data)));
            // The names are resolved through the site inside the callback, which proves that route
            // points can already be found when a soldier is handed over.
            parts.Register<SoldierData>((_, data, site) =>
                soldierRoutes.Add(site.RoutePoints(data.PatrolBetweenPoints).Select(p => p.Name).ToArray()));
        });
        using var _ = world;
        // The first barrel sets 6; the second leaves the key out and gets the default of 5.
        Assert.Equal([6f, 5f], barrels.Select(b => b.Data.BarrelExp_Radius));
        Assert.All(barrels, b => Assert.Same(b.Data, b.Obj.GetComponent<LevelPart>()!.Data));
        Assert.Equal([["p1", "p2"]], soldierRoutes);
        // Barrels and soldiers are missing from this list because the test registered a feature
        // for each.
        Assert.Contains(log, l => l.EndsWith(
            "level05.yaml: placed as plain markers, no feature brings them to life yet: " +
            "2 geometry pieces, 1 ground, 1 land mine, 1 player cover spot, 1 rotary gun, 1 tank, 1 vault obstacle",
            StringComparison.Ordinal));
    }
}
