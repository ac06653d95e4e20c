/*
 * Feeds made-up frame times to the quality probe and checks which graphics quality it settles on.
 */
using ZephMissions.Platform.Rendering;

namespace ZephMissions.Platform.Tests.Rendering;

public class QualityProbeTests
{
    [Theory]
    [InlineData(60, 16.7, GraphicsQuality.High)]
    [InlineData(60, 18.2, GraphicsQuality.High)]
    [InlineData(60, 18.5, GraphicsQuality.Low)]
    [InlineData(30, 33.4, GraphicsQuality.High)]
    [InlineData(30, 40.0, GraphicsQuality.Low)]
    [InlineData(0, 12.0, GraphicsQuality.High)]
    [InlineData(144, 12.0, GraphicsQuality.High)]
    public void Low_is_picked_when_the_median_frame_misses_the_window_pace(int targetFps, double medianMs,
        GraphicsQuality expected)
    {
        var probe = new QualityProbe(targetFps) { Publish = false };
        // Very slow warm-up frames must leave the verdict alone, as must the 200 ms frames without
        // 3D below.
        for (int i = 0; i < QualityProbe.WarmUpFrames; i++) probe.Record(500, drew3D: true);
        for (int i = 0; i < QualityProbe.MeasuredFrames; i++)
        {
            probe.Record(200, drew3D: false);
            // Half the samples are halved, so a mean would mislead: 40 and 20 ms average 30, which
            // would pass at 30 fps, yet Low is expected.
            probe.Record(i % 2 == 0 ? medianMs : medianMs * 0.5, drew3D: true);
        }

        Assert.True(probe.Done);
        Assert.Equal(expected, probe.Decided);
    }
}
