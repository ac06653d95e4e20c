using ZephMissions.Game.Core;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Storage;

namespace ZephMissions.Game.Services;

/// <summary>The older menus' sound switch: "On" or "Off", saved under its own key, sets the overall volume.</summary>
public sealed class SoundBtn : Component
{
    public const string On = SaveValues.On;
    public const string Off = SaveValues.Off;

    /// <summary>The key the switch is saved under (set on the object).</summary>
    public string SoundString = "";

    public string Is_Sound = On;

    protected override void Awake()
    {
        if (!Prefs.HasKey(SoundString)) Store(On);
        Is_Sound = Prefs.GetString(SoundString, On);
        Apply();
    }

    /// <summary>The switch's button action: flips it, saves it and applies it.</summary>
    public void SoundBtnAct()
    {
        Is_Sound = Is_Sound == Off ? On : Off;
        Store(Is_Sound);
        Apply();
    }

    private void Store(string value)
    {
        Prefs.SetString(SoundString, value);
        Prefs.Save();
    }

    private void Apply() => SoundBackends.Of(World).MasterVolume = Is_Sound == Off ? 0f : 1f;
}
