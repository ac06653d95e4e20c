/*
 * Turns the view once a frame from touch input, for the commando's rig or a manned rotary gun.
 * Update reads the raw axes, smooths them, then adds them to lookAngle and tiltAngle, from which
 * the rotations are rebuilt. Those angles and the smoothing velocities carry over between frames,
 * so the order of steps matters.
 */
using System.Numerics;
using ZephMissions.Game.Ui.Hud;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Player;

public sealed partial class FreeCameraLook
{
    protected override void Update()
    {
        if (!Is_StartCam) return;
        float dt = Clock.DeltaTime;
        offsetX = Decay(offsetX, dt);
        offsetY = Decay(offsetY, dt);
        ReadInput();

        if (turnsmoothing > 0f)
        {
            smoothX = SmoothDamp.Step(smoothX, x, ref smoothXvelocity, turnsmoothing, dt);
            smoothY = SmoothDamp.Step(smoothY, y, ref smoothYvelocity, turnsmoothing, dt);
        }
        else
        {
            smoothX = x;
            smoothY = y;
        }

        if (PlayerType == 0) TurnPlayer();
        else if (PlayerType == 1 && GunManned) TurnGun();

        if (MathF.Abs(x) > crosshairOffsetWiggle || MathF.Abs(y) > crosshairOffsetWiggle) offsetY = 0f;
    }

    /// <summary>
    /// On Mobile the second pad must be touched as well as fire held, so an idle one leaves the
    /// look pad in charge. Other control types switch on fire alone, even when the second pad reads
    /// zero.
    /// </summary>
    private void ReadInput()
    {
        var controls = TPS_Controls.myScript?.Controls ?? TPS_Controls.ControlsType.Mobile;
        bool fireHeld = PlayAreaManager.myScript?.Is_OnFireButton ?? false;
        var look = TouchControls.Axes(Swipe_JoyStick);
        var second = TouchControls.Axes(Swipe_JoyStick2);
        bool useSecond = controls == TPS_Controls.ControlsType.Mobile
            ? fireHeld && second != Vector2.Zero
            : fireHeld;
        (x, y) = useSecond ? (second.X, second.Y) : (look.X, look.Y);
    }

    /// <summary>The commando turns with the view; the pivot pitches the camera.</summary>
    private void TurnPlayer()
    {
        lookAngle += smoothX * turnSpeed;
        // Subtracting makes positive input look up: at 70 degrees, smoothY of -10 at 1.5 gives 85,
        // held to 75.
        tiltAngle = Math.Clamp(tiltAngle - smoothY * turnSpeed, -tiltMin, tiltMax);
        var yaw = EulerMath.FromEuler(0f, lookAngle, 0f);
        if (target is not null) target.Rotation = yaw;
        Transform.Rotation = yaw;
        if (pivot is not null) pivot.LocalRotation = EulerMath.FromEuler(tiltAngle, 0f, 0f);
    }

    /// <summary>The mounted gun turns within its yaw and pitch limits.</summary>
    private void TurnGun()
    {
        lookAngle = Math.Clamp(lookAngle + smoothX * turnSpeed, -lookMin, lookMax);
        tiltAngle = Math.Clamp(tiltAngle - smoothY * turnSpeed, -tiltMin, tiltMax);
        var turn = EulerMath.FromEuler(tiltAngle, lookAngle, 0f);
        if (target is not null) target.Rotation = turn;
        Transform.Rotation = turn;
    }

    /// <summary>The rotary gun under which this rig hangs has a gunner.</summary>
    private bool GunManned =>
        Transform.Parent?.SceneObject.GetComponent<IVulcanMount>() is { Is_VulcanActive: true };

    /// <summary>
    /// Moves the offset toward zero by one unit per second and stops there: 0.01 with dt 0.02 gives
    /// 0, not -0.01.
    /// </summary>
    private static float Decay(float offset, float dt) =>
        offset == 0f ? 0f : offset > 0f ? MathF.Max(0f, offset - dt) : MathF.Min(0f, offset + dt);
}
