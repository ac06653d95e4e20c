/*
 * Holds one optional sound source per named sound on an object that survives scene loads, and
 * stops them together through StopAllSounds, which walks the list built by All.
 */
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Services;

/// <summary>The older menus' named sound sources, kept across scenes; a level win stops them all.</summary>
public sealed class SoundsManager : Component
{
    public ISoundSource? Sound_Menu;
    public ISoundSource? Sound_Ttl1;
    public ISoundSource? Sound_Ttl2;
    public ISoundSource? Sound_WindAmb;
    public ISoundSource? Sound_PlayBGBS;
    public ISoundSource? Sound_PlayBGAS;
    public ISoundSource? Sound_PageTrans;
    public ISoundSource? Sound_Reload;
    public ISoundSource? Sound_Btn1;
    public ISoundSource? Sound_Btn2;
    public ISoundSource? Sound_LC;
    public ISoundSource? Sound_LF;
    public ISoundSource? Sound_GO;
    public ISoundSource? Sound_Bullet;
    public ISoundSource? Sound_Die;

    /// <summary>
    /// Built anew on each read, so it sees sources assigned later; unset ones come through as null
    /// and StopAllSounds skips them. A new source field must be listed here too, or StopAllSounds
    /// will miss it.
    /// </summary>
    private IEnumerable<ISoundSource?> All =>
    [
        Sound_Menu, Sound_Ttl1, Sound_Ttl2, Sound_WindAmb, Sound_PlayBGBS, Sound_PlayBGAS, Sound_PageTrans,
        Sound_Reload, Sound_Btn1, Sound_Btn2, Sound_LC, Sound_LF, Sound_GO, Sound_Bullet, Sound_Die,
    ];

    protected override void Awake() => SceneObject.DontDestroyOnLoad();

    public void StopAllSounds()
    {
        foreach (var source in All) source?.Stop();
    }
}
