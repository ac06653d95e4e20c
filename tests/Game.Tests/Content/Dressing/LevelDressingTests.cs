/*
 * Builds levels from the data folder in a headless world and checks that solid pieces stop rays
 * and walking, that soldiers and their points can be reached from the player's start, and that
 * only the chosen level brings a light. Play does the set-up and returns the world with the
 * level's root object; the caller must dispose that world. The saves are static, so each test runs
 * inside its own RunContext scope.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using ZephMissions.Game.App;
using ZephMissions.Game.Content.Dressing;
using ZephMissions.Game.Content.Levels;
using ZephMissions.Game.Content.Levels.Building;
using ZephMissions.Game.Content.Levels.Model;
using ZephMissions.Game.Core;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Navigation;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Time;

namespace ZephMissions.Game.Tests.Content.Dressing;

public sealed class LevelDressingTests : IDisposable
{
    /// <summary>The saves, log and facades of this test only.</summary>
    private readonly RunContext.Scope run = RunContext.Install();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// The compiler fills in this source file's path, and four steps up from its folder lead to the
    /// one holding data, so the result does not depend on the working directory.
    /// </summary>
    private static string LevelFolder([CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "../../../../data/levels"));

    private static (World World, SceneObject Root) Play(int id)
    {
        // The level id and the dressing have to be in place before the scene is built, because the
        // build picks the level and hands out its pieces.
        LevelSaves.Current = new MemoryLevelSaves { TempLevelId = id };
        var world = GameFrameOrder.NewWorld(new GameRandom(3));
        LevelDressing.Register(world);
        GameScene.Build(world, LevelCatalog.Load(LevelFolder()));
        new HeadlessHost(world).Step(2);
        var root = world.Find($"Level{id:00}")!;
        return (world, root);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Solid_pieces_block_bullets_and_walking_and_every_piece_is_drawn(int id)
    {
        var (world, root) = Play(id);
        using var owned = world;
        var grid = world.GetSystem<NavigationSystem>()!.Grid;
        Assert.NotNull(grid);
        var physics = PhysicsWorld.Of(world);
        int barrier = Layers.GetMask("Barrier");
        foreach (var part in root.GetComponentsInChildren<LevelPart>())
        {
            if (part.Data is not GeometryData g) continue;
            Assert.NotNull(part.GetComponent<MeshRenderer>());
            // Low or thin pieces are exempt from the blocking checks, but they have already been
            // checked for a renderer.
            if (!g.Solid || g.Size.Y < 0.5f || MathF.Min(g.Size.X, g.Size.Z) < 0.4f) continue;
            // A ray dropped onto the piece stops at its top (or on something stacked on it); its footprint is not walkable.
            var top = g.Position + new Vector3(0f, g.Size.Y + 5f, 0f);
            Assert.True(physics.Raycast(top, -Vector3.UnitY, out var hit, 10f, barrier), $"{g.Kind} at {g.Position}");
            // For a piece 2 high standing at height 0, the ray starts at 7 and must stop at 1.95
            // or above; a lower hit means it went into the piece.
            Assert.True(hit.Point.Y >= g.Size.Y + g.Position.Y - 0.05f, $"{g.Kind} at {g.Position}: ray stopped at {hit.Point}");
            Assert.False(grid!.IsWalkable(g.Position), $"{g.Kind} at {g.Position} is walkable");
        }

        // Without this, a grid with no walkable cell at all would pass the checks above.
        var start = world.Find("Player")!.Transform.Position;
        Assert.True(grid!.IsWalkable(start));
    }

    /// <summary>
    /// Ids run from 1 without gaps, so the count is enough to list them.
    /// </summary>
    public static TheoryData<int> AllLevels => new(Enumerable.Range(1, LevelCatalog.Load(LevelFolder()).Count));

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Every_soldier_route_point_and_cover_point_can_be_walked_to_from_the_player_start(int id)
    {
        var (world, root) = Play(id);
        using var owned = world;
        var grid = world.GetSystem<NavigationSystem>()!.Grid!;
        var level = root.GetComponent<LevelSite>()!.Level;
        // Two places count as connected when their cells share a region number. The start must not
        // be in region 0, or blocked places would match a blocked start.
        int Region(Vector3 p)
        {
            var (x, z) = grid.CellOf(p);
            return grid.RegionOf(x, z);
        }

        int home = Region(level.Player.Position);
        Assert.NotEqual(0, home);
        var places = level.Waves.SelectMany(w => w.Enemies).Select(e => ($"soldier {e.EnemyName}", e.Position))
            .Concat(level.Routes.SelectMany(r => r.Points).Select(p => ($"route point {p.Name}", p.Position)))
            .Concat(level.CoverPoints.Select(p => ($"cover point {p.Name}", p.Position)));
        // Stranded places are gathered first, so that one failure lists them all.
        var stranded = places.Where(p => Region(p.Position) != home).Select(p => $"{p.Item1} at {p.Position}").ToList();
        Assert.True(stranded.Count == 0, $"level {id}: " + string.Join("; ", stranded));
    }

    [Fact]
    public void Only_the_chosen_level_lights_the_scene()
    {
        var (world, _) = Play(2);
        using var owned = world;
        var suns = world.FindObjectsOfType<Light>();
        Assert.Single(suns);
        Assert.True(suns[0].Transform.IsChildOf(world.Find("Level02")!.Transform));
    }
}
