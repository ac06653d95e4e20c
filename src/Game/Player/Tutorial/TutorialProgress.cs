using System.Numerics;
using ZephMissions.Game.Core;
using ZephMissions.Game.Ui.Hud;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Player.Tutorial;

/// <summary>
/// Ends each tutorial step when the player has done what its hint asks: turned the view far enough, taken cover,
/// pressed fire, taken the next cover. Reaching the taught cover spot is the trigger volume's business
/// (<see cref="TutorialZone"/>); taking cover anywhere else ends the move and cover steps too, so the fire button
/// never stays out of reach. The last hint comes once he has fought from his first cover: after his first kill,
/// or when <see cref="FightBeforeMovingUp"/> seconds have passed since his first shot. It stays until he takes
/// cover on the far side of the way from the taught cover to the one it names (nearer that one than the taught
/// one): cover taken short of the taught spot, on the road he came by, is not moving up.
/// </summary>
public sealed class TutorialProgress : Component
{
    /// <summary>Degrees the view must turn (sideways and up or down together) before the look step ends.</summary>
    public float TurnToLearn = 30f;

    /// <summary>Seconds of fighting from the first cover before the last hint sends him on.</summary>
    public float FightBeforeMovingUp = 12f;

    private double firedAt = double.NaN;

    private HelpManager? help;
    private float turned;
    private (float Yaw, float Tilt)? lastView;

    protected override void Awake() => help = GetComponent<HelpManager>();

    protected override void Update()
    {
        if (help is null || !help.Is_HelpNeed) return;
        bool inCover = TPS_Controls.myScript is { Is_PlayerInCrouch: true };
        if (help.Is_SwipeToRotHelp) WatchLook(help);
        // Cover taken at another spot than the taught one also shows he can move: he is not kept waiting there.
        else if (help.Is_MoveJoyStickHelp && inCover) help.HideHelp_MoveJoy();
        else if (help.Is_CrocuhHelp && inCover) help.HideHelp_Crouch();
        else if (help.Is_FireHelp && PlayAreaManager.myScript is { Is_FireBtnPressd: true })
        {
            help.HideHelp_Fire();
            firedAt = Clock.Time;
        }
        else if (!double.IsNaN(firedAt)) WatchMoveUp(help, inCover);
    }

    private void WatchMoveUp(HelpManager h, bool inCover)
    {
        if (h.MoveUpSpot is not { } next)
        {
            firedAt = double.NaN;
            return;
        }

        bool movedUp = inCover && TPS_Controls.myScript?.Character is { } body &&
                       MovedUp(body.Transform.Position, FirstCover(h), next);
        if (h.Is_MoveUpHelp)
        {
            if (!movedUp) return;
            h.HideHelp_MoveUp();
            firedAt = double.NaN;
            return;
        }

        bool fought = GameManager.myScript is { TotalKills: > 0 } || Clock.Time - firedAt >= FightBeforeMovingUp;
        if (!fought) return;
        // Already in cover up there: there is nowhere left to send him.
        if (movedUp) firedAt = double.NaN;
        else h.ShowHelp_MoveUp();
    }

    /// <summary>A spot nearer the cover the last hint names than the taught cover is one he has moved up to.</summary>
    private static bool MovedUp(Vector3 at, Vector3 firstCover, Vector3 next) =>
        Flat(at - next) < Flat(at - firstCover);

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();

    private static Vector3 FirstCover(HelpManager h) => h.ColliderObj?.Transform.Position ?? Vector3.Zero;

    private void WatchLook(HelpManager h)
    {
        if (FreeCameraLook.myScript is not { } rig) return;
        var view = (rig.lookAngle, rig.tiltAngle);
        if (lastView is { } last)
            turned += MathF.Abs(EulerMath.DeltaAngle(last.Yaw, view.lookAngle))
                + MathF.Abs(view.tiltAngle - last.Tilt);
        lastView = view;
        if (turned >= TurnToLearn) h.HideHelp_SwipeRotate();
    }
}
