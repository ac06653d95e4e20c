/*
 * Checks the sound switch, the manager that stops named sources, the random one-shot and the older
 * menus' picture switches. Saved state goes through the preferences facade, while volume and
 * playing sources are read from the sound backend belonging to the test's world. Each test builds
 * its own scene objects in that world. The world is disposed before the run scope that holds the
 * saves and facades.
 */
using ZephMissions.Game.Services;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Storage;
using ZephMissions.Platform.Time;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Tests.Services;

public sealed class SoundSwitchTests : IDisposable
{
    /// <summary>The saves, log and facades of this test only.</summary>
    private readonly RunContext.Scope run = RunContext.Install();

    /// <summary>
    /// The fixed seed makes the random clip choice repeatable from run to run.
    /// </summary>
    private readonly World world = new(new GameRandom(7));

    public void Dispose()
    {
        world.Dispose();
        run.Dispose();
    }

    private SoundBtn CreateSwitch()
    {
        // The key is set before the component is added, because the switch reads and applies its
        // saved state on creation, with no frame run in between.
        var button = new SoundBtn { SoundString = "MenuSound" };
        world.CreateObject("SoundBtn").AddComponent(button);
        return button;
    }

    [Theory]
    [InlineData(null, "On", 1f)]
    [InlineData("On", "On", 1f)]
    [InlineData("Off", "Off", 0f)]
    public void The_switch_applies_its_saved_state_when_created(string? saved, string state, float master)
    {
        // Null leaves the key unwritten, which stands for a first start; the switch must then
        // choose On.
        if (saved is not null) Prefs.SetString("MenuSound", saved);
        var button = CreateSwitch();
        // The saved value is checked as well as the field, so a first start must also write its
        // default On back to the preferences.
        Assert.Equal((state, state, master),
            (button.Is_Sound, Prefs.GetString("MenuSound"), SoundBackends.Of(world).MasterVolume));
    }

    [Fact]
    public void Pressing_the_switch_flips_saves_and_applies_it()
    {
        var button = CreateSwitch();
        button.SoundBtnAct();
        Assert.Equal(("Off", 0f), (Prefs.GetString("MenuSound"), SoundBackends.Of(world).MasterVolume));
        button.SoundBtnAct();
        Assert.Equal(("On", 1f), (Prefs.GetString("MenuSound"), SoundBackends.Of(world).MasterVolume));
    }

    [Fact]
    public void StopAllSounds_stops_every_named_source()
    {
        var backend = SoundBackends.Of(world);
        // The path is registered first so that the sources below have something to load.
        world.Resources.Register("Sounds/Menu", new object());
        var manager = world.CreateObject("Sounds").AddComponent<SoundsManager>();
        var sources = Enumerable.Range(0, 3).Select(i => backend.SourceOn(world.CreateObject($"S{i}"))).ToArray();
        (manager.Sound_Menu, manager.Sound_LC, manager.Sound_Die) = (sources[0], sources[1], sources[2]);
        foreach (var s in sources)
        {
            // The sources are started first, since the final check would hold for sources that had
            // never played.
            s.Load("Sounds/Menu");
            s.Play();
        }

        manager.StopAllSounds();
        Assert.All(sources, s => Assert.False(s.IsPlaying));
    }

    [Theory]
    [InlineData(true, 3, true)]
    [InlineData(true, 0, false)]
    [InlineData(false, 3, false)]
    public void A_random_one_shot_plays_one_of_its_clips_when_it_has_a_source(bool hasSource, int clips, bool plays)
    {
        // Zero clips gives an empty list, which the component must get through without playing or
        // throwing.
        var paths = Enumerable.Range(0, clips).Select(i => $"Sounds/Shot{i}").ToList();
        foreach (var p in paths) world.Resources.Register(p, new object());
        var obj = world.CreateObject("Shot");
        // The source goes on the same object before the component is added, so it is there to be
        // found when the component starts.
        if (hasSource) SoundBackends.Of(world).SourceOn(obj);
        var sound = obj.AddComponent(new _3dSound { sounds = paths });
        world.Frame(1f / 60f);

        // A missing source counts as not playing, so the row without one needs no separate check.
        Assert.Equal(plays, sound.audioSource?.IsPlaying ?? false);
        // The draw is random, so any registered path is accepted and no particular one is
        // expected.
        if (plays) Assert.Contains(sound.audioSource!.ClipPath, paths);
    }

    /// <summary>The older menus' switch pictures swap back and forth and leave every volume alone.</summary>
    [Fact]
    public void SoundManager_swaps_each_switch_pair_of_pictures_and_no_volume()
    {
        // The pictures paint nothing; the test only compares which one each image holds.
        Sprite Pic(string name) => new Platform.Ui.BoxSprite(name, new System.Numerics.Vector2(8, 8), (_, _) => { });
        var off1 = Pic("off1");
        var off2 = Pic("off2");
        var on1 = Pic("on1");
        var on2 = Pic("on2");
        var obj = world.CreateObject("Switches");
        var manager = obj.AddComponent<SoundManager>();
        manager.Btn_MusicOff = world.CreateObject("off").AddComponent<Platform.Ui.Image>();
        manager.Btn_MusicOn = world.CreateObject("on").AddComponent<Platform.Ui.Image>();
        (manager.MusicOff1, manager.MusicOff2, manager.MusicOn1, manager.MusicOn2) = (off1, off2, on1, on2);
        // The pair starts as off1 with on2. One call must change both images, to off2 with on1,
        // and a second call must bring both back.
        manager.Btn_MusicOff.Sprite = off1;
        manager.Btn_MusicOn.Sprite = on2;

        manager.Check_MusicOff();
        Assert.Equal((off2, on1), (manager.Btn_MusicOff.Sprite, manager.Btn_MusicOn.Sprite));
        manager.Check_MusicOff();
        Assert.Equal((off1, on2), (manager.Btn_MusicOff.Sprite, manager.Btn_MusicOn.Sprite));
        // Pictures were assigned for music only, so these two calls also show that unset images
        // are tolerated.
        manager.Check_MuteOff();
        manager.Check_SoundOff();
        Assert.Equal(1f, SoundBackends.Of(world).MasterVolume);
    }
}
