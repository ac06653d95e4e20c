using ZephMissions.Game.Content.Art;
using ZephMissions.Game.Core;
using ZephMissions.Game.Services;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui.InLevel;

/// <summary>
/// The level is won: on to the next level, play it again, or go home. Winning the highest level unlocks one more.
/// The stars show how it was won (time and health left); the level keeps its best.
/// </summary>
public sealed class WinPanel : LevelMenuPanel
{
    public Button? nextBtn;

    /// <summary>The three stars, lit one per star won.</summary>
    public Image[] stars = [];

    protected override void Init()
    {
        nextBtn?.OnClick.AddListener(Next);
        base.Init();
        ShowStars(stars, GameManager.myScript?.WonStars ?? 0);
    }

    /// <summary>Lights the first <paramref name="won"/> stars and dims the rest.</summary>
    public static void ShowStars(IReadOnlyList<Image> row, int won)
    {
        for (int i = 0; i < row.Count; i++) row[i].Color = i < won ? Palette.Gold : Palette.Slate700;
    }

    public override void ShowPanel()
    {
        PanelFadeIn();
        BKMusic.PlayWin();
        var store = BrawnManager.Instance;
        store.UnlockNextLevelOnWin();
        if (GameManager.myScript is { WonStars: > 0 } game) store.RecordStars(store.tempLevelId, game.WonStars);
        AdShow.AdWin();
        AdShow.ReqOperate(3);
    }

    public void Next()
    {
        LevelEntry.Next(World);
        BKMusic.PlayButton();
    }
}
