/*
 * Exercises tweens of single values, vectors and colours, from reading the start value to landing
 * on the end. Some tests sample known points of an easing curve, and one generates random inputs
 * to show that the landing is exact. The others settle when the start is read, how From and By
 * change the range, and how world and local positions differ under a parent.
 */
using System.Numerics;
using CsCheck;
using ZephMissions.Platform.Tweens;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Platform.Tests.Tweens;

public class ValueTweenTests
{
    [Fact]
    public void A_number_passes_the_sample_points_of_its_easing_and_completes_once_on_its_end_value()
    {
        using var w = new TweenWorld();
        var seen = new List<float>();
        int completions = 0;
        w.Tweens.Value(10f, 30f, 1f, seen.Add).SetEase(Ease.InQuad).OnComplete(() => completions++);

        w.Run(0.25f);
        // InQuad squares the elapsed fraction: 0.25 gives 0.0625 and a value of 11.25, and 0.5
        // gives 0.25 and a value of 15.
        Assert.Equal(10f + 20f * 0.0625f, seen[^1], 5);
        w.Run(0.25f);
        Assert.Equal(15f, seen[^1], 5);
        w.Run(0.5f);
        Assert.Equal(30f, seen[^1]);
        Assert.Equal(1, completions);

        int steps = seen.Count;
        w.Run(0.5f);
        Assert.Equal(steps, seen.Count);
        Assert.Equal(1, completions);
        Assert.Equal(0, w.Tweens.ActiveCount);
    }

    [Fact]
    public void Any_tween_lands_exactly_on_its_end_value_whatever_the_frames_and_the_easing()
    {
        var gen = Gen.Select(Gen.Float[-1000f, 1000f].Array[3], Gen.Float[-1000f, 1000f].Array[3],
            Gen.Float[0.01f, 3f], Gen.Float[0.001f, 0.1f].Array[1, 8], Gen.Enum<Ease>());
        gen.Sample((from, to, duration, frames, ease) =>
        {
            using var w = new TweenWorld();
            var t = w.Create().Transform;
            t.LocalPosition = new Vector3(from[0], from[1], from[2]);
            var end = new Vector3(to[0], to[1], to[2]);
            int completions = 0;
            w.Tweens.MoveLocal(t, end, duration).SetEase(ease).OnComplete(() => completions++);
            // The generated frame lengths are reused in a cycle until the tween completes. Even 3
            // s in frames of 1 ms needs about 3000 steps, so the cap is there to stop a tween that
            // does not complete from hanging the test.
            for (int i = 0; completions == 0 && i < 100_000; i++) w.World.Frame(frames[i % frames.Length]);
            Assert.Equal(end, t.LocalPosition);
            Assert.Equal(1, completions);
        });
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_ends()
    {
        using var w = new TweenWorld();
        float fov = 60f;
        w.Tweens.To(() => fov, v => fov = v, 30f, 0.5f).SetDelay(0.25f).SetEase(Ease.Linear);

        w.Run(0.125f);
        Assert.Equal(60f, fov);
        fov = 45f;
        // Finishes the delay and runs half the tween: from 45 to 30 that is 37.5. A start read at
        // creation would have given 45, halfway from 60.
        w.Run(0.125f + 0.25f);
        Assert.Equal(37.5f, fov, 4);
        w.Run(0.25f);
        Assert.Equal(30f, fov);
    }

    [Theory]
    [InlineData(false, 0.01f, 45f)]
    [InlineData(true, 0.01f, 45.01f)]
    public void From_sets_the_start_and_By_makes_the_end_an_amount_added_to_it(bool by, float from, float expectedEnd)
    {
        using var w = new TweenWorld();
        float aim = 7f;
        var tween = w.Tweens.To(() => aim, v => aim = v, 45f, 0.5f).From(from).SetEase(Ease.Linear);
        if (by) tween.By();

        // A frame of zero length starts the tween without moving it on, so the value written is
        // the From value and not the 7 held before.
        w.World.Frame(0f);
        Assert.Equal(from, aim);
        w.Run(0.5f);
        Assert.Equal(expectedEnd, aim);
        // With By, the end value reads back as the resolved total, 0.01 + 45, and not as the
        // amount passed in.
        Assert.Equal(expectedEnd, tween.EndValue);
    }

    [Fact]
    public void Scale_fade_and_colour_reach_their_targets_and_report_each_step()
    {
        using var w = new TweenWorld();
        var t = w.Create().Transform;
        var group = new Opacity { Alpha = 0f };
        var colour = ColorF.White;
        int updates = 0;
        w.Tweens.Scale(t, 1.5f, 0.25f);
        w.Tweens.Fade(group, 1f, 0.25f).OnUpdate(() => updates++);
        w.Tweens.To(() => colour, c => colour = c, new ColorF(1f, 0f, 0f, 0.5f), 0.25f).SetEase(Ease.Linear);

        w.Run(0.125f);
        Assert.Equal(new ColorF(1f, 0.5f, 0.5f, 0.75f), colour);
        // The fade keeps its default easing, so the halfway check is a range and not an exact
        // number.
        Assert.InRange(group.Alpha, 0.5f, 1f);
        w.Run(0.125f);
        Assert.Equal(new Vector3(1.5f), t.LocalScale);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(new ColorF(1f, 0f, 0f, 0.5f), colour);
        Assert.Equal(4, updates);
    }

    [Fact]
    public void World_moves_follow_the_parent_while_local_moves_stay_in_its_space()
    {
        using var w = new TweenWorld();
        var parent = w.Create("parent").Transform;
        parent.Position = new Vector3(10f, 0f, 0f);
        parent.LocalScale = new Vector3(2f);
        var child = w.World.CreateObject("child", parent).Transform;
        w.Tweens.Move(child, new Vector3(14f, 2f, 0f), 0.25f);

        w.Run(0.25f);
        Assert.Equal(new Vector3(14f, 2f, 0f), child.Position);
        // The parent's offset and scale are undone: (14 - 10) / 2 = 2 and 2 / 2 = 1.
        Assert.Equal(new Vector3(2f, 1f, 0f), child.LocalPosition);
    }
}
