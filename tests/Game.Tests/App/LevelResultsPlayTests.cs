/*
 * Checks the star rule by itself, then plays levels through the real panels to see the stars, the
 * reason for a loss and the saved progress. Tests set the remaining time or the damage directly,
 * and WinTheLevel finishes the fight and waits for the win panel. Each start through the rig
 * reuses the same player data, so what a later start shows has come through the save.
 */
using ZephMissions.Game.Core;
using ZephMissions.Game.Enemies;
using ZephMissions.Game.Ui;
using ZephMissions.Game.Ui.Home;
using ZephMissions.Game.Ui.InLevel;
using ZephMissions.Game.Vehicles.Air;
using ZephMissions.Game.Vehicles.Ground;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Tests.App;

/// <summary>What a level's end tells the player: why it was lost, the stars of a win, the best kept for the level select.</summary>
public sealed class LevelResultsPlayTests : IDisposable
{
    private readonly GameRig game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A win is worth one star, at least a third of the time limit left adds one, and at least 50
    /// health adds one. With a limit of 240 s the time star begins at 80 s, so 79.9 s misses it. A
    /// limit of zero gives no time star, so 100 s and full health earn two.
    /// </summary>
    [Theory]
    [InlineData(200f, 240f, 100, 3)]
    [InlineData(80f, 240f, 50, 3)]
    [InlineData(79.9f, 240f, 50, 2)]
    [InlineData(200f, 240f, 49, 2)]
    [InlineData(10f, 240f, 10, 1)]
    [InlineData(0f, 240f, 1, 1)]
    [InlineData(100f, 0f, 100, 2)]
    public void Stars_come_from_the_time_and_health_left(float timeLeft, float limit, int health, int stars) =>
        Assert.Equal(stars, LevelStars.For(timeLeft, limit, health));

    /// <summary>Level 2 gives 300 s: the time star needs 100 s of them left, the health star half the health.</summary>
    [Theory]
    [InlineData(200f, 0, 3)]
    [InlineData(200f, 70, 2)]
    [InlineData(90f, 0, 2)]
    [InlineData(20f, 70, 1)]
    public void A_won_fight_lights_the_stars_its_time_and_health_left_earn(float timeLeft, int damage, int stars)
    {
        game.StartLevel(2);
        game.Click("MsgPanel", "okBtm");
        TimerScript.myScript!.TimerTimeInSec = timeLeft;
        if (damage > 0) PlayerManager.myScript!.PlayerDamage(damage);
        WinTheLevel();
        // Stars light from the first on: for two stars the expected row is true, true, false.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < stars), UIManager.instance.GetPanel<WinPanel>().stars.Select(Lit));
        Assert.Equal(stars, BrawnManager.BestStars(2));
    }

    [Theory]
    [InlineData("en", false, "Time is up!")]
    [InlineData("en", true, "You were killed!")]
    [InlineData("zh", false, "时间到!")]
    [InlineData("zh", true, "你阵亡了!")]
    public void The_lost_panel_says_why_the_level_was_lost(string language, bool killed, string reason)
    {
        // Level 2: the first level's countdown waits while its first lessons wait for the player.
        game.Start(2, language);
        // Waiting for a countdown above zero makes sure the timer has its time before the test
        // shortens it.
        game.RunUntil(() => GameManager.myScript is { CurrentGameState: GameManager.GameStates.At_InGame } &&
                            TimerScript.myScript is { TimerTimeInSec: > 0f }, "the fight");
        game.Click("MsgPanel", "okBtm");
        if (killed) PlayerManager.myScript!.PlayerDamage(100);
        else TimerScript.myScript!.TimerTimeInSec = 0.2f;

        // Called for its wait: the texts are read only once the panel is fully shown and its
        // button can be pressed.
        game.ButtonOf(nameof(LostPanel), "restartBtn");
        var texts = game.DrawnTexts();
        Assert.Contains(reason, texts);
        // The pattern is tested before the &&, so this rejects the other reason in either language
        // as well as the right reason in the wrong language.
        Assert.DoesNotContain(texts, t => t is "Time is up!" or "You were killed!" or "时间到!" or "你阵亡了!" && t != reason);
    }

    [Fact]
    public void A_win_shows_its_stars_and_the_level_select_keeps_the_best_with_the_level_names_after_a_restart()
    {
        game.StartLevel(1);
        // Leaves 40 of 100 health, under the half that the health star needs, so this win earns
        // two stars.
        PlayerManager.myScript!.PlayerDamage(60);
        WinTheLevel();
        var win = UIManager.instance.GetPanel<WinPanel>();
        Assert.Equal([true, true, false], win.stars.Select(Lit));
        Assert.Contains(game.DrawnTexts(), t => t.Contains("Health 40%", StringComparison.Ordinal));

        // A better win raises the best; a worse one keeps it.
        game.StartLevel(1);
        WinTheLevel();
        Assert.Equal(3, BrawnManager.BestStars(1));
        game.StartLevel(1);
        PlayerManager.myScript!.PlayerDamage(90);
        // With 5 s and 10 health left both extra stars are lost; the saved best must stay at three
        // although this win is worth one.
        TimerScript.myScript!.TimerTimeInSec = 5f;
        WinTheLevel();
        Assert.Equal([true, false, false], UIManager.instance.GetPanel<WinPanel>().stars.Select(Lit));
        Assert.Equal(3, BrawnManager.BestStars(1));

        foreach (var (language, name) in new[] { ("en", "Walled compound"), ("zh", "围墙大院") })
        {
            // Starting without a level opens the home screen on the same player data, so the stars
            // below are read back from the save.
            game.Start(language: language);
            game.Click("PackPanel", "closeBtn");
            game.Click(nameof(MainPanel), "playBtn");
            game.ButtonOf(nameof(LevelPanel), "Level01");
            var tiles = UIManager.instance.GetPanel<LevelPanel>().levelButtons;
            Assert.Equal([true, true, true], StarsOf(tiles[0]));
            // Level 2 has not been won, so its row stays unlit, which shows that the stars are
            // kept per level.
            Assert.Equal([false, false, false], StarsOf(tiles[1]));
            Assert.Contains(name, game.DrawnTexts());
        }
    }

    /// <summary>
    /// A new install started straight in a level: the level's win unlocks the next one, which the level select still
    /// shows open after the way home, and the energy a restart costs is there as on the home screen's first start.
    /// </summary>
    [Fact]
    public void A_new_player_started_in_a_level_keeps_the_next_level_won_and_can_restart()
    {
        game.StartLevel(1);
        WinTheLevel();
        game.Click(nameof(WinPanel), "homeBtn");
        game.Click("PackPanel", "closeBtn");
        game.Click(nameof(MainPanel), "playBtn");
        game.ButtonOf(nameof(LevelPanel), "Level01");
        var tiles = UIManager.instance.GetPanel<LevelPanel>().levelButtons;
        // An active lock child means a locked tile: the win opens level 2 and leaves level 3 shut.
        Assert.False(tiles[1].Transform.GetChild(LevelPanel.LockChild).SceneObject.ActiveSelf, "level 2 is locked again");
        Assert.True(tiles[2].Transform.GetChild(LevelPanel.LockChild).SceneObject.ActiveSelf);

        game.Start(2);
        game.RunUntil(() => GameManager.myScript is { CurrentGameState: GameManager.GameStates.At_InGame } &&
                            TimerScript.myScript is { TimerTimeInSec: > 0f }, "the fight");
        game.Click("MsgPanel", "okBtm");
        PlayerManager.myScript!.PlayerDamage(100);
        game.Click(nameof(LostPanel), "restartBtn");
        // The fight must be on and the lost panel gone, so the check below looks at the restarted
        // level.
        game.RunUntil(() => GameManager.myScript is { CurrentGameState: GameManager.GameStates.At_InGame } &&
                            !PanelProbe.OpenPanels().Any(p => p.Name == nameof(LostPanel)), "the level again");
        Assert.DoesNotContain(PanelProbe.OpenPanels(), p => p.Name == PanelNames.BrawnPanel);
    }

    /// <summary>
    /// The colour must equal the gold exactly, so a star still on its way to gold counts as unlit.
    /// </summary>
    private static bool Lit(Image star) => star.Color.Equals(ZephMissions.Game.Content.Art.Palette.Gold);

    private static IEnumerable<bool> StarsOf(Platform.Scene.SceneObject tile)
    {
        // Stars are read in child order, so the first value belongs to the first star of the row.
        var row = tile.Transform.GetChild(LevelPanel.StarsChild);
        return Enumerable.Range(0, row.ChildCount).Select(i => Lit(row.GetChild(i).SceneObject.GetComponent<Image>()!));
    }

    /// <summary>Every enemy of every wave takes a deadly hit through its own damage entry until the win panel shows.</summary>
    private void WinTheLevel()
    {
        // The condition itself plays 15 frames each time it is asked, and RunUntil adds one more.
        // The 120 s therefore limit the number of tries, 7200 of them, and not the game time that
        // passes.
        game.RunUntil(() =>
        {
            // Works on a copy of the list, so a kill that takes an enemy out of the wave cannot
            // break the loop. Before the level exists the list is empty and only time passes.
            foreach (var enemy in Level_Info.myScript?.Enemies_in_Wave.ToList() ?? [])
            {
                // An enemy takes damage through whichever of these components it carries; the
                // missing ones are skipped.
                enemy.GetComponent<EnemyStatus>()?.ApplyDamage(1000f, 0);
                enemy.GetComponent<ArmedVehicle>()?.ApplyDamage(100000);
                enemy.GetComponent<HoverAircraft>()?.ApplyDamage(100000);
                enemy.GetComponent<AircraftTest>()?.ApplyDamage(100000);
            }

            game.Run(0.25f);
            return GameManager.myScript is { CurrentGameState: GameManager.GameStates.At_LC };
        }, "the last wave down", seconds: 120f);
        // Returns only when the win panel is fully shown, so callers can read its stars and texts
        // or click at once.
        game.ButtonOf(nameof(WinPanel), "nextBtn");
    }
}
