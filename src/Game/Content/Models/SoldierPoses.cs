using ZephMissions.Game.Content.Levels.Model;
using ZephMissions.Platform.Animation;
using ZephMissions.Platform.Navigation;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Content.Models;

/// <summary>
/// Turns a soldier's "AnimCount" (its state number) and its pace over the ground into the motion his rig shows:
/// walking and running legs, rifle at the shoulder with a kick at every shot, reloads, flinches, throws and falls.
/// </summary>
public sealed class SoldierPoses : Component
{
    public const string AnimCount = "AnimCount";

    /// <summary>Slower than this over the ground the soldier stands.</summary>
    private const float StandStill = 0.15f;

    /// <summary>Faster than this he runs whatever his state.</summary>
    private const float RunPace = 2.6f;

    public Animator? Animator { get; set; }

    public HumanoidRig? Rig { get; set; }

    /// <summary>Game time of the soldier's latest shot; the fire poses kick from it.</summary>
    public Func<double>? LastShot { get; set; }

    private NavMeshAgent? agent;

    public PoseRequest Select()
    {
        var state = (SoldierState)(Animator?.GetInteger(AnimCount) ?? 0);
        agent ??= GetComponentInParent<NavMeshAgent>();
        float pace = agent?.Velocity.Length() ?? 0f;
        return state switch
        {
            SoldierState.StandandFire or SoldierState.StandFireforFR or SoldierState.G_StndFire => Fire(PoseId.FireStand),
            SoldierState.CrouchFire => Fire(PoseId.FireCrouch),
            SoldierState.Crouch => new PoseRequest(PoseId.CrouchIdle),
            SoldierState.CrouchHit => new PoseRequest(PoseId.CrouchIdle) { AimPitch = -25f },
            SoldierState.StandReload or SoldierState.StandReloadforFR or SoldierState.RunReload =>
                new PoseRequest(PoseId.ReloadStand),
            SoldierState.CrouchReload => new PoseRequest(PoseId.ReloadCrouch),
            SoldierState.Hurt => new PoseRequest(PoseId.Hit1),
            SoldierState.G_Throw => new PoseRequest(PoseId.Throw),
            SoldierState.NormalDeath => new PoseRequest(SceneObject.Id % 2 == 0 ? PoseId.DeathBackward : PoseId.DeathForward),
            SoldierState.HeadshotDeath => new PoseRequest(PoseId.DeathHeadshot),
            SoldierState.CrouchHeadshot or SoldierState.CrouchDeath => new PoseRequest(PoseId.DeathCrouch),
            SoldierState.Run or SoldierState.RunandFire or SoldierState.FiretoRun or SoldierState.G_Run =>
                Move(pace, run: true),
            _ => Move(pace, run: false),
        };
    }

    private PoseRequest Move(float pace, bool run)
    {
        if (pace < StandStill) return new PoseRequest(PoseId.Idle);
        var id = run || pace > RunPace ? PoseId.Run : PoseId.Walk;
        float nominal = Library[id].NominalSpeed;
        return new PoseRequest(id, nominal > 0f ? pace / nominal : 1f);
    }

    private PoseRequest Fire(PoseId id)
    {
        if (LastShot is null) return new PoseRequest(id);
        var clip = Library[id];
        float since = (float)(Clock.Time - LastShot());
        // One kick per shot: the recoil plays once from the shot and then holds just before it would start again.
        return new PoseRequest(id) { Phase = Math.Clamp(since / clip.Duration, 0f, 0.999f) };
    }

    private PoseLibrary Library => PoseLibrary.For(Rig?.Proportions ?? HumanoidProportions.Default);
}
