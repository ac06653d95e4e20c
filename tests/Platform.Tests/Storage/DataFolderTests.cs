/*
 * Checks how the data folder is chosen and how it is created. Locate receives the variables, the
 * system and the home folder as arguments, so the rules of each system can be tested on any
 * machine without touching the real environment. The EnsureCreated tests work on the real disk
 * inside a TempFolder.
 */
using ZephMissions.Platform.Storage;

namespace ZephMissions.Platform.Tests.Storage;

public sealed class DataFolderTests
{
    private const string Home = "/home/player";

    /// <summary>
    /// The first usable source wins. A blank option, an empty variable and a relative XDG path
    /// count as not set, and XDG_DATA_HOME is passed over on MacOs even when it holds a full path.
    /// </summary>
    public static TheoryData<string?, string?, string?, string?, DataFolderOs, string> Cases => new()
    {
        // option, ZEPH_MISSIONS_DATA, XDG_DATA_HOME, APPDATA, os, expected
        { "/saves/option", "/saves/env", "/xdg", null, DataFolderOs.Linux, "/saves/option" },
        { null, "/saves/env", "/xdg", null, DataFolderOs.Linux, "/saves/env" },
        { "  ", "/saves/env", null, null, DataFolderOs.MacOs, "/saves/env" },
        { null, null, "/xdg", null, DataFolderOs.Linux, "/xdg/ZephMissions" },
        { null, null, null, null, DataFolderOs.Linux, "/home/player/.local/share/ZephMissions" },
        { null, "", "relative/xdg", null, DataFolderOs.Linux, "/home/player/.local/share/ZephMissions" },
        { null, null, "/xdg", null, DataFolderOs.MacOs, "/home/player/Library/Application Support/ZephMissions" },
        { null, null, null, "/roaming", DataFolderOs.Windows, "/roaming/ZephMissions" },
        { null, null, null, null, DataFolderOs.Windows, "/home/player/AppData/Roaming/ZephMissions" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_folder_follows_option_then_variable_then_the_systems_place(string? option, string? data,
        string? xdg, string? appData, DataFolderOs os, string expected)
    {
        var environment = new Dictionary<string, string?>
        {
            [DataFolder.EnvironmentVariable] = data,
            ["XDG_DATA_HOME"] = xdg,
            ["APPDATA"] = appData,
        };

        var folder = DataFolder.Locate(option, name => environment.GetValueOrDefault(name), os, Home);

        // Path separators depend on the machine running the test, so they are evened out before
        // comparing.
        Assert.Equal(expected, folder.Replace('\\', '/'));
    }

    [Fact]
    public void A_folder_that_cannot_be_created_fails_naming_the_folder()
    {
        using var temp = new TempFolder();
        // A plain file sits where a parent folder would have to be, so creating the folder fails
        // whatever the user's rights are.
        var blocker = temp.File("a-file");
        File.WriteAllText(blocker, "");
        var wanted = Path.Combine(blocker, "ZephMissions");

        var error = Assert.Throws<IOException>(() => DataFolder.EnsureCreated(wanted));

        Assert.Contains(wanted, error.Message);
        Assert.Contains("--data-dir", error.Message);
    }

    [Fact]
    public void A_missing_folder_is_created()
    {
        using var temp = new TempFolder();
        var wanted = Path.Combine(temp.Path, "deep", "ZephMissions");

        Assert.Equal(wanted, DataFolder.EnsureCreated(wanted));
        Assert.True(Directory.Exists(wanted));
    }
}
