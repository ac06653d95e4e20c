namespace ZephMissions.Game.Core;

/// <summary>
/// The game was tuned at 60 frames a second: steps that once came once a frame (the rotary gun's spin-up and
/// shots, the bomber's fly-through, the hover's turn) are now rates that give the same play at any frame rate.
/// </summary>
public static class FramePace
{
    /// <summary>One frame at 60 frames a second: the time each such step stands for.</summary>
    public const float Reference = 1f / 60f;

    /// <summary>How many 1/60 s frames <paramref name="deltaTime"/> stands for (exactly 1 at 60 frames a second).</summary>
    public static float Frames(float deltaTime) => deltaTime / Reference;
}
