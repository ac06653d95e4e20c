using System.Numerics;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Tweens;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Player.Tutorial;

/// <summary>
/// Keeps a hint picture moving while it is shown, so the eye finds it: it swings back and forth by
/// <see cref="Travel"/> (an arrow bobbing towards its control, the swipe arrows sliding sideways).
/// </summary>
public sealed class HintPulse : Component
{
    /// <summary>Reference pixels of one swing, from the resting place.</summary>
    public Vector2 Travel = new(0f, -24f);

    /// <summary>Seconds of one swing.</summary>
    public float SwingTime = 0.45f;

    private Vector2 rest;
    private bool placed;

    protected override void OnEnable()
    {
        if (GetComponent<RectTransform>() is not { } rect) return;
        if (!placed) (rest, placed) = (rect.AnchoredPosition, true);
        rect.AnchoredPosition = rest;
        World.Tweens().To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, rest + Travel, SwingTime)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(this);
    }

    protected override void OnDisable()
    {
        World.Tweens().Kill(this);
        if (placed && GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition = rest;
    }
}
