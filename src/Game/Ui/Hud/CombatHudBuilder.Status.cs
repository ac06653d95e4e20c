/*
 * Builds the health plate, the countdown and the ammo plate of the combat HUD and hands their live
 * parts to the PlayAreaManager. Build calls it once the canvas root exists and before the manager
 * joins the canvas, so the fields are filled by the time its Update runs. That Update then writes
 * the health text, the bar's fill and the round count, while small components placed here drive
 * the tint and the clock.
 */
using System.Numerics;
using ZephMissions.Game.Content.Art;
using ZephMissions.Game.Core;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Ui.Hud;

public static partial class CombatHudBuilder
{
    private static void AddStatus(Transform root, PlayAreaManager hud)
    {
        // Health, top left: the label over a bar that turns amber and red as it empties.
        var health = root.CreateImage("Health", ColorF.White, HudArt.Plate);
        health.RectTransform.Place(Anchors.TopLeft, new Vector2(40, -30), new Vector2(470, 96));
        // The look area lies behind the whole HUD, so a plate that took raycasts would swallow
        // swipes that start on it.
        health.RaycastTarget = false;
        var cross = health.Transform.CreateImage("Icon", Palette.Danger, Icons.Medkit);
        cross.RectTransform.Place(Anchors.Left, new Vector2(14, 0), new Vector2(64, 64));
        cross.RaycastTarget = false;
        hud.Text_Health = health.Transform.CreateText("Text_Health", "", 30, ColorF.White, TextAnchor.MiddleLeft);
        hud.Text_Health.RectTransform.Place(Anchors.TopLeft, new Vector2(92, -8), new Vector2(360, 40));
        hud.Text_Health.ShadowColor = Palette.Slate950.WithAlpha(0.8f);
        var track = health.Transform.CreateImage("HealthTrack", ColorF.White, Frames.BarBackground);
        track.RectTransform.Place(Anchors.BottomLeft, new Vector2(92, 14), new Vector2(360, 26));
        track.RaycastTarget = false;
        hud.HealthBar = track.Transform.CreateImage("HealthBar", ColorF.White, Frames.BarFill);
        hud.HealthBar.RectTransform.Stretch(3, 3, 3, 3);
        // PlayAreaManager.Update sets FillAmount to health / 100, which cuts the bar from the side
        // instead of resizing it.
        hud.HealthBar.FillMethod = FillMethod.Horizontal;
        hud.HealthBar.RaycastTarget = false;
        // Reads the same fill each frame: at 35 health, (0.35 - 0.2) / 0.3 = 0.5, halfway between
        // red and amber.
        hud.HealthBar.SceneObject.AddComponent<HealthBarTint>();

        // The countdown, top centre.
        var clock = root.CreateImage("Timer", ColorF.White, HudArt.Plate);
        clock.RectTransform.Place(Anchors.Top, new Vector2(0, -26), new Vector2(230, 76));
        clock.RaycastTarget = false;
        hud.Text_Timer = clock.Transform.CreateText("Text_Timer", "00:00", 46, ColorF.White);
        hud.Text_Timer.RectTransform.Stretch();
        // The source is looked up every frame because the timer may be created after the HUD;
        // until then the label keeps "00:00".
        hud.Text_Timer.SceneObject.AddComponent(new HudTextLabel { Source = () => TimerScript.myScript?.Text_Time });

        // Rounds left above the action buttons, with the gun's silhouette and its magazine size.
        var ammo = root.CreateImage("Ammo", ColorF.White, HudArt.Plate);
        ammo.RectTransform.Place(Anchors.BottomRight, new Vector2(-140, 590), new Vector2(400, 96));
        ammo.RaycastTarget = false;
        // Transparent and without a sprite at first, so no blank white box shows.
        var icon = ammo.Transform.CreateImage("GunIcon", ColorF.Clear, null);
        icon.RectTransform.Place(Anchors.Left, new Vector2(16, 0), new Vector2(170, 68));
        icon.RaycastTarget = false;
        hud.CurrentBulletCount = ammo.Transform.CreateText("CurrentBulletCount", "", 58, ColorF.White, TextAnchor.MiddleRight);
        hud.CurrentBulletCount.RectTransform.Place(Anchors.Right, new Vector2(-96, 0), new Vector2(120, 80));
        hud.CurrentBulletCount.ShadowColor = Palette.Slate950.WithAlpha(0.8f);
        var magazine = ammo.Transform.CreateText("Magazine", "", 28, Palette.Slate300, TextAnchor.MiddleLeft);
        // The 82 width plus the 14 margin makes the 96 by which the round count is shifted left,
        // keeping the two texts side by side.
        magazine.RectTransform.Place(Anchors.Right, new Vector2(-14, -10), new Vector2(82, 40));
        ammo.SceneObject.AddComponent(new AmmoPanel { GunIcon = icon, Magazine = magazine, Rounds = hud.CurrentBulletCount });
    }
}
