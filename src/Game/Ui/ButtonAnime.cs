using System.Numerics;
using ZephMissions.Platform.Tweens;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui;

/// <summary>Press feedback of a button: it swells while pressed or hovered and bounces back, on real time.</summary>
public sealed class ButtonAnime : ZephMissions.Platform.Scene.Component
{
    /// <summary>The default swell.</summary>
    public const float PressRate = 1.15f;

    /// <summary>Scale factor while pressed or hovered.</summary>
    public float Rate = PressRate;

    /// <summary>Seconds of each swell and return.</summary>
    public float btnTime = 0.25f;

    /// <summary>The button's resting scale, taken when it starts.</summary>
    public Vector3 BaseScale = Vector3.One;

    private Button? button;
    private Tween? running;

    protected override void Start()
    {
        BaseScale = Transform.LocalScale;
        button = GetComponent<Button>();
        if (button is null) return;
        button.OnPointerDown.AddListener(Grow);
        button.OnPointerEnter.AddListener(Grow);
        button.OnPointerUp.AddListener(Shrink);
        button.OnPointerExit.AddListener(Shrink);
    }

    protected override void OnDestroy()
    {
        if (button is null || button.IsDestroyed) return;
        button.OnPointerDown.RemoveListener(Grow);
        button.OnPointerEnter.RemoveListener(Grow);
        button.OnPointerUp.RemoveListener(Shrink);
        button.OnPointerExit.RemoveListener(Shrink);
    }

    private void Grow(PointerEventData e) => ScaleTo(BaseScale * Rate);

    private void Shrink(PointerEventData e) => ScaleTo(BaseScale);

    private void ScaleTo(Vector3 scale)
    {
        running?.Kill();
        running = World.Tweens().Scale(Transform, scale, btnTime).SetEase(Ease.OutBounce).SetUpdate(true);
    }
}
