using System.Numerics;
using ZephMissions.Game.Core;
using ZephMissions.Game.Ui.Hud.Radar;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Vehicles.Ground;

public abstract partial class ArmedVehicle
{
    /// <summary>
    /// Brakes where it stands and for good: the agent halts and is switched off, and every pending driving check,
    /// aim step and shot is dropped.
    /// </summary>
    protected void StopForGood()
    {
        var drive = agent is { IsDestroyed: false } a ? a : null;
        drive?.Stop();
        drive?.SetDestination(Transform.Position);
        CancelInvoke();
        if (drive is not null) drive.Enabled = false;
    }

    /// <summary>Gives <paramref name="part"/> its own physics body and kicks it (impulses along world axes).</summary>
    protected static Rigidbody? Loosen(SceneObject? part, Vector3 impulse = default, Vector3 angularImpulse = default)
    {
        if (part is null) return null;
        var body = part.GetComponent<Rigidbody>() ?? part.AddComponent<Rigidbody>();
        if (impulse != Vector3.Zero) body.AddForce(impulse, ForceMode.Impulse);
        if (angularImpulse != Vector3.Zero) body.AddTorque(angularImpulse, ForceMode.Impulse);
        return body;
    }

    protected void Spawn(Template? effect, Vector3 offset)
    {
        if (effect is not null) Instantiate(effect, Transform.Position + offset, Quaternion.Identity);
    }

    /// <summary>Leaves the wave's live list (the wave logic may then move on) and the radar.</summary>
    protected void LeaveWave()
    {
        if (Level_Info.myScript is { } waves)
        {
            waves.Enemies_in_Wave.Remove(SceneObject);
            waves.checkEnemies();
        }

        GetComponent<MapMarker>()?.DestroySelf();
    }
}
