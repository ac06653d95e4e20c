using System.Numerics;
using ZephMissions.Game.Ui.Hud.Radar;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Vehicles.Air;

/// <summary>
/// The drone: flies the shared approach and hover, rocking from side to side on the way in, and fires a light
/// gun (15 on half the hits). Shot down, it breaks apart: body, tail and wings fly off under their own physics
/// and the wreck is removed 3 s later.
/// </summary>
public sealed class DroneManager : HoverAircraft
{
    /// <summary>Child positions of the drone's body, tail and wings.</summary>
    public const int BodyChild = 1, TailChild = 2, WingsChild = 10;

    /// <summary>Sideways scatter of the drone's shots.</summary>
    public const float DroneScatter = 0.02f;

    /// <summary>Seconds from the crash to the wreck's removal.</summary>
    public const float WreckLifetime = 3f;

    public const int DroneHitDamage = 15;

    /// <summary>The object the flight moves.</summary>
    public SceneObject? Drone;

    public float DroneHealth = 100f;

    public float DroneStartDelay = 1f;

    public float Dronespeed;

    public bool IsDroneShooting = true;

    public SceneObject? DroneBody;

    public SceneObject? DroneTail;

    public SceneObject? Dronewings;

    protected override SceneObject? Moved => Drone;

    protected override float Health
    {
        get => DroneHealth;
        set => DroneHealth = value;
    }

    protected override float StartDelay => DroneStartDelay;

    protected override float Speed => Dronespeed;

    protected override bool ShootingFlag
    {
        get => IsDroneShooting;
        set => IsDroneShooting = value;
    }

    protected override int HitDamage => DroneHitDamage;

    protected override void Starting()
    {
        Player_Offset = DroneScatter;
        var children = Drone?.Transform.Children;
        DroneBody = ChildAt(children, BodyChild);
        DroneTail = ChildAt(children, TailChild);
        Dronewings = ChildAt(children, WingsChild);
    }

    protected override void Roll(float degreesPerSecond)
    {
        if (degreesPerSecond != 0f) Transform.Rotate(new Vector3(0f, 0f, degreesPerSecond * Clock.DeltaTime));
    }

    /// <summary>Two flashes, then one bullet from the second gun.</summary>
    protected override void ShotEffects()
    {
        Flash(Bullet_Pos1);
        Flash(Bullet_Pos2);
        Fire(Bullet_Pos2);
    }

    protected override void Crash()
    {
        if (Drone is { } drone) Fall(drone);
        Break(DroneTail, new Vector3(1.8f, 0.8f, 0f), new Vector3(0f, 0f, 5f));
        Break(DroneBody, new Vector3(0.8f, 0.8f, 0f), new Vector3(0f, 0f, 8f));
        Break(Dronewings, new Vector3(0.8f, 0.8f, 0f), new Vector3(0f, 0f, 5f));
        if (Drone is { } wreck) Destroy(wreck, WreckLifetime);
        WaveExit.Leave(SceneObject);
        if (GetComponent<MapMarker>() is { } marker) World.DestroyComponent(marker);
    }

    /// <summary>A part of the drone under its own physics, flung with an angular impulse and an impulse (world axes).</summary>
    private static void Break(SceneObject? part, Vector3 spin, Vector3 push)
    {
        if (part is null) return;
        var body = Fall(part);
        body.AddTorque(spin, ForceMode.Impulse);
        body.AddForce(push, ForceMode.Impulse);
    }

    private static Rigidbody Fall(SceneObject obj) => obj.GetComponent<Rigidbody>() ?? obj.AddComponent<Rigidbody>();

    private static SceneObject? ChildAt(IReadOnlyList<Transform>? children, int index) =>
        children is not null && index < children.Count ? children[index].SceneObject : null;
}
