/*
 * Holds the frame order to what really runs. Reflection over three assemblies finds any concrete
 * world system without a place in it; stepping a shipped level, a commando scene and a panel rig
 * shows that the systems they share follow one sequence. Worlds are compared by full type name,
 * since each has its own system instances.
 */
using ZephMissions.Game.App;
using ZephMissions.Game.Tests.Player;
using ZephMissions.Game.Tests.Ui;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Tests.App;

public sealed class FrameOrderTests
{
    private static readonly FrameOrder Order = GameFrameOrder.Systems;

    [Fact]
    public void Every_frame_system_of_the_game_and_its_hosts_has_a_place_in_the_frame_order()
    {
        var assemblies = new[]
        {
            typeof(World).Assembly, typeof(GameApp).Assembly, System.Reflection.Assembly.Load("ZephMissions"),
        };
        var systems = assemblies.SelectMany(a => a.GetTypes())
            .Where(t => typeof(IWorldSystem).IsAssignableFrom(t) && t is { IsClass: true, IsAbstract: false });

        // A place may be a base type or interface, so a system counts as placed when a listed type
        // is assignable from it.
        var unplaced = systems.Where(t => !Order.Places.Any(p => p.IsAssignableFrom(t))).Select(t => t.FullName);
        Assert.Empty(unplaced);
    }

    [Fact]
    public void The_game_and_the_test_worlds_step_the_systems_they_share_in_the_same_order()
    {
        using var game = new ShippedLevel(3);
        game.Host.Step(30);
        using var commando = new CommandoScene();
        for (int i = 0; i < 30; i++) commando.World.Frame(CommandoScene.Frame);
        using var panels = new PanelRig();
        panels.Step(30);

        var gameOrder = Names(game.App.World);
        // OrderBy is stable, so systems with equal places may stand in either order here.
        Assert.Equal(gameOrder.OrderBy(n => Place(game.App.World, n)), gameOrder);
        foreach (var world in new[] { commando.World, panels.World })
        {
            var shared = Names(world).Where(gameOrder.Contains).ToList();
            // With one shared system or none, the comparison below could not fail.
            Assert.True(shared.Count >= 2, $"the test world shares only {string.Join(", ", shared)} with the game");
            Assert.Equal(gameOrder.Where(shared.Contains), shared);
        }
    }

    private static List<string> Names(World world) => world.Systems.Select(s => s.GetType().FullName!).ToList();

    private static int Place(World world, string name) =>
        Order.PlaceOf(world.Systems.First(s => s.GetType().FullName == name));
}
