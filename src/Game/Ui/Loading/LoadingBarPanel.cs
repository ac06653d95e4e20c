using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui.Loading;

/// <summary>
/// A loading bar over a background: a step of <see cref="speed"/> every 0.1 s of real time until the bar is full.
/// </summary>
public abstract class LoadingBarPanel : BasePanel
{
    /// <summary>Real seconds between two steps of the bar.</summary>
    public const float StepSeconds = 0.1f;

    public Slider? slider;

    public Image? bgImg;

    /// <summary>Backgrounds, one drawn at random.</summary>
    public Sprite?[] sprites = [];

    /// <summary>Bar fraction added per step.</summary>
    public float speed = 0.1f;

    /// <summary>
    /// The loading screen stays on top until it is gone: the level's overlay (gear and pause) and its start message
    /// open while it still fades out, and must not show on it.
    /// </summary>
    protected override void LateUpdate() => StayOnTop();

    private void StayOnTop()
    {
        if (Transform.Parent is { } canvas && Transform.GetSiblingIndex() != canvas.ChildCount - 1) Transform.SetAsLastSibling();
    }

    /// <summary>Puts a loading screen that is still up back on top (for panels opened as a scene loads, before the
    /// frame is drawn).</summary>
    public static void RaiseShownBars()
    {
        if (!UIManager.Exists) return;
        foreach (var key in (ReadOnlySpan<string>)[nameof(LoadPanel), nameof(StartPanel)])
        {
            if (UIManager.instance.IsShown(key) && UIManager.instance.GetPanel(key) is LoadingBarPanel bar) bar.StayOnTop();
        }
    }

    /// <summary>A loading screen covers a scene change, not a fight.</summary>
    protected override PanelTimeHold TimeHold => PanelTimeHold.None;

    /// <summary>One of the backgrounds, drawn uniformly.</summary>
    protected void ShowRandomBackground()
    {
        if (bgImg is null || sprites.Length == 0) return;
        bgImg.Sprite = sprites[Random.Range(0, sprites.Length)];
    }

    /// <summary>Fills the bar (the slider clamps it at 1); <paramref name="whenFull"/> runs once it is exactly full.</summary>
    protected void Fill(Action whenFull)
    {
        if (slider is not null) StartRoutine(FillSteps(slider, whenFull));
    }

    private System.Collections.IEnumerator FillSteps(Slider bar, Action whenFull)
    {
        while (bar.Value < 1f)
        {
            yield return Platform.Scene.Wait.RealSeconds(StepSeconds);
            bar.Value += speed;
        }

        whenFull();
    }
}
