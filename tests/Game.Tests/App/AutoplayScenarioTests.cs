/*
 * Plays whole games inside the test process. Each test creates a GameApp on a throwaway player
 * folder and the repository's level data, lets AutoplayRun.Headless play it with the default seed,
 * and checks the outcome. The app is closed before the test class deletes the folder.
 */
using ZephMissions.Game.App;
using ZephMissions.Game.App.Autoplay;
using ZephMissions.Game.Core;

namespace ZephMissions.Game.Tests.App;

/// <summary>The bot plays the shipped levels 1 to 3 headless, through its gamepad only, and wins them.</summary>
public sealed class AutoplayScenarioTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so no level sees the saves of another.
    /// </summary>
    private readonly PlayerDataFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void The_bot_wins_level_1_killing_every_soldier_of_both_waves()
    {
        AutoplayOutcome outcome;
        using (var app = GameApp.Create(new GameAppOptions
               {
                   DataFolder = data.Path, GameDataFolder = PlayerDataFolder.GameData(), Level = 1, Seed = AutoplayRun.DefaultSeed,
                   ConsoleLog = false,
               }))
        {
            outcome = AutoplayRun.Headless(app, 1);
            // The manager is reached through a static, so it is read while this app is still open.
            Assert.Equal("At_LC", GameManager.myScript?.CurrentGameState.ToString());
        }

        Assert.Equal(AutoplayResult.Won, outcome.Result);
        Assert.Equal(7, outcome.Kills);
        // Loose bounds that a win has to meet: at least one shot per kill, no more headshots than
        // kills, and some health left.
        Assert.InRange(outcome.Shots, outcome.Kills, 200);
        Assert.InRange(outcome.Headshots, 0, outcome.Kills);
        Assert.InRange(outcome.Health, 1, 100);
        Assert.InRange(outcome.Seconds, 5f, 240f);
    }

    /// <summary>The first three levels stay winnable by plain play: a change that breaks them shows here.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void The_bot_wins_the_next_levels_too(int level)
    {
        using var app = GameApp.Create(new GameAppOptions
        {
            DataFolder = data.Path, GameDataFolder = PlayerDataFolder.GameData(), Level = level,
            Seed = AutoplayRun.DefaultSeed, ConsoleLog = false,
        });
        var outcome = AutoplayRun.Headless(app, level);
        Assert.True(outcome.Result == AutoplayResult.Won, outcome.ToString());
        // The expected kills are summed from the level data, so adding a soldier to a wave needs
        // no change here.
        Assert.Equal(app.Catalog.Get(level)!.Waves.Sum(w => w.Enemies.Count), outcome.Kills);
    }
}
