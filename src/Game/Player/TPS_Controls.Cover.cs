/*
 * Turns trigger contacts into two stations: cover, where he crouches, and a rotary gun, which
 * takes over from his own camera, weapon and meshes. TriggerStay enters a station once the stick
 * is released, and TriggerExit undoes it. One flag per station is cleared on entry and set again
 * on exit, so a contact that persists does not enter twice. The movement update reads the state,
 * flags and camera offsets set here.
 */
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Player;

public sealed partial class TPS_Controls
{
    public const string CoverTag = "CrouchPoint";
    public const string VulcanPointTag = "VulcanGun_Point";

    private const float CoverHeight = 1.65f;
    private const float StandingHeight = 1.91f;
    private const float CoverAim = 45f;

    /// <summary>Crouched at a cover spot (from taking cover until he stands up), whatever he is doing there.</summary>
    public bool IsInCover => Is_PlayerInCrouch;

    /// <summary>He is on a rotary gun that is running.</summary>
    public bool IsVulcanActive => Mount?.Is_VulcanActive ?? false;

    /// <summary>
    /// The mount component sits on the parent of the touched point, so TempVulcanGun must be set
    /// before VulcanGunCall_In; otherwise nothing is activated.
    /// </summary>
    private IVulcanMount? Mount => TempVulcanGun.IsAlive()
        ? TempVulcanGun!.Transform.Parent?.SceneObject.GetComponent<IVulcanMount>()
        : null;

    /// <summary>His trigger is inside another trigger: with the joystick released he takes cover or the gun.</summary>
    public void TriggerStay(SceneObject spot)
    {
        bool still = MoveDirInput.X == 0f && MoveDirInput.Y == 0f;
        if (PlayerState == PlayerStates.Jumping || !still) return;
        if (spot.Tag == CoverTag && Is_AbleToCrouch)
        {
            Is_AbleToCrouch = false;
            PlaceAt(spot);
            CrouchCall_In();
        }
        else if (spot.Tag == VulcanPointTag && Is_AbleToVulcanGun)
        {
            Is_AbleToVulcanGun = false;
            PlaceAt(spot);
            TempVulcanGun = spot;
            VulcanGunCall_In();
        }
    }

    public void TriggerExit(SceneObject spot)
    {
        // Only leaving the trigger re-arms the spot. After the stand-up button he can therefore
        // stand still on it without being crouched again.
        if (spot.Tag == CoverTag && !Is_AbleToCrouch)
        {
            Is_AbleToCrouch = true;
            CrouchCall_Out();
        }
        else if (spot.Tag == VulcanPointTag && !Is_AbleToVulcanGun)
        {
            Is_AbleToVulcanGun = true;
            VulcanGunCall_Out();
        }
    }

    public void CrouchCall_In()
    {
        PlayerState = PlayerStates.Crouch;
        Is_CanMoveFromCrouch = false;
        // Only a target: EasePivot moves the camera pivot towards it over the following frames.
        CameraEffectValue_Y = CoverHeight;
        SetBool(Is_Crouch, true);
        SetFloat(Value_AimInput_H, CoverAim);
        Invoke(CanMoveFromCrouchTrue, 1f);
        CameraEffectValue_Z = 0f;
        ZoomTo(30f);
        var hud = Hud;
        HudPart.Show(hud?.Btn_PlayerUp, true);
        HudPart.Show(hud?.JoyStick_Movement, false);
        // While this is true MoveOutOfCover returns early, so the joystick cannot walk him out of
        // cover.
        Is_PlayerInCrouch = true;
    }

    /// <summary>Stands up out of cover (leaving the spot, or the stand-up button).</summary>
    public void CrouchCall_Out()
    {
        Is_CanMoveFromCrouch = false;
        CameraEffectValue_Y = StandingHeight;
        SetBool(Is_Crouch, false);
        SetFloat(Value_AimInput_H, 0f);
        ZoomTo(45f);
        var hud = Hud;
        HudPart.Show(hud?.Btn_PlayerUp, false);
        HudPart.Show(hud?.JoyStick_Movement, true);
        Is_PlayerInCrouch = false;
        // Leaving the crouch states hands the next update back to MoveStanding; in Crouch he would
        // stay on the cover branch.
        PlayerState = PlayerStates.Idle;
    }

    public void CanMoveFromCrouchTrue() => Is_CanMoveFromCrouch = true;

    public void VulcanGunCall_In()
    {
        Is_CanMoveFromValcunGun = false;
        Invoke(CanMoveFromVulcanGunTrue, 1f);
        if (PlayerCamera.IsAlive()) PlayerCamera!.SetActive(false);
        Mount?.ActivateVulcan();
        if (CurrentGunObject is { } gun) gun.SetActive(false);
        ShowMeshes(false);
    }

    /// <summary>
    /// Can run twice for one visit: from the joystick once the one-second hold is over, then from
    /// TriggerExit.
    /// </summary>
    public void VulcanGunCall_Out()
    {
        if (PlayerCamera.IsAlive()) PlayerCamera!.SetActive(true);
        Mount?.DeactivateVulcan();
        if (CurrentGunObject is { } gun) gun.SetActive(true);
        ShowMeshes(true);
    }

    public void CanMoveFromVulcanGunTrue() => Is_CanMoveFromValcunGun = true;

    private void PlaceAt(SceneObject spot) => (Character ?? SceneObject).Transform.Position = spot.Transform.Position;

    private void ShowMeshes(bool visible)
    {
        // Switches renderers rather than objects, so the mesh objects stay active while hidden.
        foreach (var mesh in PlayerMesh)
        {
            if (!mesh.IsAlive()) continue;
            foreach (var r in mesh.GetComponents<MeshRenderer>()) r.Enabled = visible;
        }
    }
}
