using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Services;

/// <summary>A short message over the game and how long it still shows.</summary>
public sealed class Toast(string text, float lifetime)
{
    public string Text { get; } = text;

    public float Lifetime { get; } = lifetime;

    public float Remaining { get; internal set; } = lifetime;

    /// <summary>Opacity for drawing: full, fading out over the last quarter second.</summary>
    public float Alpha => MathF.Min(1f, Remaining / 0.25f);
}

/// <summary>The channel's alerts as in-game toasts: newest last, a few at a time, timed on real time.</summary>
public sealed class ToastBoard : Component, IToastPresenter
{
    public const int MaxShown = 3;
    public const float ToastSeconds = 2.5f;

    private readonly List<Toast> toasts = [];

    public IReadOnlyList<Toast> Toasts => toasts;

    public void Show(string text)
    {
        if (toasts.Count == MaxShown) toasts.RemoveAt(0);
        toasts.Add(new Toast(text, ToastSeconds));
    }

    protected override void Update()
    {
        float dt = Clock.UnscaledDeltaTime;
        foreach (var t in toasts) t.Remaining -= dt;
        toasts.RemoveAll(t => t.Remaining <= 0f);
    }
}
