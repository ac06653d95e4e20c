using System.Numerics;
using ZephMissions.Game.Core;
using ZephMissions.Game.Player;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.App.Autoplay;

/// <summary>
/// What the bot sees each frame: the commando, his view, and the enemies of the current wave with a clear line
/// or not from the view. Lines are checked for a few enemies per frame in turn (and for the target every frame),
/// so that a crowded level does not pay for a full look every frame.
/// </summary>
public sealed class BotSenses(World world)
{
    /// <summary>Farther than this the bot does not bother looking.</summary>
    public const float SightRange = 60f;

    /// <summary>Enemies given a fresh look each frame, besides the target.</summary>
    private const int LooksPerFrame = 8;

    /// <summary>What a shot passes through: the commando's own body and trigger volumes.</summary>
    private static readonly int ShotMask = ~Layers.GetMask("Player", "Ignore Raycast");

    private readonly Dictionary<SceneObject, EnemyTrack> known = [];
    private readonly List<EnemyTrack> enemies = [];
    private int nextLook;

    public IReadOnlyList<EnemyTrack> Enemies => enemies;

    public TPS_Controls? Player { get; private set; }

    public FreeCameraLook? Rig { get; private set; }

    public Transform? View { get; private set; }

    public Vector3 PlayerPosition => Player?.Transform.Position ?? Vector3.Zero;

    /// <summary>The enemy under the crosshair (what a shot now would hit), or null.</summary>
    public EnemyTrack? UnderCrosshair { get; private set; }

    /// <summary>Whether the commando, his rig and his view are all there to be played.</summary>
    public bool Ready => Player is not null && Rig is { Is_StartCam: true } && View is not null;

    public void Refresh(EnemyTrack? target)
    {
        Player = TPS_Controls.myScript;
        Rig = FreeCameraLook.myScript;
        View = Camera.GetMain(world)?.Transform;
        SyncWave();
        if (!Ready) return;
        float now = (float)world.Clock.Time;
        for (int i = 0; i < enemies.Count; i++) enemies[i].Follow(world.Clock.DeltaTime);
        int looks = Math.Min(LooksPerFrame, enemies.Count);
        for (int i = 0; i < looks; i++)
        {
            nextLook = (nextLook + 1) % enemies.Count;
            if (enemies[nextLook] != target) Look(enemies[nextLook], now);
        }

        if (target is not null && enemies.Contains(target)) Look(target, now);
        UnderCrosshair = Crosshair();
    }

    /// <summary>The nearest enemy by straight distance from the commando, seen or not.</summary>
    public EnemyTrack? Nearest()
    {
        EnemyTrack? best = null;
        float bestDistance = float.MaxValue;
        foreach (var e in enemies)
        {
            float d = Vector3.Distance(e.Position, PlayerPosition);
            if (d < bestDistance) (best, bestDistance) = (e, d);
        }

        return best;
    }

    /// <summary>Whether the line from <paramref name="eye"/> to the enemy's chest is clear.</summary>
    public bool ClearLine(Vector3 eye, EnemyTrack enemy) => LineReaches(eye, enemy.ChestPoint, enemy);

    /// <summary>The view that would put <paramref name="point"/> under the crosshair, and where the camera then is.</summary>
    public ViewAim AimFor(Vector3 point)
    {
        var rig = Rig!;
        if (rig.pivot is not { } pivot || rig.cam is not { } cam || cam.Parent != pivot)
        {
            var dir = point - View!.Position;
            return new ViewAim(AimControl.YawOf(dir), AimControl.TiltOf(dir), View.Position);
        }

        return ViewAim.Toward(point, rig.Transform.Position, pivot.LocalPosition, cam.LocalPosition);
    }

    private void SyncWave()
    {
        var wave = Level_Info.myScript?.Enemies_in_Wave;
        for (int i = enemies.Count - 1; i >= 0; i--)
        {
            var e = enemies[i];
            if (!e.IsGone && wave is not null && wave.Contains(e.Enemy)) continue;
            enemies.RemoveAt(i);
            known.Remove(e.Enemy);
        }

        if (wave is null) return;
        foreach (var obj in wave)
        {
            if (known.ContainsKey(obj) || !obj.IsAlive() || !obj.ActiveInHierarchy) continue;
            var track = new EnemyTrack(obj);
            if (track.IsGone) continue;
            known.Add(obj, track);
            enemies.Add(track);
        }
    }

    private void Look(EnemyTrack enemy, float now)
    {
        enemy.Distance = Vector3.Distance(View!.Position, enemy.ChestPoint);
        if (enemy.Distance > SightRange)
        {
            enemy.HeadVisible = enemy.ChestVisible = false;
            return;
        }

        enemy.ChestVisible = LineReaches(AimFor(enemy.ChestPoint).Eye, enemy.ChestPoint, enemy);
        enemy.HeadVisible = LineReaches(AimFor(enemy.HeadPoint).Eye, enemy.HeadPoint, enemy);
        if (enemy.Visible) enemy.LastSeen = now;
    }

    private bool LineReaches(Vector3 eye, Vector3 point, EnemyTrack enemy)
    {
        var physics = PhysicsWorld.Of(world);
        return physics.Linecast(eye, point, out var hit, ShotMask, QueryTriggerInteraction.Ignore)
               && enemy.Owns(hit.Collider);
    }

    private EnemyTrack? Crosshair()
    {
        var view = View!;
        if (!PhysicsWorld.Of(world).Raycast(view.Position, view.Forward, out var hit, SightRange, ShotMask,
                QueryTriggerInteraction.Ignore)) return null;
        foreach (var e in enemies)
        {
            if (e.Owns(hit.Collider)) return e;
        }

        return null;
    }
}
