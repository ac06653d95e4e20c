/*
 * Covers which clock drives a tween and in which frame it starts and ends. The tests step the
 * world directly and change its time scale, or let small components and a system start tweens from
 * inside the world's own update, where the order of work within a frame matters. The components
 * record values and clock times for the test to compare afterwards.
 */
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

        // The game-time tween keeps its full length through the pause: after 0.25 s of running
        // time it is halfway, whatever real time went by.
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
        // One value of 0 in the frame that made the tween, then four frames of 1/16 s to cover
        // 0.25 s.
        Assert.Equal(5, starter.Values.Count);
    }

    /// <summary>
    /// 0.02 and 0.01 have no exact binary form, so summed frame times drift; the tween and the
    /// timed call must still agree on the frame.
    /// </summary>
    [Theory]
    [InlineData(1f / 16f)]
    [InlineData(0.02f)]
    [InlineData(0.01f)]
    public void A_delayed_game_time_tween_ends_in_the_same_frame_as_a_timed_call_of_the_same_length(float frame)
    {
        using var w = new TweenWorld();
        var soldier = w.Create("soldier").AddComponent<FadesLikeADeadSoldier>();
        w.World.Frame(frame);
        double started = w.World.Clock.Time;

        // Stops one frame short of 3.5 s after the start, so the next frame has to be the one that
        // ends both.
        w.Run(3.5f - frame, frame);
        Assert.Null(soldier.TweenEndedAt);
        w.World.Frame(frame);
        Assert.Equal(started + 3.5, soldier.TweenEndedAt!.Value, 1e-4);
        Assert.Equal(soldier.InvokeRanAt, soldier.TweenEndedAt);
        Assert.Equal(0f, soldier.Alpha);
    }

    [Fact]
    public void The_first_tween_of_a_world_may_be_started_from_inside_another_system_s_step()
    {
        using var w = new TweenWorld();
        var contacts = w.World.AddSystem(new ContactsStartingATween());
        var crate = w.Create("crate").Transform;
        // Nothing has touched the world's tween system before this handler runs, so it is first
        // asked for while another system is being stepped.
        contacts.OnContact = () => w.World.Tweens().Scale(crate, 0f, 0.25f);

        w.Run(0.5f);
        Assert.Equal(System.Numerics.Vector3.Zero, crate.LocalScale);
    }

    /// <summary>Stands for the physics system calling contact handlers from its fixed step.</summary>
    private sealed class ContactsStartingATween : IWorldSystem
    {
        public Action? OnContact { get; set; }

        public void FixedStep(float dt)
        {
            OnContact?.Invoke();
            // Cleared after the call so that later fixed steps do not start further tweens on the
            // crate.
            OnContact = null;
        }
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
            // Matches the tween above: a delay of 3 s plus 0.5 s of fading.
            Invoke(Marker, 3.5f);
        }

        private void Marker() => InvokeRanAt = Clock.Time;
    }
}
