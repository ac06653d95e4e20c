using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Services;

/// <summary>The display languages of the game's texts.</summary>
public enum Language
{
    English = 0,
    Chinese = 1,
}

/// <summary>
/// Holds the display language. The first one created picks it from the device language and lives across scene
/// loads; any later one removes itself.
/// </summary>
public sealed class LanguageManager : Component
{
    /// <summary>The display language, chosen when the first manager is created.</summary>
    public static Language mLanguage { get; set; }

    public static LanguageManager? instance { get; private set; }

    protected override void Awake()
    {
        if (instance.IsAlive())
        {
            Destroy(SceneObject);
            return;
        }

        instance = this;
        mLanguage = DeviceLanguage.IsChinese(DeviceLanguage.Current) ? Language.Chinese : Language.English;
        SceneObject.DontDestroyOnLoad();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
