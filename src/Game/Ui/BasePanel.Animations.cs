using System.Numerics;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Tweens;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui;

public abstract partial class BasePanel
{
    /// <summary>Seconds of the opening fade.</summary>
    public const float FadeInTime = 0.3f;

    /// <summary>Seconds of the closing fade, on game time.</summary>
    public const float FadeOutTime = 0.5f;

    /// <summary>Local y the form drops to as the panel closes.</summary>
    public const float DropTo = -1100f;

    private readonly List<Tween> animation = [];

    /// <summary>
    /// The opening animation, on real time so it plays while the game is paused: the panel fades in over 0.3 s
    /// while its form pops to 1.5, settles back to 0.8 and ends at 1.
    /// </summary>
    public void PanelFadeIn()
    {
        KillAnimation();
        IsOpen = true;
        // A popup needs the pointer: one that opens while the mouse steers the camera (a result) frees it.
        World.GetSystem<InputSystem>()?.SetPointerCaptured(false);
        SceneObject.SetActive(true);
        SetAlpha(canvasGroup, 0f);
        SetAlpha(panelCanvasGroup, 0f);
        if (formTransForm is not null) formTransForm.Transform.LocalPosition = Vector3.Zero;
        Track(Fade(canvasGroup, 1f, FadeInTime)?.SetUpdate(true));
        Track(Fade(panelCanvasGroup, 1f, FadeInTime)?.SetUpdate(true));
        if (formTransForm is null) return;
        var tweens = World.Tweens();
        var form = formTransForm.Transform;
        Track(tweens.Sequence()
            .Append(tweens.Scale(form, 1.5f, 0.1f))
            .Append(tweens.Scale(form, 0.8f, 0.12f))
            .Append(tweens.Scale(form, 1.0f, 0.1f))
            .SetUpdate(true));
    }

    /// <summary>
    /// The closing animation, on real time like the opening: the form drops away and shrinks while the panel fades.
    /// A popup closed while game time stands still (the pause menu, a video, another popup over the fight) finishes
    /// closing all the same instead of hanging half-faded. At the end the panel is deactivated and
    /// <see cref="hideCellBack"/> runs.
    /// </summary>
    public void PanelFadeOut()
    {
        KillAnimation();
        IsOpen = false;
        SetAlpha(canvasGroup, 1f);
        var tweens = World.Tweens();
        if (formTransForm is not null)
        {
            var form = formTransForm.Transform;
            form.LocalPosition = Vector3.Zero;
            Track(tweens.MoveLocal(form, new Vector3(0, DropTo, 0), 0.5f).SetEase(Ease.OutQuint).SetUpdate(true));
            form.LocalScale = Vector3.One;
            Track(tweens.Scale(form, 0f, 0.3f).SetUpdate(true));
        }

        var fades = tweens.Sequence();
        if (Fade(canvasGroup, 0f, FadeOutTime) is { } formFade) fades.Append(formFade);
        if (Fade(panelCanvasGroup, 0f, FadeOutTime) is { } panelFade) fades.Join(panelFade);
        Track(fades.AppendCallback(FinishClosing).SetUpdate(true));
    }

    /// <summary>Pops the listed buttons in from nothing; each gets its press feedback when it has landed.</summary>
    public void ButtonsAnime()
    {
        if (buttons.Count == 0 || !OpenButtnAnime) return;
        foreach (var button in buttons) button.Transform.LocalScale = Vector3.Zero;
        var tweens = World.Tweens();
        foreach (var button in buttons)
        {
            var target = button;
            tweens.Scale(target.Transform, 1f, fadeTime).SetEase(Ease.OutBounce).SetUpdate(true)
                .OnComplete(() =>
                {
                    if (target.GetComponent<ButtonAnime>() is null) target.AddComponent<ButtonAnime>();
                });
        }
    }

    /// <summary>Shows the panel without animation, as it rests when open (panels that only activate).</summary>
    protected void PanelActivate()
    {
        KillAnimation();
        IsOpen = true;
        SetAlpha(canvasGroup, 1f);
        SetAlpha(panelCanvasGroup, 1f);
        if (formTransForm is not null)
        {
            formTransForm.Transform.LocalPosition = Vector3.Zero;
            formTransForm.Transform.LocalScale = Vector3.One;
        }

        SceneObject.SetActive(true);
    }

    private void FinishClosing()
    {
        SceneObject.SetActive(false);
        var callback = hideCellBack;
        hideCellBack = null;
        callback?.Invoke();
    }

    /// <summary>A new animation replaces the one running, so a panel reopened while closing is not closed after all.</summary>
    private void KillAnimation()
    {
        foreach (var tween in animation) tween.Kill();
        animation.Clear();
    }

    private void Track(Tween? tween)
    {
        if (tween is not null) animation.Add(tween);
    }

    private Tweener<float>? Fade(CanvasGroup? group, float to, float duration) =>
        group is null
            ? null
            : World.Tweens().To(() => group.Alpha, a => group.Alpha = a, to, duration).SetTarget(group);

    private static void SetAlpha(CanvasGroup? group, float alpha)
    {
        if (group is not null) group.Alpha = alpha;
    }
}
