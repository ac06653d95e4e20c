/*
 * Exercises the level countdown and its part in losing and winning. Each test opens a one-soldier
 * scene, sets the timer or the clock by hand, steps whole frames of 1/64 s and reads the timer,
 * the game state and the recorded requests. Because the frame length is an exact binary fraction,
 * the tests can name the very frame on which something must happen.
 */
using ZephMissions.Game.Core;

namespace ZephMissions.Game.Tests.Core;

public class CountdownTests
{
    /// <summary>
    /// The limit for red is exclusive: exactly 5 s stays white. Rounding up turns 65.25 s into 66,
    /// shown as 01:06.
    /// </summary>
    [Theory]
    [InlineData(4.2f, "00:05", true)]
    [InlineData(5.0f, "00:05", false)]
    [InlineData(4.0f, "00:04", true)]
    [InlineData(59.5f, "01:00", false)]
    [InlineData(65.25f, "01:06", false)]
    [InlineData(600f, "10:00", false)]
    public void Text_shows_whole_seconds_rounded_up_and_turns_red_below_five(float leftAfterFrame, string text, bool red)
    {
        using var scene = new LevelScene(1, LevelYaml.OneSoldier());
        // The step takes one frame off before the text is checked, so that frame is added
        // beforehand.
        scene.Timer.TimerTimeInSec = leftAfterFrame + LevelScene.Frame;
        scene.Host.Step();
        Assert.Equal(leftAfterFrame, scene.Timer.TimerTimeInSec, 1e-4f);
        Assert.Equal(text, scene.Timer.Text_Time.Text);
        Assert.Equal(red ? HudText.Red : HudText.White, scene.Timer.Text_Time.Colour);
    }

    [Fact]
    public void Level_is_lost_on_the_frame_after_the_countdown_reaches_zero()
    {
        // One second is 64 frames: the countdown hits exactly 0 on frame 64 and the loss is noticed on frame 65.
        using var scene = new LevelScene(1, LevelYaml.OneSoldier(timeLimit: 1));
        // Building the scene already used one frame, so the countdown is put back to a full
        // second.
        scene.Timer.TimerTimeInSec = 1f;
        for (int frame = 1; frame <= 64; frame++)
        {
            scene.Host.Step();
            Assert.Equal(GameManager.GameStates.At_InGame, scene.Game.CurrentGameState);
        }

        Assert.Equal("00:00", scene.Timer.Text_Time.Text);
        Assert.Equal(0, scene.Count("lost panel"));
        scene.Host.Step();
        Assert.Equal(GameManager.GameStates.At_LF, scene.Game.CurrentGameState);
        // Further frames must not repeat the loss: each request still counts one.
        scene.Host.Step(30);
        Assert.Equal(1, scene.Count("lost panel"));
        Assert.Equal(1, scene.Count("controls off"));
    }

    [Fact]
    public void Countdown_halts_while_the_game_clock_is_stopped_or_the_timer_is_cleared()
    {
        using var scene = new LevelScene(1, LevelYaml.OneSoldier(timeLimit: 1));
        scene.World.Clock.TimeScale = 0f;
        // 200 frames are 3.125 s, well past the limit of 1 s.
        scene.Host.Step(200);
        Assert.Equal(GameManager.GameStates.At_InGame, scene.Game.CurrentGameState);
        scene.World.Clock.TimeScale = 1f;
        scene.Timer.Is_RunTimer = false;
        float left = scene.Timer.TimerTimeInSec;
        scene.Host.Step(200);
        Assert.Equal(left, scene.Timer.TimerTimeInSec);
        Assert.Equal(GameManager.GameStates.At_InGame, scene.Game.CurrentGameState);
    }

    [Fact]
    public void A_time_limit_that_runs_out_during_the_win_delay_does_not_lose_the_level()
    {
        using var scene = new LevelScene(1, LevelYaml.OneSoldier());
        scene.Timer.TimerTimeInSec = 1f;
        scene.KillWave();
        Assert.Equal(GameManager.GameStates.At_LC, scene.Game.CurrentGameState);
        string shown = scene.Timer.Text_Time.Text;
        // The win panel comes 128 frames, or 2 s, after the kill. A running countdown would have
        // reached zero after 64.
        scene.Host.Step(127);
        Assert.Equal(1f, scene.Timer.TimerTimeInSec);
        Assert.Equal(shown, scene.Timer.Text_Time.Text);
        Assert.Equal(0, scene.Count("win panel"));
        scene.Host.Step();
        Assert.Equal(1, scene.Count("win panel"));
        Assert.Equal(0, scene.Count("lost panel"));
        Assert.Equal(GameManager.GameStates.At_LC, scene.Game.CurrentGameState);
    }
}
