/*
 * Checks the music and sound service: what its volumes and switches do to playing audio, and what
 * survives a restart or a scene load. The tests start a BKMusic in a world, call it, then read
 * that world's sound backend, the stored Prefs or the objects tagged TempSounds, which carry the
 * one-shot sounds. Restart swaps the world while the store of the run stays, so a value seen
 * afterwards must have been saved.
 */
using ZephMissions.Game.App;
using ZephMissions.Game.Services;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Storage;

namespace ZephMissions.Game.Tests.Services;

public sealed class BKMusicTests : IDisposable
{
    /// <summary>The saves, log and facades of this test only.</summary>
    private readonly RunContext.Scope run = RunContext.Install();

    private const float Frame = 1f / 60f;
    /// <summary>
    /// Not readonly because Restart replaces it; the helpers read the field at each call and so
    /// follow the new world.
    /// </summary>
    private World world;

    public BKMusicTests()
    {
        world = NewWorld();
    }

    public void Dispose()
    {
        world.Dispose();
        run.Dispose();
    }

    private static World NewWorld()
    {
        var w = GameFrameOrder.NewWorld();
        // Clip lookups succeed for these paths; one that is not registered, such as
        // Sounds/Nothing, counts as missing.
        foreach (var path in new[] { "Sounds/Button", "Sounds/Win", "Music/Home" })
            w.Resources.Register(path, new object());
        return w;
    }

    private BKMusic StartService() => world.CreateObject("BKMusic").AddComponent<BKMusic>();

    /// <summary>A new process: a new world with a new service, the same store.</summary>
    private BKMusic Restart()
    {
        world.Dispose();
        world = NewWorld();
        return StartService();
    }

    private float Master => SoundBackends.Of(world).MasterVolume;

    private List<SceneObject> TempSounds => world.FindObjectsWithTag("TempSounds");

    [Fact]
    public void First_start_stores_full_volumes_and_later_starts_restore_the_saved_ones()
    {
        var music = StartService();
        // The first start writes its defaults, so Prefs holds 1 for both before a volume is ever
        // changed.
        Assert.Equal((1f, 1f), (Prefs.GetFloat("GameMusicValue"), Prefs.GetFloat("GameSoundValue")));
        Assert.Equal(1f, music.bkSource!.Volume);

        music.ChangeMusicValue(0.4f);
        music.ChangeSoundValue(0.25f);
        music = Restart();

        Assert.Equal((0.4f, 0.25f), (music.MusicValue, music.SoundValue));
        Assert.Equal(0.4f, music.bkSource!.Volume);
        Assert.Same(music, BKMusic.instance);
    }

    /// <summary>The music switch off silences every sound, and it still does after a restart.</summary>
    [Fact]
    public void StopSounds_silences_everything_and_a_restart_keeps_it_silent_until_OpenSounds()
    {
        var music = StartService();
        music.StopSounds();
        Assert.Equal((0f, 0f), (Master, music.MusicValue));
        music.OpenSounds();
        Assert.Equal((1f, 1f), (Master, music.MusicValue));

        // Switching off again is needed because OpenSounds has just undone the first stop.
        music.StopSounds();
        music = Restart();
        // The new world has its own backend, so a master volume of 0 shows that the start reads
        // the saved switch and applies it again.
        Assert.Equal((0f, 0f), (Master, music.bkSource!.Volume));

        music.OpenSounds();
        music = Restart();
        Assert.Equal((1f, 1f), (Master, music.bkSource!.Volume));
    }

    /// <summary>A one-shot lives as long as its clip, on real time: a pause neither cuts it nor keeps it.</summary>
    [Theory]
    [InlineData(0.3f, 1f)]
    [InlineData(1.5f, 1f)]
    [InlineData(1.5f, 0f)]
    public void A_one_shot_sound_plays_at_the_sound_volume_and_goes_when_its_clip_ends(float length, float timeScale)
    {
        // At 1000 samples a second, a length of 1.5 gives 1500 samples, a clip of 1.5 s.
        world.Resources.Register("Sounds/Long", new Platform.Audio.AudioClip("Long", new float[(int)(length * 1000)], 1000));
        var music = StartService();
        music.ChangeSoundValue(0.5f);
        world.Frame(Frame);
        world.Clock.TimeScale = timeScale;
        double started = world.Clock.RealTime;
        music.PlaySound("Sounds/Long");
        var temp = Assert.Single(TempSounds);
        Assert.Equal("SoundTempObj", temp.Name);
        var source = SoundBackends.Of(world).FindSource(temp)!;
        Assert.Equal(("Sounds/Long", 0.5f, true), (source.ClipPath, source.Volume, source.IsPlaying));

        // Timed on RealTime because game time stands still at a TimeScale of 0 and the loop would
        // not end.
        while (world.Clock.RealTime - started < length)
        {
            Assert.True(temp.IsAlive(), $"cut early at {world.Clock.RealTime - started:F3} s");
            world.Frame(Frame);
        }

        // Six frames, 0.1 s, leave room for the removal after the clip has ended.
        for (int i = 0; i < 6; i++) world.Frame(Frame);
        Assert.False(temp.IsAlive());
    }

    [Fact]
    public void StopSound_removes_playing_sounds_and_later_ones_play_at_volume_zero()
    {
        var music = StartService();
        music.PlaySound("Sounds/Button");
        music.PlaySound("Sounds/Win");
        music.StopSound();
        world.Frame(Frame);
        Assert.Empty(TempSounds);

        music.PlaySound("Sounds/Button");
        // With sound off the object is still made and its source plays at volume 0.
        Assert.Equal(0f, SoundBackends.Of(world).FindSource(Assert.Single(TempSounds))!.Volume);
        music.OpenSound();
        Assert.Equal(1f, music.SoundValue);
    }

    [Fact]
    public void A_missing_clip_plays_nothing_and_its_object_goes_at_once()
    {
        var music = StartService();
        world.Frame(Frame);
        music.PlaySound("Sounds/Nothing");
        world.Frame(Frame);
        Assert.Empty(TempSounds);
    }

    [Fact]
    public void Music_source_follows_stop_play_and_the_open_switch()
    {
        var music = StartService();
        var source = music.bkSource!;
        music.PlayMusic("Music/Home");
        Assert.Equal(("Music/Home", true, false, 1f),
            (source.ClipPath, source.IsPlaying, source.Mute, music.MusicValue));

        music.StopMusic();
        Assert.Equal((false, true, 0f), (source.IsPlaying, source.Mute, music.MusicValue));

        // The argument is the opposite of Mute: true clears it and false sets it.
        music.SetIsOpen(true);
        Assert.False(source.Mute);
        music.SetIsOpen(false);
        Assert.True(source.Mute);
    }

    [Fact]
    public void The_service_survives_scene_loads()
    {
        // The scene builds nothing, so a service found after the load must be the one from before
        // it.
        world.Scenes.Register("MainMenu", _ => { });
        var music = StartService();
        world.LoadScene("MainMenu");
        Assert.True(music.IsAlive());
        Assert.Same(music, BKMusic.instance);
    }
}
