using System.Numerics;
using ZephMissions.Game.Content.Art;
using ZephMissions.Game.Ui.Templates;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Services.Overlays;

/// <summary>A short message over the game and how long it still shows.</summary>
public sealed class Toast(string text, float lifetime)
{
    public string Text { get; } = text;

    public float Lifetime { get; } = lifetime;

    public float Remaining { get; internal set; } = lifetime;

    /// <summary>Opacity for drawing: full, fading out over the last quarter second.</summary>
    public float Alpha => MathF.Min(1f, Remaining / 0.25f);
}

/// <summary>
/// The channel's alerts as in-game toasts: newest last, a few at a time, timed on real time. On a canvas of its own
/// it draws them as dark, outlined strips in the lower middle of the window, above every panel and the video, and
/// lets every press through.
/// </summary>
public sealed class ToastBoard : Component, IToastPresenter
{
    public const int MaxShown = 3;
    public const float ToastSeconds = 2.5f;

    /// <summary>Toasts draw above everything, the video included.</summary>
    public const int SortOrder = 1100;

    private static readonly Vector2 StripSize = new(1000, 90);

    private readonly List<Toast> toasts = [];
    private readonly List<(CanvasGroup Group, Text Text)> strips = [];

    public IReadOnlyList<Toast> Toasts => toasts;

    public void Show(string text)
    {
        if (toasts.Count == MaxShown) toasts.RemoveAt(0);
        toasts.Add(new Toast(text, ToastSeconds));
        Refresh();
    }

    protected override void Awake()
    {
        if (GetComponent<Canvas>() is null) return;
        for (int i = 0; i < MaxShown; i++)
        {
            var strip = Transform.CreateImage("Toast" + i, Palette.Slate950.WithAlpha(0.88f), Frames.Inset);
            strip.RaycastTarget = false;
            strip.RectTransform.Place(Anchors.Bottom, new Vector2(0, 70 + i * (StripSize.Y + 14)), StripSize);
            var group = strip.SceneObject.AddComponent<CanvasGroup>();
            group.BlocksRaycasts = false;
            var label = PanelKit.Value(strip.RectTransform, "Text", "", 40f);
            label.RectTransform.Stretch(left: 30, right: 30);
            label.RaycastTarget = false;
            strips.Add((group, label));
            strip.SceneObject.SetActive(false);
        }
    }

    protected override void Update()
    {
        float dt = Clock.UnscaledDeltaTime;
        foreach (var t in toasts) t.Remaining -= dt;
        toasts.RemoveAll(t => t.Remaining <= 0f);
        Refresh();
    }

    // The newest toast sits lowest; older ones move up.
    private void Refresh()
    {
        for (int i = 0; i < strips.Count; i++)
        {
            var (group, label) = strips[i];
            int index = toasts.Count - 1 - i;
            bool shows = index >= 0;
            if (group.SceneObject.ActiveSelf != shows) group.SceneObject.SetActive(shows);
            if (!shows) continue;
            label.Value = toasts[index].Text;
            group.Alpha = toasts[index].Alpha;
        }
    }
}
