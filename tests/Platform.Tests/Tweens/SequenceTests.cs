/*
 * Pins down how a sequence lays its children on one timeline and plays them. The tests build
 * sequences mainly from the Linear helper, whose value equals the elapsed fraction of its
 * duration, so expected numbers can be worked out from the time alone. They then step the world to
 * chosen moments and compare child values, callback logs or the sequence's state. Children must be
 * added before they have run, and their timing is locked from then on.
 */
using System.Numerics;
using ZephMissions.Platform.Tweens;

namespace ZephMissions.Platform.Tests.Tweens;

public class SequenceTests
{
    [Fact]
    public void Appended_tweens_run_one_after_another_and_joined_ones_alongside_the_last_appended()
    {
        using var w = new TweenWorld();
        float a = 0f, b = 0f, c = 0f;
        var seq = w.Tweens.Sequence()
            .Append(Linear(w, x => a = x, 1f))
            .Append(Linear(w, x => b = x, 0.5f))
            .Join(Linear(w, x => c = x, 0.25f));
        // The joined tween shares the start of the second one, so the length is 1 + max(0.5, 0.25)
        // and not the sum of the three.
        Assert.Equal(1.5f, seq.Duration);

        w.Run(0.5f);
        Assert.Equal((0.5f, 0f, 0f), (a, b, c));
        // At 1.125 s both later tweens are 0.125 s in: a quarter of 0.5 s for b and half of 0.25 s
        // for c.
        w.Run(0.625f);
        Assert.Equal((1f, 0.25f, 0.5f), (a, b, c));
        w.Run(0.375f);
        Assert.Equal((1f, 1f, 1f), (a, b, c));
        Assert.True(seq.IsComplete);
    }

    [Fact]
    public void A_join_starts_with_whatever_was_added_last_and_timing_is_fixed_once_inside()
    {
        using var w = new TweenWorld();
        float a = 0f, b = 0f;
        var first = Linear(w, x => a = x, 0.25f);
        // The insert sits at 0.5, past the end of the appended tween at 0.25. The join follows the
        // insert, so b is still 0 at 0.5 s and halfway at 0.625 s; joined to the appended tween,
        // it would already have finished.
        w.Tweens.Sequence()
            .Append(first)
            .Insert(0.5f, Linear(w, _ => { }, 0.25f))
            .Join(Linear(w, x => b = x, 0.25f));

        // The sequence has placed its children by their length, so a later loop count or delay
        // would make that layout wrong; both are refused.
        Assert.Throws<InvalidOperationException>(() => first.SetLoops(2));
        Assert.Throws<InvalidOperationException>(() => first.SetDelay(1f));
        w.Run(0.5f);
        Assert.Equal((1f, 0f), (a, b));
        w.Run(0.125f);
        Assert.Equal(0.5f, b);
    }

    [Fact]
    public void Intervals_and_callbacks_take_their_places_on_the_timeline_and_fire_once()
    {
        using var w = new TweenWorld();
        var log = new List<string>();
        float v = 0f;
        // The move fills 0.25 to 0.75 s. The callback inserted at 0.125 does not shift the end of
        // the timeline, so the appended one lands at 0.75, after the move's own completion and
        // before the sequence's.
        w.Tweens.Sequence()
            .AppendInterval(0.25f)
            .Append(Linear(w, x => v = x, 0.5f).OnComplete(() => log.Add($"moved@{w.World.Clock.Time}")))
            .InsertCallback(0.125f, () => log.Add($"early@{w.World.Clock.Time}"))
            .AppendCallback(() => log.Add($"end@{w.World.Clock.Time}"))
            .OnComplete(() => log.Add("done"));

        w.Run(0.25f);
        Assert.Equal(0f, v);
        w.Run(0.25f);
        Assert.Equal(0.5f, v);
        w.Run(1f);
        Assert.Equal(["early@0.125", "moved@0.75", "end@0.75", "done"], log);
    }

    [Fact]
    public void Each_step_of_a_scale_sequence_starts_from_where_the_previous_step_left_the_scale()
    {
        using var w = new TweenWorld();
        var form = w.Create("form").Transform;
        // The panel's pop: three stand-alone scales, then the sequence made last, which wins every frame.
        w.Tweens.Scale(form, 1.5f, 0.2f).SetUpdate(true);
        w.Tweens.Scale(form, 0.8f, 0.15f).SetUpdate(true);
        w.Tweens.Scale(form, 1f, 0.1f).SetUpdate(true);
        var seen = new List<float>();
        w.Tweens.Sequence()
            .Append(w.Tweens.Scale(form, 1.5f, 0.125f).SetEase(Ease.Linear))
            .Append(w.Tweens.Scale(form, 0.75f, 0.125f).SetEase(Ease.Linear))
            .Append(w.Tweens.Scale(form, 1f, 0.0625f).SetEase(Ease.Linear))
            .SetUpdate(true)
            .OnUpdate(() => seen.Add(form.LocalScale.X));
        w.World.Clock.TimeScale = 0f;

        // Five frames: the steps end on frames 2, 4 and 5, and frame 3 is halfway from 1.5 to
        // 0.75, which is 1.125.
        w.Run(0.3125f);
        // The first frame starts from what the stand-alone tweens wrote just before; then the sequence rules.
        Assert.Equal([1.5f, 1.125f, 0.75f, 1f], seen.Skip(1));
        Assert.Equal(Vector3.One, form.LocalScale);
    }

    [Fact]
    public void A_game_time_sequence_of_two_parallel_fades_completes_when_time_runs_again()
    {
        using var w = new TweenWorld();
        var form = new Opacity();
        var panel = new Opacity();
        var log = new List<string>();
        w.Tweens.Sequence()
            .Append(w.Tweens.Fade(form, 0f, 0.5f))
            .Join(w.Tweens.Fade(panel, 0f, 0.5f).OnComplete(() => log.Add("closed")));
        w.World.Clock.TimeScale = 0f;

        // A whole second passes with game time stopped, twice the sequence's length, and neither
        // fade may move.
        w.Run(1f);
        Assert.Equal((1f, 1f), (form.Alpha, panel.Alpha));
        w.World.Clock.TimeScale = 1f;
        w.Run(0.5f);
        Assert.Equal((0f, 0f), (form.Alpha, panel.Alpha));
        Assert.Equal(["closed"], log);
    }

    /// <summary>
    /// The array holds (a, b) pairs for the sample times below. At 1.25 s a yoyo is running
    /// backwards through position 0.75, giving (1, 0.5), while a restart is at 0.25 with b rewound
    /// to 0. The callback in the middle fires on forward passes, hence 1 call against 2.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Yoyo, new[] { 0.5f, 0f, 1f, 0.5f, 1f, 0.5f, 0f, 0f }, 1)]
    [InlineData(LoopType.Restart, new[] { 0.5f, 0f, 1f, 0.5f, 0.5f, 0f, 1f, 1f }, 2)]
    public void A_looping_sequence_replays_its_children_and_their_callbacks(LoopType type, float[] ab, int middles)
    {
        using var w = new TweenWorld();
        float a = 0f, b = 0f;
        int called = 0;
        w.Tweens.Sequence()
            .Append(Linear(w, x => a = x, 0.5f))
            .AppendCallback(() => called++)
            .Append(Linear(w, x => b = x, 0.5f))
            .SetLoops(2, type);

        float[] at = [0.25f, 0.75f, 1.25f, 2f];
        float now = 0f;
        for (int i = 0; i < at.Length; i++)
        {
            w.Run(at[i] - now);
            now = at[i];
            Assert.Equal((ab[2 * i], ab[2 * i + 1]), (a, b));
        }

        Assert.Equal(middles, called);
    }

    [Fact]
    public void An_endless_tween_inside_a_sequence_keeps_the_sequence_running_after_the_steps_before_it()
    {
        using var w = new TweenWorld();
        var item = w.Create("item").Transform;
        item.LocalScale = Vector3.Zero;
        var seq = w.Tweens.Sequence()
            .AppendInterval(0.125f)
            .Append(w.Tweens.Scale(item, 1f, 0.25f).SetEase(Ease.InOutBack))
            .Append(w.Tweens.RotateLocal(item, new Vector3(0f, 0f, 20f), 0.25f).SetEase(Ease.Linear)
                .SetLoops(-1, LoopType.Yoyo))
            .SetUpdate(true);

        w.Run(0.375f);
        Assert.Equal(Vector3.One, item.LocalScale);
        w.Run(0.125f);
        Assert.Equal(10f, item.LocalEulerAngles.Z, 3);
        // One swing there and back takes 0.5 s, so 10 s is 20 full swings and the angle returns to
        // 10.
        w.Run(10f);
        Assert.Equal(10f, item.LocalEulerAngles.Z, 3);
        Assert.True(seq.IsActive);
    }

    [Fact]
    public void A_tween_cannot_join_a_sequence_once_it_runs_or_sits_in_another()
    {
        using var w = new TweenWorld();
        // The two refusals have different causes: this tween has already been stepped on its own,
        // while inOne has not run but belongs to another sequence.
        var running = Linear(w, _ => { }, 1f);
        w.Run(0.125f);
        var inOne = Linear(w, _ => { }, 1f);
        w.Tweens.Sequence().Append(inOne);

        Assert.Throws<InvalidOperationException>(() => w.Tweens.Sequence().Append(running));
        Assert.Throws<InvalidOperationException>(() => w.Tweens.Sequence().Append(inOne));
    }

    private static Tweener<float> Linear(TweenWorld w, Action<float> set, float duration) =>
        w.Tweens.Value(0f, 1f, duration, set).SetEase(Ease.Linear);
}
