/*
 * Describes what ends a tween early and what still happens afterwards. Tweens can be killed
 * directly, through their target object, through the sequence that holds them, or by the
 * destruction of the object they work on. The tests run partway, end the tween, then run well past
 * its natural end to show that no late write or completion arrives.
 */
using System.Numerics;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Tweens;

namespace ZephMissions.Platform.Tests.Tweens;

public class TweenKillTests
{
    /// <summary>
    /// A plain kill leaves the value where the last frame put it, 0.5 after half the time.
    /// Completing first writes the end value and runs OnComplete once.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 0)]
    [InlineData(true, 1f, 1)]
    public void Killing_stops_the_tween_and_completing_first_jumps_to_its_end(
        bool complete, float value, int completions)
    {
        using var w = new TweenWorld();
        float v = 0f;
        int done = 0;
        var tween = w.Tweens.Value(0f, 1f, 1f, x => v = x).SetEase(Ease.Linear).OnComplete(() => done++);
        w.Run(0.5f);

        tween.Kill(complete);
        w.Run(1f);
        Assert.Equal(value, v);
        Assert.Equal(completions, done);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Killing_by_object_stops_the_tweens_on_it_and_on_its_transform_and_leaves_the_others()
    {
        using var w = new TweenWorld();
        var player = w.Create("player");
        var other = w.Create("other");
        float fov = 45f;
        // This tween works on a plain variable, so SetTarget is what ties it to the player. The
        // move below is tied to the player's transform instead, and Kill(player) has to find both,
        // hence the count of 2.
        w.Tweens.Value(45f, 30f, 0.5f, x => fov = x).SetTarget(player);
        w.Tweens.Move(player.Transform, Vector3.One, 0.5f);
        w.Tweens.Move(other.Transform, Vector3.One, 0.5f);
        w.Run(0.125f);

        Assert.True(w.Tweens.IsTweening(player));
        Assert.Equal(2, w.Tweens.Kill(player));
        float stoppedAt = fov;
        w.Run(0.5f);
        Assert.Equal(stoppedAt, fov);
        Assert.NotEqual(Vector3.One, player.Transform.Position);
        Assert.Equal(Vector3.One, other.Transform.Position);
        Assert.False(w.Tweens.IsTweening(player));
    }

    [Fact]
    public void Killing_a_tween_inside_a_sequence_stops_the_whole_sequence()
    {
        using var w = new TweenWorld();
        float a = 0f, b = 0f;
        var first = w.Tweens.Value(0f, 1f, 0.25f, x => a = x);
        w.Tweens.Sequence().Append(first).Append(w.Tweens.Value(0f, 1f, 0.25f, x => b = x));
        w.Run(0.125f);

        // The child is stopped at half its length, and the second child, which had not begun, must
        // stay at 0 because the sequence goes down with it.
        first.Kill();
        w.Run(0.5f);
        Assert.True(a < 1f);
        Assert.Equal(0f, b);
        Assert.Equal(0, w.Tweens.ActiveCount);
    }

    [Fact]
    public void A_tween_whose_object_is_destroyed_stops_quietly_without_completing()
    {
        using var w = new TweenWorld();
        var soldier = w.Create("soldier").AddComponent<FadingBody>();
        var crate = w.Create("crate");
        // The setter throws once its body is destroyed and both completion handlers throw
        // outright, so a stray call after the destruction raises an exception instead of passing
        // unseen.
        w.Tweens.Value(1f, 0f, 0.5f, soldier.SetAlpha).SetTarget(soldier.SceneObject).OnComplete(soldier.SetAlphaDone);
        w.Tweens.Scale(crate.Transform, 0f, 0.5f).OnComplete(() => throw new InvalidOperationException("completed"));
        w.Run(0.125f);

        w.World.Destroy(soldier.SceneObject);
        w.World.Destroy(crate);
        w.Run(1f);
        Assert.Equal(0, w.Tweens.ActiveCount);
    }

    [Fact]
    public void A_sequence_goes_on_past_a_step_whose_object_was_destroyed()
    {
        using var w = new TweenWorld();
        var bag = w.Create("bag");
        var log = new List<string>();
        w.Tweens.Sequence()
            .Append(w.Tweens.Move(bag.Transform, Vector3.One, 0.25f).OnComplete(() => log.Add("bag landed")))
            .AppendCallback(() => log.Add("rain goes on"));
        w.Run(0.125f);

        w.World.Destroy(bag);
        // This passes 0.25 s, where the move would have ended. The lost step keeps its time on the
        // timeline and the callback behind it fires, but the step's own completion is not
        // reported.
        w.Run(0.25f);
        Assert.Equal(["rain goes on"], log);
    }

    [Fact]
    public void A_callback_may_kill_tweens_and_start_new_ones()
    {
        using var w = new TweenWorld();
        var button = w.Create("button").Transform;
        float other = 0f;
        var second = w.Tweens.Value(0f, 1f, 1f, x => other = x);
        w.Tweens.Scale(button, 2f, 0.125f).OnComplete(() =>
        {
            // Removes one tween and adds another while the tween system is still inside its step,
            // so the system must cope with its set of tweens changing during a callback.
            second.Kill();
            w.Tweens.Scale(button, 1f, 0.125f);
        });

        w.Run(0.5f);
        Assert.Equal(Vector3.One, button.LocalScale);
        Assert.True(other < 1f);
    }

    private sealed class FadingBody : Component
    {
        public void SetAlpha(float value)
        {
            if (IsDestroyed) throw new InvalidOperationException("faded after death");
        }

        public void SetAlphaDone() => throw new InvalidOperationException("completed after death");
    }
}
