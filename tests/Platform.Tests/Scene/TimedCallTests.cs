/*
 * Checks delayed and repeating calls on a component: when they fire, how they are cancelled, and
 * what ends them. Each test schedules methods of a Caller, steps the world in fixed frame lengths,
 * and reads the game times that Fire recorded or the count that Other kept. Delays run on game
 * time, so the time scale can hold them up. The OnFire and OnOther hooks let a test schedule or
 * cancel from inside a running call.
 */
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Tests.Scene;

public sealed class TimedCallTests : WorldTest
{
    private Caller NewCaller() => World.CreateObject("caller").AddComponent<Caller>();

    [Theory]
    [InlineData(0.01f, 0.25f)]
    [InlineData(0.02f, 1f)]
    [InlineData(1f / 60f, 0.5f)]
    [InlineData(0.003f, 0.1f)]
    public void A_timed_call_fires_at_the_first_step_that_reaches_its_delay_and_not_before(float step, float delay)
    {
        var c = NewCaller();
        c.Invoke(c.Fire, delay);
        // The small slack stops float error from adding a step when the division should come out
        // whole, as in 0.25 / 0.01 = 25. An uneven case rounds up: 0.1 / 0.003 = 33.3 gives 34.
        int stepsToDeadline = (int)Math.Ceiling(delay / step - 1e-4);

        // The three extra frames show that the call does not fire a second time.
        for (int i = 1; i <= stepsToDeadline + 3; i++)
        {
            World.Frame(step);
            Assert.Equal(i >= stepsToDeadline ? 1 : 0, c.Fired.Count);
        }
    }

    [Fact]
    public void Nothing_fires_while_the_time_scale_is_zero_and_the_call_resumes_where_game_time_left_off()
    {
        var c = NewCaller();
        c.Invoke(c.Fire, 0.5f);
        World.Frame(0.05f);
        World.Clock.TimeScale = 0f;
        Run(100, 0.05f);
        Assert.Empty(c.Fired);
        Assert.True(c.IsInvoking(nameof(Caller.Fire)));

        World.Clock.TimeScale = 1f;
        // One frame before the pause and eight after it make 9 * 0.05 = 0.45 s; the next frame
        // reaches 0.5 s.
        Run(8, 0.05f);
        Assert.Empty(c.Fired);
        World.Frame(0.05f);
        Assert.Single(c.Fired);
    }

    [Fact]
    public void A_repeating_call_keeps_its_cadence_from_the_first_call()
    {
        var c = NewCaller();
        c.InvokeRepeating(c.Fire, 0.5f, 1f);
        // 350 frames of 0.01 s end at 3.5 s, just reaching the fourth call.
        Run(350);

        Assert.Equal([0.5, 1.5, 2.5, 3.5], c.Fired.Select(t => Math.Round(t, 2)));
    }

    [Theory]
    [InlineData(0.01f)]
    [InlineData(0f)]
    public void A_repeating_call_shorter_than_a_frame_runs_once_per_frame(float period)
    {
        var c = NewCaller();
        c.InvokeRepeating(c.Fire, 0f, period);
        Run(60, 1f / 60f);

        Assert.Equal(60, c.Fired.Count);
        // Distinct times prove that no frame ran the call twice to catch up, though a 0.01 s
        // period fits more than once into 1/60 s.
        Assert.Equal(60, c.Fired.Distinct().Count());
    }

    [Fact]
    public void A_lambda_is_refused_unless_named_and_its_name_cancels_it()
    {
        var c = NewCaller();
        int count = 0;
        // Cancelling goes by name, so a lambda passed without one is refused and leaves nothing
        // pending.
        Assert.Throws<ArgumentException>(() => c.Invoke(() => count++, 0.1f));
        Assert.Throws<ArgumentException>(() => c.InvokeRepeating(() => count++, 0.1f, 0.1f));
        Assert.False(c.IsInvoking());

        c.InvokeRepeating("Tick", () => count++, 0.1f, 0.1f);
        Run(30);
        Assert.True(count > 0);
        int before = count;
        c.CancelInvoke("Tick");
        Run(30);
        Assert.Equal(before, count);
        Assert.False(c.IsInvoking("Tick"));
    }

    [Fact]
    public void Calls_are_cancelled_by_name_or_all_at_once_and_IsInvoking_follows()
    {
        var c = NewCaller();
        c.Invoke(c.Fire, 0.1f);
        c.InvokeRepeating(c.Other, 0.1f, 0.1f);
        Assert.True(c.IsInvoking(nameof(Caller.Fire)));
        Assert.True(c.IsInvoking(nameof(Caller.Other)));

        c.CancelInvoke(nameof(Caller.Fire));
        Assert.False(c.IsInvoking(nameof(Caller.Fire)));
        // 0.25 s covers the calls due at 0.1 and 0.2 s, hence two.
        Run(25);
        Assert.Empty(c.Fired);
        Assert.Equal(2, c.OtherCount);

        c.CancelInvoke();
        Assert.False(c.IsInvoking());
        Run(25);
        Assert.Equal(2, c.OtherCount);
    }

    [Fact]
    public void A_call_scheduled_by_a_call_waits_for_a_later_frame_and_a_repeating_call_can_cancel_itself()
    {
        var c = NewCaller();
        c.OnFire = () =>
        {
            // Fire records its time before this hook runs, so the calls at counts 1 and 2 schedule
            // another and the third ends the chain. Each zero delay waits for the next frame
            // instead of looping within the current one.
            if (c.Fired.Count < 3) c.Invoke(c.Fire, 0f);
        };
        c.InvokeRepeating(c.Other, 0f, 0.01f);
        c.OnOther = () =>
        {
            // The count has already gone up when the hook runs, so the second call cancels the
            // repetition from within itself.
            if (c.OtherCount == 2) c.CancelInvoke(nameof(Caller.Other));
        };
        c.Invoke(c.Fire, 0f);
        Run(10);

        Assert.Equal([0.01, 0.02, 0.03], c.Fired.Select(t => Math.Round(t, 3)));
        Assert.Equal(2, c.OtherCount);
    }

    [Fact]
    public void Pending_calls_die_with_their_component()
    {
        var c = NewCaller();
        c.InvokeRepeating(c.Fire, 0.01f, 0.01f);
        World.Frame(0.01f);
        // One call has fired by now; the repeating call would go on for ten more frames if the
        // destroyed component did not take it along.
        World.Destroy(c.SceneObject);
        Run(10);

        Assert.Single(c.Fired);
        Assert.False(c.IsInvoking());
    }

    private sealed class Caller : Component
    {
        public List<double> Fired { get; } = [];

        public int OtherCount { get; private set; }

        public Action? OnFire { get; set; }

        public Action? OnOther { get; set; }

        public void Fire()
        {
            Fired.Add(Clock.Time);
            OnFire?.Invoke();
        }

        public void Other()
        {
            OtherCount++;
            OnOther?.Invoke();
        }
    }
}
