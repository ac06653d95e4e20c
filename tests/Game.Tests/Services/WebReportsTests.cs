/*
 * Checks that WebReports sends a report only to the host set for its endpoint and delivers the
 * outcome through the game loop queue. Report sends through FakeServer, which records each
 * requested address and then answers with the chosen status or hangs. Tests adjust the settings
 * and the fake first, because the first Report call creates the sender.
 */
using System.Net;
using ZephMissions.Game.Services;

namespace ZephMissions.Game.Tests.Services;

public sealed class WebReportsTests : IDisposable
{
    private readonly GameLoopQueue loop = new();
    private readonly FakeServer server = new();
    /// <summary>
    /// Only the tracking host is set, so an Email report serves as the case without a host.
    /// </summary>
    private readonly ReportSettings settings = new() { TrackingBaseUrl = "https://track.zeph.test/" };
    private WebReports? reports;

    public void Dispose()
    {
        reports?.Dispose();
        server.Dispose();
    }

    private async Task<List<bool>> Report(ReportEndpoint endpoint, string path)
    {
        reports ??= new WebReports(settings, loop, server);
        var results = new List<bool>();
        await reports.SendAsync(endpoint, path, results.Add);
        // The request has finished here, yet the callback must not have run: it may only arrive
        // through RunPending.
        Assert.Empty(results);
        loop.RunPending();
        return results;
    }

    [Theory]
    [InlineData(HttpStatusCode.OK, true)]
    [InlineData(HttpStatusCode.InternalServerError, false)]
    public async Task A_report_goes_to_the_set_host_and_its_result_comes_on_the_loop(HttpStatusCode status, bool ok)
    {
        server.Status = status;
        var results = await Report(ReportEndpoint.Tracking, "/gamedownload/click.php?click_from=a&click_to=b");
        Assert.Equal([ok], results);
        // The base address ends in a slash and the path begins with one, but the joined address
        // holds just one between them.
        Assert.Equal(["https://track.zeph.test/gamedownload/click.php?click_from=a&click_to=b"], server.Asked);
    }

    [Theory]
    [InlineData(ReportEndpoint.Email, "/apps/Oskiv_emailid.php?emailid=a")]
    [InlineData(ReportEndpoint.Tracking, "@elsewhere.test/steal")]
    [InlineData(ReportEndpoint.Tracking, "gamedownload/download.php")]
    public async Task Nothing_is_sent_without_a_set_host_or_off_it(ReportEndpoint endpoint, string path)
    {
        Assert.Equal([false], await Report(endpoint, path));
        Assert.Empty(server.Asked);
    }

    [Fact]
    public async Task A_server_that_does_not_answer_in_time_is_a_failure()
    {
        settings.TimeoutSeconds = 0.05f;
        server.Hang = true;
        Assert.Equal([false], await Report(ReportEndpoint.Tracking, "/gamedownload/download.php?download_from=x"));
    }

    private sealed class FakeServer : HttpMessageHandler
    {
        public List<string> Asked { get; } = [];

        public HttpStatusCode Status { get; set; } = HttpStatusCode.OK;

        public bool Hang { get; set; }

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request,
            CancellationToken cancellationToken)
        {
            lock (Asked) Asked.Add(request.RequestUri!.AbsoluteUri);
            // This wait ends only by cancellation, so a timeout reaches the sender as an
            // exception, not as a response.
            if (Hang) await Task.Delay(Timeout.Infinite, cancellationToken);
            return new HttpResponseMessage(Status);
        }
    }
}
