using ZephMissions.Game.App.Autoplay;

namespace ZephMissions.Game.Tests.App;

/// <summary>
/// The bot wins every level of the campaign on two seeds: each game is the real game process, headless, on the
/// shipped level files with a fresh player, played through the bot's gamepad. Games run side by side.
/// </summary>
[Collection(OwnProcesses.Name)]
public sealed class CampaignAutoplayTests
{
    [Fact]
    public void The_bot_wins_every_level_on_two_seeds() => AssertWon(Enumerable.Range(1, 20));

    private static void AssertWon(IEnumerable<int> levels)
    {
        var games = (from level in levels
                     from seed in new[] { 1, 2 }
                     select new SweepGame(level, seed, AutoplayStyle.Cover)).ToList();
        var launch = new AutoplaySweep.Launch("dotnet", [Path.Combine(AppContext.BaseDirectory, "ZephMissions.dll")]);
        var results = AutoplaySweep.Play(launch, games, Math.Max(2, Environment.ProcessorCount / 3));

        var lost = results.Where(r => r.Outcome.Result != AutoplayResult.Won)
            .Select(r => $"seed {r.Game.Seed}: {r.Problem ?? r.Outcome.ToString()}").ToList();
        Assert.True(lost.Count == 0, "not won:\n" + string.Join('\n', lost));
        Assert.All(results, r => Assert.InRange(r.Outcome.Kills, 1, 100));
    }
}
