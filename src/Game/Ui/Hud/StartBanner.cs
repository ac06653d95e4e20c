using ZephMissions.Game.Core;
using ZephMissions.Game.Services;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Tweens;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui.Hud;

/// <summary>
/// The banner across the upper screen that shows the level's start message ("Eliminate all enemies!") in the
/// player's language: it fades in, stays a moment and fades out.
/// </summary>
public sealed class StartBanner : Component
{
    public const float FadeIn = 0.3f;
    public const float Stay = 2.2f;
    public const float FadeOut = 0.6f;

    public Text? Message;

    private CanvasGroup? group;

    protected override void Awake()
    {
        group = GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
    }

    protected override void OnEnable() => LevelHooks.Of(World).StartMessageRequested += Show;

    protected override void OnDisable() => LevelHooks.Of(World).StartMessageRequested -= Show;

    /// <summary>Shows the Chinese or the English text, by the player's language.</summary>
    public void Show(string chinese, string english)
    {
        if (Message is not null) Message.Value = AdShow.AdFanYi(chinese, english);
        if (group is not { } g) return;
        var tweens = World.Tweens();
        tweens.Kill(g);
        var sequence = tweens.Sequence();
        sequence.Append(tweens.To(() => g.Alpha, a => g.Alpha = a, 1f, FadeIn).SetEase(Ease.OutQuad));
        sequence.AppendInterval(Stay);
        sequence.Append(tweens.To(() => g.Alpha, a => g.Alpha = a, 0f, FadeOut).SetEase(Ease.InQuad));
        sequence.SetTarget(g);
    }
}
