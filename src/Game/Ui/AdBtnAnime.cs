using System.Numerics;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Tweens;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui;

/// <summary>
/// The wobble of a video-offer button: it rocks to 20° and back forever, on real time. With a frame set, the
/// swing is cut to the largest tilt that keeps the whole button inside that frame (a wide button near a panel's
/// edge would otherwise poke out of it).
/// </summary>
public sealed class AdBtnAnime : Component
{
    /// <summary>How far in from the frame's edge the button must stay, in canvas units (the frame's border).</summary>
    public const float FrameBorder = 14f;

    /// <summary>Seconds of each swing.</summary>
    public float fadeTime = 1f;

    /// <summary>The widest tilt in degrees.</summary>
    public float angle = 20f;

    /// <summary>The panel frame (window or screen) the button must stay inside; null rocks freely.</summary>
    public RectTransform? frame;

    /// <summary>The tilt the wobble goes to, fixed once the frame is laid out (null until then).</summary>
    public float? Tilt { get; private set; }

    protected override void Update()
    {
        if (Tilt is not null) return;
        if (frame is null || GetComponent<RectTransform>() is not { } rect) Tilt = angle;
        else if (FittingTilt(rect, frame, angle) is { } fit) Tilt = fit;
        else return;
        World.Tweens().RotateLocal(Transform, new Vector3(0, 0, Tilt.Value), fadeTime)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
    }

    /// <summary>
    /// The largest tilt up to <paramref name="most"/> degrees, in half degrees, at which the button, even grown by
    /// its press feedback, stays inside the frame less its border at that tilt and every smaller one. Measured in
    /// the frame's own units, so a panel still popping in (or a button still growing in) does not change it;
    /// null while the frame has no size on screen yet.
    /// </summary>
    public static float? FittingTilt(RectTransform button, RectTransform frame, float most)
    {
        if (!Matrix3x2.Invert(frame.BoxToScreen, out var toFrame) || frame.Size.X <= 0f || frame.Size.Y <= 0f) return null;
        var t = button.Transform;
        var (savedAngles, savedScale) = (t.LocalEulerAngles, t.LocalScale);
        float fit = 0f;
        try
        {
            t.LocalScale = new Vector3(ButtonAnime.PressRate, ButtonAnime.PressRate, 1f);
            for (float tilt = 0.5f; tilt <= most + 0.001f; tilt += 0.5f)
            {
                t.LocalEulerAngles = savedAngles with { Z = tilt };
                if (!InsideFrame(button, frame, toFrame)) break;
                fit = tilt;
            }
        }
        finally
        {
            t.LocalEulerAngles = savedAngles;
            t.LocalScale = savedScale;
        }

        return fit;
    }

    /// <summary>Whether the button's four corners, as they are now, lie inside the frame less its border.</summary>
    public static bool InsideFrame(RectTransform button, RectTransform frame) =>
        Matrix3x2.Invert(frame.BoxToScreen, out var toFrame) && InsideFrame(button, frame, toFrame);

    private static bool InsideFrame(RectTransform button, RectTransform frame, Matrix3x2 toFrame)
    {
        var toScreen = button.BoxToScreen;
        var size = button.Size;
        var inside = frame.Size - new Vector2(FrameBorder);
        foreach (var corner in (ReadOnlySpan<Vector2>)[Vector2.Zero, new(size.X, 0), size, new(0, size.Y)])
        {
            var p = Vector2.Transform(Vector2.Transform(corner, toScreen), toFrame);
            if (p.X < FrameBorder - 0.01f || p.Y < FrameBorder - 0.01f || p.X > inside.X + 0.01f || p.Y > inside.Y + 0.01f)
                return false;
        }

        return true;
    }
}
