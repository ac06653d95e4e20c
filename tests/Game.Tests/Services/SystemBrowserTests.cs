/*
 * Checks which addresses the system browser opens and how it hands them to each desktop's opener.
 * The browser takes a start function, which here records the process details and reports success,
 * so nothing is launched. Refusals are seen as a false result, an empty record and a log line.
 */
using System.Diagnostics;
using ZephMissions.Game.Services;
using ZephMissions.Platform.Diagnostics;
using ZephMissions.Platform.Hosting;

namespace ZephMissions.Game.Tests.Services;

public sealed class SystemBrowserTests
{
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://zeph.test/file")]
    [InlineData("mailto:help@zeph.test")]
    [InlineData("zeph.test/privacy")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("https://")]
    [InlineData("")]
    public void Anything_but_a_web_address_is_refused_and_logged(string url)
    {
        using var run = RunContext.Install();
        var lines = new List<string>();
        // Capture has to begin before the call, since the refusal is logged during it.
        GameLog.CaptureTo(lines);
        var started = new List<ProcessStartInfo>();
        var browser = new SystemBrowser(DesktopSystem.Linux, i => { started.Add(i); return true; });
        Assert.False(browser.Open(url));
        Assert.Empty(started);
        Assert.Contains(lines, l => l.Contains("Not opening", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(DesktopSystem.Linux, "xdg-open", false)]
    [InlineData(DesktopSystem.MacOS, "open", false)]
    public void The_address_is_one_argument_of_the_systems_opener(DesktopSystem system, string opener, bool shell)
    {
        var started = new List<ProcessStartInfo>();
        var browser = new SystemBrowser(system, i => { started.Add(i); return true; });

        // The space, quote and semicolon would split or end a command if the address were passed
        // through a shell line.
        Assert.True(browser.Open("https://zeph.test/more games?a=1&b=\"; rm -rf ~"));

        var info = Assert.Single(started);
        Assert.Equal((opener, shell, ""), (info.FileName, info.UseShellExecute, info.Arguments));
        var argument = Assert.Single(info.ArgumentList);
        // The address arrives in escaped form, with the space as %20 and the quote as %22, and as
        // a single list entry.
        Assert.Equal("https://zeph.test/more%20games?a=1&b=%22;%20rm%20-rf%20~", argument);
    }

    [Fact]
    public void On_windows_the_shell_association_opens_the_address()
    {
        // With shell execution the address itself is the file name, so the argument list stays
        // empty.
        var info = SystemBrowser.StartInfoFor(new Uri("http://zeph.test/privacy"), DesktopSystem.Windows);
        Assert.Equal(("http://zeph.test/privacy", true), (info.FileName, info.UseShellExecute));
        Assert.Empty(info.ArgumentList);
    }
}
