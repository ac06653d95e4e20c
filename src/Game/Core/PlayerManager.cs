using System.Numerics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Core;

/// <summary>The player's health: every hit on him comes through <see cref="PlayerDamage(int)"/>; reaching 0 loses the level.</summary>
public sealed class PlayerManager : Component
{
    public static PlayerManager? myScript { get; private set; }

    /// <summary>The camera rig object.</summary>
    public SceneObject? CameraHolderP;

    /// <summary>100 is full; the HUD shows it as a percentage.</summary>
    public int PlayerHealth = 100;

    private LevelHooks Hooks => LevelHooks.Of(World);

    /// <summary>He lost health to something at this point (the HUD points him to it).</summary>
    public event Action<Vector3>? HurtFrom;

    protected override void Awake() => myScript = this;

    /// <summary>
    /// Takes <paramref name="DamageValue"/> health (a negative value heals). Ignored once dead or while the countdown
    /// is stopped; it is still taken after the level was won or lost.
    /// </summary>
    public void PlayerDamage(int DamageValue)
    {
        if (PlayerHealth <= 0 || TimerScript.myScript is { Is_RunTimer: false }) return;
        if (DamageValue > 20) Hooks.PlayerHitReaction(1);
        PlayerHealth -= DamageValue;
        BloodOverlay.BloodAmount = BloodOverlay.HitAmount;
        if (PlayerHealth <= 0)
        {
            PlayerHealth = 0;
            PlayerDieCall();
            PlayerHealth = 0;
        }
    }

    /// <summary>Damage as <see cref="PlayerDamage(int)"/>, from a shooter or a blast at <paramref name="from"/>.</summary>
    public void PlayerDamage(int DamageValue, Vector3 from)
    {
        int before = PlayerHealth;
        PlayerDamage(DamageValue);
        if (PlayerHealth < before) HurtFrom?.Invoke(from);
    }

    public void PlayerDieCall()
    {
        var game = GameManager.myScript;
        if (game is null || game.IsLevelOver) return;
        Hooks.PlayerDead();
        game.LevelFail_Call();
    }

    /// <summary>Puts the player on the chosen level's start and gives the camera rig its start view.</summary>
    public void SetPlayerPosition()
    {
        if (LevelManager.myScript?.CurrentLevelPos is not { } start) return;
        Transform.LocalPosition = start.Transform.Position;
        Hooks.CameraStartView(start.Transform.LocalEulerAngles.Y);
    }

    protected override void OnDestroy()
    {
        if (myScript == this) myScript = null;
    }
}
