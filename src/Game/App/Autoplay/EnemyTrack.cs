using System.Numerics;
using ZephMissions.Game.Enemies;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.App.Autoplay;

/// <summary>
/// What the bot knows of one enemy of the wave: where it is and how fast it goes, where its head and chest are,
/// and whether the view has a clear line to either.
/// </summary>
public sealed class EnemyTrack
{
    /// <summary>Aim height on an enemy with neither soldier parts nor a hull: metres above its origin.</summary>
    private const float PlainAimHeight = 1.2f;

    private readonly Collider? head;
    private readonly Collider? chest;

    /// <summary>A vehicle's or aircraft's own hull, the box its hits land on.</summary>
    private readonly Collider? hull;
    private bool hasPosition;

    public EnemyTrack(SceneObject enemy)
    {
        Enemy = enemy;
        Status = enemy.GetComponent<EnemyStatus>();
        foreach (var c in enemy.GetComponentsInChildren<Collider>())
        {
            if (c.IsTrigger) continue;
            if (c.SceneObject.Tag == "Enemy_Head") head ??= c;
            else if (c.SceneObject.Tag == "Enemy_Spine" && c is CapsuleCollider) chest ??= c;
            else if (c.Enabled && (hull is null || c.SceneObject == enemy && hull.SceneObject != enemy)) hull = c;
        }
    }

    public SceneObject Enemy { get; }

    public EnemyStatus? Status { get; }

    public Vector3 Position { get; private set; }

    /// <summary>Metres per second over the last frames.</summary>
    public Vector3 Velocity { get; private set; }

    public bool HeadVisible { get; internal set; }

    public bool ChestVisible { get; internal set; }

    public bool Visible => HeadVisible || ChestVisible;

    /// <summary>A tank, truck or aircraft: no soldier's body parts to aim at.</summary>
    public bool IsVehicle => head is null && chest is null;

    /// <summary>Game time the view last had a clear line to it.</summary>
    public float LastSeen { get; internal set; } = float.NegativeInfinity;

    /// <summary>Distance from the camera at the last look.</summary>
    public float Distance { get; internal set; }

    public bool IsGone => !Enemy.IsAlive() || !Enemy.ActiveInHierarchy || Status is { IsDead: true };

    /// <summary>Stands still enough that a head can be held in the crosshair.</summary>
    public bool IsSteady => Velocity.LengthSquared() < 0.25f;

    public Vector3 HeadPoint => head is null ? ChestPoint + new Vector3(0f, 0.45f, 0f) : CentreOf(head);

    public Vector3 ChestPoint => chest is not null ? CentreOf(chest)
        : hull is { Enabled: true } ? CentreOf(hull)
        : Position + new Vector3(0f, PlainAimHeight, 0f);

    /// <summary>Whether a collider belongs to this enemy.</summary>
    public bool Owns(Collider collider)
    {
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            if (t == Enemy.Transform) return true;
        }

        return false;
    }

    internal void Follow(float dt)
    {
        var now = Enemy.Transform.Position;
        if (hasPosition && dt > 0f) Velocity = Vector3.Lerp(Velocity, (now - Position) / dt, 0.3f);
        Position = now;
        hasPosition = true;
    }

    private static Vector3 CentreOf(Collider c) => c.Transform.TransformPoint(c.Center);
}
