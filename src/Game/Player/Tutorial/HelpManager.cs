using System.Numerics;
using ZephMissions.Game.Core;
using ZephMissions.Game.Ui.Hud;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Player.Tutorial;

/// <summary>
/// The first level's walk through the controls: every control starts hidden, then they come back one at a time,
/// each with its hint, in the order look, move, take cover, fire, and a last hint sends him on to the next cover
/// once the fight is on. One per level scene; it runs only when its trigger object is set and the chosen level is
/// level 1. The level is safe to learn: until the fire button is given nothing alerts the soldiers (they keep to
/// their rounds and hold their fire), and the countdown waits until he has fired.
/// </summary>
public sealed class HelpManager : Component
{
    public const int TutorialLevel = 1;

    public static HelpManager? myScript { get; private set; }

    /// <summary>The tutorial runs in this level.</summary>
    public bool Is_HelpNeed;

    public SceneObject? SwipeToRotateHelpObj;

    public SceneObject? MoveJoyHelpObj;

    public SceneObject? CrouchHelpObj;

    public SceneObject? FireHelpObj;

    /// <summary>The last hint: move up to the next cover.</summary>
    public SceneObject? MoveUpHelpObj;

    public bool Is_SwipeToRotHelp;

    public bool Is_MoveJoyStickHelp;

    public bool Is_CrocuhHelp;

    public bool Is_FireHelp;

    public bool Is_MoveUpHelp;

    /// <summary>The cover spot the last hint sends him to; none leaves the hint out.</summary>
    public Vector3? MoveUpSpot;

    /// <summary>The tutorial's trigger object in the level; inactive outside the tutorial.</summary>
    public SceneObject? ColliderObj;

    private bool opening;

    private static PlayAreaManager? Hud => PlayAreaManager.myScript;

    protected override void Awake()
    {
        myScript = this;
        ColliderObj?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (myScript == this) myScript = null;
    }

    protected override void Start()
    {
        if (ColliderObj is null) return;
        Is_HelpNeed = LevelSaves.Current.TempLevelId == TutorialLevel;
        // The controls go once every start of the scene's first frame has run: the controller looks up the
        // movement joystick by its tag at its start, and a joystick already hidden would escape it for good.
        // The frame is drawn after the updates, so the controls are never seen.
        opening = Is_HelpNeed;
    }

    protected override void Update()
    {
        if (!opening) return;
        opening = false;
        HideAllControls();
        ShowHelp_SwipeRotate();
    }

    /// <summary>Step 1, look: only the look touchpad is left on screen.</summary>
    private void ShowHelp_SwipeRotate()
    {
        HoldTheFight(true);
        HoldTheClock(true);
        ColliderObj?.SetActive(true);
        Is_SwipeToRotHelp = true;
        Is_MoveJoyStickHelp = true;
        HideAllControls();
        Hud?.TouchPad?.SetActive(true);
        SwipeToRotateHelpObj?.SetActive(true);
    }

    /// <summary>Ends the look step and starts the move step.</summary>
    public void HideHelp_SwipeRotate()
    {
        Is_SwipeToRotHelp = false;
        SwipeToRotateHelpObj?.SetActive(false);
        Hud?.TouchPad?.SetActive(true);
        Hud?.JoyStick_Movement?.SetActive(true);
        MoveJoyHelpObj?.SetActive(true);
    }

    /// <summary>Ends the move step and starts the cover step.</summary>
    public void HideHelp_MoveJoy()
    {
        Is_MoveJoyStickHelp = false;
        MoveJoyHelpObj?.SetActive(false);
        Is_CrocuhHelp = true;
        CrouchHelpObj?.SetActive(true);
    }

    /// <summary>Ends the cover step and starts the fire step.</summary>
    public void HideHelp_Crouch()
    {
        CrouchHelpObj?.SetActive(false);
        Is_CrocuhHelp = false;
        Is_FireHelp = true;
        Hud?.JoyStick_Fire?.SetActive(true);
        Hud?.Btn_ScreenFire?.SetActive(true);
        Hud?.Btn_Reload?.SetActive(true);
        FireHelpObj?.SetActive(true);
        ColliderObj?.SetActive(false);
        // With the fire button in his hands the fight may begin.
        HoldTheFight(false);
    }

    /// <summary>Ends the fire step; the throw, scope and bazooka buttons stay hidden.</summary>
    public void HideHelp_Fire()
    {
        Is_FireHelp = false;
        FireHelpObj?.SetActive(false);
        HoldTheClock(false);
    }

    /// <summary>The last step, once he has fought a little from the first cover: move up to the next one.</summary>
    public void ShowHelp_MoveUp()
    {
        if (MoveUpSpot is null || Is_MoveUpHelp) return;
        Is_MoveUpHelp = true;
        MoveUpHelpObj?.SetActive(true);
    }

    /// <summary>Ends the last step and with it the tutorial.</summary>
    public void HideHelp_MoveUp()
    {
        Is_MoveUpHelp = false;
        MoveUpHelpObj?.SetActive(false);
    }

    private static void HoldTheFight(bool held)
    {
        if (Level_Info.myScript is { } waves) waves.Is_AlertHeld = held;
    }

    /// <summary>While a lesson waits for him the countdown waits too.</summary>
    private static void HoldTheClock(bool held)
    {
        if (TimerScript.myScript is { } timer) timer.Is_Held = held;
    }

    private static void HideAllControls()
    {
        if (Hud is not { } hud) return;
        SceneObject?[] controls =
        [
            hud.JoyStick_Movement, hud.JoyStick_Fire, hud.TouchPad, hud.Btn_Sniper, hud.Btn_Grenade,
            hud.Btn_FireBottle, hud.Btn_Bazooka, hud.Btn_Reload, hud.SniperScope, hud.Btn_ScreenFire,
        ];
        foreach (var control in controls) control?.SetActive(false);
    }
}
