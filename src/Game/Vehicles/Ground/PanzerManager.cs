using System.Numerics;
using ZephMissions.Game.Services;
using ZephMissions.Platform.Audio;
using ZephMissions.Platform.Navigation;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Vehicles.Ground;

/// <summary>
/// The tank: drives to its stand point with its tracks running, waits there until the player has once come within
/// range, then turns its turret onto him and fires a shell one fire delay after it is on target, again and again,
/// until it is destroyed. Its wreck is tossed up with the turret knocked off sideways.
/// </summary>
public sealed class PanzerManager : ArmedVehicle
{
    /// <summary>How far the turret's aim may point up or down (vertical part of the unit direction).</summary>
    public const float AimVerticalLimit = 0.09f;

    public const string LeftTrackName = "Lefttrack";

    public const string RightTrackName = "Righttrack";

    public static readonly Quaternion HalfTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    /// <summary>The part that turns to aim; it flies off on its own when the tank is destroyed.</summary>
    public SceneObject? Turret;

    public Template? PanzerBlast_Particle;

    public float Panzer_Speed;

    /// <summary>Seconds from "on target" to the shot.</summary>
    public float PanzerFire_Delay;

    public float Panzer_Health;

    public MoveTrackTest? leftTrack;

    public MoveTrackTest? rightTrack;

    protected override float Health
    {
        get => Panzer_Health;
        set => Panzer_Health = value;
    }

    protected override float DriveSpeed => Panzer_Speed;

    protected override void Start()
    {
        base.Start();
        // The tracks are the tank's own children: a name path through the whole scene could find another tank's.
        leftTrack = Transform.Find(LeftTrackName)?.SceneObject.GetComponent<MoveTrackTest>();
        rightTrack = Transform.Find(RightTrackName)?.SceneObject.GetComponent<MoveTrackTest>();
        SetGear(1);
    }

    public override void GotoNextPoint()
    {
        float speed = agent?.Speed ?? Panzer_Speed;
        if (leftTrack is not null) leftTrack.speed = speed;
        if (rightTrack is not null) rightTrack.speed = speed;
        SetGear(1);
        if (agent is not { IsDestroyed: false } drive || GetComponent<NavMeshAgent>() is null)
        {
            if (agent is { IsDestroyed: false }) agent.Stop();
            CancelInvoke();
            return;
        }

        if (drive.RemainingDistance <= 0f && Panzer_Health > 0f)
        {
            SetGear(0);
            InvokeRepeating(PanzerAim, 0.001f, AimPeriod);
            CancelInvoke(nameof(GotoNextPoint));
        }
    }

    public void PanzerAim()
    {
        if (!Is_Aim || Panzer_Health <= 0f || Turret is null) return;
        if (!TurnToward(Turret, AimVerticalLimit)) return;
        CancelInvoke(nameof(PanzerAim));
        Invoke(PanzerShoot, PanzerFire_Delay);
        donePercentage = 0f;
    }

    public void PanzerShoot()
    {
        if (!MayFire()) return;
        // The shell flies along the muzzle point's −Z: it is turned half round to face that way.
        AtMuzzle(Bullet, HalfTurn);
        AtMuzzle(Muzzle_Effect, HalfTurn);
        LastShotTime = Clock.Time;
        BKMusic.Play(SoundSynth.TankShell);
        InvokeRepeating(PanzerAim, AimPeriod, AimPeriod);
    }

    protected override void Blast()
    {
        SetGear(0);
        Spawn(PanzerBlast_Particle, new Vector3(0f, 0.5f, 0f));
        StopForGood();
        Loosen(SceneObject, Vector3.UnitY * 5f, Vector3.UnitX * 2.5f);
        Loosen(Turret, Vector3.UnitX * 2f);
        LeaveWave();
    }

    private void SetGear(int gear)
    {
        if (leftTrack is not null) leftTrack.GearStatus = gear;
        if (rightTrack is not null) rightTrack.GearStatus = gear;
    }
}
