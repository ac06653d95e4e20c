using System.Numerics;
using ZephMissions.Game.Content.Art;
using ZephMissions.Game.Player.Weapons;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Controls;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Ui.Hud;

/// <summary>
/// Builds the combat HUD on its own canvas (1920 × 1080 reference, under the panels): the look area over the
/// whole screen, the crosshair and reload ring at the centre, the movement stick bottom left, the fire button and
/// the action buttons bottom right, health and the radar top left, the countdown top centre and the rounds above
/// the buttons.
/// </summary>
public static partial class CombatHudBuilder
{
    /// <summary>Below the panel canvas, so pause and result panels cover the HUD.</summary>
    public const int SortOrder = -10;

    public const string MoveBarTag = "MoveBar";

    public static PlayAreaManager Build(World world)
    {
        var canvas = world.CreateCanvas("Canvas_PlayArea", SortOrder);
        var root = canvas.Transform;
        var hud = new PlayAreaManager { Canvas_PlayArea = canvas.SceneObject };
        hud.TouchPad = LookArea(root);
        hud.SniperScope = Stretched(root, "SniperScope", HudSprites.SniperScope).SceneObject;
        hud.SniperScope.SetActive(false);
        (hud.CrossHair, hud.FireRelaodRing) = CrosshairAndRing(root);
        hud.JoyStick_Movement = Stick(root, "JoyStick_Movement", BoundAxis.Move, out _);
        hud.JoyStick_Movement.Tag = MoveBarTag;
        hud.JoyStick_Fire = Stick(root, "JoyStick_Fire", BoundAxis.None, out var fireStick);
        hud.JoyStick_Fire.SetActive(false);
        AddButtons(root, hud, fireStick);
        AddStatus(root, hud);
        AddFeedback(root);
        Radar.RadarBuilder.Build(root, Core.PlayerManager.myScript?.SceneObject);
        canvas.SceneObject.AddComponent(hud);
        canvas.SceneObject.AddComponent<HudKeyGate>();
        canvas.SceneObject.AddComponent<HudCover>();
        return hud;
    }

    /// <summary>The swipe area behind everything: it takes every press the buttons do not.</summary>
    private static SceneObject LookArea(Transform root)
    {
        var area = Stretched(root, "TouchPad", null);
        area.Color = ColorF.Clear;
        area.SceneObject.AddComponent<TouchPad>();
        return area.SceneObject;
    }

    private static (SceneObject Crosshair, Image Ring) CrosshairAndRing(Transform root)
    {
        var centre = root.CreateRect("CrossHair").Place(Anchors.Center, Vector2.Zero, new Vector2(160, 160));
        var track = centre.Transform.CreateImage("RingTrack", ColorF.White, HudSprites.RingTrack);
        track.RectTransform.Place(Anchors.Center, Vector2.Zero, new Vector2(120, 120));
        track.RaycastTarget = false;
        var ring = track.Transform.CreateImage("FireRelaodRing", Palette.AmberLight, HudSprites.ReloadRing);
        ring.RectTransform.Stretch();
        ring.FillMethod = FillMethod.Radial360;
        ring.RaycastTarget = false;
        ring.SceneObject.AddComponent<ReloadRingFade>();

        var dot = centre.Transform.CreateImage("Dot", ColorF.White, HudSprites.CrosshairDot);
        dot.RectTransform.Place(Anchors.Center, Vector2.Zero, new Vector2(12, 12));
        dot.RaycastTarget = false;
        (Vector2 Up, Sprite Sprite, Vector2 Size)[] ticks =
        [
            (Vector2.UnitY, HudSprites.CrosshairTick, new Vector2(8, 24)),
            (-Vector2.UnitY, HudSprites.CrosshairTick, new Vector2(8, 24)),
            (-Vector2.UnitX, HudArt.CrosshairTickSide, new Vector2(24, 8)),
            (Vector2.UnitX, HudArt.CrosshairTickSide, new Vector2(24, 8)),
        ];
        var parts = ticks.Select(t =>
        {
            var tick = centre.Transform.CreateImage("Tick", ColorF.White, t.Sprite);
            tick.RaycastTarget = false;
            // Each tick's inner end sits at the spread, so the pivot is the end facing the centre.
            tick.RectTransform.Set(Anchors.Center, Anchors.Center, Vector2.Zero, t.Size,
                new Vector2(0.5f, 0.5f) - t.Up * 0.5f);
            return new CrosshairPart(tick.RectTransform, t.Up);
        }).ToArray();
        centre.SceneObject.AddComponent(new Crosshair { parts = parts });
        return (centre.SceneObject, ring);
    }

    /// <summary>A stick bottom left: its base, a knob that follows the thumb.</summary>
    private static SceneObject Stick(Transform root, string name, BoundAxis axis, out VirtualJoystick stick)
    {
        var pad = root.CreateImage(name, ColorF.White, HudSprites.JoystickBase);
        pad.RectTransform.Place(Anchors.BottomLeft, new Vector2(150, 110), new Vector2(300, 300));
        var knob = pad.Transform.CreateImage("Knob", ColorF.White, HudSprites.JoystickKnob);
        knob.RectTransform.Place(Anchors.Center, Vector2.Zero, new Vector2(130, 130));
        knob.RaycastTarget = false;
        stick = pad.SceneObject.AddComponent(new VirtualJoystick
        {
            Knob = knob.RectTransform, MovementRange = 95f, BoundAxis = axis,
        });
        return pad.SceneObject;
    }

    private static Image Stretched(Transform root, string name, Sprite? sprite)
    {
        var image = root.CreateImage(name, ColorF.White, sprite);
        image.RectTransform.Stretch();
        return image;
    }
}
