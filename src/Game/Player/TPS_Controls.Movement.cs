using System.Numerics;
using ZephMissions.Game.Core;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Player;

public sealed partial class TPS_Controls
{
    /// <summary>Joystick y above which he runs; the keyboard's run key pushes it past this.</summary>
    public const float RunThreshold = 0.9f;

    private const float WalkMagnitude = 0.6f;
    private const float RunMagnitude = 0.8f;
    private const float StandingDepth = 0.555f;

    protected override void Update()
    {
        if (GameManager.myScript is { IsLevelOver: true })
        {
            MoveDirInput = Vector3.Zero;
            return;
        }

        // A missing joystick reads as centred, which TriggerStay takes as standing still.
        var stick = joystick.IsAlive() ? joystick!.Value : Vector2.Zero;
        MoveDirInput = IsVaulting ? Vector3.Zero : new Vector3(stick.X, stick.Y, 0f);
        float x = MoveDirInput.X, y = MoveDirInput.Y;
        // Runs before the state tests, because it sets Jumping and so takes a vaulting commando to
        // the standing rule, where his zeroed input adds no stride.
        VaultStep();

        if (PlayerState is PlayerStates.CrouchFiring or PlayerStates.CrouchReloading or PlayerStates.Crouch
            || IsVulcanActive)
        {
            MoveOutOfCover(y);
        }
        else if (PlayerState != PlayerStates.GrenadeThorwing)
        {
            MoveStanding(x, y);
        }

        if (FreeCameraLook.myScript is { } rig) SetFloat(Value_AimInput_V, -rig.tiltAngle);
        EasePivot();
    }

    private void MoveOutOfCover(float y)
    {
        bool busy = PlayerState is PlayerStates.Firing or PlayerStates.CrouchFiring or PlayerStates.CrouchReloading
            or PlayerStates.Reloading;
        // Firing or reloading pins him, and so does cover until CrouchCall_Out clears
        // Is_PlayerInCrouch.
        if (busy || Is_PlayerInCrouch) return;
        if (Is_CanMoveFromCrouch && !IsVulcanActive)
        {
            if (y > 0.4f && y < RunThreshold) WalkForward();
            else if (y < 0f) WalkBackward();
        }
        else if (Is_CanMoveFromValcunGun && IsVulcanActive)
        {
            // A middling push steps off and walks in the same frame: 0.5 leaves the gun, 0.3 and
            // 0.95 do not. Pulling back only steps off, with no stride in this call.
            if (y > 0.4f && y < RunThreshold)
            {
                VulcanGunCall_Out();
                WalkForward();
            }
            else if (y < 0f)
            {
                VulcanGunCall_Out();
            }
        }
    }

    private void MoveStanding(float x, float y)
    {
        if (y <= 0.1f)
        {
            SetFloat(Value_InputMagnitude, 0f);
            SetFloat(Value_Input_H, 0f);
            SetFloat(Value_Input_V, 0f);
        }

        // Each test reads the current y, in this order.
        if (y > 0f && y < RunThreshold) WalkForward();
        if (y < -0.00001f) WalkBackward();
        if (y > RunThreshold) RunForward();
        if (y == 0f && x != 0f && SideStepsAlone) WalkForward();

        bool holding = PlayerState is PlayerStates.Firing or PlayerStates.CrouchFiring or PlayerStates.CrouchReloading
            or PlayerStates.Crouch or PlayerStates.Reloading;
        if (x == 0f && y == 0f && !Is_ValutMoveUp && !holding)
        {
            PlayerState = PlayerStates.Idle;
            CameraEffectValue_Z = StandingDepth;
        }
    }

    /// <summary>
    /// Keys and the pad's stick side-step with A or D alone, as a desktop player expects; a finger on the
    /// on-screen stick still needs some forward or back in it to move him (a thumb resting sideways stays put).
    /// </summary>
    private bool SideStepsAlone => joystick is { IsHeld: false };

    private void WalkForward() => Stride(PlayerStates.Walking, WalkMagnitude, 1f, StandingDepth);

    /// <summary>Backing off: half speed, the joystick already points backwards, the camera comes in.</summary>
    private void WalkBackward() => Stride(PlayerStates.Walking, WalkMagnitude, 0.5f, 0f);

    /// <summary>Running only looks different: the speed is the walking speed.</summary>
    private void RunForward() => Stride(PlayerStates.Running, RunMagnitude, 1f, StandingDepth);

    private void Stride(PlayerStates state, float magnitude, float speedFactor, float depth)
    {
        float x = MoveDirInput.X, y = MoveDirInput.Y;
        PlayerState = state;
        SetFloat(Value_AimInput_H, 0f);
        var body = (Character ?? SceneObject).Transform;
        // MoveDir is stored before speedFactor, so backing off covers half of what it says. With y
        // at 1 and a 0.02 s frame he goes 3.2 × 0.02 = 0.064 m forward; at −1, 0.032 m back.
        MoveDir = body.TransformDirection(new Vector3(x, 0f, y)) * MoveSpeed;
        MoveBy(MoveDir * speedFactor * Clock.DeltaTime);
        SetFloat(Value_InputMagnitude, magnitude);
        SetFloat(Value_Input_H, x);
        SetFloat(Value_Input_V, y);
        CameraEffectValue_Z = depth;
    }

    /// <summary>A vault carries him over the obstacle, so it does not collide.</summary>
    private void MoveBy(Vector3 delta, bool vaulting = false)
    {
        var body = Character ?? SceneObject;
        // The mover reports what he bumps into through OnControllerColliderHit, which is how
        // walking into an obstacle starts a vault. Without an active mover the position is changed
        // directly.
        if (!vaulting && body.GetComponent<CharacterMover>() is { IsActiveAndEnabled: true } mover) mover.Move(delta);
        else body.Transform.Position += delta;
    }

    private void EasePivot()
    {
        if (!CameraPivot.IsAlive()) return;
        var pivot = CameraPivot!.Transform;
        var from = pivot.LocalPosition;
        var to = new Vector3(from.X, CameraEffectValue_Y, CameraEffectValue_Z);
        // Closes a share of the remaining gap each frame: at 0.02 s that is 4%, so going from 1.91
        // to 1.65 starts with a step of about 0.01. The clamp stops a frame longer than 0.5 s from
        // overshooting.
        pivot.LocalPosition = Vector3.Lerp(from, to, Math.Clamp(2f * Clock.DeltaTime, 0f, 1f));
    }

    private void SetFloat(string name, float value) => CharacterAnim?.SetFloat(name, value);

    private void SetBool(string name, bool value) => CharacterAnim?.SetBool(name, value);

    private float GetFloat(string name) => CharacterAnim?.GetFloat(name) ?? 0f;

    /// <summary>
    /// False without an animator, so IsVaulting is then false too and the joystick is not ignored.
    /// </summary>
    private bool GetBool(string name) => CharacterAnim?.GetBool(name) ?? false;
}
