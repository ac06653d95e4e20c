using ZephMissions.Platform.Audio;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Content.Models;

/// <summary>Each gun's shot sound, synthesised from its recipe once and registered under the gun's sound path.</summary>
public static class GunSounds
{
    public static void Register(ResourceRegistry resources, GunDesign design)
    {
        if (resources.Contains(design.SoundPath)) return;
        var r = design.Sound;
        var clip = SoundSynth.MakeGunshot(design.SoundPath["Sounds/".Length..], r.PitchHz, r.DecaySeconds, r.Noise, r.Crack,
            seed: StableSeed(design.Name));
        resources.Register(design.SoundPath, clip);
    }

    private static int StableSeed(string text)
    {
        int h = 17;
        foreach (char c in text) h = h * 31 + c;
        return h & 0x7fffffff;
    }
}
