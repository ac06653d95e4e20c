using System.Numerics;
using ZephMissions.Game.Ui.Hud;
using ZephMissions.Platform.Navigation;
using PlayerStates = ZephMissions.Game.Player.TPS_Controls.PlayerStates;

namespace ZephMissions.Game.App.Autoplay;

public sealed partial class AutoplayBot
{
    /// <summary>A walk is over this near its goal.</summary>
    private const float ArriveRadius = 0.25f;

    /// <summary>Pickups within this walk are fetched when no enemy is in sight.</summary>
    private const float PickupReach = 9f;

    /// <summary>Seconds standing still on a spot before taking it counts as failed.</summary>
    private const float SettleTime = 0.8f;

    /// <summary>The view turns to the enemies (rather than along the walk) in the last metres to a spot.</summary>
    private const float FaceEnemiesWithin = 2.5f;

    /// <summary>Once the wave is alert, enemies nearer than this stop any walk to be shot at.</summary>
    private const float FireOnTheWayWithin = 12f;

    /// <summary>A walk with no more than this left goes on to its cover even with an enemy in sight.</summary>
    private const float CoverNearBy = 6f;

    /// <summary>Where the camera's pivot sits over the commando crouched in cover.</summary>
    private static readonly Vector3 CoverPivot = new(0f, 1.65f, 0f);

    /// <summary>Nearer than this to the view an enemy is stepped away from.</summary>
    private const float TooClose = 3f;

    /// <summary>An enemy this many metres above him is in the air.</summary>
    private const float AirborneAbove = 5f;

    /// <summary>Within this ground distance of an aircraft overhead he walks out from under it.</summary>
    private const float UnderAircraftWithin = 12f;

    /// <summary>A hunt walks up to this distance from the enemy it goes for, unless it comes into sight before.</summary>
    private const float HuntStop = 1.5f;

    /// <summary>How far the look stick is pushed to look round.</summary>
    private const float LookRoundStick = 0.4f;

    /// <summary>The stick walks only while the heading is within this angle of the view; else he turns first.</summary>
    private const float WalkCone = 75f;

    private readonly PathWalk walk = new();
    private readonly NavPath scratch = new();
    private readonly List<CoverOption> options = [];
    private readonly List<Vector3> enemyPositions = [];
    private int goalSpot = -1;
    private int goalPickup = -1;
    private float settleStart;
    private float lastStandTap = float.NegativeInfinity;
    private float nextCoverLook;

    /// <summary>Picks the next place: a pickup close by, a cover spot nearer the enemies, or the hunt.</summary>
    private void Choose(float now)
    {
        pad.HoldFire(false);
        if (Scoped)
        {
            // The scope hides the movement stick: down with it before walking on.
            WantScope(false, now);
            return;
        }

        var from = senses.PlayerPosition;
        goalSpot = goalPickup = -1;
        int pickup = target is null ? map!.PickupNear(from, PickupReach) : -1;
        if (pickup >= 0)
        {
            goalPickup = pickup;
            StartWalk(map!.PickupPosition(pickup), now);
            return;
        }

        int spot = Style == AutoplayStyle.Cover ? ChooseSpot(from) : -1;
        if (spot >= 0)
        {
            WalkToSpot(spot, now);
            return;
        }

        if (senses.Nearest() is not { } nearest) return;
        mode = Mode.Hunting;
        nextCoverLook = now + 1f;
        walk.Begin(Navigation, from, nearest.Position, now);
    }

    private int ChooseSpot(Vector3 from)
    {
        enemyPositions.Clear();
        foreach (var e in senses.Enemies) enemyPositions.Add(e.Position);
        options.Clear();
        for (int i = 0; i < map!.Spots.Count; i++)
        {
            var at = map.SpotPosition(i);
            float length = PathWalk.WalkLength(Navigation, scratch, from, at);
            options.Add(new CoverOption(at, length, SeesEnemyFrom(at), map.SpotFailed(i)));
        }

        return CoverChoice.ChooseNext(options, from, enemyPositions, map.SpotAt(from));
    }

    /// <summary>Whether an enemy would be in sight from the view over the commando crouched on a spot.</summary>
    private bool SeesEnemyFrom(Vector3 spot)
    {
        var camera = senses.Rig?.cam?.LocalPosition ?? Vector3.Zero;
        foreach (var e in senses.Enemies)
        {
            var chest = e.ChestPoint;
            if (Vector3.Distance(spot, chest) > TargetChoice.Reach) continue;
            var eye = ViewAim.Toward(chest, spot, CoverPivot, camera).Eye;
            if (senses.ClearLine(eye, e)) return true;
        }

        return false;
    }

    private void StartWalk(Vector3 goal, float now)
    {
        walk.Begin(Navigation, senses.PlayerPosition, goal, now);
        mode = Mode.Walking;
    }

    private void WalkToSpot(int spot, float now)
    {
        goalSpot = spot;
        StartWalk(map!.SpotPosition(spot), now);
    }

    /// <summary>An enemy in sight on the way: he stands (or steps back from one too close) and shoots; the walk waits.</summary>
    private void StandAndShoot(EnemyTrack enemy, float now)
    {
        StepBackFrom(enemy);
        AimAt(enemy);
        Trigger(now, allowed: true, fromCover: false);
        walk.Hold(now);
    }

    /// <summary>Still crouched in the old cover: presses the stand-up button; true while he is not up yet.</summary>
    private bool StandingUp(float now)
    {
        if (!IsCrouched(senses.Player!.PlayerState)) return false;
        pad.Move(Vector2.Zero);
        if (now - lastStandTap > 0.4f)
        {
            pad.Tap(BotPad.StandUp);
            lastStandTap = now;
        }

        return true;
    }

    /// <summary>The movement stick is on screen (the first level's tutorial keeps it back until he has looked round).</summary>
    private static bool CanMove => PlayAreaManager.myScript?.JoyStick_Movement is not { } stick || stick.ActiveInHierarchy;

    /// <summary>Without the movement stick he can only look round; the wait does not count against the walk.</summary>
    private bool LookingRound(float now)
    {
        if (CanMove || Scoped) return false;
        pad.HoldFire(false);
        pad.Move(Vector2.Zero);
        pad.Look(new Vector2(LookRoundStick, 0f));
        walk.Hold(now);
        return true;
    }

    private void Walk(float now)
    {
        bool stopToShoot = target is not null && (target.Distance < FireOnTheWayWithin || !WaveAlerted ||
                                                  (!HasScope && walk.Remaining > CoverNearBy));
        ScopeFor(stopToShoot ? target : null, now);
        if (StandingUp(now) || LookingRound(now)) return;

        if (stopToShoot)
        {
            // An enemy in sight: stop and shoot rather than walk on under fire.
            StandAndShoot(target!, now);
            return;
        }

        Trigger(now, allowed: false, fromCover: false);
        if (!Follow(now, out float remaining)) return;
        if (remaining > ArriveRadius) return;
        pad.Move(Vector2.Zero);
        if (goalPickup >= 0)
        {
            map!.VisitPickup(goalPickup);
            mode = Mode.Choosing;
            return;
        }

        settleStart = now;
        mode = Mode.Settling;
    }

    /// <summary>Steers along the walk; false when the walk was given up.</summary>
    private bool Follow(float now, out float remaining)
    {
        var from = senses.PlayerPosition;
        if (!walk.Step(from, now, out var heading, out remaining))
        {
            if (walk.Replans >= 2)
            {
                GiveUpWalk();
                return false;
            }

            walk.Replan(Navigation, from, now);
            return false;
        }

        if (remaining <= ArriveRadius) return true;
        var facing = remaining < FaceEnemiesWithin && senses.Nearest() is { } near ? near.Position - from : heading;
        facing.Y = 0f;
        if (Vector3.Dot(Vector3.Normalize(facing), heading) < 0.3f) facing = heading;
        LookAlong(Vector3.Normalize(facing));
        float relative = AimControl.YawError(senses.Rig!.lookAngle, heading);
        if (MathF.Abs(relative) > WalkCone)
        {
            pad.Move(Vector2.Zero);
            return true;
        }

        float speed = Math.Clamp(remaining * 1.5f, 0.3f, 1f);
        float rad = relative * (MathF.PI / 180f);
        pad.Move(new Vector2(MathF.Sin(rad), MathF.Cos(rad)) * speed);
        return true;
    }

    /// <summary>
    /// Standing to shoot: an enemy right by him is inside the view's reach (the camera looks over his shoulder),
    /// so he steps away from it until it is in front of the crosshair again; otherwise he stands still.
    /// </summary>
    private void StepBackFrom(EnemyTrack enemy)
    {
        if (enemy.Distance > TooClose)
        {
            pad.Move(Vector2.Zero);
            return;
        }

        StepAwayFrom(enemy.Position);
    }

    /// <summary>Walks straight away from a point, the view kept where it is.</summary>
    private void StepAwayFrom(Vector3 point)
    {
        var away = senses.PlayerPosition - point;
        away.Y = 0f;
        if (away.LengthSquared() < 1e-4f)
        {
            pad.Move(Vector2.Zero);
            return;
        }

        float relative = AimControl.YawError(senses.Rig!.lookAngle, Vector3.Normalize(away)) * (MathF.PI / 180f);
        pad.Move(new Vector2(MathF.Sin(relative), MathF.Cos(relative)));
    }

    private static bool WaveAlerted => Core.Level_Info.myScript?.Is_EnemiesAlert ?? false;

    private void GiveUpWalk()
    {
        pad.Move(Vector2.Zero);
        if (goalSpot >= 0) map!.FailSpot(goalSpot);
        if (goalPickup >= 0) map!.VisitPickup(goalPickup);
        mode = Mode.Choosing;
    }

    /// <summary>On the spot with the stick let go: the controller crouches him into cover.</summary>
    private void Settle(float now)
    {
        pad.Move(Vector2.Zero);
        if (senses.Nearest() is { } near) AimAt(near.ChestPoint, near.Velocity);
        if (senses.Player!.PlayerState == PlayerStates.Crouch)
        {
            lastSight = now;
            mode = Mode.InCover;
            return;
        }

        if (now - settleStart < SettleTime) return;
        map!.FailSpot(goalSpot);
        mode = Mode.Choosing;
    }

    /// <summary>No cover brings him nearer: walk at the nearest enemy, stopping to fire at any in sight.</summary>
    private void Hunt(float now)
    {
        ScopeFor(target, now);
        if (StandingUp(now) || LookingRound(now)) return;
        if (target is not null)
        {
            StandAndShoot(target, now);
            return;
        }

        Trigger(now, allowed: false, fromCover: false);
        var nearest = senses.Nearest();
        if (nearest is null)
        {
            pad.LetGo();
            mode = Mode.Choosing;
            return;
        }

        if (now >= nextCoverLook && Style == AutoplayStyle.Cover)
        {
            // As the fight moves a spot may come to bring him nearer after all.
            nextCoverLook = now + 1f;
            int spot = ChooseSpot(senses.PlayerPosition);
            if (spot >= 0)
            {
                WalkToSpot(spot, now);
                return;
            }
        }

        var below = nearest.Position - senses.PlayerPosition;
        if (below.Y > AirborneAbove && new Vector2(below.X, below.Z).Length() < UnderAircraftWithin)
        {
            // An aircraft hovering over him cannot be aimed at straight up: he walks out from under it.
            StepAwayFrom(nearest.Position);
            return;
        }

        if (Vector3.Distance(walk.Goal, nearest.Position) > 1.5f)
            walk.Begin(Navigation, senses.PlayerPosition, nearest.Position, now);
        if (Follow(now, out float remaining) && remaining < HuntStop) pad.Move(Vector2.Zero);
    }
}
