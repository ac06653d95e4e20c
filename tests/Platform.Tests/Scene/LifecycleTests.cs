/*
 * Checks when components wake, start, update, switch off and die, and how an object's active state
 * reaches its children. Most tests attach Probe components that write "name.Call" entries to one
 * log, step the world, and compare what Take returns. Take empties the log, so an expected list
 * covers only the calls since the previous Take. Changes made between frames and changes made from
 * an OnUpdate hook are tested apart, because destruction is immediate in the first case and waits
 * for the frame's end in the second.
 */
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Tests.Scene;

public sealed class LifecycleTests : WorldTest
{
    private readonly List<string> log = [];

    private Probe Add(SceneObject obj, string name = "p", bool logFixed = false) =>
        obj.AddComponent(new Probe { Log = log, Name = name, LogFixedSteps = logFixed });

    /// <summary>
    /// Returns a copy, since clearing the shared list would otherwise empty the result as well.
    /// </summary>
    private List<string> Take()
    {
        var copy = log.ToList();
        log.Clear();
        return copy;
    }

    [Fact]
    public void Awake_and_OnEnable_run_at_add_and_Start_runs_before_the_first_fixed_step_and_update()
    {
        var obj = World.CreateObject("soldier");
        Add(obj, logFixed: true);
        Assert.Equal(["p.Awake", "p.OnEnable"], Take());

        World.Frame(0.02f);
        Assert.Equal(["p.Start", "p.FixedUpdate", "p.Update", "p.LateUpdate"], Take());
        // The first frame used up its whole 0.02 s step, and 0.01 s is too short for another, so
        // no FixedUpdate appears here.
        World.Frame(0.01f);
        Assert.Equal(["p.Update", "p.LateUpdate"], Take());
    }

    [Fact]
    public void A_component_on_an_inactive_object_wakes_when_the_object_is_activated()
    {
        var wave = World.CreateObject("wave2");
        wave.SetActive(false);
        // The soldier itself is active; its inactive parent alone holds back Awake.
        Add(World.CreateObject("soldier", wave.Transform));
        World.Frame(0.01f);
        Assert.Empty(Take());

        wave.SetActive(true);
        Assert.Equal(["p.Awake", "p.OnEnable"], Take());
        World.Frame(0.01f);
        Assert.Equal(["p.Start", "p.Update", "p.LateUpdate"], Take());
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void Deferred_contents_are_built_once_when_their_object_first_comes_on(bool throughParent, int seenAtWake)
    {
        var levels = World.CreateObject("Levels");
        var level = World.CreateObject("Level02", levels.Transform);
        (throughParent ? levels : level).SetActive(false);
        int builds = 0;
        level.DeferContents(root =>
        {
            builds++;
            World.CreateObject("soldier", root.Transform).AddComponent(new SiblingCounter { Log = log });
            Add(World.CreateObject("tank", root.Transform), "b");
        });
        World.Frame(0.01f);
        // Frames do not trigger the build: while the level is off there are no children and no
        // components.
        Assert.Equal((0, 0, 0), (builds, level.Transform.ChildCount, World.ComponentCount));

        (throughParent ? levels : level).SetActive(true);
        // Switching off and on again must not run the builder a second time, which would give 2
        // builds and 4 children.
        level.SetActive(false);
        level.SetActive(true);
        Assert.Equal((1, 2), (builds, level.Transform.ChildCount));
        // Switched on itself, the level is built while still off, so all its objects exist before the first wakes;
        // switched on through its parent, they wake as they are made.
        Assert.Equal($"soldier woke beside {seenAtWake}", log[0]);
        Take();
        World.Frame(0.01f);
        // SiblingCounter logs nothing but its Awake, so the frame shows only the tank's probe.
        Assert.Equal(["b.Start", "b.Update", "b.LateUpdate"], Take());
    }

    private sealed class SiblingCounter : Component
    {
        public required List<string> Log { get; init; }

        protected override void Awake() => Log.Add($"soldier woke beside {Transform.Parent!.ChildCount}");
    }

    [Fact]
    public void Disabling_stops_the_frame_calls_and_enabling_resumes_them_without_a_second_start()
    {
        var p = Add(World.CreateObject("hud"));
        World.Frame(0.01f);
        Take();

        p.Enabled = false;
        World.Frame(0.01f);
        Assert.Equal(["p.OnDisable"], Take());
        p.Enabled = true;
        // The list that follows holds neither Awake nor Start: both belong to the first activation
        // only.
        World.Frame(0.01f);
        Assert.Equal(["p.OnEnable", "p.Update", "p.LateUpdate"], Take());
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_children_and_reactivating_leaves_a_self_inactive_child_off()
    {
        var level = World.CreateObject("level");
        Add(World.CreateObject("a", level.Transform), "a");
        var b = World.CreateObject("b", level.Transform);
        Add(b, "b");
        World.Frame(0.01f);
        Take();

        level.SetActive(false);
        Assert.Equal(["a.OnDisable", "b.OnDisable"], Take());
        // Switching b off under an inactive parent logs nothing, as it is already disabled, but
        // its own flag keeps it off when the parent comes back.
        b.SetActive(false);
        level.SetActive(true);
        Assert.Equal(["a.OnEnable"], Take());
        Assert.False(b.ActiveInHierarchy);
        World.Frame(0.01f);
        Assert.Equal(["a.Update", "a.LateUpdate"], Take());
    }

    [Fact]
    public void An_object_destroyed_during_a_frame_lives_to_the_end_of_that_frame()
    {
        var enemy = World.CreateObject("enemy");
        enemy.Tag = "Enemy";
        var victim = Add(enemy, "victim");
        var killer = Add(World.CreateObject("killer"), "killer");
        bool foundAfterDestroy = false;
        killer.OnUpdate = _ =>
        {
            World.Destroy(enemy);
            // Right after Destroy the enemy can still be found by tag and does not yet count as
            // destroyed; the hook stores the result for the assert after the frame.
            foundAfterDestroy = World.FindWithTag("Enemy") == enemy && !enemy.IsDestroyed;
        };
        World.Frame(0.01f);

        Assert.True(foundAfterDestroy);
        // The victim updates before the killer, yet its LateUpdate comes after the Destroy call
        // and still runs. Awake and OnEnable entries are filtered out because setup wrote them and
        // no Take removed them.
        Assert.Equal(
            ["victim.Start", "killer.Start", "victim.Update", "killer.Update", "victim.LateUpdate", "killer.LateUpdate",
             "victim.OnDisable", "victim.OnDestroy"],
            Take().Where(e => !e.EndsWith("Awake", StringComparison.Ordinal) && !e.EndsWith("OnEnable", StringComparison.Ordinal)));
        Assert.True(enemy.IsDestroyed);
        Assert.True(victim.IsDestroyed);
        Assert.Null(World.FindWithTag("Enemy"));
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_children_and_OnDestroy_skips_components_that_never_woke()
    {
        var tank = World.CreateObject("tank");
        Add(World.CreateObject("turret", tank.Transform), "turret");
        var wreck = World.CreateObject("wreck", tank.Transform);
        wreck.SetActive(false);
        Add(wreck, "wreck");
        World.Frame(0.01f);
        Take();

        World.Destroy(tank);
        // No frame runs between Destroy and this check. The wreck was never active, so it leaves
        // no entries although it is destroyed too.
        Assert.Equal(["turret.OnDisable", "turret.OnDestroy"], Take());
        Assert.True(wreck.IsDestroyed);
        Assert.Empty(World.Objects);
    }

    [Fact]
    public void A_component_added_during_an_update_wakes_at_once_and_starts_and_updates_from_the_next_frame()
    {
        var spawner = Add(World.CreateObject("spawner"), "spawner");
        spawner.OnUpdate = s =>
        {
            // FrameCount is still 0 during the first frame, so exactly one bullet is made.
            if (s.Clock.FrameCount == 0) Add(World.CreateObject("bullet"), "bullet");
        };
        World.Frame(0.01f);
        Take();
        World.Frame(0.01f);
        // The bullet's Start comes ahead of the spawner's Update, since pending starts run before
        // the updates begin.
        Assert.Equal(["bullet.Start", "spawner.Update", "bullet.Update", "spawner.LateUpdate", "bullet.LateUpdate"],
            Take());
    }

    [Theory]
    [InlineData(0.5f, 0.49f, false)]
    [InlineData(0.5f, 0.5f, true)]
    public void A_delayed_destroy_happens_at_the_end_of_the_frame_that_reaches_its_time(
        float delay, float ran, bool destroyed)
    {
        var shell = World.CreateObject("shell");
        World.Destroy(shell, delay);

        // Rounding keeps a quotient just under a whole number from losing a frame: 0.49 / 0.01
        // gives 49 frames and 0.5 / 0.01 gives 50.
        Run((int)MathF.Round(ran / 0.01f));
        Assert.Equal(destroyed, shell.IsDestroyed);
    }
}
