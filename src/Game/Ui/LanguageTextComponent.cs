using ZephMissions.Game.Services;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui;

/// <summary>A fixed label in both languages; shows the one of the display language each time it is enabled.</summary>
public sealed class LanguageTextComponent : Component
{
    /// <summary>The label; the one on this object when not set.</summary>
    public Text? mText;

    public string ChineseText = "";

    public string EnglishText = "";

    protected override void OnEnable() => Apply();

    public void Apply()
    {
        mText ??= GetComponent<Text>();
        if (mText is null) return;
        mText.Value = LineBreaks(AdShow.AdFanYi(ChineseText, EnglishText));
    }

    /// <summary>Designers write a line break as the two characters \n or as "*".</summary>
    public static string LineBreaks(string text) => text.Replace("\\n", "\n", StringComparison.Ordinal).Replace('*', '\n');
}
