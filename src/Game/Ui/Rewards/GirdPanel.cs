using System.Numerics;
using ZephMissions.Game.Core;
using ZephMissions.Game.Services;
using ZephMissions.Platform.Storage;
using ZephMissions.Platform.Tweens;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui.Rewards;

/// <summary>
/// The nine-box draw: each box holds a fixed prize and opens once for good. Each day gives the player two free
/// boxes, however often the panel is opened; after that each box costs a video. Which closed box opens is drawn at
/// random.
/// </summary>
public sealed class GirdPanel : BasePanel
{
    /// <summary>Seconds a reward picture takes to grow in.</summary>
    public const float GrowTime = 1f;

    public Button? closeBtn;

    /// <summary>The video draw.</summary>
    public Button? openBtn;

    /// <summary>The free draw.</summary>
    public Button? freeBtn;

    /// <summary>The boxes, in box order.</summary>
    public GirdItem[] Items = [];

    /// <summary>The reward pictures, one per box.</summary>
    public GirdImg[] imgs = [];

    /// <summary>0 the coin icon, 1 the energy icon.</summary>
    public Sprite?[] sprites = [];

    /// <summary>The boxes still closed.</summary>
    public List<int> dwIds = [.. Enumerable.Range(0, GirdBoxes.Count)];

    /// <summary>Free draws made today (read from the saves as the panel opens).</summary>
    public int drawCount;

    public int drawLimitCount = 2;

    protected override void Init()
    {
        foreach (var item in Items)
        {
            item.UpdateState(SavedState(item.id));
            if (item.state == GirdItem.Opened) dwIds.Remove(item.id);
        }

        foreach (var img in imgs)
        {
            img.type = GirdBoxes.TypeOf(img.id);
            img.state = SavedState(img.id);
            if (img.image is not null) img.image.Sprite = Icon(img.type);
            img.Transform.LocalScale = Vector3.Zero;
            if (img.state == GirdItem.Opened) Grow(img);
        }

        closeBtn.OnPress(UIManager.instance.HidePanel<GirdPanel>);
        openBtn.OnPress(VideoDraw);
        freeBtn.OnPress(FreeDraw);
        openBtn?.SceneObject.SetActive(false);
        drawCount = GirdBoxes.FreeDrawsOn(World.LocalClock.Now);
        if (drawCount >= drawLimitCount) OfferVideo();
    }

    public override void ShowPanel()
    {
        PanelFadeIn();
        AdShow.AdInGame();
    }

    /// <summary>A free box while the free draws of this opening last.</summary>
    public void FreeDraw()
    {
        if (dwIds.Count == 0)
        {
            AdShow.AdAlert(RewardTexts.AllCratesOpened);
            return;
        }

        var now = World.LocalClock.Now;
        drawCount = GirdBoxes.FreeDrawsOn(now);
        if (drawCount < drawLimitCount)
        {
            int box = DrawClosedBox();
            if (GirdBoxes.Open(box, freeDrawOn: now)) ShowOpened(box);
            drawCount = GirdBoxes.FreeDrawsOn(now);
        }

        if (drawCount >= drawLimitCount) OfferVideo();
    }

    /// <summary>A box for a video watched to the end; nothing when every box is open.</summary>
    public void VideoDraw() =>
        AdShow.ShowVideo(RewardTags.GirdDraw, watched =>
        {
            if (!watched)
            {
                AdShow.AdAlert(RewardTexts.FailedToDrawLottery);
                return;
            }

            // The grid that asked may have closed during the video: the box is opened all the same, and shown on
            // the grid open now, if any.
            var closed = ClosedBoxes();
            if (closed.Count == 0) return;
            int box = closed[Random.Range(0, closed.Count)];
            if (!GirdBoxes.Open(box)) return;
            if (UIManager.instance.IsRegistered<GirdPanel>()) UIManager.instance.GetPanel<GirdPanel>().ShowOpened(box);
            else RewardPopups.Show(GirdBoxes.PrizeOf(box), RewardPopups.RefreshHome);
        });

    /// <summary>Grants box <paramref name="n"/>'s prize, saves it as opened, lifts its lid and grows its picture.</summary>
    public void OpenBox(int n)
    {
        if (GirdBoxes.Open(n)) ShowOpened(n);
    }

    /// <summary>Box <paramref name="n"/> was opened: its popup, its lid lifted, its picture grown.</summary>
    public void ShowOpened(int n)
    {
        var prize = GirdBoxes.PrizeOf(n);
        dwIds.Remove(n);
        RewardPopups.Show(prize, RewardPopups.RefreshHome);
        foreach (var item in Items)
        {
            if (item.id != n) continue;
            item.UpdateState(GirdItem.Opened);
            item.GetComponent<LidFlip>()?.Play();
        }

        foreach (var img in imgs)
        {
            if (img.id != n) continue;
            img.state = GirdItem.Opened;
            Grow(img);
        }
    }

    private int DrawClosedBox() => dwIds[Random.Range(0, dwIds.Count)];

    private static List<int> ClosedBoxes() => [.. Enumerable.Range(0, GirdBoxes.Count).Where(n => !GirdBoxes.IsOpened(n))];

    private void OfferVideo()
    {
        openBtn?.SceneObject.SetActive(true);
        freeBtn?.SceneObject.SetActive(false);
    }

    private void Grow(GirdImg img) =>
        World.Tweens().Scale(img.Transform, 1f, GrowTime).SetEase(Ease.OutBack).SetUpdate(true);

    private Sprite? Icon(int type)
    {
        int index = type == Prize.EnergyType ? 1 : 0;
        return index < sprites.Length ? sprites[index] : null;
    }

    private static int SavedState(int box) => Prefs.GetInt(SaveKeys.GirdBox(box));
}
