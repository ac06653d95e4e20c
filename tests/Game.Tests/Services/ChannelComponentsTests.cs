/*
 * Checks the components that tie the channel to the scene: ChannelBonusGames, which answers
 * operation messages by creating a bonus game from a template, and the ad view and its mask. A
 * RecordingChannel plays the channel's side: Accept sends a message in and Requests shows what
 * went out. Results are read as tagged objects, active flags or captured log lines.
 */
using ZephMissions.Game.Services;
using ZephMissions.Platform.Diagnostics;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Tests.Services;

public sealed class ChannelComponentsTests : IDisposable
{
    /// <summary>The saves, log and facades of this test only.</summary>
    private readonly RunContext.Scope run = RunContext.Install();

    private readonly World world = new();
    private readonly RecordingChannel.Installed installed = RecordingChannel.Install();
    private readonly List<string> log = [];

    public ChannelComponentsTests() => GameLog.CaptureTo(log);

    public void Dispose()
    {
        world.Dispose();
        installed.Dispose();
        run.Dispose();
    }

    // Only the template at the registered path exists; its host object carries the given tag.
    [Theory]
    [InlineData("Random props", "FD/FDScene", "FD", true, null)]
    [InlineData("Lucky bag rain", "FD/FDYScene", "FDY", true, null)]
    [InlineData("Lucky bag rain", "FD/FDScene", "FD", false, "No template")]
    [InlineData("Spin the wheel", "FD/FDScene", "FD", false, "does not know")]
    public void Channel_messages_start_their_bonus_game(string message, string registered, string tag, bool started,
        string? logged)
    {
        // "Lucky bag rain" needs FD/FDYScene, so with FD/FDScene alone it logs "No template",
        // while an unknown message logs "does not know".
        world.Resources.RegisterTemplate(registered, Template.Of("Host", root => root.Tag = tag));
        world.CreateObject("Services").AddComponent<ChannelBonusGames>();

        installed.Channel.Accept(message);

        Assert.Equal(started, world.FindWithTag(tag) is not null);
        if (logged is not null) Assert.Contains(log, l => l.Contains(logged, StringComparison.Ordinal));
    }

    [Fact]
    public void A_disabled_starter_ignores_messages()
    {
        world.Resources.RegisterTemplate("FD/FDScene", Template.Of("Host", root => root.Tag = "FD"));
        var starter = world.CreateObject("Services").AddComponent<ChannelBonusGames>();
        // The template is registered and the message is a known one, so the disabled state is what
        // keeps the game from starting.
        starter.Enabled = false;
        installed.Channel.Accept("Random props");
        Assert.Null(world.FindWithTag("FD"));
    }

    [Fact]
    public void The_ad_view_asks_for_its_icon_and_the_mask_keeps_its_view_hidden()
    {
        var view = world.CreateObject("View");
        // View is set before the component is added, so the mask has it from the start.
        var mask = world.CreateObject("Mask").AddComponent(new JADMask { View = view });
        world.CreateObject("AdView").AddComponent<AdShowNotBtnView>();
        world.Frame(1f / 60f);

        Assert.Equal([("showIconNavtive", "0_100")], installed.Channel.Requests);
        Assert.False(view.ActiveSelf);
        // Turned on by hand so that the second check depends on Show and not on the earlier
        // hiding.
        view.SetActive(true);
        mask.Show();
        Assert.False(view.ActiveSelf);
    }
}
