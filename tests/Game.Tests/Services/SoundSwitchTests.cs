/*
 * Checks that a sound button turns its saved On/Off string into the world's master volume, that
 * StopAllSounds silences the manager's sources, and that a one-shot object plays a clip only when
 * it has both a source and clips. Prefs.Store is static, so the constructor installs an empty
 * store before any component exists, and Dispose leaves a fresh one behind for whichever test runs
 * next.
 */
using ZephMissions.Game.Services;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Storage;
using ZephMissions.Platform.Time;

namespace ZephMissions.Game.Tests.Services;

public sealed class SoundSwitchTests : IDisposable
{
    private readonly World world = new(new GameRandom(7));

    public SoundSwitchTests() => Prefs.Store = new InMemoryKeyValueStore();

    public void Dispose()
    {
        world.Dispose();
        Prefs.Store = new InMemoryKeyValueStore();
    }

    private SoundBtn CreateSwitch()
    {
        // SoundString is set before the component is attached, and no frame is stepped afterwards:
        // the saved state must already be applied when this returns. A test therefore stores its
        // saved value before calling.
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
        // With null the key stays absent; the button must then fall back to "On" and also write
        // that back to the store.
        if (saved is not null) Prefs.SetString("MenuSound", saved);
        var button = CreateSwitch();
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
        world.Resources.Register("Sounds/Menu", new object());
        var manager = world.CreateObject("Sounds").AddComponent<SoundsManager>();
        var sources = Enumerable.Range(0, 3).Select(i => backend.SourceOn(world.CreateObject($"S{i}"))).ToArray();
        (manager.Sound_Menu, manager.Sound_LC, manager.Sound_Die) = (sources[0], sources[1], sources[2]);
        foreach (var s in sources)
        {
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
        var paths = Enumerable.Range(0, clips).Select(i => $"Sounds/Shot{i}").ToList();
        foreach (var p in paths) world.Resources.Register(p, new object());
        var obj = world.CreateObject("Shot");
        if (hasSource) SoundBackends.Of(world).SourceOn(obj);
        var sound = obj.AddComponent(new _3dSound { sounds = paths });
        world.Frame(1f / 60f);

        // Without a source audioSource stays null and counts as not playing. Zero clips give an
        // empty list, which must start nothing even though a source is there.
        Assert.Equal(plays, sound.audioSource?.IsPlaying ?? false);
        if (plays) Assert.Contains(sound.audioSource!.ClipPath, paths);
    }
}
