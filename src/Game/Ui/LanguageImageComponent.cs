using ZephMissions.Game.Services;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui;

/// <summary>A picture with a Chinese and an English version (words drawn into it).</summary>
public sealed class LanguageImageComponent : Component
{
    /// <summary>The image; the one on this object when not set.</summary>
    public Image? mImage;

    public Sprite? ChineseSprite;

    public Sprite? EnglishSprite;

    public void Apply()
    {
        mImage ??= GetComponent<Image>();
        if (mImage is null) return;
        mImage.Sprite = LanguageManager.mLanguage == Language.Chinese ? ChineseSprite : EnglishSprite;
    }

    /// <summary>After every scene load every picture takes the display language, hidden ones included.</summary>
    public static void ApplyAfterSceneLoads(World world) =>
        world.SceneLoaded += _ =>
        {
            foreach (var image in world.FindObjectsOfType<LanguageImageComponent>(includeInactive: true)) image.Apply();
        };
}
