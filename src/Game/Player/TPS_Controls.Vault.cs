using System.Numerics;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Player;

public sealed partial class TPS_Controls
{
    public const string VaultTag = "Vault_Front";

    /// <summary>Seconds from the start of a vault to its end.</summary>
    public const float VaultSeconds = 1.1f;

    /// <summary>A vault (forward or back) is playing: the joystick is ignored meanwhile.</summary>
    private bool IsVaulting => GetBool(IsVault) || GetBool(IsVault_Back);

    /// <summary>He touched a solid: a low obstacle ("Vault_Front") is vaulted in the joystick's direction.</summary>
    public void ObstacleTouched(SceneObject obstacle)
    {
        if (obstacle.Tag != VaultTag) return;
        float y = MoveDirInput.Y;
        if (y > 0.25f && !GetBool(IsVault)) StartVault(IsVault, 0.5f);
        if (y < -0.25f && !GetBool(IsVault_Back)) StartVault(IsVault_Back, -0.5f);
    }

    /// <summary>His character mover ran into something while walking.</summary>
    protected override void OnControllerColliderHit(ControllerColliderHit hit) => ObstacleTouched(hit.SceneObject);

    private void StartVault(string parameter, float direction)
    {
        SetBool(parameter, true);
        if (CharCollider.IsAlive() && SpineBone.IsAlive()) CharCollider!.Transform.SetParent(SpineBone!.Transform);
        Is_ValutMoveUp = true;
        MoveDirValue = direction;
        Invoke(ValutMoveUpTrue, 0f);
        Invoke(ValutEnd, VaultSeconds);
    }

    public void ValutMoveUpTrue() => Is_ValutMoveUp = true;

    public void ValutEnd()
    {
        Is_ValutMoveUp = false;
        if (CharCollider.IsAlive())
        {
            var t = CharCollider!.Transform;
            t.SetParent((Character ?? SceneObject).Transform);
            t.LocalPosition = CommandoSetup.ColliderPoint;
            t.LocalRotation = Quaternion.Identity;
        }

        SetBool(IsVault, false);
        SetBool(IsVault_Back, false);
    }

    /// <summary>While a vault lasts he is jumping and carried along his forward axis.</summary>
    private void VaultStep()
    {
        if (!Is_ValutMoveUp) return;
        PlayerState = PlayerStates.Jumping;
        var body = (Character ?? SceneObject).Transform;
        MoveBy(body.Forward * (0.45f * MoveSpeed * MoveDirValue * Clock.DeltaTime), vaulting: true);
    }
}
