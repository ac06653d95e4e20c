/*
 * Checks that AnimationCurve reads the right values at, between and beyond its keys. The tests
 * build curves through the Linear, EaseInOut and Constant helpers or from explicit keyframes, then
 * compare Evaluate at chosen times.
 */
using ZephMissions.Platform.Rendering;

namespace ZephMissions.Platform.Tests.Rendering;

public class AnimationCurveTests
{
    /// <summary>
    /// The line climbs 5 per unit of time, so 0.5 reads 2.5. Times before the first key or after
    /// the last give the end value; the ease ends at 1, so its reading at 2 is already clamped.
    /// </summary>
    [Theory]
    // time, linear 0→10 over 0…2, ease in/out 0→1 over 0…1
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.5f, 2.5f, 0.5f)]
    [InlineData(1f, 5f, 1f)]
    [InlineData(2f, 10f, 1f)]
    [InlineData(-3f, 0f, 0f)]
    [InlineData(9f, 10f, 1f)]
    public void LinesAndEasesReadTheirValuesAndClampOutside(float t, float linear, float ease)
    {
        Assert.Equal(linear, AnimationCurve.Linear(0, 0, 2, 10).Evaluate(t), 4);
        Assert.Equal(ease, AnimationCurve.EaseInOut(0, 0, 1, 1).Evaluate(t), 4);
    }

    [Fact]
    public void EasingStartsAndEndsFlat()
    {
        var c = AnimationCurve.EaseInOut(0, 0, 1, 1);
        // A straight line would read 0.01 here, ten times the limit, so this passes just for a
        // curve that starts flat.
        Assert.True(c.Evaluate(0.01f) < 0.001f);
        Assert.True(1f - c.Evaluate(0.99f) < 0.001f);
        // Symmetric about the middle.
        Assert.Equal(1f, c.Evaluate(0.25f) + c.Evaluate(0.75f), 4);
    }

    /// <summary>
    /// Loop keeps the fractional part: 1.75 becomes 0.75 and -0.5 becomes 0.5. PingPong reverses on
    /// odd passes: 1.5 runs backwards to 0.5, and 3.0 ends a forward pass at 1.
    /// </summary>
    [Theory]
    [InlineData(CurveWrap.Loop, 2.5f, 5f)]
    [InlineData(CurveWrap.Loop, -0.5f, 5f)]
    [InlineData(CurveWrap.PingPong, 2.5f, 5f)]
    [InlineData(CurveWrap.PingPong, 1.5f, 5f)]
    [InlineData(CurveWrap.PingPong, 3.0f, 10f)]
    [InlineData(CurveWrap.Loop, 1.75f, 7.5f)]
    public void WrappedCurvesRepeat(CurveWrap wrap, float t, float expected)
    {
        var c = AnimationCurve.Linear(0, 0, 1, 10);
        // Both ends are set because the time of -0.5 uses PreWrap and the later times use
        // PostWrap.
        c.PreWrap = wrap;
        c.PostWrap = wrap;
        Assert.Equal(expected, c.Evaluate(t), 3);
    }

    [Fact]
    public void KeysAreHitExactlyAndAStepTangentHolds()
    {
        var sway = new AnimationCurve(new Keyframe(0, 0, 0, 2), new Keyframe(1, 1), new Keyframe(2, -1, 0, 0));
        Assert.Equal(1f, sway.Evaluate(1f), 5);
        Assert.Equal(-1f, sway.Evaluate(2f), 5);
        Assert.True(sway.Evaluate(1.5f) is < 1f and > -1f);
        // An infinite outgoing tangent holds the key's value, 3, right up to the next key, where
        // the curve jumps to 7.
        var step = new AnimationCurve(new Keyframe(0, 3, 0, float.PositiveInfinity), new Keyframe(1, 7));
        Assert.Equal(3f, step.Evaluate(0.99f));
        Assert.Equal(7f, step.Evaluate(1f));
        Assert.Equal(4f, AnimationCurve.Constant(4).Evaluate(123f));
    }
}
