/*
 * Checks how World.Frame turns a frame length into clock values, fixed steps and an ordered run of
 * callbacks. The tests set up objects, drive the world through Run or Frame, then read the clock,
 * a counting component or a string log shared by components and a world system. Because several
 * writers append to that one log, the order of its entries is the order of the phases. Setup can
 * write to the log too, so it is cleared before the frame under test.
 */
using System.Collections;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Tests.Scene;

public sealed class FrameLoopTests : WorldTest
{
    /// <summary>
    /// Expected steps are frames * min(frame, 0.1) * timeScale / 0.02. For 1/60 s that is 600 / 60
    /// = 10 s, so 500 steps; for 0.5 s the cap leaves 10 * 0.1 = 1 s, so 50 rather than 250. At
    /// half speed a 0.02 s frame gives 0.01 s, one step every second frame.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 1f, 1000, 1000)]
    [InlineData(1f / 60f, 1f, 600, 500)]
    [InlineData(0.02f, 0.5f, 100, 50)]
    [InlineData(0.5f, 1f, 10, 50)]
    [InlineData(0.02f, 0f, 100, 0)]
    public void Fixed_steps_follow_scaled_time_in_steps_of_0_02_with_frames_capped_at_0_1(
        float frame, float timeScale, int frames, int expectedSteps)
    {
        var counter = World.CreateObject("body").AddComponent<FixedCounter>();
        World.Clock.TimeScale = timeScale;
        Run(frames, frame);

        Assert.Equal(expectedSteps, counter.Steps);
        // With a time scale of zero the list is empty and this check passes without comparing
        // anything; the step count above covers that case.
        Assert.All(counter.SeenDeltas, d => Assert.Equal(0.02f, d));
        // The cap applies before the scale, and after the frame DeltaTime is back to the frame's
        // own value rather than the fixed 0.02.
        Assert.Equal(Math.Min(frame, 0.1f) * timeScale, World.Clock.DeltaTime, 6);
    }

    [Fact]
    public void A_hitch_is_cut_to_0_1_seconds_of_game_and_unscaled_time_while_real_time_keeps_it_all()
    {
        World.Clock.TimeScale = 0.5f;
        // 0.75 s is cut to 0.1 s, then halved by the time scale to 0.05 s of game time; RealTime
        // alone takes the full 0.75.
        World.Frame(0.75f);

        Assert.Equal(0.1f, World.Clock.UnscaledDeltaTime);
        Assert.Equal(0.05f, World.Clock.DeltaTime);
        Assert.Equal(0.05, World.Clock.Time, 6);
        Assert.Equal(0.1, World.Clock.UnscaledTime, 6);
        Assert.Equal(0.75, World.Clock.RealTime, 6);
    }

    [Fact]
    public void One_frame_runs_its_phases_in_order_and_ends_with_destroys_then_the_scene_load()
    {
        var log = new List<string>();
        World.AddSystem(new PhaseRecorder(log));
        World.Scenes.Register("GameScene", _ => log.Add("build GameScene"));
        var obj = World.CreateObject("phases");
        var phases = obj.AddComponent(new Phases { Log = log });
        phases.OnUpdate = () =>
        {
            // Both requests come in the middle of Update. "asked" lands in the log before
            // "OnDestroy" and "build GameScene", which shows that neither is carried out inside
            // the call.
            World.Destroy(obj);
            World.LoadScene("GameScene");
            log.Add("asked");
        };
        log.Clear();

        // A frame of 0.02 s holds exactly one fixed step, so each fixed entry appears once.
        World.Frame(0.02f);
        Assert.Equal(
            ["FrameStart", "Start", "FixedUpdate", "FixedStep", "Update", "asked", "timed call", "routine",
             "PostUpdate", "LateUpdate", "PostLateUpdate", "OnDestroy", "SceneUnloading", "build GameScene"],
            log);
        Assert.Equal("GameScene", World.CurrentScene);
    }

    [Fact]
    public void Updates_keep_creation_order_while_components_switch_on_and_off_during_the_frame()
    {
        var log = new List<string>();
        var p = "abcde".Select(n => World.CreateObject(n.ToString()).AddComponent(new Probe { Log = log, Name = n.ToString() }))
            .ToArray();
        World.Frame(0.02f);
        p[4].Enabled = false;
        Probe? made = null;
        // Runs first in the frame, so it changes components whose turn is still to come: c goes
        // off and is skipped, e comes on and runs in this same frame, and d goes off and on
        // without losing its place or running twice.
        p[0].OnUpdate = _ =>
        {
            p[2].Enabled = false;
            p[4].Enabled = true;
            p[3].Enabled = false;
            p[3].Enabled = true;
        };
        // Made while updates are under way, f has no update in this frame and joins at the end of
        // the order in the next.
        p[1].OnUpdate = _ => made = World.CreateObject("f").AddComponent(new Probe { Log = log, Name = "f" });
        log.Clear();

        World.Frame(0.02f);
        Assert.Equal(["a", "b", "d", "e"], Updated());

        // Left in place, these hooks would switch c off again and make another "f" in each later
        // frame.
        p[0].OnUpdate = p[1].OnUpdate = null;
        p[2].Enabled = true;
        log.Clear();
        World.Frame(0.02f);
        Assert.Equal(["a", "b", "c", "d", "e", "f"], Updated());

        // Switched off through its object, a component is no longer called; back on, it keeps its place.
        p[1].SceneObject.SetActive(false);
        made!.SceneObject.SetActive(false);
        log.Clear();
        World.Frame(0.02f);
        Assert.Equal(["a", "c", "d", "e"], Updated());
        p[1].SceneObject.SetActive(true);
        log.Clear();
        World.Frame(0.02f);
        Assert.Equal(["a", "b", "c", "d", "e"], Updated());

        // The dot in ".Update" keeps "a.LateUpdate" out, and the cut at the first dot turns
        // "a.Update" into "a". The query is lazy and reads the log when the assert walks it, so
        // the log must not be cleared in between.
        IEnumerable<string> Updated() =>
            log.Where(l => l.EndsWith(".Update", StringComparison.Ordinal)).Select(l => l[..l.IndexOf('.')]);
    }

    private sealed class FixedCounter : Component
    {
        public int Steps { get; private set; }

        public List<float> SeenDeltas { get; } = [];

        protected internal override void FixedUpdate()
        {
            Steps++;
            if (!Clock.InFixedStep) throw new InvalidOperationException("fixed step outside the fixed phase");
            // Inside a fixed step DeltaTime reads as the step length, whatever the length of the
            // frame around it.
            SeenDeltas.Add(Clock.DeltaTime);
        }
    }

    private sealed class Phases : Component
    {
        public required List<string> Log { get; init; }

        public Action? OnUpdate { get; set; }

        protected override void Awake() => StartRoutine(Routine());

        protected override void Start()
        {
            Log.Add("Start");
            // A zero delay set in Start still comes due in the same frame, after Update.
            Invoke(TimedCall, 0f);
        }

        protected internal override void FixedUpdate() => Log.Add("FixedUpdate");

        protected internal override void Update()
        {
            Log.Add("Update");
            OnUpdate?.Invoke();
        }

        protected internal override void LateUpdate() => Log.Add("LateUpdate");

        protected override void OnDestroy() => Log.Add("OnDestroy");

        private void TimedCall() => Log.Add("timed call");

        private IEnumerator Routine()
        {
            // Awake runs during setup, so the routine waits here and logs only when the frame
            // resumes it, after the timed calls.
            yield return null;
            Log.Add("routine");
        }
    }

    private sealed class PhaseRecorder(List<string> log) : IWorldSystem
    {
        public void FrameStart() => log.Add("FrameStart");

        public void FixedStep(float dt) => log.Add("FixedStep");

        public void PostUpdate() => log.Add("PostUpdate");

        public void PostLateUpdate() => log.Add("PostLateUpdate");

        public void SceneUnloading() => log.Add("SceneUnloading");
    }
}
