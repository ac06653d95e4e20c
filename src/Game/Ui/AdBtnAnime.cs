using System.Numerics;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Tweens;

namespace ZephMissions.Game.Ui;

/// <summary>The wobble of a video-offer button: it rocks to 20° and back forever, on real time.</summary>
public sealed class AdBtnAnime : Component
{
    /// <summary>Seconds of each swing.</summary>
    public float fadeTime = 1f;

    protected override void Start() =>
        World.Tweens().RotateLocal(Transform, new Vector3(0, 0, 20), fadeTime)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
}
