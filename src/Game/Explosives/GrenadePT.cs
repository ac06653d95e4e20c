using System.Numerics;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Explosives;

/// <summary>
/// A grenade thrown by physics instead of along the scripted arc: at start a copy appears at the world origin and
/// is pushed up and forward along the main camera's axes. Nothing in the game uses it.
/// </summary>
public sealed class GrenadePT : Component
{
    public const float UpForce = 200f;

    public const float ForwardForce = 500f;

    public static GrenadePT? myScript { get; private set; }

    public Template? GrenadeObj;

    public SceneObject? CloneGrenadeObj;

    protected override void Awake() => myScript = this;

    protected override void OnDestroy()
    {
        if (myScript == this) myScript = null;
    }

    protected override void Start()
    {
        if (GrenadeObj is null) return;
        CloneGrenadeObj = Instantiate(GrenadeObj, Vector3.Zero, Quaternion.Identity);
        if (CloneGrenadeObj.GetComponent<Rigidbody>() is not { } body || Camera.GetMain(World) is not { } camera) return;
        body.AddForce(camera.Transform.Up * UpForce);
        body.AddForce(camera.Transform.Forward * ForwardForce);
    }
}
