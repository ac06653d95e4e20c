using System.Numerics;
using ZephMissions.Game.Player.Weapons;
using ZephMissions.Game.Ui.Hud;
using ZephMissions.Platform.Animation;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Player.RotaryGun;

/// <summary>
/// A mounted rotary gun. The commando takes it over by standing at its mount point (a child tagged
/// "VulcanGun_Point"); held fire spins the barrels up and, once they turn fast enough, fires every frame. After
/// the first burst the barrels heat up whether or not fire is held: when the heat time runs out the gun stops
/// for its cool-down, then allows another 15 s.
/// </summary>
public sealed partial class VulcanManager : Component, IVulcanMount, IRotaryGunTrigger
{
    /// <summary>Seconds of use each cool-down gives back.</summary>
    public const float HeatAfterCoolDown = 15f;

    /// <summary>Fastest spin, degrees per second (the barrels turn the negative way).</summary>
    public const float TopSpin = -1200f;

    /// <summary>Spin the barrels must pass before the gun fires.</summary>
    public const float FiringSpin = -100f;

    /// <summary>Spin gained by each 1/60 s of held fire.</summary>
    public const float SpinUpStep = 5f;

    /// <summary>The time the spin-up step and each shot are counted in (one frame at 60 frames a second).</summary>
    public const float ReferenceFrame = Core.FramePace.Reference;

    /// <summary>Spin lost by each spin-down step, and the wait between steps.</summary>
    public const float SpinDownStep = 15f;
    public const float SpinDownDelay = 0.025f;

    /// <summary>The time each spin-down step after the first stands for: two frames at 60 frames a second.</summary>
    public const float SpinDownPace = 2f * Core.FramePace.Reference;

    /// <summary>The firing gun's animation flag.</summary>
    public const string FiringParameter = "Is_Firing";

    /// <summary>The gun the commando used last (one per mount; the last one made or taken over).</summary>
    public static VulcanManager? myScript { get; private set; }

    /// <summary>The spinning barrel cluster; carries the <see cref="ConstantRotation"/> set here.</summary>
    public SceneObject? Vulcan_Barrel;

    /// <summary>The firing gun: its <see cref="WeaponManger"/> and its animation controller.</summary>
    public SceneObject? Vulcan_Gun;

    /// <summary>The idle model shown while nobody uses the gun.</summary>
    public SceneObject? Vulcan_GunDummy;

    /// <summary>The gun's own camera, on its rotary-gun rig.</summary>
    public SceneObject? Vulcan_Camera;

    public bool Is_VulcanActive { get; set; }

    /// <summary>Seconds of use left before the gun overheats.</summary>
    public float HeatTime = HeatAfterCoolDown;

    public float CoolDownTime = 5f;

    /// <summary>Not overheated.</summary>
    public bool Is_VulcanCanFire = true;

    /// <summary>Set by the first shot; from then on the heat runs down.</summary>
    public bool Is_VulcanFiring;

    /// <summary>Barrel spin, degrees per second: 0 at rest, down to <see cref="TopSpin"/>.</summary>
    public float ValueInc;

    /// <summary>The heat time left in minutes and seconds (kept, not shown).</summary>
    public int min;
    public int sec;

    // The frame whose held fire has been counted, and the shots owed to the fire rate so far (none while the
    // barrels turn too slowly to fire).
    private const float NotFiring = -1f;
    private long heldFrame = -1;

    // Game time of the last step of a spin-down under way (none between spin-downs).
    private double lastSpinDown = double.NaN;
    private float shotsDue = NotFiring;

    private WeaponManger? Gun => Vulcan_Gun.IsAlive() ? Vulcan_Gun!.GetComponent<WeaponManger>() : null;

    private Animator? GunAnim => Vulcan_Gun.IsAlive() ? Vulcan_Gun!.GetComponent<Animator>() : null;

    protected override void Awake() => myScript = this;

    protected override void OnDestroy()
    {
        if (myScript == this) myScript = null;
    }

    protected override void Update()
    {
        if (Vulcan_Barrel.IsAlive() && Vulcan_Barrel!.GetComponent<ConstantRotation>() is { } spin)
            spin.rotationRate = new Vector3(0f, 0f, ValueInc);
        if (Is_VulcanFiring) HeatCountdown(Clock.DeltaTime);
    }

    /// <summary>The commando is on the gun: its camera and firing gun show, the throw and reload buttons go.</summary>
    public void ActivateVulcan()
    {
        myScript = this;
        Show(Vulcan_Camera, true);
        Show(Vulcan_GunDummy, false);
        Show(Vulcan_Gun, true);
        ShowHandButtons(false);
        Is_VulcanActive = true;
    }

    /// <summary>He left: the idle model is back and the barrels run down. The heat stays as it is.</summary>
    public void DeactivateVulcan()
    {
        Show(Vulcan_Camera, false);
        Show(Vulcan_GunDummy, true);
        Show(Vulcan_Gun, false);
        ShowHandButtons(true);
        Is_VulcanActive = false;
        GunDownRotate();
    }

    private static void ShowHandButtons(bool visible)
    {
        var hud = PlayAreaManager.myScript;
        HudPart.Show(hud?.Btn_Reload, visible);
        HudPart.Show(hud?.Btn_FireBottle, visible);
        HudPart.Show(hud?.Btn_Grenade, visible);
    }

    private static void Show(SceneObject? obj, bool visible) => HudPart.Show(obj, visible);
}
