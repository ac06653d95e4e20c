using System.Globalization;
using ZephMissions.Game.Core;
using ZephMissions.Game.Services;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui.InLevel;

/// <summary>What the pause, win and lost panels share: a restart and a home button.</summary>
public abstract class LevelMenuPanel : BasePanel
{
    public Button? restartBtn;

    public Button? homeBtn;

    /// <summary>The level's line on the result panels: its number and the counters of the play.</summary>
    public Text? summary;

    protected override void Init()
    {
        restartBtn?.OnClick.AddListener(Restart);
        homeBtn?.OnClick.AddListener(GoHome);
        if (summary is not null) summary.Value = SummaryText();
    }

    /// <summary>
    /// "Level 3 / Kills 12 · Headshots 4 · Accuracy 35% / Time left 1:23 · Health 64%" in the display language (the
    /// last line once the level is over).
    /// </summary>
    public static string SummaryText()
    {
        int level = BrawnManager.Instance.tempLevelId;
        var game = GameManager.myScript;
        var line = LevelTexts.Level(level.ToString(CultureInfo.InvariantCulture)).Now;
        if (game is null) return line;
        var inv = CultureInfo.InvariantCulture;
        string accuracy = Math.Round(Math.Min(game.Accuracy, 100f)).ToString(inv);
        return line + "\n"
            + LevelTexts.Shooting(game.TotalKills.ToString(inv), game.HeadShotCount.ToString(inv), accuracy).Now
            + (game.IsLevelOver ? "\n" + EndText(game) : "");
    }

    private static string EndText(GameManager game)
    {
        var inv = CultureInfo.InvariantCulture;
        int whole = (int)MathF.Ceiling(game.EndTimeLeft);
        string time = (whole / 60).ToString(inv) + ":" + (whole % 60).ToString("00", inv);
        string health = game.EndHealth.ToString(inv);
        return LevelTexts.End(time, health).Now;
    }

    /// <summary>Closes with the closing animation; the level goes on behind it.</summary>
    public override void HidePanel(Action? cellBack)
    {
        base.HidePanel(cellBack);
        AdShow.AdInGame();
    }

    /// <summary>Plays the chosen level again (one energy point).</summary>
    public void Restart()
    {
        LevelEntry.Restart(World);
        BKMusic.PlayButton();
    }

    /// <summary>Back to the home screen.</summary>
    public void GoHome()
    {
        LevelEntry.GoHome(World);
        BKMusic.PlayButton();
    }
}
