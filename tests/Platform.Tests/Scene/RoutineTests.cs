/*
 * Checks when routines take their steps and what ends them. Each log entry carries the number of
 * the frame it was written in, so one list shows both order and timing. A routine runs to its
 * first yield inside StartRoutine and goes on from there as frames run, with Run moving the clock
 * 0.01 s a frame. The Runner component supplies the routines and the hooks that start them in the
 * middle of a frame.
 */
using System.Collections;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Tests.Scene;

public sealed class RoutineTests : WorldTest
{
    private Runner NewRunner(Transform? parent = null) =>
        World.CreateObject("runner", parent).AddComponent<Runner>();

    [Fact]
    public void A_routine_runs_to_its_first_yield_at_once_and_then_one_step_per_frame()
    {
        var r = NewRunner();
        // The first step runs inside StartRoutine, hence frame 0. Frame 3 just lets the loop end,
        // so it logs nothing.
        r.StartRoutine(r.Steps("a", 3));
        Assert.Equal(["a0@0"], r.Log);

        Run(3);
        Assert.Equal(["a0@0", "a1@1", "a2@2"], r.Log);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_routine_that_stops_every_routine_as_it_ends_or_yields_stops_cleanly(bool thenEnds)
    {
        var r = NewRunner();
        r.StartRoutine(StopsAll(r, thenEnds));
        Run(3);
        Assert.Equal(["stopping"], r.Log);
    }

    private static IEnumerator StopsAll(Runner r, bool thenEnds)
    {
        yield return null;
        r.Log.Add("stopping");
        // The routine stops itself while its own step is running. It then either ends or yields
        // once more, and after that yield it must not be resumed.
        r.StopAllRoutines();
        if (thenEnds) yield break;
        yield return null;
        r.Log.Add("ran on after being stopped");
    }

    [Theory]
    [InlineData("update")]
    [InlineData("timed call")]
    public void A_routine_started_during_a_frame_takes_its_next_step_in_the_next_frame(string from)
    {
        var r = NewRunner();
        Action begin = () =>
        {
            r.StartRoutine(r.Steps("a", 3));
            r.StartRoutine(r.After(Wait.Seconds(0f), "zero"));
        };
        // Both ways reach begin in frame 1: through Update, or through a timed call that is due
        // after one 0.01 s frame.
        if (from == "update") r.OnFirstUpdate = begin;
        else r.Invoke(r.BeginLater, 0.01f);
        r.Later = begin;

        Run(3);
        Assert.Equal(["a0@1", "a1@2", "zero@2", "a2@3"], r.Log);
    }

    [Fact]
    public void Game_time_waits_stop_while_the_game_is_paused_and_real_time_waits_go_on()
    {
        var r = NewRunner();
        r.StartRoutine(r.After(Wait.Seconds(0.5f), "game"));
        r.StartRoutine(r.After(Wait.RealSeconds(0.5f), "real"));
        World.Clock.TimeScale = 0f;

        // 49 frames make 0.49 s of real time, and frame 50 reaches 0.5 s. The game wait gains
        // nothing until the scale is restored after frame 150, so 50 more frames end it at 200.
        Run(49);
        Assert.Empty(r.Log);
        Run(1);
        Assert.Equal(["real@50"], r.Log);
        Run(100);
        Assert.Equal(["real@50"], r.Log);

        World.Clock.TimeScale = 1f;
        Run(50);
        Assert.Equal(["real@50", "game@200"], r.Log);
    }

    [Fact]
    public void A_nested_routine_runs_to_its_end_before_the_outer_one_goes_on()
    {
        var r = NewRunner();
        r.StartRoutine(r.Outer());

        Run(30);
        // Ten frames fill the inner 0.1 s wait and the bare yield adds one; the outer routine then
        // goes on within that same frame 11.
        Assert.Equal(["outer-start@0", "inner-waited@10", "inner-end@11", "outer-end@11", "until@20"], r.Log);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("deactivate-parent")]
    [InlineData("destroy")]
    [InlineData("stop-all")]
    public void A_routine_stops_for_good_when_its_object_goes_inactive_or_away_or_it_is_stopped(string how)
    {
        var parent = World.CreateObject("squad");
        var r = NewRunner(parent.Transform);
        r.StartRoutine(r.Steps("a", 100));
        Run(2);

        switch (how)
        {
            case "deactivate": r.SceneObject.SetActive(false); break;
            case "deactivate-parent": parent.SetActive(false); break;
            case "destroy": World.Destroy(r.SceneObject); break;
            case "stop-all": r.StopAllRoutines(); break;
        }

        Run(2);
        // Switching things back on shows that the routine does not resume; a destroyed runner is
        // left alone.
        if (!r.SceneObject.IsDestroyed) r.SceneObject.SetActive(true);
        parent.SetActive(true);
        Run(2);
        Assert.Equal(["a0@0", "a1@1", "a2@2"], r.Log);
    }

    [Fact]
    public void Stopping_one_routine_leaves_the_others_running_and_disabling_the_component_does_not_stop_them()
    {
        var r = NewRunner();
        var a = r.StartRoutine(r.Steps("a", 100));
        r.StartRoutine(r.Steps("b", 100));
        Run(1);

        r.StopRoutine(a);
        r.Enabled = false;
        Run(1);
        // b2 appears although the component is disabled, while a has no entry for frame 2.
        Assert.Equal(["a0@0", "b0@0", "a1@1", "b1@1", "b2@2"], r.Log);
        Assert.True(a.Finished);
    }

    private sealed class Runner : Component
    {
        public List<string> Log { get; } = [];

        /// <summary>The number of the frame being run (1 for the first), or 0 before any.</summary>
        public Action? OnFirstUpdate { get; set; }

        public Action? Later { get; set; }

        /// <summary>
        /// Later is read when the timer fires, so a test may set it after scheduling this call.
        /// </summary>
        public void BeginLater() => Later?.Invoke();

        protected internal override void Update()
        {
            // The hook is cleared before it is called, so it runs in one Update and not in those
            // after it.
            var first = OnFirstUpdate;
            OnFirstUpdate = null;
            first?.Invoke();
        }

        private string At => $"@{(World.IsInFrame ? Clock.FrameCount + 1 : Clock.FrameCount)}";

        public IEnumerator Steps(string name, int count)
        {
            for (int i = 0; i < count; i++)
            {
                Log.Add($"{name}{i}{At}");
                yield return null;
            }
        }

        public IEnumerator After(Wait wait, string name)
        {
            yield return wait;
            Log.Add(name + At);
        }

        public IEnumerator Outer()
        {
            Log.Add("outer-start" + At);
            yield return Inner();
            Log.Add("outer-end" + At);
            // In frame 11 FrameCount reads 10, so the wait needs 19, a value first seen during
            // frame 20.
            long frame = Clock.FrameCount;
            yield return Wait.Until(() => Clock.FrameCount >= frame + 9);
            Log.Add("until" + At);
        }

        private IEnumerator Inner()
        {
            yield return Wait.Seconds(0.1f);
            Log.Add("inner-waited" + At);
            yield return null;
            Log.Add("inner-end" + At);
        }
    }
}
