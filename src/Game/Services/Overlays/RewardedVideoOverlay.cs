using ZephMissions.Game.Core;
using ZephMissions.Game.Ui;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Services.Overlays;

/// <summary>
/// The desktop's rewarded "video": a dimmed card over the whole window with the video's progress, the time left and
/// a close button. It counts real (unscaled) time and holds game time still while it runs (through the world's
/// <see cref="GameTimeGate"/>, so a pause taken meanwhile is kept when it ends); it succeeds only when the
/// countdown reaches its end, and fails when closed early (the button, Esc or the pad's B or Back) or removed. While
/// it plays it is modal: its backdrop takes every press and the keyboard and pad reach nothing under it.
/// </summary>
public sealed class RewardedVideoOverlay : Component
{
    private Action<bool>? finished;
    private RewardedVideoView? view;

    public string RewardTag { get; private set; } = "";

    public float Duration { get; private set; }

    public float Remaining { get; private set; }

    /// <summary>Whole seconds left, as the countdown shows them.</summary>
    public int SecondsLeft => (int)MathF.Ceiling(Remaining);

    /// <summary>0 at the start, 1 at the end.</summary>
    public float Progress => Duration <= 0f ? 1f : 1f - Remaining / Duration;

    public bool IsRunning => finished is not null;

    /// <summary>The close button, for the state dump and tests.</summary>
    public Button? CloseButton => view?.CloseButton;

    /// <summary>The line with the time left as it shows now.</summary>
    public string TimeLeftText => view?.TimeLeft.Value ?? "";

    public void Begin(string rewardTag, float seconds, Action<bool> onFinished)
    {
        RewardTag = rewardTag;
        Duration = Remaining = MathF.Max(0f, seconds);
        finished = onFinished;
        GameTimeGate.Of(World).Refresh();
        if (GetComponent<Canvas>() is not null && view is null)
        {
            view = RewardedVideoView.Build(SceneObject);
            view.CloseButton.OnPress(Close);
        }

        if (Input is { } input) input.ModalOwner = this;
        view?.Show(Progress, SecondsLeft, (float)Clock.RealTime);
    }

    private InputSystem? Input => World.GetSystem<InputSystem>();

    /// <summary>The close button: ends the video now; before its end this forfeits the reward.</summary>
    public void Close() => Finish(Remaining <= 0f, removeObject: true);

    protected override void Update()
    {
        if (!IsRunning) return;
        if (Input is { } input && (input.ModalKeysPressed.Contains(Key.Escape) ||
                                   input.ModalPadPressed.Contains(PadButton.East) ||
                                   input.ModalPadPressed.Contains(PadButton.Back)))
        {
            Close();
            return;
        }

        Remaining = MathF.Max(0f, Remaining - Clock.UnscaledDeltaTime);
        view?.Show(Progress, SecondsLeft, (float)Clock.RealTime);
        if (Remaining <= 0f) Finish(true, removeObject: true);
    }

    // Removed before its end (the world went away): the video was not watched.
    protected override void OnDestroy() => Finish(false, removeObject: false);

    private void Finish(bool watched, bool removeObject)
    {
        if (finished is not { } done) return;
        finished = null;
        if (Input is { } input && ReferenceEquals(input.ModalOwner, this)) input.ModalOwner = null;
        GameTimeGate.Of(World).Refresh();
        if (removeObject) Destroy(SceneObject);
        done(watched);
    }
}

/// <summary>Puts a <see cref="RewardedVideoOverlay"/> over the game for each video; it survives scene loads.</summary>
public sealed class OverlayVideoPresenter : IVideoPresenter
{
    public const string ObjectName = "RewardedVideo";

    private readonly World world;
    private RewardedVideoOverlay? current;

    public OverlayVideoPresenter(World world)
    {
        this.world = world;
        GameTimeGate.Of(world).AddHold(() => IsShowing);
    }

    public bool IsShowing => current.IsAlive() && current!.IsRunning;

    public RewardedVideoOverlay? Current => IsShowing ? current : null;

    public void Show(string rewardTag, float seconds, Action<bool> finished)
    {
        var obj = world.CreateCanvas(ObjectName, RewardedVideoView.SortOrder).SceneObject;
        obj.DontDestroyOnLoad();
        current = obj.AddComponent<RewardedVideoOverlay>();
        current.Begin(rewardTag, seconds, finished);
    }
}
