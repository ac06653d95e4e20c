using System.Numerics;
using ZephMissions.Game.Core;
using ZephMissions.Game.Ui.Hud;
using ZephMissions.Platform.Animation;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Controls;

namespace ZephMissions.Game.Player;

/// <summary>
/// The commando's third-person controller: the movement joystick walks, runs and backs him off; standing still
/// on a cover spot crouches him into cover and on a mount puts him on the rotary gun; he vaults low obstacles;
/// and fire, reload, throws, the scope, hits and death drive his animation parameters and the camera's zoom.
/// Holds his state, which the guns and the enemies read, and his list of guns. One per level scene.
/// </summary>
public sealed partial class TPS_Controls : Component
{
    public enum PlayerStates
    {
        Idle = 0,
        Walking = 1,
        Running = 2,
        Firing = 3,
        CrouchFiring = 4,
        CrouchReloading = 5,
        Jumping = 6,
        Crouch = 7,
        GrenadeThorwing = 8,
        Reloading = 9,
        /// <summary>Declared only: hit reactions play over the current state.</summary>
        Hit = 10,
        Dead = 11,
    }

    public enum ControlsType
    {
        PC = 0,
        Mobile = 1,
    }

    /// <summary>Guns the shop can equip: the first this many assault guns are his.</summary>
    public const int GunSlots = 10;

    public static TPS_Controls? myScript { get; private set; }

    public ControlsType Controls;

    public PlayerStates PlayerState;

    /// <summary>The object that moves: the commando himself.</summary>
    public SceneObject? Character;

    /// <summary>His collider object ("PlayerCollider", tagged "Player").</summary>
    public SceneObject? CharCollider;

    /// <summary>The bone the collider rides on while he vaults.</summary>
    public SceneObject? SpineBone;

    /// <summary>The camera rig's pivot, eased toward the crouch and walk offsets.</summary>
    public SceneObject? CameraPivot;

    public SceneObject? PlayerCamera;

    public Animator? CharacterAnim;

    public SceneObject? Move_JoyStick;

    public SceneObject? Fire_JoyStick;

    /// <summary>Carries the look touchpad whose sensitivity the scope changes.</summary>
    public SceneObject? SwipeJoyStick;

    /// <summary>Last movement in world space (metres per second).</summary>
    public Vector3 MoveDir;

    /// <summary>Joystick horizontal, joystick vertical, 0.</summary>
    public Vector3 MoveDirInput;

    /// <summary>Metres per second at full input.</summary>
    public float MoveSpeed = 3.2f;

    public string Value_InputMagnitude = "InputMagnitude";
    public string Value_Input_H = "Input_H";
    public string Value_Input_V = "Input_V";
    public string Value_AimInput_H = "AimInput_H";
    public string Value_AimInput_V = "AimInput_V";
    public string IsVault = "IsVault";
    public string IsVault_Back = "IsVault_Back";
    public string Is_Crouch = "Is_Crouch";
    public string Is_Grenade = "Is_Grenade";
    public string Is_Shoot = "Is_Shoot";
    public string Is_Reload = "Is_Reload";
    public string Is_Hit1 = "Is_Hit1";
    public string Is_Hit2 = "Is_Hit2";
    public string Value_WeaponNumber = "WeaponNumber";
    public string Is_Dead = "Is_Dead";

    /// <summary>Where the camera pivot is eased to (y the height, z the depth).</summary>
    public float CameraEffectValue_X;
    public float CameraEffectValue_Y;
    public float CameraEffectValue_Z;

    /// <summary>His visible meshes (hidden while he is on a rotary gun).</summary>
    public SceneObject[] PlayerMesh = [];

    public int SelectedWeaponType;

    /// <summary>1-based index into <see cref="Guns"/>.</summary>
    public int SelectedGun;

    public SceneObject[] AssaultGuns = [];

    public SceneObject[] Guns = [];

    public bool Is_AbleToCrouch;
    public bool Is_AbleToVulcanGun;
    public bool Is_ValutMoveUp;

    /// <summary>Direction and speed factor of the vault in progress (0.5 forward, −0.5 back).</summary>
    public float MoveDirValue;

    public bool Is_CanMoveFromCrouch;
    public bool Is_PlayerInCrouch;

    /// <summary>1 standing reload, 2 reload in cover.</summary>
    public int RaloadFrom;

    public bool Is_CanMoveFromValcunGun;

    /// <summary>The rotary-gun point he stands at, or null.</summary>
    public SceneObject? TempVulcanGun;

    /// <summary>The movement joystick, found at start on the object tagged "MoveBar".</summary>
    public VirtualJoystick? joystick;

    /// <summary>Saved key of the gun in use.</summary>
    public string currentGunName = "CurrentZephMissionsGun";

    /// <summary>The gun in his hands (entry <see cref="SelectedGun"/> − 1), or null.</summary>
    public SceneObject? CurrentGunObject =>
        SelectedGun >= 1 && SelectedGun <= Guns.Length && Guns[SelectedGun - 1].IsAlive()
            ? Guns[SelectedGun - 1]
            : null;

    private LevelHooks Hooks => LevelHooks.Of(World);

    private static PlayAreaManager? Hud => PlayAreaManager.myScript;

    protected override void Awake()
    {
        myScript = this;
        Is_AbleToCrouch = true;
        Is_AbleToVulcanGun = true;
        if (Guns.Length < GunSlots) Array.Resize(ref Guns, GunSlots);
        for (int i = 0; i < GunSlots && i < AssaultGuns.Length; i++) Guns[i] = AssaultGuns[i];
        SelectedWeaponType = 1;
        SelectedGun = LevelSaves.Current.GetInt(currentGunName) + 1;
    }

    protected override void OnEnable()
    {
        Hooks.PlayerHitReactionRequested += HitCall_IN;
        Hooks.PlayerDeadRequested += DeadCall_In;
    }

    protected override void Start()
    {
        joystick = World.FindWithTag("MoveBar")?.GetComponent<VirtualJoystick>();
        Controls = ControlsType.Mobile;
        Character ??= SceneObject;
        if (CameraPivot.IsAlive())
        {
            CameraEffectValue_Y = CameraPivot!.Transform.LocalPosition.Y;
            CameraEffectValue_Z = CameraPivot.Transform.LocalPosition.Z;
        }

        // Guns after the selected one keep their scene state (inactive).
        for (int i = 0; i < SelectedGun && i < Guns.Length; i++)
        {
            if (Guns[i].IsAlive()) Guns[i].SetActive(i + 1 == SelectedGun);
        }

        var hud = Hud;
        Move_JoyStick ??= hud?.JoyStick_Movement;
        Fire_JoyStick ??= hud?.JoyStick_Fire;
        SwipeJoyStick ??= hud?.TouchPad;
        HudPart.Show(hud?.Btn_Sniper, false);
        HudPart.Show(hud?.SniperScope, false);
    }

    protected override void OnDisable()
    {
        Hooks.PlayerHitReactionRequested -= HitCall_IN;
        Hooks.PlayerDeadRequested -= DeadCall_In;
    }

    protected override void OnDestroy()
    {
        if (myScript == this) myScript = null;
    }
}
