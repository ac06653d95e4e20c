/*
 * Plays level 2 headless, sends key presses and gathers the sounds reported after each frame into
 * one growing list, in which footstep, reload and grenade pin are looked for in turn.
 */
using ZephMissions.Game.Core;
using ZephMissions.Platform.Audio;
using ZephMissions.Platform.Input;

namespace ZephMissions.Game.Tests.App;

/// <summary>The commando is heard: his boots as he walks, the magazine as he reloads, the pin as he throws.</summary>
public sealed class CommandoSoundsPlayTests
{
    [Fact]
    public void Walking_reloading_and_throwing_each_make_their_sound()
    {
        using var play = new PlayedLevel(2);
        play.DismissMessage();
        var heard = new List<string?>();
        void Listen(float seconds)
        {
            for (float t = 0f; t < seconds; t += play.Host.FrameDelta)
            {
                play.Host.Step();
                heard.AddRange(play.PlayedSounds());
            }
        }

        Listen(0.5f);
        // The list is never cleared, so silence can only be checked before the first step is
        // taken.
        Assert.DoesNotContain(SoundSynth.Footstep, heard);
        play.Keys.Hold(Key.W);
        Listen(1.5f);
        play.Keys.Release(Key.W);
        Assert.Contains(SoundSynth.Footstep, heard);

        play.Keys.Tap(Key.R);
        Listen(0.3f);
        Assert.Contains(SoundSynth.Reload, heard);

        Listen(2f);
        LevelSaves.Current.SetInt("TotalGrenadesA", 1);
        // A few frames pass between granting the grenade and pressing G.
        Listen(0.1f);
        play.Keys.Tap(Key.G);
        Listen(0.3f);
        Assert.Contains(SoundSynth.GrenadePin, heard);
    }
}
