/*
 * Checks the pure calculations behind the hover flight, with no scene or clock: ApproachBands
 * gives the extra progress and roll for a fraction of the way, HoverArch the sideways and forward
 * swing around a point, and SwayCurves the drift off the straight line. HoverFlightTests sees the
 * same shapes at work on real aircraft.
 */
using System.Numerics;
using ZephMissions.Game.Vehicles.Air;

namespace ZephMissions.Game.Tests.Vehicles.Air;

/// <summary>The shapes the flight is made of: the bands of the approach, the hover arch, the sway curves.</summary>
public class FlightShapeTests
{
    /// <summary>
    /// The rows come in pairs around the edges: 0.1 still belongs to the first band with roll 10,
    /// and 0.1001 is in the next with -20. Beyond 0.7 the roll is 0, but progress is still added.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.001f, 10f)]
    [InlineData(0.1f, 0.001f, 10f)]
    [InlineData(0.1001f, 0.001f, -20f)]
    [InlineData(0.25f, 0.001f, 20f)]
    [InlineData(0.3f, 0.001f, 20f)]
    [InlineData(0.35f, 0.0009f, -20f)]
    [InlineData(0.4f, 0.0009f, -20f)]
    [InlineData(0.45f, 0.001f, 20f)]
    [InlineData(0.55f, 0.001f, -20f)]
    [InlineData(0.7f, 0.001f, 10f)]
    [InlineData(0.7001f, 0.001f, 0f)]
    [InlineData(0.99f, 0.001f, 0f)]
    public void Each_band_of_the_approach_holds_its_upper_bound(float fraction, float increment, float roll)
    {
        var band = ApproachBands.At(fraction);
        Assert.Equal(increment, band.Increment);
        Assert.Equal(roll, band.Roll);
    }

    /// <summary>
    /// X is half the side width times the sine, Z the depth times the cosine without its sign. For
    /// π/6 with 4 and 2 that gives 2 * 0.5 = 1 and 2 * 0.866 = 1.732; at π the cosine is -1, yet Z
    /// stays +3.
    /// </summary>
    [Theory]
    [InlineData(0f, 4f, 2f, 0f, 2f)]
    [InlineData(MathF.PI / 2f, 4f, 2f, 2f, 0f)]
    [InlineData(-MathF.PI / 2f, 4f, 2f, -2f, 0f)]
    [InlineData(MathF.PI / 6f, 4f, 2f, 1f, 1.7320508f)]
    [InlineData(MathF.PI, 6f, 3f, 0f, 3f)]
    // No width: it stays on the arch's centre line rather than going nowhere.
    [InlineData(1f, 0f, 2f, 0f, 1.0806046f)]
    [InlineData(1f, 4f, 0f, 1.6829419f, 0f)]
    public void The_hover_arch_is_half_the_width_to_each_side_and_the_depth_forward(float angle, float side,
        float forward, float x, float z)
    {
        var offset = HoverArch.Offset(angle, side, forward);
        Assert.Equal(x, offset.X, 4);
        Assert.Equal(0f, offset.Y);
        Assert.Equal(z, offset.Z, 4);
    }

    [Fact]
    public void A_sway_curve_passes_through_its_keys_and_holds_its_end_values_beyond_them()
    {
        var curve = SwayCurves.From([new Vector2(0f, 0f), new Vector2(0.5f, 1f), new Vector2(1f, -0.5f)]);

        Assert.Equal(0f, curve.Evaluate(0f), 5);
        Assert.Equal(1f, curve.Evaluate(0.5f), 5);
        Assert.Equal(-0.5f, curve.Evaluate(1f), 5);
        Assert.Equal(-0.5f, curve.Evaluate(3f), 5);
        // Between keys only a range is required, so the curve need not be linear there.
        Assert.InRange(curve.Evaluate(0.25f), 0.2f, 1f);
    }
}
