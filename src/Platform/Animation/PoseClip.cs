namespace ZephMissions.Platform.Animation;

/// <summary>
/// A procedural motion: a cycle that loops (walk, idle) or a one-shot that ends on its last frame (reload, throw,
/// deaths). <see cref="Holds"/> marks final motions (deaths): once one plays, a pose driver keeps it.
/// </summary>
public sealed class PoseClip
{
    private readonly HumanoidProportions proportions;
    private readonly Action<PoseSketch, float> draw;

    internal PoseClip(PoseId id, float duration, bool loops, HumanoidProportions proportions,
        Action<PoseSketch, float> draw)
    {
        Id = id;
        Duration = duration;
        Loops = loops;
        this.proportions = proportions;
        this.draw = draw;
    }

    public PoseId Id { get; }

    /// <summary>Seconds of one cycle, or of the whole one-shot, at playback speed 1.</summary>
    public float Duration { get; }

    public bool Loops { get; }

    /// <summary>A final motion: it is not replaced by another final motion once it plays.</summary>
    public bool Holds { get; internal init; }

    /// <summary>Ground speed in m/s the feet match at playback speed 1 (0 for motions that stand).</summary>
    public float NominalSpeed { get; internal init; }

    /// <summary>Writes the pose at <paramref name="time"/> s (cycles wrap, one-shots hold their end).</summary>
    public void Sample(float time, Pose into)
    {
        float t = Loops ? Ease.Wrap01(time / Duration) * Duration : Math.Clamp(time, 0f, Duration);
        // A sketch per call: clips are shared by every character of these measures.
        var sketch = new PoseSketch(proportions, into);
        draw(sketch, t);
    }
}
