using System.Globalization;
using ZephMissions.Platform.Hosting;

namespace ZephMissions.Game.Services;

/// <summary>The device's system language, as far as the game tells languages apart.</summary>
public enum SystemLanguage
{
    Unknown,
    English,
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
    Other,
}

/// <summary>
/// Where the device language comes from. The host fills <see cref="Current"/> from the system locale or from the
/// language asked for on the command line; tests set it directly.
/// </summary>
public static class DeviceLanguage
{
    /// <summary>The running game's device language (see <see cref="RunContext"/>).</summary>
    public static SystemLanguage Current
    {
        get => Now.Language;
        set => Now.Language = value;
    }

    private static Slot Now => RunContext.Current.Get(() => new Slot());

    public static bool IsChinese(SystemLanguage language) =>
        language is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional;

    /// <summary>
    /// Maps a locale name ("zh-TW", "zh_CN.UTF-8", "en-US", "zh") to a system language; an empty or unreadable
    /// name is <see cref="SystemLanguage.Unknown"/>.
    /// </summary>
    public static SystemLanguage FromCulture(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return SystemLanguage.Unknown;
        var tag = name.Split('.', '@')[0].Replace('_', '-').Trim();
        var parts = tag.Split('-', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return SystemLanguage.Unknown;
        var language = parts[0].ToLowerInvariant();
        if (language == "en") return SystemLanguage.English;
        if (language != "zh") return language is "c" or "posix" ? SystemLanguage.Unknown : SystemLanguage.Other;

        foreach (var part in parts.Skip(1))
        {
            switch (part.ToUpperInvariant())
            {
                case "HANT" or "TW" or "HK" or "MO": return SystemLanguage.ChineseTraditional;
                case "HANS" or "CN" or "SG" or "MY": return SystemLanguage.ChineseSimplified;
            }
        }

        return SystemLanguage.Chinese;
    }

    private sealed class Slot
    {
        public SystemLanguage Language = FromCulture(CultureInfo.CurrentUICulture.Name);
    }
}
