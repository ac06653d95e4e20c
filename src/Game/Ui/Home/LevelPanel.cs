using ZephMissions.Game.Core;
using ZephMissions.Game.Services;
using ZephMissions.Game.Ui.Flow;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui.Home;

/// <summary>
/// The level select: pages of level buttons, levels 1 … the unlocked count playable, the rest behind a lock whose
/// press offers the unlock video. Choosing a level costs one energy point.
/// </summary>
public sealed class LevelPanel : BasePanel
{
    /// <summary>Child index of the big number on each level button; a locked level hides it behind its lock.</summary>
    public const int NumberChild = 0;

    /// <summary>Child index of the lock overlay on each level button.</summary>
    public const int LockChild = 1;

    /// <summary>Child index of the level's name on each level button.</summary>
    public const int NameChild = 2;

    /// <summary>Child index of the row of the level's best stars; its children are the three stars.</summary>
    public const int StarsChild = 3;

    /// <summary>Child index of the cover a level gets when its file failed its check; its text says why.</summary>
    public const int UnplayableChild = 4;

    /// <summary>One per level, in level order; each carries a button and, as child 1, its lock overlay.</summary>
    public SceneObject[] levelButtons = [];

    /// <summary>One per page of level buttons.</summary>
    public SceneObject[] pages = [];

    public Button? closeBtn;

    public Button? prevBtn;

    public Button? nextBtn;

    /// <summary>The page shown, 0-based.</summary>
    public int pageIndex;

    protected override void Init()
    {
        closeBtn?.OnClick.AddListener(UIManager.instance.HidePanel<LevelPanel>);
        prevBtn?.OnClick.AddListener(PagePrev);
        nextBtn?.OnClick.AddListener(PageNext);
        SetUnLockingStatus();
        ShowNamesAndStars();
        pageIndex = 0;
    }

    /// <summary>Writes each level's name and lights its best stars.</summary>
    public void ShowNamesAndStars()
    {
        var names = World.FindService<LevelNames>();
        for (int i = 0; i < levelButtons.Length; i++)
        {
            var tile = levelButtons[i].Transform;
            if (tile.ChildCount <= StarsChild) continue;
            if (names is not null && tile.GetChild(NameChild).SceneObject.GetComponent<Text>() is { } name)
                name.Value = names.Of(i + 1);
            var row = tile.GetChild(StarsChild);
            var stars = Enumerable.Range(0, row.ChildCount).Select(s => row.GetChild(s).SceneObject.GetComponent<Image>())
                .OfType<Image>().ToList();
            InLevel.WinPanel.ShowStars(stars, BrawnManager.BestStars(i + 1));
        }
    }

    /// <summary>Locks every level, then unlocks levels 1 … the unlocked count (as far as there are buttons).</summary>
    public void SetUnLockingStatus()
    {
        foreach (var level in levelButtons) SetLocked(level, true);
        int open = Math.Min(BrawnManager.Instance.Levels, levelButtons.Length);
        for (int i = 0; i < open; i++) SetLocked(levelButtons[i], false);
        var catalog = World.FindService<Content.Levels.LevelRoster>()?.Catalog;
        for (int i = 0; i < levelButtons.Length; i++) MarkUnplayable(levelButtons[i], catalog?.WhyUnplayable(i + 1));
    }

    /// <summary>A level whose file failed its check cannot be chosen, locked or not, and its button says why.</summary>
    private static void MarkUnplayable(SceneObject level, string? why)
    {
        if (level.Transform.ChildCount <= UnplayableChild) return;
        var cover = level.Transform.GetChild(UnplayableChild).SceneObject;
        cover.SetActive(why is not null);
        if (why is null) return;
        if (level.GetComponent<Button>() is { } button) button.Interactable = false;
        level.Transform.GetChild(NumberChild).SceneObject.SetActive(false);
        level.Transform.GetChild(LockChild).SceneObject.SetActive(false);
        for (int child = NameChild; child <= StarsChild; child++) level.Transform.GetChild(child).SceneObject.SetActive(false);
        if (cover.Transform.Find("Text")?.SceneObject.GetComponent<Text>() is { } text) text.Value = why;
    }

    /// <summary>A level button's action: with energy, one point is spent and the level loads.</summary>
    public void GetClickLevelID(int levelID)
    {
        var store = BrawnManager.Instance;
        if (!store.TryPayLevelEntry())
        {
            UIManager.instance.ShowPanel(PanelNames.BrawnPanel);
            return;
        }

        UIManager.instance.HidePanel<MainPanel>();
        UIManager.instance.HidePanel<LevelPanel>();
        store.tempLevelId = levelID;
        World.LoadScene(SceneNames.LoadScene);
        BKMusic.PlayButton();
    }

    /// <summary>A locked level's action: the unlock offer.</summary>
    public void UnLocked() => UIManager.instance.ShowPanel<UnlockPanel>();

    public void PageNext() => ShowPage(pageIndex + 1 >= pages.Length ? 0 : pageIndex + 1);

    public void PagePrev() => ShowPage(pageIndex - 1 < 0 ? pages.Length - 1 : pageIndex - 1);

    public override void ShowPanel()
    {
        PanelFadeIn();
        AdShow.AdLevelChoose();
    }

    public override void HidePanel(Action? cellBack)
    {
        base.HidePanel(cellBack);
        AdShow.AdHome();
    }

    private void ShowPage(int index)
    {
        if (pages.Length == 0) return;
        pageIndex = index;
        foreach (var page in pages) page.SetActive(false);
        pages[pageIndex].SetActive(true);
        AdShow.AdLevelChoose();
    }

    private static void SetLocked(SceneObject level, bool locked)
    {
        if (level.GetComponent<Button>() is { } button) button.Interactable = !locked;
        if (level.Transform.ChildCount <= LockChild) return;
        level.Transform.GetChild(NumberChild).SceneObject.SetActive(!locked);
        level.Transform.GetChild(LockChild).SceneObject.SetActive(locked);
        // The name and stars sit on the open tile; the lock covers a level not reached yet.
        for (int child = NameChild; child <= StarsChild && child < level.Transform.ChildCount; child++)
            level.Transform.GetChild(child).SceneObject.SetActive(!locked);
    }
}
