using System.Numerics;
using ZephMissions.Game.Core;
using ZephMissions.Game.Enemies;
using ZephMissions.Game.Player;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Ui.Hud;

/// <summary>
/// Says "stop here to take cover" while the commando stands where letting go of the stick would crouch him into a
/// cover spot, so a player walking onto a marking knows when to stop.
/// </summary>
public sealed class CoverPrompt : Component
{
    /// <summary>The plate that carries the words; shown and hidden as he comes and goes.</summary>
    public SceneObject? Plate;

    public static string Words() => HudTexts.StopHereToTakeCover.Now;

    /// <summary>The prompt is on screen.</summary>
    public bool Showing => Plate is { ActiveSelf: true };

    protected override void LateUpdate()
    {
        bool show = Wanted();
        if (Plate.IsAlive() && Plate!.ActiveSelf != show) Plate.SetActive(show);
    }

    private static bool Wanted()
    {
        if (GameManager.myScript is not { IsLevelOver: false }) return false;
        if (TPS_Controls.myScript is not { Is_PlayerInCrouch: false, IsVulcanActive: false, Character: { } body })
            return false;
        var at = body.Transform.Position;
        foreach (var spot in CrouchPointsManager.All)
        {
            var d = spot.Transform.Position - at;
            if (new Vector2(d.X, d.Z).Length() <= spot.SnapReach) return true;
        }

        return false;
    }

    /// <summary>Builds the prompt under the crosshair, hidden; it never takes a press.</summary>
    public static CoverPrompt Build(Transform root)
    {
        var holder = root.CreateRect("CoverPrompt").Stretch();
        var plate = holder.Transform.CreateImage("Plate", ColorF.White, HudArt.Plate);
        plate.RectTransform.Place(Anchors.Center, new Vector2(0, -190), new Vector2(560, 76));
        plate.RaycastTarget = false;
        var text = plate.Transform.CreateText("Text", Words(), 36, Content.Art.Palette.AmberLight);
        text.RectTransform.Stretch();
        text.BestFit = true;
        text.MinFontSize = 20;
        plate.SceneObject.SetActive(false);
        return holder.SceneObject.AddComponent(new CoverPrompt { Plate = plate.SceneObject });
    }
}
