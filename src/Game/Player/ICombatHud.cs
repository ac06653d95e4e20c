using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Player;

/// <summary>
/// The parts of the combat HUD the commando shows, hides and reads: the stand-up button, the joysticks, the
/// throw and sniper buttons, the scope overlay and the fire button's held flags.
/// </summary>
public interface ICombatHud
{
    SceneObject? Btn_PlayerUp { get; }

    SceneObject? JoyStick_Movement { get; }

    SceneObject? JoyStick_Fire { get; }

    /// <summary>The look touchpad.</summary>
    SceneObject? TouchPad { get; }

    SceneObject? Btn_Grenade { get; }

    SceneObject? Btn_FireBottle { get; }

    SceneObject? Btn_Sniper { get; }

    SceneObject? SniperScope { get; }

    /// <summary>Fire is held and automatic fire may go on (a reload clears it, its end restores it).</summary>
    bool Is_OnFireButton { get; set; }

    /// <summary>The fire button is physically down.</summary>
    bool Is_FireBtnPressd { get; }
}

/// <summary>Finds the level's combat HUD.</summary>
public static class CombatHud
{
    public static ICombatHud? Of(World world) => world.FindObjectOfType<ICombatHud>(includeInactive: true);

    /// <summary>Shows or hides a HUD object that may be missing.</summary>
    public static void Show(SceneObject? obj, bool visible)
    {
        if (obj.IsAlive()) obj!.SetActive(visible);
    }
}
