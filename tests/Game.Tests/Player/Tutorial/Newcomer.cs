using System.Numerics;
using ZephMissions.Game.App.Autoplay;
using ZephMissions.Game.Core;
using ZephMissions.Game.Enemies;
using ZephMissions.Game.Explosives;
using ZephMissions.Game.Player;
using ZephMissions.Game.Player.Tutorial;
using ZephMissions.Game.Ui;
using ZephMissions.Game.Ui.Hud;
using ZephMissions.Game.Ui.Popups;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Navigation;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Tests.Player.Tutorial;

/// <summary>
/// A first-time player at the keyboard and mouse who does what the screen says and nothing cleverer: he clicks a
/// notice's OK, moves the mouse when asked to look, walks (W, steering with the mouse) to the cover he is sent to
/// and lets go of the keys when the screen says to stop there, and once the fire button is on screen clicks at
/// any soldier he can see. When the hints are over and nobody is in sight for a while he goes to the marked cover
/// nearest the soldiers left, standing up (C) first if he is crouched. A literal one walks his first steps straight
/// at the cover he is sent to (over whatever low wall is in the way) and stops wherever he is first told "stop
/// here", whatever cover it is. He decides at the end of each frame; the game reads his keys and
/// mouse at the start of the next.
/// </summary>
internal sealed class Newcomer : IWorldSystem
{
    /// <summary>Seconds with nobody in sight before he moves on to cover nearer the soldiers.</summary>
    private const float PatienceInCover = 4f;

    /// <summary>Seconds he takes to read a hint that comes up mid-fight before he does what it says.</summary>
    private const float ReadingTime = 0.5f;

    private readonly World world;
    private readonly BotSenses senses;
    private readonly PathWalk walk = new();
    private Vector3? goal;
    private EnemyTrack? target;
    private float lastSawSomeone;
    private float burstEnd;
    private bool clicking;
    private Vector3? walkingTo;
    private string lastNote = "";
    private readonly bool literal;
    private Vector3? firstStop;
    private bool firstStopTaken;
    private float? moveUpShownAt;

    public Newcomer(World world, InputSourceSlot slot, bool literal = false)
    {
        this.world = world;
        this.literal = literal;
        senses = new BotSenses(world);
        slot.Device = Hands;
    }

    public ScriptedInputSource Hands { get; } = new();

    /// <summary>What he did, for a failure message.</summary>
    public List<string> Diary { get; } = [];

    /// <summary>The most health he lost between two frames.</summary>
    public int WorstHit { get; private set; }

    /// <summary>Seconds a soldier's grenade or fire bomb was loose before he had learnt to move up between cover.</summary>
    public float ThrownAtWhileLearning { get; private set; }

    private bool learntMovingUp;

    private int lastHealth = 100;

    public void PostLateUpdate()
    {
        if (GameManager.myScript is not { IsLevelOver: false }) return;
        float now = (float)world.Clock.Time;
        if (PlayerManager.myScript is { } health)
        {
            WorstHit = Math.Max(WorstHit, lastHealth - health.PlayerHealth);
            lastHealth = health.PlayerHealth;
        }

        if (ClickedNotice()) return;
        senses.Refresh(target);
        if (!senses.Ready) return;
        var help = HelpManager.myScript;
        if (help is { Is_SwipeToRotHelp: true })
        {
            Hands.NudgeMouse(new Vector2(6f, 0f));
            return;
        }

        learntMovingUp |= moveUpShownAt is not null && help is not { Is_MoveUpHelp: true };
        moveUpShownAt = help is { Is_MoveUpHelp: true } ? moveUpShownAt ?? now : null;
        if (!learntMovingUp && Enemy_GranadeExplosion.All.Any(g => g.IsLoose))
            ThrownAtWhileLearning += world.Clock.DeltaTime;
        if (help is { Is_MoveJoyStickHelp: true } || help is { Is_CrocuhHelp: true })
        {
            // In cover already, wherever: that is what the hint asks, and he waits for the next one.
            if (senses.Player is { Is_PlayerInCrouch: true }) LetGo();
            else GoTo(help.ColliderObj!.Transform.Position, now, "the sandbags the hint names");
        }
        else if (help is { Is_MoveUpHelp: true, MoveUpSpot: { } next } && now - moveUpShownAt >= ReadingTime &&
                 !NearlyAt(next))
            GoTo(next, now, "the cover the move-up hint names");
        else if (goal is { } g && !NearlyAt(g))
            GoTo(g, now, "cover nearer the soldiers");
        else
            FightFromCover(now);
    }

    private bool NearlyAt(Vector3 spot) =>
        senses.Player is { Is_PlayerInCrouch: true } && Flat(spot - senses.PlayerPosition).Length() < 1.2f;

    /// <summary>A notice over the level: he lets go of everything and clicks its OK.</summary>
    private bool ClickedNotice()
    {
        if (PanelProbe.OpenPanels().LastOrDefault() is not { Name: nameof(MsgPanel) } notice) return false;
        LetGo();
        if (notice.Alpha >= 1f && notice.Buttons.FirstOrDefault(b => b.Name == "okBtm") is { Interactable: true } ok)
        {
            Hands.MoveMouse(new Vector2(ok.CenterX, ok.CenterY));
            Hands.PressMouse();
            Hands.After(1, h => h.ReleaseMouse());
            Note("clicks OK on the notice");
        }

        return true;
    }

    /// <summary>Walks to a cover spot and lets go of the keys as soon as the screen says to stop.</summary>
    private void GoTo(Vector3 spot, float now, string what)
    {
        ReleaseFire();
        if (senses.Player is { Is_PlayerInCrouch: true })
        {
            // Still crouched where he was: he stands up first.
            firstStopTaken |= firstStop is not null;
            Hands.Release(Key.W);
            Hands.Tap(Key.C);
            Note($"stands up to go to {what}");
            return;
        }

        if (PlayAreaManager.myScript?.Canvas_PlayArea?.GetComponentInChildren<CoverPrompt>() is { Showing: true } &&
            (Flat(spot - senses.PlayerPosition).Length() < 2f || StopsHereFirst()))
        {
            if (Hands.Captured) Hands.Release(Key.W);
            return;
        }

        var heading = literal && !firstStopTaken ? Flat(spot - senses.PlayerPosition) : PathHeading(spot, now);
        float error = AimControl.YawError(senses.Rig!.lookAngle, heading);
        Turn(error, -senses.Rig.tiltAngle);
        if (MathF.Abs(error) < 35f) Hands.Hold(Key.W);
        else Hands.Release(Key.W);
        if (goal != spot) Note($"walks to {what} at {spot}");
        goal = spot;
    }

    /// <summary>Which way the navigation path to the spot leads from where he is.</summary>
    private Vector3 PathHeading(Vector3 spot, float now)
    {
        if (walkingTo != spot) walk.Begin(world.GetSystem<NavigationSystem>(), senses.PlayerPosition, spot, now);
        walkingTo = spot;
        if (!walk.Step(senses.PlayerPosition, now, out var heading, out _))
            walk.Replan(world.GetSystem<NavigationSystem>(), senses.PlayerPosition, now);
        return heading == Vector3.Zero ? Flat(spot - senses.PlayerPosition) : heading;
    }

    /// <summary>The literal newcomer's first "stop here": he stops and stays until he has taken that cover.</summary>
    private bool StopsHereFirst()
    {
        if (!literal || firstStopTaken) return false;
        if (firstStop is { } at) return Flat(at - senses.PlayerPosition).Length() < 0.5f;
        firstStop = senses.PlayerPosition;
        goal = null;
        Note($"stops at the first \"stop here\", at {senses.PlayerPosition}");
        return true;
    }

    /// <summary>In cover with the fire button on screen: clicks at a soldier he can see, in short bursts.</summary>
    private void FightFromCover(float now)
    {
        Hands.Release(Key.W);
        var fireButton = PlayAreaManager.myScript?.Btn_ScreenFire;
        if (fireButton is not { ActiveInHierarchy: true }) return;
        if (target is null || target.IsGone || now - target.LastSeen > 1f) target = senses.Enemies.FirstOrDefault(e => e.Visible);
        if (target is null)
        {
            ReleaseFire();
            if (now - lastSawSomeone > PatienceInCover && HelpManager.myScript is not { Is_MoveUpHelp: true }) MoveOn();
            return;
        }

        lastSawSomeone = now;
        var aim = senses.AimFor(target.ChestPoint);
        var rig = senses.Rig!;
        Turn(Platform.Scene.EulerMath.DeltaAngle(rig.lookAngle, aim.Yaw), aim.Tilt - rig.tiltAngle);
        bool onTarget = senses.UnderCrosshair is not null;
        if (clicking && (now > burstEnd || !onTarget))
        {
            ReleaseFire();
        }
        else if (!clicking && onTarget && Hands.Captured)
        {
            Hands.PressMouse();
            clicking = true;
            burstEnd = now + 1.5f;
            Note($"clicks at {target.Enemy.Name}");
        }
    }

    /// <summary>Nobody in sight: the marked cover nearest the soldiers left, other than where he is.</summary>
    private void MoveOn()
    {
        var enemies = Level_Info.myScript?.Enemies_in_Wave.Where(e => e.IsAlive() && e.ActiveInHierarchy).ToList() ?? [];
        if (enemies.Count == 0) return;
        var here = senses.PlayerPosition;
        var nearestEnemy = enemies.MinBy(e => Flat(e.Transform.Position - here).Length())!.Transform.Position;
        var spot = CrouchPointsManager.All.Select(s => s.Transform.Position)
            .Where(p => Flat(p - here).Length() > 2f)
            .Where(p => Flat(p - nearestEnemy).Length() < Flat(here - nearestEnemy).Length())
            .OrderBy(p => Flat(p - nearestEnemy).Length())
            .Cast<Vector3?>()
            .FirstOrDefault();
        if (spot is { } s) goal = s;
        lastSawSomeone = (float)world.Clock.Time;
    }

    /// <summary>Moves the mouse to turn the view by the given degrees (yaw right, tilt down).</summary>
    private void Turn(float yawError, float tiltError)
    {
        if (!Hands.Captured) return;
        var rig = senses.Rig!;
        var pad = TouchControls.Pad(senses.Player?.SwipeJoyStick);
        float perPixel = (pad?.MouseScale ?? 0.1f) * (pad?.Sensitivity ?? 2f);
        float x = AimControl.Axis(yawError, rig.smoothX * rig.turnSpeed, 0f, rig.turnSpeed);
        float y = -AimControl.Axis(tiltError, -rig.smoothY * rig.turnSpeed, 0f, rig.turnSpeed);
        Hands.NudgeMouse(new Vector2(x, -y) / perPixel);
    }

    private void ReleaseFire()
    {
        if (!clicking) return;
        Hands.ReleaseMouse();
        clicking = false;
    }

    private void LetGo()
    {
        Hands.Release(Key.W);
        ReleaseFire();
    }

    private void Note(string what)
    {
        if (what == lastNote) return;
        lastNote = what;
        Diary.Add($"{world.Clock.Time:0.0}s {what}");
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
