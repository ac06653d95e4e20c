namespace ZephMissions.Platform.Animation;

/// <summary>
/// What a character should show this frame, as the game's selector decides it: a motion, how fast it plays, an
/// optional fixed point in it, how strongly it shows over the rest pose, and an aim tilt of the upper body.
/// </summary>
public readonly record struct PoseRequest
{
    public PoseRequest(PoseId pose, float speed = 1f)
    {
        Pose = pose;
        Speed = speed;
    }

    public PoseId Pose { get; init; }

    /// <summary>Playback rate: 1 plays the motion at its own pace, 0 freezes it.</summary>
    public float Speed { get; init; } = 1f;

    /// <summary>When set, shows this point of the motion (0…1 of its length) instead of advancing it.</summary>
    public float? Phase { get; init; }

    /// <summary>1 shows the motion fully, 0 the rest pose.</summary>
    public float Weight { get; init; } = 1f;

    /// <summary>Degrees the upper body tilts up (+) or down (−), for aiming.</summary>
    public float AimPitch { get; init; }
}
