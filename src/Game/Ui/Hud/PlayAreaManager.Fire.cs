using ZephMissions.Game.Core;
using ZephMissions.Game.Player;
using ZephMissions.Game.Services;
using PlayerStates = ZephMissions.Game.Player.TPS_Controls.PlayerStates;

namespace ZephMissions.Game.Ui.Hud;

public sealed partial class PlayAreaManager
{
    private static bool InGame => GameManager.myScript is { CurrentGameState: GameManager.GameStates.At_InGame };

    /// <summary>The rotary gun the player stands at, while he uses it.</summary>
    private static IRotaryGunTrigger? ActiveRotaryGun
    {
        get
        {
            var mount = TPS_Controls.myScript?.TempVulcanGun?.Transform.Parent?.SceneObject;
            return mount?.GetComponent<IVulcanMount>() is { Is_VulcanActive: true }
                ? mount.GetComponent<IRotaryGunTrigger>()
                : null;
        }
    }

    /// <summary>The fire button went down (true) or up (false).</summary>
    public void FireCheck(bool IsPressed)
    {
        Is_OnFireButton = Is_FireBtnPressd = IsPressed;
        if (IsPressed)
        {
            if (!InGame) return;
            PullTrigger(pressed: true);
            return;
        }

        if (ActiveRotaryGun is { } rotary) rotary.GunDownRotate();
        else if (Partners.Sniper is null) Btn_FireCall_Out();
    }

    /// <summary>Fire held: the rotary gun, the sniper rifle or the hand gun fires again whenever it can.</summary>
    private void HeldFire() => PullTrigger(pressed: false);

    /// <summary>
    /// The rotary gun when the player is on it; else, in a level with a sniper rifle, the rifle once its scope has
    /// been used (the hand gun never fires there); else the hand gun when it is ready. A player who presses fire in
    /// a sniper level before ever opening the scope gets the scope: the press opens it, the next one shoots.
    /// </summary>
    private void PullTrigger(bool pressed)
    {
        if (ActiveRotaryGun is { } rotary)
        {
            rotary.VulcanFire();
            return;
        }

        if (Partners.Sniper is { } sniper)
        {
            if (sniper.Is_SniperFire) sniper.SniperFire();
            else if (pressed && !Is_AtSniperMode) OpenScopeForFirstShot();
            return;
        }

        if (CurrentGun is { Is_ReadyToFire: true }) Btn_FireCall_In();
    }

    private void OpenScopeForFirstShot()
    {
        Btn_SniperCall();
        // Held on, the press that opened the scope does not go on to shoot.
        Is_OnFireButton = false;
    }

    /// <summary>One fire attempt with the hand gun.</summary>
    public void Btn_FireCall_In()
    {
        if (!InGame || CurrentGun is not { Is_ReadyToFire: true } gun) return;
        if (TPS_Controls.myScript is not { } player || player.PlayerState == PlayerStates.Reloading) return;
        player.PlayerFireCall_In();
        gun.Firing();
        if (Is_FirstFire) return;
        Is_FirstFire = true;
        BKMusic.instance?.PlaySound(SoundPaths.Bullet);
        AdShow.AdInGame();
    }

    public void Btn_FireCall_Out() => TPS_Controls.myScript?.PlayerFireCall_Out();
}
