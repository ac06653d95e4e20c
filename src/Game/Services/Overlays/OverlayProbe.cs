namespace ZephMissions.Game.Services.Overlays;

/// <summary>
/// What the video overlay and the toasts show, for the state dump: the video's tag, time left and the close
/// button's window rectangle (origin top left, y down), and the texts of the toasts on screen.
/// </summary>
public static class OverlayProbe
{
    public sealed record VideoSpot(string Tag, int SecondsLeft, float Progress, float CloseX, float CloseY,
        float CloseWidth, float CloseHeight)
    {
        public float CloseCenterX => CloseX + CloseWidth / 2f;

        public float CloseCenterY => CloseY + CloseHeight / 2f;
    }

    public static VideoSpot? Video(OverlayVideoPresenter videos)
    {
        if (videos.Current is not { } video) return null;
        var r = video.CloseButton?.GetComponent<ZephMissions.Platform.Ui.RectTransform>()?.ScreenRect;
        return new VideoSpot(video.RewardTag, video.SecondsLeft, video.Progress, r?.X ?? 0, r?.Y ?? 0,
            r?.Width ?? 0, r?.Height ?? 0);
    }

    public static IReadOnlyList<string> Toasts(ToastBoard board) => [.. board.Toasts.Select(t => t.Text)];
}
