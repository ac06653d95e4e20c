/*
 * Checks the easing curves by exact end values, known points, symmetry and range. Tests that loop
 * over All pick up a new Ease value by themselves, while the mirrored pairs and in-out lists are
 * kept by hand and need it added. The symmetry tests draw t from Progress, and the range test
 * draws pairs of arbitrary floats.
 */
using CsCheck;
using ZephMissions.Platform.Tweens;

namespace ZephMissions.Platform.Tests.Tweens;

public class EasingTests
{
    private static readonly Ease[] All = Enum.GetValues<Ease>();

    /// <summary>Progress on a binary grid, so that 1 − t is exact and mirrored pairs really mirror.</summary>
    private static readonly Gen<float> Progress = Gen.Int[0, 4096].Select(k => k / 4096f);

    [Fact]
    public void Every_easing_starts_at_exactly_zero_ends_at_exactly_one_and_is_continuous_at_both_ends()
    {
        foreach (var ease in All)
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f));
            Assert.Equal(1f, Easing.Evaluate(ease, 1f));
            // A tiny step must give a tiny change. The limit of 0.01 leaves room for steep starts:
            // OutCirc has already reached about 0.0014 here.
            Assert.True(MathF.Abs(Easing.Evaluate(ease, 1e-6f)) < 0.01f, $"{ease} jumps after 0");
            Assert.True(MathF.Abs(Easing.Evaluate(ease, 1f - 1e-6f) - 1f) < 0.01f, $"{ease} jumps before 1");
        }
    }

    /// <summary>
    /// The values follow from the formulas: InOutCubic at 0.25 is 4 × 0.25³ = 0.0625, OutQuint at
    /// 0.5 is 1 − 0.5⁵ = 0.96875, and InBounce at 0.5 is 1 − 0.765625.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutQuart, 0.25f, 0.03125f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289322f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InCirc, 0.5f, 0.13397460f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBounce, 0.9f, 0.988125f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.0996818f)]
    [InlineData(Ease.OutElastic, 0.1f, 1.25f)]
    [InlineData(Ease.Spring, 0.5f, 1.0510158f)]
    [InlineData(Ease.Spring, 0.25f, 0.6633367f)]
    public void Easing_passes_through_known_points(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 1e-4f);

    [Fact]
    public void Out_curves_mirror_their_in_curves()
    {
        var pairs = new (Ease In, Ease Out)[]
        {
            (Ease.InSine, Ease.OutSine), (Ease.InQuad, Ease.OutQuad), (Ease.InCubic, Ease.OutCubic),
            (Ease.InQuart, Ease.OutQuart), (Ease.InQuint, Ease.OutQuint), (Ease.InExpo, Ease.OutExpo),
            (Ease.InCirc, Ease.OutCirc), (Ease.InBack, Ease.OutBack), (Ease.InElastic, Ease.OutElastic),
            (Ease.InBounce, Ease.OutBounce),
        };
        Progress.Sample(t =>
        {
            // An out curve is its in curve turned by half a turn: OutQuad at 0.25 is 1 − 0.75² =
            // 0.4375.
            foreach (var (i, o) in pairs)
                Assert.Equal(1f - Easing.Evaluate(i, 1f - t), Easing.Evaluate(o, t), 1e-4f);
        });
    }

    [Fact]
    public void In_out_curves_are_point_symmetric_about_the_middle()
    {
        var inOut = new[]
        {
            Ease.InOutSine, Ease.InOutQuad, Ease.InOutCubic, Ease.InOutQuart, Ease.InOutQuint, Ease.InOutExpo,
            Ease.InOutCirc, Ease.InOutBack, Ease.InOutElastic, Ease.InOutBounce,
        };
        Progress.Sample(t =>
        {
            // Values at equal distances from the middle add up to 1, as with InOutCubic: 0.0625 at
            // 0.25 and 0.9375 at 0.75.
            foreach (var e in inOut) Assert.Equal(1f, Easing.Evaluate(e, t) + Easing.Evaluate(e, 1f - t), 1e-4f);
        });
    }

    [Fact]
    public void Curves_without_overshoot_stay_in_range_and_all_but_the_bounces_never_go_backwards()
    {
        // The listed curves may leave the range from 0 to 1 on their way. Naming the exceptions
        // means a new Ease value is held to the strict rule until it is added here.
        var inRange = All.Where(e => e is not (Ease.Spring or Ease.InBack or Ease.OutBack or Ease.InOutBack
            or Ease.InElastic or Ease.OutElastic or Ease.InOutElastic)).ToArray();
        // Bounces stay in range but fall back: OutBounce touches 1 near t = 0.36 and is down to
        // 0.766 at 0.5.
        var bounces = new[] { Ease.InBounce, Ease.OutBounce, Ease.InOutBounce };
        Gen.Select(Gen.Float[0f, 1f], Gen.Float[0f, 1f]).Sample((a, b) =>
        {
            float lo = MathF.Min(a, b), hi = MathF.Max(a, b);
            foreach (var e in inRange)
            {
                float y0 = Easing.Evaluate(e, lo), y1 = Easing.Evaluate(e, hi);
                Assert.InRange(y1, 0f, 1f);
                // The small slack absorbs float rounding when the two samples lie close together
                // or the curve is almost flat.
                if (!bounces.Contains(e)) Assert.True(y0 <= y1 + 1e-6f, $"{e} goes back between {lo} and {hi}");
            }
        });
    }
}
