using System.Numerics;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Platform.Tweens;

public sealed partial class TweenSystem
{
    /// <summary>Runs a number from <paramref name="from"/> to <paramref name="to"/>, handing each value on.</summary>
    public Tweener<float> Value(float from, float to, float duration, Action<float> onValue) =>
        Register(new Tweener<float>(null, onValue, to, duration, TweenMaths.Float)).From(from);

    public Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        To(getter, setter, end, duration, TweenMaths.Float);

    public Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        To(getter, setter, end, duration, TweenMaths.Vector2);

    public Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        To(getter, setter, end, duration, TweenMaths.Vector3);

    public Tweener<ColorF> To(Func<ColorF> getter, Action<ColorF> setter, ColorF end, float duration) =>
        To(getter, setter, end, duration, TweenMaths.Color);

    public Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        To(getter, setter, end, duration, TweenMaths.Rotation);

    /// <summary>Tweens any value through a getter and a setter, blended by <paramref name="math"/>.</summary>
    public Tweener<T> To<T>(Func<T> getter, Action<T> setter, T end, float duration, TweenMath<T> math) =>
        Register(new Tweener<T>(getter, setter, end, duration, math));

    public Tweener<Vector3> Move(Transform transform, Vector3 to, float duration) =>
        To(() => transform.Position, v => transform.Position = v, to, duration).SetTarget(transform);

    public Tweener<Vector3> MoveLocal(Transform transform, Vector3 to, float duration) =>
        To(() => transform.LocalPosition, v => transform.LocalPosition = v, to, duration).SetTarget(transform);

    /// <summary>Turns to a world rotation along the shortest arc.</summary>
    public Tweener<Quaternion> Rotate(Transform transform, Quaternion to, float duration) =>
        To(() => transform.Rotation, q => transform.Rotation = q, to, duration).SetTarget(transform);

    public Tweener<Quaternion> Rotate(Transform transform, Vector3 eulerDegrees, float duration) =>
        Rotate(transform, EulerMath.FromEuler(eulerDegrees), duration);

    public Tweener<Quaternion> RotateLocal(Transform transform, Quaternion to, float duration) =>
        To(() => transform.LocalRotation, q => transform.LocalRotation = q, to, duration).SetTarget(transform);

    public Tweener<Quaternion> RotateLocal(Transform transform, Vector3 eulerDegrees, float duration) =>
        RotateLocal(transform, EulerMath.FromEuler(eulerDegrees), duration);

    /// <summary>Turns by Euler degrees added to the current rotation, whole turns included.</summary>
    public TurnTween RotateBy(Transform transform, Vector3 eulerDegrees, float duration) =>
        Register(new TurnTween(transform, eulerDegrees, duration));

    public Tweener<Vector3> Scale(Transform transform, Vector3 to, float duration) =>
        To(() => transform.LocalScale, v => transform.LocalScale = v, to, duration).SetTarget(transform);

    public Tweener<Vector3> Scale(Transform transform, float uniform, float duration) =>
        Scale(transform, new Vector3(uniform), duration);

    /// <summary>Fades an opacity group, a material or anything else with an alpha.</summary>
    public Tweener<float> Fade(IFadeable fadeable, float to, float duration) =>
        To(() => fadeable.Alpha, a => fadeable.Alpha = a, to, duration).SetTarget(fadeable);

    /// <summary>
    /// An empty sequence to fill with <see cref="Sequence.Append"/>, <see cref="Sequence.Join"/> and co.
    /// </summary>
    public Sequence Sequence() => Register(new Sequence());
}

/// <summary>Something with an opacity the tween facility can fade (opacity groups, material colours).</summary>
public interface IFadeable
{
    float Alpha { get; set; }
}
