using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Tweens;

namespace ZephMissions.Platform.Tests.Tweens;

public class TweenClockTests
{
    [Fact]
    public void An_unscaled_tween_runs_while_the_game_is_paused_and_a_game_time_tween_waits()
    {
        using var w = new TweenWorld();
        float panel = 0f, world = 0f;
        w.Tweens.Value(0f, 1f, 0.5f, v => panel = v).SetUpdate(true).SetEase(Ease.Linear);
        w.Tweens.Value(0f, 1f, 0.5f, v => world = v).SetEase(Ease.Linear);
        w.World.Clock.TimeScale = 0f;

        w.Run(0.25f);
        Assert.Equal(0.5f, panel);
        Assert.Equal(0f, world);

        w.Run(0.25f);
        Assert.Equal(1f, panel);
        w.World.Clock.TimeScale = 1f;
        w.Run(0.25f);
        Assert.Equal(0.5f, world);
    }

    [Fact]
    public void A_tween_made_during_an_update_starts_in_that_frame_with_no_time_passed()
    {
        using var w = new TweenWorld();
        var starter = w.Create().AddComponent<StartsTweenOnFirstUpdate>();

        w.World.Frame(TweenWorld.Frame);
        Assert.Equal([0f], starter.Values);
        w.Run(0.25f - TweenWorld.Frame);
        Assert.False(starter.Done);
        w.Run(TweenWorld.Frame);
        Assert.True(starter.Done);
        Assert.Equal(1f, starter.Values[^1]);
        Assert.Equal(5, starter.Values.Count);
    }

    [Fact]
    public void A_delayed_game_time_tween_ends_as_long_after_its_start_as_a_timed_call_would()
    {
        using var w = new TweenWorld();
        var soldier = w.Create("soldier").AddComponent<FadesLikeADeadSoldier>();
        w.World.Frame(TweenWorld.Frame);
        double started = w.World.Clock.Time;

        w.Run(3.5f);
        Assert.Equal(started + 3.5, soldier.TweenEndedAt!.Value, 6);
        Assert.Equal(started + 3.5, soldier.InvokeRanAt!.Value, 6);
        Assert.Equal(0f, soldier.Alpha);
    }

    private sealed class StartsTweenOnFirstUpdate : Component
    {
        public List<float> Values { get; } = [];

        public bool Done { get; private set; }

        protected internal override void Update()
        {
            if (Clock.FrameCount > 0) return;
            World.Tweens().Value(0f, 1f, 0.25f, Values.Add).SetEase(Ease.Linear).OnComplete(() => Done = true);
        }
    }

    private sealed class FadesLikeADeadSoldier : Component
    {
        public float Alpha { get; private set; } = 1f;

        public double? TweenEndedAt { get; private set; }

        public double? InvokeRanAt { get; private set; }

        protected internal override void Update()
        {
            if (Clock.FrameCount > 0) return;
            World.Tweens().Value(1f, 0f, 0.5f, v => Alpha = v).SetDelay(3f).SetEase(Ease.Spring)
                .SetTarget(SceneObject).OnComplete(() => TweenEndedAt = Clock.Time);
            Invoke(Marker, 3.5f);
        }

        private void Marker() => InvokeRanAt = Clock.Time;
    }
}
