using ZephMissions.Game.Core;
using ZephMissions.Game.Ui;

namespace ZephMissions.Game.Tests.App;

/// <summary>The energy a player finds on the home screen after real life: a night away, a clock put back.</summary>
public sealed class EnergyRefillPlayTests : IDisposable
{
    private readonly GameRig game = new();

    public void Dispose() => game.Dispose();

    /// <summary>Starts the game (again) and waits for the home screen.</summary>
    private void Home()
    {
        game.Start();
        game.RunUntil(() => PanelProbe.OpenPanels().Any(p => p.Name == "MainPanel"), "the home screen");
        game.Run(0.5f);
    }

    [Fact]
    public void Back_the_next_day_the_home_screen_shows_full_energy()
    {
        Home();
        // As after a few levels played: the home screen comes back with two points left.
        BrawnManager.Instance.Brawns = 2;
        Home();
        Assert.Contains("2/10", game.DrawnTexts());

        game.Clock.Advance(TimeSpan.FromHours(20));
        Home();

        Assert.Contains("10/10", game.DrawnTexts());
        Assert.Equal(10, game.App.Store.GetInt(SaveKeys.Brawns));
    }

    [Fact]
    public void A_clock_put_back_shows_no_negative_time_and_the_next_point_comes_300_seconds_on()
    {
        Home();
        BrawnManager.Instance.Brawns = 4;
        Home();
        game.Clock.AdvanceSeconds(200);
        game.Run(0.5f);
        Assert.Contains("3:20", game.DrawnTexts());

        game.Clock.AdvanceSeconds(-3600);
        game.Run(0.5f);
        Assert.Contains("3:20", game.DrawnTexts());
        Assert.DoesNotContain(game.DrawnTexts(), t => t.Contains(":-", StringComparison.Ordinal));
        game.Clock.AdvanceSeconds(100);
        game.Run(0.5f);

        Assert.Contains("5/10", game.DrawnTexts());
        Assert.Equal(5, game.App.Store.GetInt(SaveKeys.Brawns));
    }
}
