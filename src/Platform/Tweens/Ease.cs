namespace ZephMissions.Platform.Tweens;

/// <summary>The easing curves a tween can follow; <see cref="Easing.Evaluate"/> maps progress through them.</summary>
public enum Ease
{
    Linear,

    /// <summary>Overshoots and settles like a spring; the camera's field-of-view changes use it.</summary>
    Spring,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,
}
