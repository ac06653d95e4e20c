/*
 * Builds the wheel popup in code and hands its moving and clickable parts to a TurnPanel, which
 * runs the spins. Build stacks the wheel's layers, has SegmentPrize put a prize on each segment of
 * the face, then adds the buttons and, through PriceTag, the coin price. Prizes and angles come
 * from WheelSegments, which the panel also uses to aim and pay a spin, so what is printed matches
 * what is paid.
 */
using System.Globalization;
using System.Numerics;
using ZephMissions.Game.Content.Art;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;
using static ZephMissions.Game.Ui.Templates.PanelKit;

namespace ZephMissions.Game.Ui.Rewards;

/// <summary>
/// The lucky wheel: the wheel on the left (a fixed rim with chasing lamps, the turning face with a prize on each
/// segment, the hub and the pointer on top), the two spin buttons on the right.
/// </summary>
internal static class TurnTemplate
{
    public const float WheelSide = 640f;
    private static readonly Vector2 PrizeBox = new(130, 130);

    public static void Build(SceneObject root)
    {
        var (form, window, close) = RewardTemplates.Popup(root, new Vector2(1440, 880), RewardTexts.LuckyWheel);

        var wheel = window.Transform.CreateRect("Wheel");
        wheel.Place(Anchors.Center, new Vector2(-300, -36), new Vector2(WheelSide, WheelSide));
        // The layers are stacked in creation order: the lamps over the rim, then the face, with
        // hub and pointer on top. Those are siblings of the face, not children, so they stay still
        // while it turns.
        Picture(wheel, "Rim", WheelArt.Rim, Vector2.Zero).RectTransform.Stretch();
        var lamps = Picture(wheel, "Lamps", WheelArt.RimLamps, Vector2.Zero);
        lamps.RectTransform.Stretch();
        var face = Picture(wheel, "turnTable", WheelArt.Face, Vector2.Zero);
        face.RectTransform.Place(Anchors.Center, Vector2.Zero, new Vector2(WheelSide, WheelSide));
        // Segment numbers start at 1, and the loop includes segment 8, which is printed although a
        // spin never lands on it.
        for (int segment = 1; segment <= WheelSegments.Count; segment++) SegmentPrize(face.RectTransform, segment);
        Picture(wheel, "Hub", WheelArt.Hub, new Vector2(150, 150)).At(Anchors.Center, Vector2.Zero);
        Picture(wheel, "Pointer", WheelArt.Pointer, new Vector2(96, 120)).At(Anchors.Top, new Vector2(0, 52));

        var side = window.Transform.CreateRect("Side");
        side.Place(Anchors.Center, new Vector2(370, -36), new Vector2(560, 700));
        Label(side, "Info", RewardTexts.EverySpinWinsAPrize, 44f, Palette.AmberLight)
            .At(Anchors.Top, new Vector2(0, -40), new Vector2(540, 64));
        Label(side, "Hint", RewardTexts.WheelHint,
            30f, Palette.Slate300).At(Anchors.Top, new Vector2(0, -112), new Vector2(540, 90)).Wrap = true;

        var video = TextButton(side, "adDrawBtn", Frames.ButtonConfirm, RewardTexts.FiveFreeSpins, Icons.Video,
            new Vector2(480, 130)).At(Anchors.Center, new Vector2(0, 30));
        var coin = TextButton(side, "coinDrawBtn", Frames.ButtonPrimary, RewardTexts.SpinOnce, Icons.Coin,
            new Vector2(480, 130)).At(Anchors.Center, new Vector2(0, -170));
        var price = PriceTag(coin.GetComponent<RectTransform>()!);

        // The panel turns the object given as turnTable, so it gets the face alone; passing the
        // whole wheel would turn the rim and pointer too.
        var panel = root.AddComponent(new TurnPanel
        {
            formTransForm = form, turnTable = face.SceneObject, adDrawBtn = video, coinDrawBtn = coin,
            closeBtn = close, price = price,
            OpenButtnAnime = true, fadeTime = 0.6f, buttons = [video.SceneObject, coin.SceneObject],
        });
        wheel.SceneObject.AddComponent(new LampChase { lamps = lamps.SceneObject, panel = panel });
    }

    /// <summary>A segment's prize on the face: its icon over its amount, kept level as the face turns.</summary>
    private static void SegmentPrize(RectTransform face, int segment)
    {
        var prize = WheelSegments.PrizeOf(segment);
        // Half the wheel's side, scaled to the face and then to the prize ring: 320 × 0.86 × 0.64
        // ≈ 176.
        float radius = WheelSide / 2f * WheelArt.FaceRadius / 100f * WheelArt.PrizeRadius;
        var direction = Outlines.Direction(WheelSegments.AngleOf(segment));
        var box = face.Transform.CreateRect("Prize" + segment.ToString(CultureInfo.InvariantCulture));
        // Directions follow the design box, where y grows downwards, while y grows upwards here,
        // so it is negated. Segment 5, at 180°, lands at about (0, -176), the bottom of the face.
        box.Place(Anchors.Center, new Vector2(direction.X, -direction.Y) * radius, PrizeBox);
        box.SceneObject.AddComponent<KeepUpright>();
        Picture(box, "Icon", prize.IsEnergy ? Icons.Energy : Icons.Coin, new Vector2(70, 70))
            .At(Anchors.Top, new Vector2(0, -4));
        Value(box, "Amount", prize.Amount.ToString(CultureInfo.InvariantCulture), 40f)
            .At(Anchors.Bottom, new Vector2(0, 2), new Vector2(PrizeBox.X, 48));
    }

    /// <summary>The coin price tag in the spin button's corner; the panel writes "X500" into it.</summary>
    private static Text PriceTag(RectTransform button)
    {
        var tag = button.Transform.CreateImage("Price", ColorF.White, Frames.Inset);
        // The tag overlaps the spin button's corner, so it is kept from catching presses meant for
        // the button.
        tag.RaycastTarget = false;
        tag.RectTransform.Place(Anchors.TopRight, new Vector2(24, 26), new Vector2(150, 54));
        Picture(tag.RectTransform, "Icon", Icons.Coin, new Vector2(40, 40)).At(Anchors.Left, new Vector2(8, 0));
        var text = Value(tag.RectTransform, "price", "", 32f, Palette.Gold);
        // The coin icon ends at 48 (8 + 40), so the text starts at 50. It stays empty until the
        // panel's Init fills in the price.
        text.RectTransform.Stretch(left: 50, right: 8);
        return text;
    }
}
