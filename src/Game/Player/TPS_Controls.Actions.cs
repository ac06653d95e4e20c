using ZephMissions.Game.Player.Weapons;
using ZephMissions.Platform.Tweens;

namespace ZephMissions.Game.Player;

public sealed partial class TPS_Controls
{
    /// <summary>Seconds a reload takes before the magazine is refilled.</summary>
    public const float ReloadSeconds = 1f;

    /// <summary>
    /// Starts a throw: 1 a grenade, 2 a fire bottle. The thrower takes over from the animation. Thrown from cover
    /// (crouched, firing or reloading there) it ends back in cover.
    /// </summary>
    public void GrenadeCall_In(int Value)
    {
        if (IsInCover)
        {
            SetFloat(Value_AimInput_H, 0f);
            Invoke(GrenadeEndInCover, 1f);
        }
        else
        {
            Invoke(GrenadeEndStanding, 1.25f);
        }

        SetBool(Is_Grenade, true);
        PlayerState = PlayerStates.GrenadeThorwing;
        var hooks = PlayerHooks.Of(World);
        if (Value == 2) hooks.ThrowFireBottle();
        else if (Value == 1) hooks.ThrowGrenade();
    }

    // Both ends go by where he is when the throw ends: he may have stood up, or taken cover, meanwhile.
    public void GrenadeEndInCover() => GrenadeEnd();

    public void GrenadeEndStanding() => GrenadeEnd();

    /// <summary>Back in cover, or on his feet, where the next frame's movement rule settles idle, walking or running.</summary>
    private void GrenadeEnd()
    {
        SetBool(Is_Grenade, false);
        if (IsInCover)
        {
            SetFloat(Value_AimInput_H, CoverAim);
            PlayerState = PlayerStates.Crouch;
            return;
        }

        SetFloat(Value_AimInput_H, 0f);
        PlayerState = PlayerStates.Running;
    }

    public void PlayerFireCall_In()
    {
        SetBool(Is_Shoot, true);
        // The gun made ready last: its weapon number picks the arms' hold.
        if (WeaponManger.myScript is { } gun) SetFloat(Value_WeaponNumber, gun.WeaponType);
        World.Tweens().Kill(SceneObject);
        if (IsInCover)
        {
            PlayerState = PlayerStates.CrouchFiring;
        }
        else
        {
            PlayerState = PlayerStates.Firing;
            ZoomTo(30f);
        }

        SetFloat(Value_AimInput_H, 0f);
    }

    public void PlayerFireCall_Out()
    {
        SetBool(Is_Shoot, false);
        if (PlayerState == PlayerStates.Firing)
        {
            PlayerState = PlayerStates.Idle;
            ZoomTo(45f);
        }
        else if (PlayerState == PlayerStates.CrouchFiring)
        {
            PlayerState = PlayerStates.Crouch;
            if (GetFloat(Value_AimInput_H) == 0f)
            {
                SetFloat(Value_AimInput_H, 0.01f);
                Tween(0.01f, CoverAim, AimAngleSet).SetDelay(0.25f);
            }

            ZoomTo(30f);
        }
    }

    /// <summary>
    /// Starts a reload: 1 standing, 2 in cover. The magazine is refilled 1 s later. In cover every reload is the
    /// cover one, whoever asks for it (the R key, the empty magazine, a second press during a reload).
    /// </summary>
    public void ReloadCall_In(int Value)
    {
        if (IsInCover && Value == 1) Value = 2;
        RaloadFrom = Value;
        SetBool(Is_Reload, true);
        if (Hud is { } hud) hud.Is_OnFireButton = false;
        SetBool(Is_Shoot, false);
        ZoomTo(45f);
        if (Value == 2) PlayerState = PlayerStates.CrouchReloading;
        else if (Value == 1) PlayerState = PlayerStates.Reloading;
        Invoke(ReloadEnd, ReloadSeconds);
    }

    /// <summary>The reload is over: he is crouched in cover, or on his feet, wherever he is by now.</summary>
    public void ReloadEnd()
    {
        PlayerState = IsInCover ? PlayerStates.Crouch : PlayerStates.Walking;
        SetBool(Is_Reload, false);
        CurrentGun?.MagazineFill();
        // Automatic fire goes on if the button is still held.
        if (Hud is { Is_FireBtnPressd: true } hud) hud.Is_OnFireButton = true;
    }

    /// <summary>The scope: field of view 5 at once, slow swipes, the scope overlay and the fire joystick.</summary>
    public void SniperCall_In()
    {
        PlayerCamFOV(5f);
        if (TouchControls.Pad(SwipeJoyStick) is { } pad) pad.Sensitivity = 0.5f;
        ShowScope(true);
    }

    /// <summary>Back from the scope to a field of view of 60 (not the standing 45) until the next zoom.</summary>
    public void SniperCall_Out()
    {
        PlayerCamFOV(60f);
        if (TouchControls.Pad(SwipeJoyStick) is { } pad) pad.Sensitivity = 2f;
        ShowScope(false);
    }

    private void ShowScope(bool scoped)
    {
        var hud = Hud;
        HudPart.Show(hud?.SniperScope, scoped);
        HudPart.Show(hud?.JoyStick_Fire, scoped);
        HudPart.Show(hud?.JoyStick_Movement, !scoped);
        HudPart.Show(hud?.Btn_Grenade, !scoped);
        HudPart.Show(hud?.Btn_FireBottle, !scoped);
    }

    /// <summary>Plays hit reaction 1 or 2 for half a second.</summary>
    public void HitCall_IN(int HitValue)
    {
        if (HitValue == 2) SetBool(Is_Hit2, true);
        else if (HitValue == 1) SetBool(Is_Hit1, true);
        Invoke(HitEnd, 0.5f);
    }

    public void HitEnd()
    {
        SetBool(Is_Hit1, false);
        SetBool(Is_Hit2, false);
    }

    public void DeadCall_In()
    {
        PlayerState = PlayerStates.Dead;
        SetBool(Is_Dead, true);
    }
}
