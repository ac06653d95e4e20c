/*
 * Follows looping tweens through restarts, yoyo swings and an endless loop, sampling the value
 * between turns and checking that completion comes once, after the last loop or when forced.
 */
using ZephMissions.Platform.Tweens;

namespace ZephMissions.Platform.Tests.Tweens;

public class TweenLoopTests
{
    [Theory]
    [InlineData(LoopType.Restart, new[] { 0.25f, 0.75f, 0.25f, 0.75f, 0.25f, 0.75f })]
    [InlineData(LoopType.Yoyo, new[] { 0.25f, 0.75f, 0.75f, 0.25f, 0.25f, 0.75f })]
    public void Three_loops_restart_or_swing_back_and_end_on_the_last_loop(LoopType type, float[] everyHalfSecond)
    {
        using var w = new TweenWorld();
        float v = -1f;
        int completions = 0;
        w.Tweens.Value(0f, 1f, 1f, x => v = x).SetEase(Ease.Linear).SetLoops(3, type).OnComplete(() => completions++);

        w.Run(0.25f);
        // Samples fall at 0.25, 0.75, up to 2.75 s; the last run reaches 3.25 s, past the end of
        // the third loop. That loop runs forwards for both types, so both finish on 1.
        foreach (float expected in everyHalfSecond)
        {
            Assert.Equal(expected, v, 5);
            w.Run(0.5f);
        }

        Assert.Equal(1f, v);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void An_even_yoyo_ends_exactly_back_at_the_start_even_when_frames_overshoot_the_turns()
    {
        using var w = new TweenWorld();
        float v = -1f;
        var seen = new List<float>();
        w.Tweens.Value(0.3f, 0.9f, 0.1f, x => { v = x; seen.Add(x); })
            .SetEase(Ease.InOutCubic).SetLoops(4, LoopType.Yoyo);

        // Frames end at 0.07, 0.14, 0.21 s and so on, missing the turns at 0.1 and 0.3. Seeing
        // exactly 0.9 therefore means the peak is written when a frame steps over it.
        w.Run(1f, 0.07f);
        Assert.Equal(0.3f, v);
        Assert.Contains(0.9f, seen);
    }

    [Fact]
    public void An_endless_yoyo_keeps_swinging_and_completing_it_stops_on_the_end_of_its_swing()
    {
        using var w = new TweenWorld();
        float angle = 0f;
        int completions = 0;
        var wobble = w.Tweens.Value(0f, 20f, 1f, x => angle = x).SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Yoyo).SetUpdate(true).OnComplete(() => completions++);

        w.Run(10.5f);
        Assert.Equal(10f, angle, 4);
        w.Run(0.25f);
        Assert.Equal(15f, angle, 4);
        w.Run(1f);
        Assert.Equal(5f, angle, 4);
        w.Run(1f);
        Assert.Equal(15f, angle, 4);
        Assert.True(wobble.IsActive);
        Assert.Equal(0, completions);

        // An endless tween has no last loop, so completing it jumps to the end value of 20.
        wobble.Kill(complete: true);
        Assert.Equal(1, completions);
        Assert.Equal(20f, angle);
    }
}
