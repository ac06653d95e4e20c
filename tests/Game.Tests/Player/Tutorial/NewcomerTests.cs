using ZephMissions.Game.App;
using ZephMissions.Game.Core;
using ZephMissions.Game.Player.Tutorial;
using ZephMissions.Game.Tests.App;
using ZephMissions.Platform.Hosting;

namespace ZephMissions.Game.Tests.Player.Tutorial;

/// <summary>The shipped first level played from its start by a first-time player at the keyboard and mouse.</summary>
public sealed class NewcomerTests : IDisposable
{
    private readonly PlayedLevel run = new(1, seed: 1);

    public void Dispose() => run.Dispose();

    private GameApp App => run.App;

    private HeadlessHost Host => run.Host;

    private static float TimeLeft => TimerScript.myScript!.TimerTimeInSec;

    private static int Health => PlayerManager.myScript!.PlayerHealth;

    /// <summary>
    /// The literal one walks straight up the road and stops at the first "stop here" on his way, the broken wall
    /// short of the taught sandbags: the last hint must still send him on up to the gate.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_newcomer_who_does_what_the_hints_say_is_not_shot_while_learning_and_goes_on_to_win_the_level(
        bool literal)
    {
        var newcomer = new Newcomer(App.World, App.Input, literal);
        App.World.AddSystem(newcomer);
        string Diary() => string.Join("\n", newcomer.Diary);

        // Looking, walking to the sandbags and taking cover: nobody shoots and the countdown waits for him.
        Assert.True(Host.StepUntil(() => HelpManager.myScript is { Is_FireHelp: true }, 90 * 60), Diary());
        Assert.Equal(100, Health);
        Assert.Equal(240f, TimeLeft, 0.5f);
        Assert.False(Level_Info.myScript!.Is_EnemiesAlert);
        Assert.Equal(literal, newcomer.Diary.Any(d => d.Contains("stops at the first")));

        Assert.True(Host.StepUntil(() => GameManager.myScript!.IsLevelOver, 240 * 60), Diary());
        Assert.True(GameManager.myScript!.CurrentGameState == GameManager.GameStates.At_LC,
            $"{GameManager.myScript.CurrentGameState} with health {Health}, {TimeLeft:0} s left\n{Diary()}");
        Assert.InRange(Health, 1, 100);
        Assert.True(newcomer.Diary.Any(d => d.Contains("the cover the move-up hint names")), Diary());
        // Nobody throws at him until he has learnt to move up between cover.
        Assert.Equal(0f, newcomer.ThrownAtWhileLearning);
    }

    [Fact]
    public void A_newcomer_who_stops_to_read_a_hint_neither_runs_out_of_time_nor_is_shot_meanwhile()
    {
        var idle = new Newcomer(App.World, App.Input);
        Host.StepSeconds(1f);
        // He clicks nothing and never moves: the notice and the first hint just stay up.
        Host.StepSeconds(300f);
        Assert.False(GameManager.myScript!.IsLevelOver);
        Assert.Equal(240f, TimeLeft, 0.5f);
        Assert.Equal(100, Health);
        Assert.True(HelpManager.myScript!.Is_SwipeToRotHelp);
        Assert.NotNull(idle);
    }
}
