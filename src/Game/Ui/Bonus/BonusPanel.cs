using ZephMissions.Game.Core;
using System.Collections;
using System.Numerics;
using ZephMissions.Game.Services;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Tweens;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui.Bonus;

/// <summary>
/// What both bonus games share: the game stops while one is open, its close button shows up late, its prize item
/// pops in and rocks; closing throws the game's host away and lets time run again.
/// </summary>
public abstract class BonusPanel : BasePanel
{
    public const float ItemPopSeconds = 0.3f;
    public const float RockDegrees = 20f;

    public Button? closeBtn;

    public Button? openBtn;

    /// <summary>Real seconds before the close button shows.</summary>
    public int closeBtnTime = 5;

    /// <summary>Tag of the host object the channel's message built.</summary>
    protected abstract string HostTag { get; }

    /// <summary>The panel is on its way out; its game takes no more taps.</summary>
    public bool IsClosing { get; private set; }

    protected override PanelTimeHold TimeHold => PanelTimeHold.Always;

    public override void ShowPanel()
    {
        IsClosing = false;
        PanelFadeIn();
        GameTimeGate.Of(World).Refresh();
    }

    /// <summary>Closing lets time run again, unless something else holds it (the pause menu under the game).</summary>
    public override void HidePanel(Action? cellBack)
    {
        IsClosing = true;
        base.HidePanel(cellBack);
        if (World.FindWithTag(HostTag) is { } host) World.Destroy(host);
        GameTimeGate.Of(World).Refresh();
    }

    protected override void OnDestroy()
    {
        StopItem();
        if (closeBtn is not null) World.Tweens().Kill(closeBtn.Transform);
        base.OnDestroy();
    }

    /// <summary>The close button at scale 0, growing in after <see cref="closeBtnTime"/> s.</summary>
    protected void StartCloseButtonDelay()
    {
        if (closeBtn is null) return;
        closeBtn.Transform.LocalScale = Vector3.Zero;
        StartRoutine(ShowCloseLater(closeBtn.Transform));
    }

    protected void WireClose() => closeBtn?.OnClick.AddListener(() =>
    {
        UIManager.instance.HidePanel(GetType().Name);
        BKMusic.PlayButton();
    });

    private IEnumerator ShowCloseLater(Transform button)
    {
        yield return Wait.RealSeconds(closeBtnTime);
        World.Tweens().Scale(button, 1f, fadeTime).SetEase(Ease.OutBounce).SetUpdate(true);
    }

    private Transform? item;

    /// <summary>Shows <paramref name="picture"/> and pops its item (child 0) in, then rocks it for ever.</summary>
    protected void StartItem(SceneObject picture)
    {
        StopItem();
        picture.SetActive(true);
        if (picture.Transform.ChildCount == 0) return;
        item = picture.Transform.GetChild(0);
        item.LocalScale = Vector3.Zero;
        item.LocalRotation = Quaternion.Identity;
        StartRoutine(PopItem(item));
    }

    private IEnumerator PopItem(Transform target)
    {
        yield return Wait.RealSeconds(0.1f);
        var tweens = World.Tweens();
        tweens.Scale(target, 1f, ItemPopSeconds).SetEase(Ease.InOutBack).SetUpdate(true).OnComplete(() =>
            tweens.RotateLocal(target, new Vector3(0, 0, RockDegrees), ItemPopSeconds).SetEase(Ease.Linear)
                .SetLoops(-1, LoopType.Yoyo).SetUpdate(true));
    }

    private void StopItem()
    {
        if (item is not null) World.Tweens().Kill(item);
        item = null;
    }
}
