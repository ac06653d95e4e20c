/*
 * Checks rotation tweens by stepping a world and reading Euler angles back from the transform: a
 * relative spin wrapped in an eased sequence, a looping local swing, and a world-space turn under
 * a rotated parent.
 */
using System.Numerics;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Tweens;

namespace ZephMissions.Platform.Tests.Tweens;

public class RotationTweenTests
{
    [Theory]
    [InlineData(4, 1, 0f)]
    [InlineData(5, 3, 135f)]
    [InlineData(4, 7, 290f)]
    [InlineData(5, 5, 45f)]
    public void A_turn_added_to_the_current_rotation_spins_whole_turns_and_lands_on_the_drawn_segment(
        int turns, int segment, float startZ)
    {
        using var w = new TweenWorld();
        var wheel = w.Create("wheel").Transform;
        wheel.LocalEulerAngles = new Vector3(0f, 0f, startZ);
        // The spin is negative: it undoes startZ, then goes on to the segment's angle modulo 360.
        // With 5 turns, segment 3 and startZ 135, by is -(1800 + 360 - 90 + 135) = -2205, so the
        // wheel ends at -2070, which is 90, or 45 * 2.
        float by = -(turns * 360f + 360f - 45f * (segment - 1) + startZ);
        float turned = 0f, lastZ = startZ;
        w.Tweens.Sequence()
            .Append(w.Tweens.RotateBy(wheel, new Vector3(0f, 0f, by), 4f).SetEase(Ease.Linear))
            .SetEase(Ease.InOutCubic)
            .OnUpdate(() =>
            {
                float z = wheel.LocalEulerAngles.Z;
                // Summing signed shortest differences counts whole turns as long as a frame turns
                // less than 180 degrees. The steepest case peaks near 28: 2205 degrees over 240
                // frames, times 3 at the middle of InOutCubic.
                turned += EulerMath.DeltaAngle(lastZ, z);
                lastZ = z;
            });

        w.Run(4f, 1f / 60f);
        Assert.Equal(by, turned, 1);
        Assert.Equal(0f, EulerMath.DeltaAngle(45f * (segment - 1), wheel.LocalEulerAngles.Z), 2);
    }

    [Fact]
    public void A_rotation_to_an_angle_swings_back_and_forth_on_a_yoyo()
    {
        using var w = new TweenWorld();
        var button = w.Create("advert").Transform;
        w.Tweens.RotateLocal(button, new Vector3(0f, 0f, 20f), 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);

        w.Run(0.5f);
        Assert.Equal(10f, button.LocalEulerAngles.Z, 3);
        w.Run(0.5f);
        Assert.Equal(20f, button.LocalEulerAngles.Z, 3);
        // At 1.75 s the swing is three quarters of the way back, so 20 - 15 = 5.
        w.Run(0.75f);
        Assert.Equal(5f, button.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void A_world_rotation_under_a_turned_parent_ends_exactly_on_the_target()
    {
        using var w = new TweenWorld();
        var parent = w.Create("hull").Transform;
        parent.Rotation = EulerMath.FromEuler(0f, 90f, 0f);
        var turret = w.World.CreateObject("turret", parent).Transform;
        var aim = EulerMath.FromEuler(10f, 200f, 0f);
        w.Tweens.Rotate(turret, aim, 0.5f).SetEase(Ease.OutBack);

        w.Run(0.5f);
        Assert.True(EulerMath.Angle(aim, turret.Rotation) < 0.01f);
    }
}
