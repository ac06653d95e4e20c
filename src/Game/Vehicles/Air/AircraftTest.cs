using System.Numerics;
using ZephMissions.Game.Core;
using ZephMissions.Game.Player.Weapons;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Vehicles.Air;

/// <summary>
/// The bomber: pass after pass, it closes in on the player's ground position, flies on to its target point,
/// hangs there a second and jumps back to its spawn point; all the while it drops a bomb at each check that finds
/// it within 40 m of the player horizontally. Shot down, it falls as a wreck and explodes where it lands, and only
/// then stops counting for its wave. Its steps are repeating timed calls by name (<c>GotoTarget</c>,
/// <c>GotoTargetOffset</c>, <c>DropBomb</c>) and one routine (<c>GotoBase</c>).
/// </summary>
public sealed partial class AircraftTest : Component, IVehicleDamage, IAirframe
{
    /// <summary>Seconds between approach steps and between fly-through steps.</summary>
    public const float StepPeriod = 0.01f;

    /// <summary>Within this horizontal distance of the player the approach ends.</summary>
    public const float PassDistance = 20f;

    /// <summary>Within this horizontal distance of the player a bomb check drops a bomb.</summary>
    public const float BombRange = 40f;

    /// <summary>The bomb appears this far below the bomber.</summary>
    public const float BombDrop = 2f;

    /// <summary>The fly-through ends this near the target point.</summary>
    public const float ArrivalDistance = 1f;

    /// <summary>Seconds the bomber hangs at the target point before jumping back.</summary>
    public const float HangTime = 1f;

    /// <summary>Seconds from the shoot-down to the wreck's removal, should it never touch anything.</summary>
    public const float WreckLifetime = 5f;

    /// <summary>Where the bomber jumps back to after each pass.</summary>
    public Vector3 SpawnPoints;

    /// <summary>Where each pass flies to; it shares the bomber's parent.</summary>
    public SceneObject? TargetPoint;

    /// <summary>The bomb: it falls under physics and explodes on its first contact.</summary>
    public Template? Bomb;

    public Template? CrashParticle;

    /// <summary>The explosion where the wreck lands.</summary>
    public Template? ExplosionPrefab;

    /// <summary>The player (his collider object, tagged "Player"), found at start.</summary>
    public SceneObject? Player;

    public SceneObject? CrashEffect;

    public float Plane_Health;

    /// <summary>Seconds between bomb checks, and before the first.</summary>
    public float Bomb_Delay;

    /// <summary>The share of the horizontal gap closed per second of approach; also the fly-through step in metres.</summary>
    public float Aircraft_Speed;

    /// <summary>Seconds from start to the first approach step.</summary>
    public float Start_Delay;

    /// <summary>Horizontal distance to the player, from the last approach step or bomb check.</summary>
    public float Distance;

    /// <summary>From the bomber to the player at the last approach step.</summary>
    public Vector3 Aircraft_Direction;

    private Routine? goingBase;

    public bool HasHealthLeft => Plane_Health > 0f;

    public bool IsDown { get; private set; }

    public float StartingHealth { get; private set; }

    public float HealthFraction => StartingHealth > 0f ? Math.Clamp(Plane_Health / StartingHealth, 0f, 1f) : 0f;

    public event Action? Downed;

    protected override void Start()
    {
        StartingHealth = Plane_Health;
        InvokeRepeating(GotoTarget, Start_Delay, StepPeriod);
        InvokeRepeating(DropBomb, Bomb_Delay, Bomb_Delay);
        Player = World.FindWithTag("Player");
    }

    public void ApplyDamage(int DamageValue)
    {
        if (Plane_Health <= 0f) return;
        Plane_Health -= DamageValue;
        if (Plane_Health <= 0f) CrashLand();
    }

    /// <summary>A bomb check: one bomb below the bomber while the player is within range horizontally.</summary>
    public void DropBomb()
    {
        // Once the level is won or lost no more bombs fall (the passes go on).
        if (Player is null || GameManager.LevelIsOver) return;
        Distance = AirMath.Flat(Player.Transform.Position, Transform.Position);
        if (Distance > BombRange || Bomb is null) return;
        Instantiate(Bomb, Transform.Position - new Vector3(0f, BombDrop, 0f), Quaternion.Identity);
    }
}
