/*
 * Pins down how ServiceSettingsLoader turns a base YAML file and an optional player file into
 * settings plus a list of problems. Tests write small files into a temporary folder, load them,
 * then compare both results. A bad value costs only itself and keeps the value beneath it, while a
 * file that cannot be parsed leaves the defaults. Problems start with the path and, where a place
 * is known, the line, so line positions in the sample texts matter.
 */
using ZephMissions.Game.Services;

namespace ZephMissions.Game.Tests.Services;

public sealed class ServiceSettingsTests : IDisposable
{
    /// <summary>
    /// A fresh folder for each test lets them reuse the name settings.yaml without meeting one
    /// another's files.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("zeph-settings-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Returns the full path because problem texts are expected to begin with exactly that path.
    /// </summary>
    private string Write(string name, string text)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// Joins five values into one text for comparing two settings; a change in another value would
    /// go unnoticed here.
    /// </summary>
    private static string Defaults(ServiceSettings s) =>
        $"{s.Channel.ShowExit} {s.Channel.MoreGames} {s.Channel.SafeArea} {s.Links.PrivacyUrl} {s.Video.Seconds}";

    [Fact]
    public void A_valid_file_gives_its_values()
    {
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
        // The quotes in the YAML make the key a text, so it is looked up as "2" and not as a
        // number.
        Assert.Equal("Random props", s.Channel.Operations["2"]);
        Assert.Equal(("https://zeph.test/privacy", 2.5f), (s.Links.PrivacyUrl, s.Video.Seconds));
        Assert.Equal(["a1", "a2"], s.GameServices.Achievements);
        // Privacy is absent from the file, so this shows an unmentioned key keeping its default
        // beside keys that were set.
        Assert.False(s.Channel.Privacy);
    }

    // A broken file: the defaults stay and the problem is named with its line.
    [Theory]
    [InlineData("channel:\n  showExit: [true\n", ":3:")]
    [InlineData("channel:\n  showExit: maybe\n", ":2:")]
    [InlineData("channel:\n  shwExit: false\n", "unknown key \"shwExit\"")]
    [InlineData("- just\n- a list\n", "must be a mapping")]
    [InlineData("channel: 5\n", ":1: channel: expected a section")]
    public void A_broken_file_leaves_the_defaults_and_says_where(string text, string expected)
    {
        var path = Write("settings.yaml", text);
        var load = ServiceSettingsLoader.Load(path, null);
        Assert.Equal(Defaults(new ServiceSettings()), Defaults(load.Settings));
        var problem = Assert.Single(load.Problems);
        Assert.StartsWith(path, problem, StringComparison.Ordinal);
        Assert.Contains(expected, problem, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_file_gives_the_defaults_and_says_so()
    {
        // Two missing paths still yield a single problem, not one for each.
        var load = ServiceSettingsLoader.Load(Path.Combine(folder, "none.yaml"), Path.Combine(folder, "nor.yaml"));
        Assert.Equal(Defaults(new ServiceSettings()), Defaults(load.Settings));
        Assert.Contains("not found", Assert.Single(load.Problems), StringComparison.Ordinal);
    }

    [Fact]
    public void An_empty_file_gives_the_defaults_quietly()
    {
        // A file holding only a comment is valid and has no content, unlike a missing file, which
        // is reported.
        var load = ServiceSettingsLoader.Load(Write("settings.yaml", "# nothing yet\n"), null);
        Assert.Empty(load.Problems);
        Assert.Equal(Defaults(new ServiceSettings()), Defaults(load.Settings));
    }

    [Fact]
    public void A_value_that_breaks_a_rule_is_dropped_alone()
    {
        var path = Write("settings.yaml", """
            channel:
              safeArea: -3
              privacy: true
            links:
              privacyUrl: file:///etc/passwd
              moreGamesUrl: http://zeph.test/more
            """);

        var load = ServiceSettingsLoader.Load(path, null);

        // The negative safeArea falls back to 0 while its neighbour privacy is kept. A file:
        // address is refused, but plain http is accepted.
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
        // The player file names only safeArea, so the merge takes 20 from here and keeps showExit
        // false and 3 seconds from the base file.
        var playerPath = Write("player.yaml", "channel:\n  safeArea: 20\n");

        var load = ServiceSettingsLoader.Load(basePath, playerPath);
        Assert.Empty(load.Problems);
        Assert.Equal((false, 20, 3f), (load.Settings.Channel.ShowExit, load.Settings.Channel.SafeArea,
            load.Settings.Video.Seconds));

        File.WriteAllText(playerPath, "channel:\n  safeArea: wide\n");
        load = ServiceSettingsLoader.Load(basePath, playerPath);
        // The rejected "wide" falls back to the base file's 10, not to the built-in default, and
        // the problem names the player's file.
        Assert.Equal(10, load.Settings.Channel.SafeArea);
        Assert.StartsWith(playerPath, Assert.Single(load.Problems), StringComparison.Ordinal);
    }

    /// <summary>
    /// Emptied or wrong values, each in a file of its own: the problem names the line and the key, and the value keeps
    /// its default.
    /// </summary>
    [Theory]
    [InlineData("channel:", 2, "channel: the section is empty")]
    [InlineData("channel:\n  operations:", 3, "channel.operations: has no value")]
    [InlineData("channel:\n  operations: { \"2\": }", 3, "channel.operations: line 3: each entry")]
    [InlineData("maker:\n  gamePackageID:", 3, "maker.gamePackageID: has no value")]
    [InlineData("maker:\n  playStoreVersion: latest", 3, "maker.playStoreVersion: must be a version number")]
    [InlineData("reports:\n  trackingBaseUrl:", 3, "reports.trackingBaseUrl: has no value")]
    [InlineData("reports:\n  timeoutSeconds: 0.00000001", 3, "reports.timeoutSeconds: must be at least 0.1")]
    [InlineData("reports:\n  timeoutSeconds: .nan", 3, "reports.timeoutSeconds: must be a number")]
    [InlineData("links:", 2, "links: the section is empty")]
    [InlineData("links:\n  privacyUrl: [a, b]", 3, "links.privacyUrl: must be a text")]
    [InlineData("gameServices:\n  achievements:", 3, "gameServices.achievements: has no value")]
    [InlineData("gameServices:\n  achievements: [a, ~]", 3, "gameServices.achievements: line 3: each entry")]
    [InlineData("video:\n  seconds: {}", 3, "video.seconds: must be a number, not a section")]
    [InlineData("sound:\n  volume: 1", 2, "sound: unknown section")]
    public void A_broken_value_is_reported_where_it_is_and_keeps_its_default(string snippet, int line, string expected)
    {
        var path = Write("settings.yaml", "# settings\n" + snippet + "\n");
        var load = ServiceSettingsLoader.Load(path, null);

        // The cases separate kinds of mistake: an empty section, a key without a value, a wrong
        // type, and a number out of range. A timeout of 0.00000001 is positive yet below the 0.1
        // minimum, and .nan is valid YAML but not accepted as a number.
        var problem = Assert.Single(load.Problems);
        Assert.StartsWith($"{path}:{line}: {expected}", problem, StringComparison.Ordinal);
        var s = load.Settings;
        var d = new ServiceSettings();
        // Operations are compared by count, because two separate dictionaries inside a tuple would
        // not be equal even with the same content.
        Assert.Equal((d.Channel.ShowExit, d.Channel.Operations.Count, d.Maker.GamePackageID, d.Maker.PlayStoreVersion),
            (s.Channel.ShowExit, s.Channel.Operations.Count, s.Maker.GamePackageID, s.Maker.PlayStoreVersion));
        Assert.Equal((d.Reports.TrackingBaseUrl, d.Reports.TimeoutSeconds, d.Links.PrivacyUrl, d.Video.Seconds),
            (s.Reports.TrackingBaseUrl, s.Reports.TimeoutSeconds, s.Links.PrivacyUrl, s.Video.Seconds));
        // Compared outside the tuples, so that the lists are matched entry by entry.
        Assert.Equal(d.GameServices.Achievements, s.GameServices.Achievements);
    }

    [Fact]
    public void Every_problem_of_a_file_is_reported_and_the_good_values_around_them_count()
    {
        var path = Write("settings.yaml", """
            channel:
              showExit: false
              operations:
              safeArea: 12
            maker:
              gamePackageID:
              gameName: Zeph
            reports:
              timeoutSeconds: 0
            """);

        var load = ServiceSettingsLoader.Load(path, null);

        // Cuts the line number out of each message: the slice starts after the path and its colon
        // and ends at the first ": ", so "<path>:3: channel" gives 3. This needs a path without ":
        // " in it. The comparison also fixes the order of problems to that of the file.
        Assert.Equal([3, 6, 9], load.Problems.Select(p => int.Parse(p[(path.Length + 1)..p.IndexOf(": ", StringComparison.Ordinal)],
            System.Globalization.CultureInfo.InvariantCulture)));
        var s = load.Settings;
        // Good values on both sides of a bad one survive, such as safeArea 12 after the empty
        // operations. The refused timeout of 0 returns to its default of 5.
        Assert.Equal((false, 12, "Zeph", "", 5f), (s.Channel.ShowExit, s.Channel.SafeArea, s.Maker.GameName,
            s.Maker.GamePackageID, s.Reports.TimeoutSeconds));
        // An emptied operations key must leave a usable collection, not null.
        Assert.NotNull(s.Channel.Operations);
    }

    [Fact]
    public void The_shipped_settings_load_without_problems()
    {
        // Reads the real data/settings.yaml of the repository, so an edit there that breaks a rule
        // or changes gameName fails this test.
        var load = ServiceSettingsLoader.Load(Path.Combine(RepoRoot(), "data", "settings.yaml"), null);
        Assert.Equal([], load.Problems);
        Assert.Equal("Zeph Missions", load.Settings.Maker.GameName);
    }

    // The build output lives outside the tree, so the repository is found from this source file.
    private static string RepoRoot([System.Runtime.CompilerServices.CallerFilePath] string source = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(source)!, "..", "..", ".."));
}
