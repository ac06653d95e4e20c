using System.Numerics;
using ZephMissions.Game.Content.Art;
using ZephMissions.Game.Ui.Templates;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Services.Overlays;

/// <summary>
/// What the rewarded video shows: a dimmed full-window backdrop that takes every press, and a card with the
/// "video" screen, its progress bar, the time left and a close button.
/// </summary>
internal sealed record RewardedVideoView(Image Backdrop, Image ProgressFill, Text TimeLeft, Button CloseButton,
    Image Picture)
{
    /// <summary>The overlay draws above every panel and the HUD.</summary>
    public const int SortOrder = 1000;

    public static readonly Vector2 CardSize = new(1160, 700);

    /// <summary>Builds the view on <paramref name="root"/>, which must carry a root canvas.</summary>
    public static RewardedVideoView Build(SceneObject root)
    {
        var backdrop = root.Transform.CreateImage("Backdrop", Palette.Slate950.WithAlpha(0.86f));
        backdrop.RectTransform.Stretch();

        var card = backdrop.Transform.CreateImage("Card", ColorF.White, Frames.Panel);
        card.RectTransform.Place(Anchors.Center, Vector2.Zero, CardSize);
        var title = PanelKit.Label(card.RectTransform, "Title", OverlayTexts.RewardedVideo, PanelKit.TitleSize);
        title.RectTransform.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -Frames.HeaderHeight / 2f - 2),
            new Vector2(-200, Frames.HeaderHeight - 8), new Vector2(0.5f, 0.5f));
        title.Color = Palette.Slate950;
        title.OutlineColor = null;

        var screen = card.Transform.CreateImage("Screen", Palette.Slate900);
        screen.RaycastTarget = false;
        screen.RectTransform.Place(Anchors.Top, new Vector2(0, -Frames.HeaderHeight - 30), new Vector2(1000, 360));
        var picture = PanelKit.Picture(screen.RectTransform, "Picture", Icons.Video, new Vector2(200, 200),
            Palette.AmberLight);
        picture.RectTransform.Place(Anchors.Center, Vector2.Zero, new Vector2(200, 200));

        var bar = card.Transform.CreateImage("Progress", ColorF.White, Frames.BarBackground);
        bar.RaycastTarget = false;
        bar.RectTransform.Place(Anchors.Bottom, new Vector2(0, 150), new Vector2(1000, 34));
        var fill = bar.Transform.CreateImage("Fill", ColorF.White, Frames.BarFill);
        fill.RaycastTarget = false;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;
        fill.RectTransform.Stretch();

        var timeLeft = PanelKit.Value(card.RectTransform, "timeText", "", PanelKit.BodySize, Palette.Gold)
            .At(Anchors.Bottom, new Vector2(-300, 60), new Vector2(360, 70));
        var hint = PanelKit.Label(card.RectTransform, "Hint", OverlayTexts.WatchHint, 28f);
        hint.At(Anchors.Bottom, new Vector2(230, 60), new Vector2(600, 70));

        var close = PanelKit.IconButton(card.RectTransform, "closeBtn", Icons.Close, 96f)
            .At(Anchors.TopRight, new Vector2(-14, -4));
        return new RewardedVideoView(backdrop, fill, timeLeft, close, picture);
    }

    /// <summary>Shows where the video is: the bar's fill, the whole seconds left, a slow pulse of the picture.</summary>
    public void Show(float progress, int secondsLeft, float realTime)
    {
        ProgressFill.FillAmount = progress;
        TimeLeft.Value = OverlayTexts.SecondsLeft(secondsLeft).Now;
        float pulse = 0.75f + 0.25f * MathF.Sin(realTime * 3f);
        Picture.Color = Palette.AmberLight.WithAlpha(pulse);
    }
}
