using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Services;

/// <summary>
/// The older menus' switch pictures: for each of the mute, sound and music switches an "off" and an "on" button
/// with two pictures each. A check swaps the pair's pictures; it changes no volume.
/// </summary>
public sealed class SoundManager : Component
{
    public Image? Btn_MuteOff;
    public Image? Btn_MuteOn;
    public Sprite? MuteOff1;
    public Sprite? MuteOff2;
    public Sprite? MuteOn1;
    public Sprite? MuteOn2;

    public Image? Btn_SoundOff;
    public Image? Btn_SoundOn;
    public Sprite? SoundOff1;
    public Sprite? SoundOff2;
    public Sprite? SoundOn1;
    public Sprite? SoundOn2;

    public Image? Btn_MusicOff;
    public Image? Btn_MusicOn;
    public Sprite? MusicOff1;
    public Sprite? MusicOff2;
    public Sprite? MusicOn1;
    public Sprite? MusicOn2;

    public void Check_MuteOff() => Swap(Btn_MuteOff, Btn_MuteOn, MuteOff1, MuteOff2, MuteOn1, MuteOn2);

    public void Check_SoundOff() => Swap(Btn_SoundOff, Btn_SoundOn, SoundOff1, SoundOff2, SoundOn1, SoundOn2);

    public void Check_MusicOff() => Swap(Btn_MusicOff, Btn_MusicOn, MusicOff1, MusicOff2, MusicOn1, MusicOn2);

    // The "off" button on its first picture takes its second and the "on" button its first; otherwise back.
    private static void Swap(Image? off, Image? on, Sprite? off1, Sprite? off2, Sprite? on1, Sprite? on2)
    {
        if (off is null || on is null) return;
        bool first = ReferenceEquals(off.Sprite, off1);
        off.Sprite = first ? off2 : off1;
        on.Sprite = first ? on1 : on2;
    }
}
