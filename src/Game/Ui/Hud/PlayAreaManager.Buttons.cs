using ZephMissions.Game.Core;
using ZephMissions.Game.Player;
using ZephMissions.Game.Services;
using ZephMissions.Platform.Tweens;
using ZephMissions.Platform.Ui.Controls;
using PlayerStates = ZephMissions.Game.Player.TPS_Controls.PlayerStates;

namespace ZephMissions.Game.Ui.Hud;

public sealed partial class PlayAreaManager
{
    /// <summary>Seconds the reload ring takes to fill after a sniper shot.</summary>
    public const float ReloadRingTime = 2f;

    public void Btn_GrenadeCall() =>
        Throw(GameManager.myScript?.Count_Grenade ?? 0, Partners.GrenadeThrower, 1, ConsumableKeys.TotalGrenades,
            HudHooks.GrenadeOfferPanel);

    public void Btn_FireBotttleCall() =>
        Throw(GameManager.myScript?.Count_FireBottle ?? 0, Partners.FireBottleThrower, 2,
            ConsumableKeys.TotalFireBottles, HudHooks.FireBottleOfferPanel);

    /// <summary>
    /// A throw button: throws when there is one left and the thrower is ready; with none left at the press, the
    /// offer panel opens instead. Every press asks for the in-game pause placement. Once the level is won or lost
    /// (the win panel is 2 s away) the button does nothing and spends nothing.
    /// </summary>
    private void Throw(int count, IPlayerThrower? thrower, int kind, string key, string offerPanel)
    {
        if (GameManager.LevelIsOver) return;
        if (count > 0 && thrower is { IsReadyToThrow: true } && TPS_Controls.myScript is { } player)
        {
            player.GrenadeCall_In(kind);
            var saves = LevelSaves.Current;
            saves.SetInt(key, saves.GetInt(key) - 1);
        }

        if (count <= 0) HudHooks.Of(World).OpenOfferPanel(offerPanel);
        AdShow.AdInGamePause();
    }

    /// <summary>A reload whatever the magazine holds: 0 picks cover (2) or standing (1) by the player's pose.</summary>
    public void Btn_ReloadCall(int Value)
    {
        if (TPS_Controls.myScript is not { } player) return;
        if (Value == 0) Value = player.PlayerState == PlayerStates.Crouch ? 2 : 1;
        player.ReloadCall_In(Value);
    }

    /// <summary>The scope on or off, with the sniper rifle.</summary>
    public void Btn_SniperCall()
    {
        var sniper = Partners.Sniper;
        var player = TPS_Controls.myScript;
        if (!Is_AtSniperMode)
        {
            sniper?.SniperActivate();
            player?.SniperCall_In();
            Is_AtSniperMode = true;
        }
        else
        {
            sniper?.SniperDeactivate();
            player?.SniperCall_Out();
            Is_AtSniperMode = false;
        }
    }

    /// <summary>The stand-up button: leave cover.</summary>
    public void Btn_PlayerUpCall() => TPS_Controls.myScript?.CrouchCall_Out();

    public void Btn_MedKitCall() => Partners.MedKit?.CheckMedKit();

    /// <summary>Fills the reload ring from empty over two seconds.</summary>
    public void ShowReloadRing() =>
        World.Tweens().Value(0f, 1f, ReloadRingTime, LoadRing).SetEase(Ease.Linear).SetTarget(this);

    public void LoadRing(float value)
    {
        if (FireRelaodRing is not null) FireRelaodRing.FillAmount = value;
    }

    /// <summary>The level is over: the look pad and the fire joystick stop reacting for the rest of the scene.</summary>
    public void Controls_Off()
    {
        if (TouchPad?.GetComponent<TouchPad>() is { } pad) pad.Enabled = false;
        if (JoyStick_Fire?.GetComponent<VirtualJoystick>() is { } stick) stick.Enabled = false;
    }

    public void Controls_On()
    {
    }

    public void ControlCanvas(bool Is_State) => Canvas_PlayArea?.SetActive(Is_State);
}
