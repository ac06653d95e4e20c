/*
 * Checks how a world arranges its systems and keeps its services. A FrameOrder lists system types,
 * and the world sorts added systems by that list whatever the order of the AddSystem calls. Each
 * small system below logs its name from one phase, so a single frame shows both the order and
 * whether a system added midway took part. Services are looked up by type and stay out of the
 * system list.
 */
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Tests.Scene;

public sealed class FrameOrderTests
{
    [Fact]
    public void A_system_takes_its_place_whenever_it_is_added_and_one_added_mid_frame_runs_that_frame()
    {
        // Unplaced is missing from this list, so it ends up behind the listed types although it is
        // added first.
        using var world = new World { FrameOrder = new FrameOrder(typeof(Input), typeof(Physics), typeof(Tweens), typeof(Watch)) };
        var log = new List<string>();
        world.AddSystem(new Unplaced(log));
        world.AddSystem(new Tweens(log, world));
        world.AddSystem(new Physics(log));
        world.AddSystem(new Input(log));

        Assert.Equal(["Input", "Physics", "Tweens", "Unplaced"], world.Systems.Select(s => s.GetType().Name));
        world.Frame(0.02f);
        // The tweens add a watch after their post-update: placed later, it already sees this frame's end.
        Assert.Equal(["Input", "Physics", "Tweens", "Watch", "Unplaced"], log);
        Assert.Equal(["Input", "Physics", "Tweens", "Watch", "Unplaced"], world.Systems.Select(s => s.GetType().Name));
    }

    [Fact]
    public void Services_are_found_by_type_made_once_and_never_stepped()
    {
        using var world = new World();
        int made = 0;
        var hub = world.Service(() => { made++; return new List<string>(); });
        // The second factory is not run: the instance is the same and the count stays at 1.
        Assert.Same(hub, world.Service(() => { made++; return new List<string>(); }));
        Assert.Equal(1, made);
        Assert.Null(world.FindService<Queue<string>>());
        Assert.Empty(world.Systems);
        // Physics is a world system, and AddService refuses those with an exception.
        Assert.Throws<ArgumentException>(() => world.AddService(new Physics([])));
    }

    private sealed class Input(List<string> log) : IWorldSystem
    {
        public void FrameStart() => log.Add("Input");
    }

    private sealed class Physics(List<string> log) : IWorldSystem
    {
        public void FixedStep(float dt) => log.Add("Physics");
    }

    private sealed class Tweens(List<string> log, World world) : IWorldSystem
    {
        public void PostUpdate()
        {
            log.Add("Tweens");
            // Without the null check each further frame would add another watch.
            if (world.GetSystem<Watch>() is null) world.AddSystem(new Watch(log));
        }
    }

    private sealed class Watch(List<string> log) : IWorldSystem
    {
        public void PostLateUpdate() => log.Add("Watch");
    }

    private sealed class Unplaced(List<string> log) : IWorldSystem
    {
        public void PostLateUpdate() => log.Add("Unplaced");
    }
}
