using System.Numerics;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Tweens;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui.Rewards;

/// <summary>
/// The look of a crate opening: a loose copy of its lid, hinged at the top edge, swings up and over and fades
/// while the box shows its prize. Only for the eye; the box's own lid is hidden at once.
/// </summary>
public sealed class LidFlip : Component
{
    /// <summary>Seconds the lid takes to swing over.</summary>
    public const float FlipTime = 0.45f;

    /// <summary>The swinging lid (pivot at its top edge), hidden while at rest.</summary>
    public SceneObject? flap;

    public void Play()
    {
        if (flap is null) return;
        var t = flap.Transform;
        var fade = flap.GetComponent<CanvasGroup>() ?? flap.AddComponent<CanvasGroup>();
        fade.Alpha = 1f;
        t.LocalScale = Vector3.One;
        flap.SetActive(true);
        var tweens = World.Tweens();
        tweens.Sequence()
            .Append(tweens.Scale(t, new Vector3(1.08f, -0.7f, 1f), FlipTime).SetEase(Ease.InOutQuad))
            .Join(tweens.To(() => fade.Alpha, a => fade.Alpha = a, 0f, FlipTime).SetEase(Ease.InQuad))
            .AppendCallback(() => flap.SetActive(false))
            .SetUpdate(true)
            .SetTarget(flap);
    }
}
