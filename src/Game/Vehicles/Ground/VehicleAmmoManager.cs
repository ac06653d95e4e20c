using System.Numerics;
using ZephMissions.Game.Services;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Vehicles.Ground;

/// <summary>
/// The armed gun truck: drives to its stand point on spinning wheels, waits for the player to come within range,
/// then swings its mounted gun onto him and fires a bullet one fire delay after it is on target, again and again.
/// Its wreck shrugs, the gun mount comes loose and the wheels fall away.
/// </summary>
public sealed class VehicleAmmoManager : ArmedVehicle
{
    /// <summary>How far the gun's aim may point up or down (vertical part of the unit direction).</summary>
    public const float AimVerticalLimit = 0.07f;

    /// <summary>Seconds the loose wheels lie about before they go.</summary>
    public const float WheelsLinger = 2f;

    /// <summary>The part that turns to aim; <see cref="ArmedVehicle.Bullet_Pos"/> is its child.</summary>
    public SceneObject? Gun;

    /// <summary>The gun mount; it comes loose when the truck is destroyed.</summary>
    public SceneObject? GunParent;

    public Template? VehicleBlast_Particle;

    public float Vehicle_Speed = 1f;

    /// <summary>Seconds from "on target" to the shot.</summary>
    public float VehicleFire_Delay;

    public float Vehicle_Health;

    public SceneObject[] VehicleTyres = [];

    /// <summary>Wheel spin, degrees per second.</summary>
    public float TyreRotation_Speed;

    public bool Is_TyreRot;

    protected override float Health
    {
        get => Vehicle_Health;
        set => Vehicle_Health = value;
    }

    protected override float DriveSpeed => Vehicle_Speed;

    protected override void Update()
    {
        base.Update();
        if (!Is_TyreRot) return;
        float turn = -TyreRotation_Speed * Clock.DeltaTime;
        foreach (var tyre in VehicleTyres) tyre.Transform.Rotate(new Vector3(turn, 0f, 0f));
    }

    public override void GotoNextPoint()
    {
        Is_TyreRot = true;
        if (agent is not null && agent.RemainingDistance > 0f) return;
        Is_TyreRot = false;
        InvokeRepeating(VehicleAim, 0.001f, AimPeriod);
        CancelInvoke(nameof(GotoNextPoint));
    }

    public void VehicleAim()
    {
        if (!Is_Aim || Vehicle_Health <= 0f || Gun is null) return;
        if (!TurnToward(Gun, AimVerticalLimit)) return;
        CancelInvoke(nameof(VehicleAim));
        Invoke(VehicleShoot, VehicleFire_Delay);
        donePercentage = 0f;
    }

    public void VehicleShoot()
    {
        if (!MayFire()) return;
        // The bullet flies along the muzzle point's +Z whatever way it is turned itself.
        AtMuzzle(Bullet, localRotation: null);
        AtMuzzle(Muzzle_Effect, Quaternion.Identity);
        LastShotTime = Clock.Time;
        BKMusic.PlayBullet();
        InvokeRepeating(VehicleAim, AimPeriod, AimPeriod);
    }

    /// <summary>The loose wheels are gone a while after the blast.</summary>
    public void Disable_Wheels()
    {
        foreach (var tyre in VehicleTyres) tyre.SetActive(false);
    }

    protected override void Blast()
    {
        Is_TyreRot = false;
        StopForGood();
        Loosen(SceneObject, Vector3.UnitY * 0.1f, Vector3.UnitX * 0.1f);
        Loosen(GunParent);
        Spawn(VehicleBlast_Particle, new Vector3(0f, 0.8f, 0f));
        foreach (var tyre in VehicleTyres) Loosen(tyre);
        Invoke(Disable_Wheels, WheelsLinger);
        LeaveWave();
    }
}
