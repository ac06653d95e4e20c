namespace ZephMissions.Platform.Rendering;

/// <summary>
/// Picks the graphics quality when the player has chosen none: watches the frame rate while the 3D view is drawn
/// and, when the machine cannot hold the window's pace at high quality, settles on low for this run.
/// </summary>
public sealed class QualityProbe(int targetFps)
{
    /// <summary>Frames of 3D view left out first (loading, first textures).</summary>
    public const int WarmUpFrames = 30;

    public const int MeasuredFrames = 120;

    private readonly List<double> frames = new(MeasuredFrames);
    private int seen;

    public bool Done { get; private set; }

    /// <summary>What the probe settled on (null while it measures, or when the player had chosen).</summary>
    public GraphicsQuality? Decided { get; private set; }

    /// <summary>Whether the pick goes to <see cref="GraphicsQualitySetting.Measured"/> (the window's does).</summary>
    public bool Publish { get; init; } = true;

    /// <summary>The slowest median frame still counted as holding the pace (a tenth over the target's frame).</summary>
    public double SlowestFrameMs => 1000.0 / Math.Clamp(targetFps <= 0 ? 60 : targetFps, 1, 60) * 1.1;

    public void Record(double frameMs, bool drew3D)
    {
        if (Done || !drew3D) return;
        if (Publish && (GraphicsQualitySetting.Chosen is not null || GraphicsQualitySetting.ForThisRun is not null))
        {
            Done = true;
            return;
        }

        if (++seen <= WarmUpFrames) return;
        frames.Add(frameMs);
        if (frames.Count < MeasuredFrames) return;
        frames.Sort();
        Decided = Decide(frames[frames.Count / 2]);
        if (Publish) GraphicsQualitySetting.Measured = Decided;
        Done = true;
    }

    public GraphicsQuality Decide(double medianFrameMs) =>
        medianFrameMs > SlowestFrameMs ? GraphicsQuality.Low : GraphicsQuality.High;
}
