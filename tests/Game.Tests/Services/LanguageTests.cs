/*
 * Follows the language choice from a locale name, through DeviceLanguage, to the text that AdShow
 * picks and sends to the channel. LanguageManager turns the device language into the static
 * mLanguage, so tests set DeviceLanguage.Current before they add a manager. The last test covers
 * the manager's lifetime across a scene load.
 */
using ZephMissions.Game.Services;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Tests.Services;

public sealed class LanguageTests : IDisposable
{
    /// <summary>The saves, log and facades of this test only.</summary>
    private readonly RunContext.Scope run = RunContext.Install();

    private readonly World world = new();

    public void Dispose()
    {
        world.Dispose();
        // The choice is static and outlives the world, so a Chinese result would leak into later
        // tests without this reset.
        LanguageManager.mLanguage = Language.English;
        run.Dispose();
    }

    /// <summary>
    /// Region or script decides between the two Chinese forms, and a bare "zh" stays undecided.
    /// Underscores and encoding suffixes are accepted. A named but unsupported language is Other,
    /// while "C" names no language and is Unknown.
    /// </summary>
    [Theory]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant-HK", SystemLanguage.ChineseTraditional)]
    [InlineData("zh_CN.UTF-8", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("en-US", SystemLanguage.English)]
    [InlineData("en_GB.UTF-8", SystemLanguage.English)]
    [InlineData("ja-JP", SystemLanguage.Other)]
    [InlineData("C.UTF-8", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    public void Locale_names_map_to_system_languages(string locale, SystemLanguage expected) =>
        Assert.Equal(expected, DeviceLanguage.FromCulture(locale));

    [Theory]
    [InlineData(SystemLanguage.ChineseTraditional, "中文")]
    [InlineData(SystemLanguage.ChineseSimplified, "中文")]
    [InlineData(SystemLanguage.Chinese, "中文")]
    [InlineData(SystemLanguage.English, "English")]
    [InlineData(SystemLanguage.Other, "English")]
    [InlineData(SystemLanguage.Unknown, "English")]
    public void Text_pairs_and_alerts_follow_the_device_language(SystemLanguage device, string expected)
    {
        using var installed = RecordingChannel.Install();
        DeviceLanguage.Current = device;
        world.CreateObject("Language").AddComponent<LanguageManager>();

        // No frame has run since the manager was added, so its choice must already be in force
        // here.
        Assert.Equal(expected, AdShow.AdFanYi("中文", "English"));
        AdShow.AdAlert("中文", "English");
        Assert.Equal([("ADShowAlert", expected)], installed.Channel.Requests);
    }

    [Fact]
    public void The_first_manager_keeps_its_choice_and_later_ones_remove_themselves()
    {
        // The scene builds nothing, so a manager alive afterwards has outlived the load.
        world.Scenes.Register("Next", _ => { });
        DeviceLanguage.Current = SystemLanguage.ChineseTraditional;
        var first = world.CreateObject("Language").AddComponent<LanguageManager>();
        world.Frame(1f / 60f);

        // Switching to English makes a takeover visible: had the second manager decided, mLanguage
        // would no longer be Chinese.
        DeviceLanguage.Current = SystemLanguage.English;
        var second = world.CreateObject("Language2").AddComponent<LanguageManager>();
        world.LoadScene("Next");
        world.Frame(1f / 60f);

        Assert.True(first.IsAlive());
        Assert.False(second.IsAlive());
        Assert.Same(first, LanguageManager.instance);
        Assert.Equal(Language.Chinese, LanguageManager.mLanguage);
    }
}
