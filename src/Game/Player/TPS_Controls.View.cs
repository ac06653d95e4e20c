using ZephMissions.Game.Player.Weapons;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Tweens;

namespace ZephMissions.Game.Player;

public sealed partial class TPS_Controls
{
    /// <summary>Seconds every field-of-view change takes (spring easing).</summary>
    public const float ZoomSeconds = 0.5f;

    private Camera? Lens => PlayerCamera.IsAlive() ? PlayerCamera!.GetComponent<Camera>() : null;

    /// <summary>The gun in his hands, whose magazine a reload refills.</summary>
    public WeaponManger? CurrentGun => CurrentGunObject?.GetComponent<WeaponManger>();

    public void AimAngleSet(float Value) => SetFloat(Value_AimInput_H, Value);

    public void PlayerCamFOV(float Value)
    {
        if (Lens is { } lens) lens.FieldOfView = Value;
    }

    /// <summary>Tweens the field of view from where it is now.</summary>
    private void ZoomTo(float fieldOfView)
    {
        if (Lens is not { } lens) return;
        Tween(lens.FieldOfView, fieldOfView, PlayerCamFOV);
    }

    /// <summary>A spring tween on the commando, so that a press of fire can stop it.</summary>
    private Tweener<float> Tween(float from, float to, Action<float> onValue) =>
        World.Tweens().Value(from, to, ZoomSeconds, onValue).SetEase(Ease.Spring).SetTarget(SceneObject);
}
