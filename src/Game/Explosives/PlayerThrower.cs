using System.Numerics;
using ZephMissions.Game.Ui.Hud;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Explosives;

/// <summary>
/// What the player's grenade and fire-bottle throwers share: the copy made in the hand, its release 0.6 s later
/// toward what the view centre points at, and the flight. Each thrower is the HUD's partner for its button and
/// answers the controller's throw requests.
/// </summary>
public abstract class PlayerThrower : Component, IPlayerThrower
{
    /// <summary>Seconds the projectile stays in the hand before it leaves.</summary>
    public const float HoldSeconds = 0.6f;

    /// <summary>How far the aim ray reaches from the camera.</summary>
    public const float AimRange = 100f;

    /// <summary>
    /// The aim ray sees what the crosshair sees: not the player's own body behind which the camera sits, not the
    /// invisible trigger volumes, not the flying effects.
    /// </summary>
    private static readonly int AimMask = ~Layers.GetMask("Player", "Ignore Raycast", "Effects");

    /// <summary>No behaviour reads it.</summary>
    public SceneObject? TargetObj;

    /// <summary>The aim point of the current throw; a ray that hits nothing keeps the previous one.</summary>
    public Vector3 Target;

    /// <summary>The projectile's placement at its release.</summary>
    public (Vector3 Position, Quaternion Rotation) myTransform;

    /// <summary>Launch angle, degrees above the line to the aim point.</summary>
    public float firingAngle = 45f;

    /// <summary>Downward pull of the arc, metres per second squared.</summary>
    public float gravity = 9.8f;

    /// <summary>The longest throw, metres; longer aims are shortened to it.</summary>
    public float RangeValue;

    /// <summary>The throw distance of the current arc.</summary>
    public float DistNew;

    public bool IsReadyToThrow => Ready;

    protected abstract bool Ready { get; set; }

    protected abstract Template? Projectile { get; }

    protected abstract SceneObject? CreationPoint { get; }

    protected abstract SceneObject? Hand { get; }

    protected abstract SceneObject? InFlight { get; set; }

    /// <summary>Takes (or gives up) this thrower's place: its static, the HUD's partner, the controller's request.</summary>
    protected abstract void Enlist(bool on);

    protected override void Awake() => Enlist(true);

    protected override void OnEnable() => Hook(true);

    protected override void OnDisable() => Hook(false);

    protected override void OnDestroy() => Enlist(false);

    /// <summary>Answers (or stops answering) the controller's throw request for this kind.</summary>
    protected abstract void Hook(bool on);

    /// <summary>Makes the copy in the hand and clears the ready flag; the caller has checked count and flag.</summary>
    protected void Activate(Action release)
    {
        Ready = false;
        if (Projectile is { } template) InFlight = ProjectileFlight.Hold(World, template, CreationPoint, Hand);
        Invoke(release, HoldSeconds);
    }

    /// <summary>Lets the projectile go toward what the view centre points at and starts its flight.</summary>
    protected void Release(Func<System.Collections.IEnumerator> flight)
    {
        if (!InFlight.IsAlive()) return;
        myTransform = ProjectileFlight.Release(InFlight!);
        if (Camera.GetMain(World) is { } camera)
        {
            var view = camera.Transform;
            if (PhysicsWorld.Of(World).Raycast(view.Position, view.Forward, out var hit, AimRange, AimMask,
                    QueryTriggerInteraction.Ignore)) Target = hit.Point;
        }

        StartRoutine(flight());
    }

    /// <summary>The flight of the projectile now in the air; <paramref name="landed"/> sets it off.</summary>
    protected System.Collections.IEnumerator Fly(Action<SceneObject> landed)
    {
        var projectile = InFlight!;
        return ProjectileFlight.Fly(projectile, () => Target, new ThrowSettings(RangeValue, firingAngle, gravity),
            d => DistNew = d, () => landed(projectile));
    }
}
