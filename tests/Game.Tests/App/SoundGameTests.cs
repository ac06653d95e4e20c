/*
 * Checks sound behaviour in a whole game run by GameRig. One test pauses a level and follows the
 * win jingle's temporary object through its life, one calls the level win while a looping source
 * plays, and one switches the music off on the settings panel and starts the game again. The
 * checks read the scene's tagged objects, the sound backend and the master volume.
 */
using ZephMissions.Game.Core;
using ZephMissions.Game.Services;
using ZephMissions.Game.Ui;
using ZephMissions.Platform.Audio;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Tests.App;

/// <summary>The sounds as the game plays them: one-shots on real time, the win's stop, the music switch kept.</summary>
public sealed class SoundGameTests : IDisposable
{
    private readonly GameRig game = new();

    public void Dispose() => game.Dispose();

    private List<SceneObject> TempSounds => game.App.World.FindObjectsWithTag(BKMusic.TempSoundsTag);

    private float Master => game.App.World.GetSystem<AudioSystem>()!.MasterVolume;

    /// <summary>Paused, game time stands still; the win jingle still plays out whole and then goes.</summary>
    [Fact]
    public void While_paused_one_shots_play_their_whole_clip_and_then_go()
    {
        game.StartLevel(1);
        game.Tap(Key.Escape);
        Assert.Equal(0f, game.App.World.Clock.TimeScale);
        Assert.Contains(PanelProbe.OpenPanels(), p => p.Name == "PausePanel");
        // Lets earlier one-shots finish, so the single temporary sound found below can only be the
        // win jingle.
        game.Run(0.5f);
        Assert.Empty(TempSounds);

        float length = game.App.World.Resources.Load<AudioClip>(SoundPaths.Win)!.Length;
        Assert.True(length > 1f, $"the win clip is {length} s");
        BKMusic.PlayWin();
        var win = Assert.Single(TempSounds);
        // The two checks bracket the clip's end: a 3 s clip must still be alive at 2.95 s and gone
        // by 3.15 s, with the game clock at 0 throughout.
        game.Run(length - 0.05f);
        Assert.True(win.IsAlive(), "the win jingle was cut");
        Assert.True(game.App.World.FindService<ISoundBackend>()!.FindSource(win)!.IsPlaying);
        game.Run(0.2f);
        Assert.False(win.IsAlive());
    }

    [Fact]
    public void A_level_win_stops_the_named_sounds()
    {
        game.StartLevel(1);
        var backend = game.App.World.FindService<ISoundBackend>()!;
        var named = game.App.World.CreateObject("Sounds").AddComponent<SoundsManager>();
        named.Sound_PlayBGAS = backend.SourceOn(named.SceneObject);
        named.Sound_PlayBGAS.Load(SoundPaths.Bullet);
        // A looping source does not end by itself, so if it is silent after the win, something
        // stopped it.
        named.Sound_PlayBGAS.Loop = true;
        named.Sound_PlayBGAS.Play();

        GameManager.myScript!.LevelWin_Call(2f);
        Assert.False(named.Sound_PlayBGAS.IsPlaying);
    }

    /// <summary>Off on the settings panel silences the game, and it is still off (and silent) after a restart.</summary>
    [Fact]
    public void The_music_switch_off_still_means_silence_after_a_restart()
    {
        game.Start();
        game.Click("PackPanel", "closeBtn");
        game.Click("MainPanel", "settingBtn");
        game.Click("SettingPanel", "musicOpenBtn");
        // A click on musicOpenBtn takes the master volume to 0, and one on musicCloseBtn brings it
        // back to 1.
        Assert.Equal(0f, Master);

        game.Start();
        game.Run(1f);
        Assert.Equal(0f, Master);
        game.Click("PackPanel", "closeBtn");
        game.Click("MainPanel", "settingBtn");
        game.Click("SettingPanel", "musicCloseBtn");
        Assert.Equal(1f, Master);
    }
}
