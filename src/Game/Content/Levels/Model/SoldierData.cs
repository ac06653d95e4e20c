using System.ComponentModel.DataAnnotations;

namespace ZephMissions.Game.Content.Levels.Model;

/// <summary>
/// One enemy soldier and every value its state, combat, patrol and grenade components take from the level.
/// Keys are those components' field names; defaults make an ordinary rifleman.
/// </summary>
[ComponentFields]
public sealed class SoldierData : PlacedElement
{
    // ---- state, health and kit -------------------------------------------------------------------------
    [Range(1.0, 10000.0)]
    public float MaxHealth { get; set; } = 100f;

    /// <summary>Behaviour from the start: usually IdleWalk (patrols) or Idle.</summary>
    public SoldierState CurrentEnemyState { get; set; } = SoldierState.IdleWalk;

    /// <summary>The programme taken when the level's alert wait ends (StandandFire, Run, RunandFire, G_Run, Crouch …).</summary>
    [Required]
    public SoldierState NextEnemyState { get; set; }

    public SoldierClass EnemyTypes { get; set; } = SoldierClass.NormalEnemy;

    public string EnemyName { get; set; } = "";

    /// <summary>Rounds in the first magazine (later magazines hold 10).</summary>
    [Range(1, 100)]
    public int No_of_Bullets { get; set; } = 10;

    [Range(0, 1000)]
    public int BulletDamagePower { get; set; } = 10;

    public bool With_Grenade { get; set; }

    public bool With_PetrolBomb { get; set; }

    // ---- combat ----------------------------------------------------------------------------------------
    [Range(0.0, 200.0)]
    public float Sight_Distance { get; set; } = 25f;

    [Range(0.0, 3.0)]
    public float Height_Damp { get; set; } = 1.5f;

    [Range(0.1, 20.0)]
    public float ReloadTime { get; set; } = 2.5f;

    [Range(0.0, 20.0)]
    public float CrouchTime { get; set; } = 1f;

    [Range(0.0, 30.0)]
    public float AlertTime { get; set; } = 1f;

    [Range(0.0, 20.0)]
    public float ShootInitialDelay { get; set; } = 1f;

    [Range(0.05, 30.0)]
    public float Time_Btwn_Shots_Minval { get; set; } = 1.2f;

    [Range(0.05, 30.0)]
    public float Time_Btwn_Shots_Maxval { get; set; } = 2f;

    [Range(0.1, 60.0)]
    public float Throw_Delay { get; set; } = 5f;

    /// <summary>Half-angle of the field of view in degrees.</summary>
    [Range(1.0, 180.0)]
    public float Enemy_DetectAngle { get; set; } = 60f;

    /// <summary>Health one hit takes from the player.</summary>
    [Range(0, 100)]
    public int HurtValue { get; set; } = 4;

    [Range(0.0, 5.0)]
    public float Player_Offset { get; set; } = 0.4f;

    /// <summary>Lower throw distance; 0 stands for 10.</summary>
    [Range(0.0, 100.0)]
    public float Min_ThrowDist { get; set; }

    /// <summary>Upper throw distance; 0 stands for 30.</summary>
    [Range(0.0, 100.0)]
    public float Max_ThrowDist { get; set; }

    /// <summary>Within this distance a hit takes 25 more health.</summary>
    [Range(0.0, 100.0)]
    public float DamageHighRange { get; set; } = 5f;

    // ---- patrol ----------------------------------------------------------------------------------------
    /// <summary>Route point names, visited in order and then from the first again.</summary>
    [Required, MinLength(1)]
    public List<string> PatrolBetweenPoints { get; set; } = [];

    /// <summary>Cover point names this soldier runs to.</summary>
    public List<string> CrouchPoints { get; set; } = [];

    [Range(0.0, 60.0)]
    public float EnemyWaitTime { get; set; } = 2f;

    [Range(0.1, 10.0)]
    public float MinWalkSpeed { get; set; } = 1.2f;

    [Range(0.1, 10.0)]
    public float MaxWalkSpeed { get; set; } = 1.6f;

    [Range(0.1, 15.0)]
    public float MinRunSpeed { get; set; } = 3.5f;

    [Range(0.1, 15.0)]
    public float MaxRunSpeed { get; set; } = 4.5f;

    // ---- grenades --------------------------------------------------------------------------------------
    /// <summary>Longest throw in metres.</summary>
    [Range(0.5, 100.0)]
    public float RangeValue { get; set; } = 25f;

    [Range(1.0, 89.0)]
    public float firingAngle { get; set; } = 45f;

    [Range(0.1, 50.0)]
    public float gravity { get; set; } = 9.8f;

    /// <summary>The throw band as the soldier applies it (a 0 bound stands for 10 and 30).</summary>
    public (float Min, float Max) ThrowBand => ThrowBandOf(Min_ThrowDist, Max_ThrowDist);

    /// <summary>The band a soldier throws in: a 0 lower bound stands for 10 m, a 0 upper one for 30 m.</summary>
    public static (float Min, float Max) ThrowBandOf(float min, float max) =>
        (min == 0f ? 10f : min, max == 0f ? 30f : max);
}
