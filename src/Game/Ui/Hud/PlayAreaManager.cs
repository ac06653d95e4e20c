using ZephMissions.Game.Core;
using ZephMissions.Game.Player;
using ZephMissions.Game.Player.Weapons;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui.Hud;

/// <summary>
/// The in-level control surface: rounds left, health and the reload ring, and the fire, throw, reload and scope
/// buttons turned into actions of the player, his gun, the sniper rifle and the rotary gun. One per level scene.
/// </summary>
public sealed partial class PlayAreaManager : Component
{
    public static PlayAreaManager? myScript { get; private set; }

    /// <summary>Fire is held and automatic fire may go on (a reload clears it, its end restores it).</summary>
    public bool Is_OnFireButton;

    public SceneObject? Canvas_PlayArea;

    public Text? CurrentBulletCount;

    public Image? HealthBar;

    public Text? Text_Health;

    /// <summary>The countdown label; the level's timer fills it.</summary>
    public Text? Text_Timer;

    public SceneObject? JoyStick_Movement;

    /// <summary>The fire joystick shown in the sniper view.</summary>
    public SceneObject? JoyStick_Fire;

    public SceneObject? Btn_ScreenFire;

    /// <summary>The look touchpad.</summary>
    public SceneObject? TouchPad;

    public SceneObject? Btn_Sniper;

    public SceneObject? Btn_Grenade;

    public SceneObject? Btn_FireBottle;

    /// <summary>Shown and hidden with the others; it has no action.</summary>
    public SceneObject? Btn_Bazooka;

    public SceneObject? Btn_Reload;

    public SceneObject? CrossHair;

    public SceneObject? SniperScope;

    public Image? FireRelaodRing;

    /// <summary>The stand-up button, shown in cover.</summary>
    public SceneObject? Btn_PlayerUp;

    /// <summary>The fire button is physically down.</summary>
    public bool Is_FireBtnPressd;

    /// <summary>The first shot of the level has been made.</summary>
    public bool Is_FirstFire;

    public bool Is_AtSniperMode;

    private bool sniperButtonOffered;

    /// <summary>The gun in the player's hands.</summary>
    public static WeaponManger? CurrentGun => TPS_Controls.myScript?.CurrentGun?.GetComponent<WeaponManger>();

    private CombatPartners Partners => CombatPartners.Of(World);

    protected override void Awake() => myScript = this;

    protected override void OnEnable() => LevelHooks.Of(World).ControlsOffRequested += Controls_Off;

    protected override void OnDisable() => LevelHooks.Of(World).ControlsOffRequested -= Controls_Off;

    protected override void OnDestroy()
    {
        if (myScript == this) myScript = null;
    }

    protected override void Update()
    {
        if (CurrentGun is { } gun && CurrentBulletCount is not null) CurrentBulletCount.Value = Number(gun.RoundsLeft);
        int health = PlayerManager.myScript?.PlayerHealth ?? 0;
        if (Text_Health is not null) Text_Health.Value = HudTexts.Health.Now + Number(health) + "%";
        if (HealthBar is not null) HealthBar.FillAmount = health / 100f;
        OfferSniperButton();
        if (Is_OnFireButton) HeldFire();
    }

    /// <summary>In a level with a sniper rifle the scope button is offered once the controller has set up.</summary>
    private void OfferSniperButton()
    {
        if (sniperButtonOffered || Partners.Sniper is null) return;
        sniperButtonOffered = true;
        Btn_Sniper?.SetActive(true);
    }

    private static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
