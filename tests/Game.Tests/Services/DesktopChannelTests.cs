/*
 * Runs the AdShow facade against the desktop services that ServicesSetup.Install puts in a world:
 * channel requests and information, reward videos, toasts, screen shake, web pages and quitting.
 * The constructor fills the settings with known values, and the tests look for those values behind
 * the facade. Several answers wait for a later frame, so a test makes its call, checks that
 * nothing has come yet, steps the world and checks again. Videos stop game time while they run,
 * and toasts fade on real time.
 */
using ZephMissions.Game.Services;
using ZephMissions.Platform.Diagnostics;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Tests.Services;

public sealed class DesktopChannelTests : IDisposable
{
    /// <summary>The saves, log and facades of this test only.</summary>
    private readonly RunContext.Scope run = RunContext.Install();

    private const float Frame = 1f / 60f;
    private readonly World world = new();
    private readonly FakeBrowser browser = new();
    private readonly List<string> log = [];
    private readonly DesktopServices services;

    public DesktopChannelTests()
    {
        GameLog.CaptureTo(log);
        var settings = new ServiceSettings();
        settings.Channel.ShowExit = false;
        settings.Channel.SafeArea = 32;
        settings.Channel.SupportAddress = "help@zeph.test";
        // Operation 2 gets a message and operation 1 does not, which the test of operation
        // requests relies on.
        settings.Channel.Operations["2"] = "Random props";
        settings.Links.PrivacyUrl = "https://zeph.test/privacy";
        settings.Video.Seconds = 5f;
        services = ServicesSetup.Install(world, settings, browser);
    }

    public void Dispose()
    {
        ServicesSetup.Uninstall();
        world.Dispose();
        run.Dispose();
    }

    private void StepSeconds(float seconds)
    {
        // Rounds because the division can land just under a whole number, where the cast alone
        // would drop a frame: 0.1 s is 6 frames and 4.9 s is 294.
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++) world.Frame(Frame);
    }

    [Fact]
    public void Every_request_is_logged_and_the_latest_are_kept()
    {
        AdShow.AdHome();
        AdShow.AdPause();
        ChannelRequest[] expected =
            [new("ADShowNative", "106"), new("ADShowNative", "101"), new("TestADInterstitial", "")];
        Assert.Equal(expected, services.Channel.RecordedRequests);
        Assert.Contains(log, l => l.Contains("Channel request ADShowNative \"106\"", StringComparison.Ordinal));

        for (int i = 0; i < 300; i++) AdShow.ReqOperate(i);
        // 303 requests have been made by now. The count stops at the capacity and the newest, 299,
        // is still there, so the oldest ones are dropped.
        Assert.Equal(DesktopChannelService.RecordCapacity, services.Channel.RecordedRequests.Count);
        Assert.Equal("299", services.Channel.RecordedRequests.Last().Parameter);
    }

    [Fact]
    public void Channel_information_comes_from_the_settings_on_a_later_frame()
    {
        ChannelInfo? got = null;
        AdShow.RequestChannelInfo(i => got = i);
        Assert.Null(got);
        world.Frame(Frame);
        Assert.Equal(new ChannelInfo { ShowExit = false, SafeArea = 32, SupportAddress = "help@zeph.test" }, got);
    }

    [Fact]
    public void A_video_succeeds_only_when_it_runs_to_the_end()
    {
        var results = new List<bool>();
        AdShow.ShowVideo("Coins", results.Add);
        var overlay = services.Videos.Current!;
        Assert.Equal(("Coins", 5), (overlay.RewardTag, overlay.SecondsLeft));

        StepSeconds(4.9f);
        Assert.Empty(results);
        // After 4.9 of 5 s the 0.1 s left shows as 1, since the count rounds up; the next 0.2 s
        // pass the end.
        Assert.Equal(1, overlay.SecondsLeft);
        StepSeconds(0.2f);
        Assert.Equal([true], results);
        Assert.False(services.Videos.IsShowing);
        Assert.False(overlay.IsAlive());
    }

    [Fact]
    public void A_video_closed_early_fails_and_one_asked_for_during_another_fails_at_once()
    {
        var results = new List<(string, bool)>();
        AdShow.ShowVideo("Brawns", ok => results.Add(("Brawns", ok)));
        StepSeconds(2f);
        // The second request fails by itself and leaves the first video running, so Current below
        // is still the "Brawns" one.
        AdShow.ShowVideo("sign", ok => results.Add(("sign", ok)));
        world.Frame(Frame);
        Assert.Equal([("sign", false)], results);

        services.Videos.Current!.Close();
        world.Frame(Frame);
        Assert.Equal([("sign", false), ("Brawns", false)], results);
    }

    [Fact]
    public void A_video_removed_before_its_end_fails_and_gives_game_time_back()
    {
        var results = new List<bool>();
        AdShow.ShowVideo("Draws", results.Add);
        StepSeconds(1f);
        // Destroys the overlay instead of closing it: the requester must still get an answer, and
        // game time must not stay at 0.
        world.Destroy(services.Videos.Current!.SceneObject);
        StepSeconds(0.1f);
        Assert.Equal([false], results);
        Assert.Equal(1f, world.Clock.TimeScale);
    }

    /// <summary>Another hold (a pause menu) taken or let go while the video runs is what counts when it ends.</summary>
    [Theory]
    [InlineData(false, false, 1f)]
    [InlineData(false, true, 0f)]
    [InlineData(true, false, 1f)]
    public void Game_time_holds_while_a_video_runs_and_then_only_if_something_else_holds_it(
        bool heldBefore, bool heldAfter, float after)
    {
        bool paused = heldBefore;
        // The gate is given a function, not a value, so a later change of paused counts when the
        // gate next asks.
        Game.Core.GameTimeGate.Of(world).AddHold(() => paused);
        world.Frame(Frame);
        AdShow.ShowVideo("Coins", _ => { });
        world.Frame(Frame);
        Assert.Equal(0f, world.Clock.TimeScale);
        StepSeconds(2f);
        // In the row that starts held and ends free the result is 1: the scale from before the
        // video is not put back, the hold is asked again.
        paused = heldAfter;
        StepSeconds(3.1f);
        Assert.False(services.Videos.IsShowing);
        Assert.Equal(after, world.Clock.TimeScale);
    }

    [Fact]
    public void Alerts_become_toasts_that_fade_on_real_time()
    {
        world.Clock.TimeScale = 0f;
        // Three toasts are kept at a time, so the fourth pushes out "one".
        foreach (var text in new[] { "one", "two", "three", "four" }) AdShow.AdAlert(text, text);
        Assert.Equal(["two", "three", "four"], services.Toasts.Toasts.Select(t => t.Text));
        // With game time stopped, the toasts are all there after 2.4 s and gone by 2.6 s.
        StepSeconds(2.4f);
        Assert.Equal(3, services.Toasts.Toasts.Count);
        StepSeconds(0.2f);
        Assert.Empty(services.Toasts.Toasts);
    }

    [Fact]
    public void Vibration_shakes_the_screen_briefly()
    {
        AdShow.AdVibShort();
        world.Frame(Frame);
        Assert.NotEqual(0f, services.Shake.Offset.Length());
        StepSeconds(0.2f);
        Assert.Equal(0f, services.Shake.Offset.Length());

        AdShow.AdVibLong();
        // After 0.3 s the long shake still moves the screen, whereas the short one had stopped by
        // about 0.22 s.
        StepSeconds(0.3f);
        Assert.NotEqual(0f, services.Shake.Offset.Length());
    }

    [Fact]
    public void Pages_open_from_the_settings_and_an_unset_page_opens_nothing()
    {
        AdShow.AdYscl();
        AdShow.AdMore();
        Assert.Equal(["https://zeph.test/privacy"], browser.Opened);
        Assert.Contains(log, l => l.Contains("No more-games page", StringComparison.Ordinal));
    }

    [Fact]
    public void Exit_quits_and_operation_requests_start_the_configured_message_on_a_later_frame()
    {
        bool quit = false;
        var messages = new List<string>();
        services.Channel.QuitRequested += () => quit = true;
        AdShow.OperationAccepted += messages.Add;

        // Nothing is configured for operation 1, so two requests bring one message.
        AdShow.ReqOperate(1);
        AdShow.ReqOperate(2);
        Assert.Empty(messages);
        world.Frame(Frame);
        Assert.Equal(["Random props"], messages);

        AdShow.AdQuit();
        // No frame is stepped after AdQuit: the quit event is raised within the call, unlike the
        // operation messages.
        Assert.True(quit);
    }

    private sealed class FakeBrowser : IBrowserLauncher
    {
        public List<string> Opened { get; } = [];

        public bool Open(string url)
        {
            Opened.Add(url);
            return true;
        }
    }
}
