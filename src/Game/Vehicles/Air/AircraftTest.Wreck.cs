using System.Numerics;
using ZephMissions.Game.Player.Weapons;
using ZephMissions.Platform.Physics;

namespace ZephMissions.Game.Vehicles.Air;

public sealed partial class AircraftTest
{
    public static readonly Vector3 WreckSpin = new(1f, 1f, 0f);

    public static readonly Vector3 WreckPush = new(0f, 0f, 1f);

    private bool exploded;

    /// <summary>Shot down: burning, it falls under physics; passes and bombs stop. It still counts for its wave.</summary>
    public void CrashLand()
    {
        if (IsDown) return;
        IsDown = true;
        Downed?.Invoke();
        if (CrashParticle is not null)
            CrashEffect = Instantiate(CrashParticle, Transform.Position, Quaternion.Identity, Transform);
        var body = GetComponent<Rigidbody>() ?? SceneObject.AddComponent<Rigidbody>();
        body.AddTorque(WreckSpin, ForceMode.Impulse);
        body.AddForce(WreckPush, ForceMode.Impulse);
        CancelInvoke(nameof(DropBomb));
        CancelInvoke(nameof(GotoTarget));
        CancelInvoke(nameof(GotoTargetOffset));
        StopRoutine(goingBase);
        Invoke(RemoveWreck, WreckLifetime);
    }

    /// <summary>
    /// The first thing the bomber touches is its end: it explodes there, leaves its wave and is gone at once.
    /// </summary>
    protected override void OnCollisionEnter(Collision collision)
    {
        if (exploded) return;
        exploded = true;
        if (ExplosionPrefab is not null)
            Instantiate(ExplosionPrefab, collision.Point, WeaponManger.FromUp(collision.Normal));
        WaveExit.Leave(SceneObject);
        Destroy(SceneObject);
    }

    /// <summary>
    /// A wreck that has touched nothing by now is removed all the same; it leaves its wave as it goes, since a
    /// bomber still on the list with nothing left to destroy would keep the wave from ever ending.
    /// </summary>
    public void RemoveWreck()
    {
        if (!exploded) WaveExit.Leave(SceneObject);
        Destroy(SceneObject);
    }
}
