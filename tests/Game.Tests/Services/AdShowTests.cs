/*
 * Checks the static AdShow facade from both ends: the requests it sends to the channel and the
 * answers it hands back to callers. A RecordingChannel, installed for the length of a test, notes
 * the requests in order and replies from the values the test put in Info or VideoSucceeds. Replies
 * arrive before the facade call returns, so the tests change those values between calls and step
 * no frames. The day-count tests need no channel.
 */
using ZephMissions.Game.Services;
using ZephMissions.Platform.Diagnostics;
using ZephMissions.Platform.Hosting;

namespace ZephMissions.Game.Tests.Services;

public sealed class AdShowTests
{
    /// <summary>
    /// Maps the names used in Requests to facade calls, so the test data can hold plain strings. A
    /// name in Requests that is missing here fails with a KeyNotFoundException; a name here without
    /// a row in Requests is not run.
    /// </summary>
    private static readonly Dictionary<string, Action> Operations = new()
    {
        ["AdCom"] = AdShow.AdCom,
        ["AdPause"] = AdShow.AdPause,
        ["AdLoad"] = AdShow.AdLoad,
        ["AdLoadEnd"] = AdShow.AdLoadEnd,
        ["AdWin"] = AdShow.AdWin,
        ["AdLost"] = AdShow.AdLost,
        ["AdLevelChoose"] = AdShow.AdLevelChoose,
        ["AdHome"] = AdShow.AdHome,
        ["AdOther"] = AdShow.AdOther,
        ["AdInGame"] = AdShow.AdInGame,
        ["AdInGamePause"] = AdShow.AdInGamePause,
        ["AdStartToGame"] = AdShow.AdStartToGame,
        ["AdQuit"] = AdShow.AdQuit,
        ["AdLogout"] = AdShow.AdLogout,
        ["AdYscl"] = AdShow.AdYscl,
        ["AdMore"] = AdShow.AdMore,
        ["AdSideBar"] = AdShow.AdSideBar,
        ["AdVibLong"] = AdShow.AdVibLong,
        ["AdVibShort"] = AdShow.AdVibShort,
        ["ShowVideo Coins"] = () => AdShow.ShowVideo("Coins", _ => { }),
        ["ShowVideo getFireBotttle"] = () => AdShow.ShowVideo("getFireBotttle", _ => { }),
        ["ReqOperate 1"] = () => AdShow.ReqOperate(1),
        ["ReqOperate 4"] = () => AdShow.ReqOperate(4),
        ["ShowIconNative"] = AdShow.ShowIconNative,
        ["RequestChannelInfo"] = () => AdShow.RequestChannelInfo(),
    };

    // Each entry: the facade call, then the requests it must send as "name|parameter", in order.
    public static TheoryData<string, string[]> Requests => new()
    {
        { "AdCom", ["ADShowNative|101"] },
        { "AdPause", ["ADShowNative|101", "TestADInterstitial|"] },
        { "AdLoad", ["ADShowNative|102"] },
        { "AdLoadEnd", ["ADShowNative|144"] },
        { "AdWin", ["TestADShowNative|103"] },
        { "AdLost", ["TestADShowNative|104"] },
        { "AdLevelChoose", ["ADShowNative|105"] },
        { "AdHome", ["ADShowNative|106"] },
        { "AdOther", ["ADShowNative|107"] },
        { "AdInGame", ["ADShowNative|108"] },
        { "AdInGamePause", ["ADShowNative|109"] },
        { "AdStartToGame", ["ADShowNative|110"] },
        { "AdQuit", ["ADShowQuit|"] },
        { "AdLogout", ["onLogout|"] },
        { "AdYscl", ["YinSiZhengCe|"] },
        { "AdMore", ["ADShowMoreExciting|"] },
        { "AdSideBar", ["onShowSideCardView|"] },
        { "AdVibLong", ["onVibrateLong|"] },
        { "AdVibShort", ["onVibrateShort|"] },
        { "ShowVideo Coins", ["TestADShowVideo|Coins"] },
        { "ShowVideo getFireBotttle", ["TestADShowVideo|getFireBotttle"] },
        { "ReqOperate 1", ["onReqOperate|1"] },
        { "ReqOperate 4", ["onReqOperate|4"] },
        { "ShowIconNative", ["showIconNavtive|0_100"] },
        { "RequestChannelInfo", ["onChannelInfo|"] },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void Each_operation_sends_its_exact_requests(string operation, string[] expected)
    {
        using var installed = RecordingChannel.Install();
        Operations[operation]();
        // Compares the whole sequence, so an extra, missing or swapped request fails. An empty
        // parameter still leaves the bar: AdPause must give "ADShowNative|101" and then
        // "TestADInterstitial|".
        Assert.Equal(expected, installed.Channel.Requests.Select(r => $"{r.Operation}|{r.Parameter}"));
    }

    [Theory]
    [InlineData(true, true, "action")]
    [InlineData(false, true, "exit")]
    [InlineData(true, false, "action")]
    [InlineData(false, false, "exit")]
    public void AdQuitFrom_shows_the_exit_panel_only_when_the_channel_asks(bool showExit, bool moreGames, string ran)
    {
        using var installed = RecordingChannel.Install();
        installed.Channel.Info = new ChannelInfo { ShowExit = showExit, MoreGames = moreGames };
        var calls = new List<string>();

        // The first callback runs when ShowExit is true and the second when it is false; the rows
        // vary MoreGames to show that it has no say.
        AdShow.AdQuitFrom(() => calls.Add("action"), () => calls.Add("exit"));

        Assert.Equal([ran], calls);
        // AdQuitFrom asks for the channel information itself and sends no quit request of its own.
        Assert.Equal([("onChannelInfo", "")], installed.Channel.Requests);
    }

    [Fact]
    public void Video_result_reaches_the_requester()
    {
        using var installed = RecordingChannel.Install();
        var results = new List<bool>();
        installed.Channel.VideoSucceeds = true;
        AdShow.ShowVideo("Brawns", results.Add);
        installed.Channel.VideoSucceeds = false;
        AdShow.ShowVideo("Brawns", results.Add);
        Assert.Equal([true, false], results);
    }

    [Fact]
    public void Channel_info_goes_to_every_listener_until_it_unsubscribes()
    {
        using var installed = RecordingChannel.Install();
        var seen = new List<int>();
        installed.Channel.Info = new ChannelInfo { SafeArea = 40 };
        // Subscribing delivers the current information by itself: the 40 must come from here, as
        // Info is already 12 by the next request.
        var subscription = AdShow.SubscribeChannelInfo(i => seen.Add(i.SafeArea));
        installed.Channel.Info = new ChannelInfo { SafeArea = 12 };
        // The callbacks are empty because what matters is the request inside AdQuitFrom, whose
        // answer of 12 must reach the subscriber too.
        AdShow.AdQuitFrom(() => { }, () => { });
        subscription.Dispose();
        AdShow.RequestChannelInfo();

        // The request made after Dispose would have added a second 12.
        Assert.Equal([40, 12], seen);
        Assert.Equal(12, AdShow.LastChannelInfo?.SafeArea);
    }

    [Fact]
    public void Operation_messages_of_the_channel_reach_the_facade_listeners()
    {
        using var installed = RecordingChannel.Install();
        var seen = new List<string>();
        AdShow.OperationAccepted += seen.Add;
        installed.Channel.Accept("Lucky bag rain");
        Assert.Equal(["Lucky bag rain"], seen);
    }

    /// <summary>
    /// Time of day is dropped before subtracting: 23:59:59 to 00:00:01 is two seconds but 1 day,
    /// while 00:00:01 to 23:59:59 is 0. The end of February gives 2 in leap year 2024 and 1 in
    /// 2023, and a reversed pair is negative.
    /// </summary>
    [Theory]
    [InlineData("2024-03-10", "2024-03-10", 0)]
    [InlineData("2024-03-10", "2024-03-11", 1)]
    [InlineData("2024-01-31", "2024-02-01", 1)]
    [InlineData("2024-02-28", "2024-03-01", 2)]
    [InlineData("2023-02-28", "2023-03-01", 1)]
    [InlineData("2023-12-31", "2024-01-01", 1)]
    [InlineData("2024-03-11", "2024-03-10", -1)]
    [InlineData("2024-03-10 23:59:59", "2024-03-11 00:00:01", 1)]
    [InlineData("2024-03-10 00:00:01", "2024-03-10 23:59:59", 0)]
    [InlineData("2024-03-10", "2024-03-17 08:30:00", 7)]
    public void AdDayDiff_counts_whole_calendar_days(string start, string end, int days) =>
        Assert.Equal(days, AdShow.AdDayDiff(start, end));

    /// <summary>
    /// The bad string may stand in either place. 30 February must be refused as well, not rolled
    /// over into March.
    /// </summary>
    [Theory]
    [InlineData("", "2024-03-10")]
    [InlineData("2024-03-10", "10/03/2024")]
    [InlineData("yesterday", "2024-03-10")]
    [InlineData("2024-02-30", "2024-03-10")]
    public void AdDayDiff_of_an_unreadable_date_is_zero_and_logged(string start, string end)
    {
        using var run = RunContext.Install();
        var lines = new List<string>();
        GameLog.CaptureTo(lines);
        // Zero is also the answer for two times on the same date, so the log line is what tells a
        // failure apart.
        Assert.Equal(0, AdShow.AdDayDiff(start, end));
        Assert.Contains(lines, l => l.Contains("Cannot count days", StringComparison.Ordinal));
    }
}
