using ZephMissions.Game.Core;
using ZephMissions.Game.Ui.Hud;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Player;

/// <summary>
/// The aim camera: swipes on the look touchpad turn the view, and with it the commando (yaw) and his aim (pitch,
/// read back by his controller). Every shot leaves the centre of this view. In its rotary-gun mode the same rig
/// turns a mounted gun within limits. Turning starts only once the level has given it its start view.
/// </summary>
public sealed partial class FreeCameraLook : Pivot
{
    /// <summary>The commando's rig (rotary-gun rigs do not take it).</summary>
    public static FreeCameraLook? myScript { get; private set; }

    public static FreeCameraLook? instance => myScript;

    /// <summary>Kept for the scene; nothing reads it.</summary>
    public float LookDistance;

    /// <summary>0 the commando's rig; 1 a rotary gun's rig.</summary>
    public int PlayerType;

    /// <summary>Degrees per unit of smoothed touch input per frame.</summary>
    public float turnSpeed = 1.5f;

    /// <summary>Smoothing time of the touch input in seconds (0 = none).</summary>
    public float turnsmoothing = 0.1f;

    public float tiltMax = 75f;

    /// <summary>Pitch limit the other way: the pitch stays within −tiltMin … tiltMax.</summary>
    public float tiltMin = 45f;

    /// <summary>Yaw limits of the rotary-gun rig (−lookMin … lookMax).</summary>
    public float lookMin = 45f;
    public float lookMax = 45f;

    /// <summary>Ask for the desktop pointer at start (the game's mouse-look system otherwise decides).</summary>
    public bool lockCursor;

    /// <summary>Yaw in degrees.</summary>
    public float lookAngle;

    /// <summary>Pitch in degrees; positive looks down.</summary>
    public float tiltAngle;

    public float smoothX;
    public float smoothY;
    public float smoothXvelocity;
    public float smoothYvelocity;

    /// <summary>Touch input beyond this clears the recoil offset.</summary>
    public float crosshairOffsetWiggle = 0.2f;

    /// <summary>The look touchpad.</summary>
    public SceneObject? Swipe_JoyStick;

    public SceneObject? Fire_JoyStick;

    /// <summary>A second touchpad, read while fire is held.</summary>
    public SceneObject? Swipe_JoyStick2;

    /// <summary>Set when the level gives the rig its start view; it turns only from then on.</summary>
    public bool Is_StartCam;

    /// <summary>Raw touch input of this frame.</summary>
    public float x;
    public float y;

    /// <summary>Recoil offsets, decaying toward 0.</summary>
    public float offsetX;
    public float offsetY;

    public static FreeCameraLook? GetInstance() => myScript;

    protected override void Awake()
    {
        base.Awake();
        if (PlayerType == 0) myScript = this;
    }

    protected override void Start()
    {
        var hud = PlayAreaManager.myScript;
        Swipe_JoyStick ??= hud?.TouchPad;
        Fire_JoyStick ??= hud?.JoyStick_Fire;
        if (lockCursor && World.GetSystem<InputSystem>() is { } input) input.MouseLookWanted = true;
    }

    protected override void OnEnable() => LevelHooks.Of(World).CameraStartViewRequested += StartView;

    protected override void OnDisable() => LevelHooks.Of(World).CameraStartViewRequested -= StartView;

    /// <summary>The level starts: the view looks along the start's yaw and may turn from now on.</summary>
    public void StartView(float yaw)
    {
        lookAngle = yaw;
        Is_StartCam = true;
    }

    public void WiggleCrosshairAndCamera(float kickback) => offsetY = kickback;

    protected override void OnDestroy()
    {
        if (myScript == this) myScript = null;
    }
}
