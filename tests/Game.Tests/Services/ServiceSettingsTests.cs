/*
 * Checks how settings are read from a base YAML file and an optional player's file that overrides
 * it. Each test writes its files into a temporary folder, calls ServiceSettingsLoader.Load and
 * looks at both halves of the result, the settings and the list of problems. A broken base file
 * leaves the defaults and one problem, while a value that only breaks a rule is dropped and its
 * neighbours are kept.
 */
using ZephMissions.Game.Services;

namespace ZephMissions.Game.Tests.Services;

public sealed class ServiceSettingsTests : IDisposable
{
    /// <summary>
    /// Created anew for each test, so files of the same name don't collide; Dispose deletes it with
    /// its contents.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("zeph-settings-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Write(string name, string text)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// Condenses five values from three sections into one string, so that a single comparison shows
    /// whether a load left the defaults in place.
    /// </summary>
    private static string Defaults(ServiceSettings s) =>
        $"{s.Channel.ShowExit} {s.Channel.MoreGames} {s.Channel.SafeArea} {s.Links.PrivacyUrl} {s.Video.Seconds}";

    [Fact]
    public void A_valid_file_gives_its_values()
    {
        // The raw string drops the indentation of its closing quotes, so channel starts in the
        // first column, as the nesting of YAML requires.
        var path = Write("settings.yaml", """
            channel:
              showExit: false
              moreGames: true
              supportAddress: help@zeph.test
              safeArea: 48
              operations: { "2": Random props }
            links:
              privacyUrl: https://zeph.test/privacy
            video:
              seconds: 2.5
            gameServices:
              achievements: [a1, a2]
            """);

        var load = ServiceSettingsLoader.Load(path, null);

        Assert.Empty(load.Problems);
        var s = load.Settings;
        Assert.Equal((false, true, "help@zeph.test", 48), (s.Channel.ShowExit, s.Channel.MoreGames,
            s.Channel.SupportAddress, s.Channel.SafeArea));
        Assert.Equal("Random props", s.Channel.Operations["2"]);
        Assert.Equal(("https://zeph.test/privacy", 2.5f), (s.Links.PrivacyUrl, s.Video.Seconds));
        Assert.Equal(["a1", "a2"], s.GameServices.Achievements);
        // The file doesn't mention privacy, so the key keeps its default beside others that are
        // set.
        Assert.False(s.Channel.Privacy);
    }

    // A broken file: the defaults stay and the problem is named with its line.
    [Theory]
    [InlineData("channel:\n  showExit: [true\n", ":3:")]
    [InlineData("channel:\n  showExit: maybe\n", ":2:")]
    [InlineData("channel:\n  shwExit: false\n", "unknown key \"shwExit\"")]
    [InlineData("- just\n- a list\n", "must be a mapping")]
    [InlineData("channel: 5\n", ":1:10: expected a section")]
    public void A_broken_file_leaves_the_defaults_and_says_where(string text, string expected)
    {
        var path = Write("settings.yaml", text);
        var load = ServiceSettingsLoader.Load(path, null);
        Assert.Equal(Defaults(new ServiceSettings()), Defaults(load.Settings));
        // One fault gives one message, which begins with the file's path so that the player can
        // find it.
        var problem = Assert.Single(load.Problems);
        Assert.StartsWith(path, problem, StringComparison.Ordinal);
        Assert.Contains(expected, problem, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_file_gives_the_defaults_and_says_so()
    {
        // Neither file exists, yet one problem is expected rather than two.
        var load = ServiceSettingsLoader.Load(Path.Combine(folder, "none.yaml"), Path.Combine(folder, "nor.yaml"));
        Assert.Equal(Defaults(new ServiceSettings()), Defaults(load.Settings));
        Assert.Contains("not found", Assert.Single(load.Problems), StringComparison.Ordinal);
    }

    [Fact]
    public void An_empty_file_gives_the_defaults_quietly()
    {
        // A file with only a comment holds no settings; unlike a missing file, that is not a
        // problem.
        var load = ServiceSettingsLoader.Load(Write("settings.yaml", "# nothing yet\n"), null);
        Assert.Empty(load.Problems);
        Assert.Equal(Defaults(new ServiceSettings()), Defaults(load.Settings));
    }

    [Fact]
    public void A_value_that_breaks_a_rule_is_dropped_alone()
    {
        // Two values break a rule, the negative safeArea and the privacyUrl with a file scheme.
        // The privacy and moreGamesUrl entries beside them are valid and must survive.
        var path = Write("settings.yaml", """
            channel:
              safeArea: -3
              privacy: true
            links:
              privacyUrl: file:///etc/passwd
              moreGamesUrl: http://zeph.test/more
            """);

        var load = ServiceSettingsLoader.Load(path, null);

        // The dropped values read as 0 and an empty string, while their neighbours come from the
        // file.
        Assert.Equal((0, true, "", "http://zeph.test/more"), (load.Settings.Channel.SafeArea,
            load.Settings.Channel.Privacy, load.Settings.Links.PrivacyUrl, load.Settings.Links.MoreGamesUrl));
        Assert.Equal(2, load.Problems.Count);
        Assert.Contains(load.Problems, p => p.Contains(":2: channel.safeArea", StringComparison.Ordinal));
        Assert.Contains(load.Problems, p => p.Contains(":5: links.privacyUrl", StringComparison.Ordinal));
    }

    [Fact]
    public void The_players_file_wins_key_by_key_and_a_broken_one_is_ignored()
    {
        var basePath = Write("base.yaml", "channel:\n  showExit: false\n  safeArea: 10\nvideo:\n  seconds: 3\n");
        var playerPath = Write("player.yaml", "channel:\n  safeArea: 20\n");

        var load = ServiceSettingsLoader.Load(basePath, playerPath);
        Assert.Empty(load.Problems);
        // Only safeArea appears in both files, so 20 replaces 10; showExit and seconds still come
        // from the base file.
        Assert.Equal((false, 20, 3f), (load.Settings.Channel.ShowExit, load.Settings.Channel.SafeArea,
            load.Settings.Video.Seconds));

        // The word wide is not a number, so the player's file no longer counts: safeArea returns
        // to the base value of 10 and the problem names the player's path.
        File.WriteAllText(playerPath, "channel:\n  safeArea: wide\n");
        load = ServiceSettingsLoader.Load(basePath, playerPath);
        Assert.Equal(10, load.Settings.Channel.SafeArea);
        Assert.StartsWith(playerPath, Assert.Single(load.Problems), StringComparison.Ordinal);
    }

    [Fact]
    public void The_shipped_settings_load_without_problems()
    {
        // Reads the repository's own settings, so a mistyped key or a bad value there fails this
        // test.
        var load = ServiceSettingsLoader.Load(Path.Combine(RepoRoot(), "data", "settings.yaml"), null);
        Assert.Equal([], load.Problems);
        Assert.Equal("Zeph Missions", load.Settings.Maker.GameName);
    }

    // The build output lives outside the tree, so the repository is found from this source file.
    private static string RepoRoot([System.Runtime.CompilerServices.CallerFilePath] string source = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(source)!, "..", "..", ".."));
}
