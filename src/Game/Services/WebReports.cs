using Microsoft.Extensions.Logging;

namespace ZephMissions.Game.Services;

/// <summary>The maker's servers a report can go to; each one's base address is a setting.</summary>
public enum ReportEndpoint
{
    /// <summary>Download and click tracking.</summary>
    Tracking,

    /// <summary>E-mail collection.</summary>
    Email,
}

/// <summary>
/// Sends the reports to the maker's servers as web GET requests — only to the base addresses set in the settings
/// (none by default), with a short timeout, in the background. The result comes back on the game loop; a failure
/// is only logged.
/// </summary>
public sealed class WebReports : IDisposable
{
    private static readonly LiveLog Log = LiveLog.For<WebReports>();
    private readonly ReportSettings settings;
    private readonly GameLoopQueue loop;
    private readonly HttpClient client;

    public WebReports(ReportSettings settings, GameLoopQueue loop, HttpMessageHandler? handler = null)
    {
        this.settings = settings;
        this.loop = loop;
        client = handler is null ? new HttpClient() : new HttpClient(handler, disposeHandler: false);
        client.Timeout = TimeSpan.FromSeconds(settings.TimeoutSeconds);
    }

    /// <summary>
    /// Reports <paramref name="pathAndQuery"/> (starting with "/") to <paramref name="endpoint"/>;
    /// <paramref name="done"/> gets true, on a later frame, only when the server answered with success.
    /// </summary>
    public void Send(ReportEndpoint endpoint, string pathAndQuery, Action<bool>? done = null) =>
        _ = SendAsync(endpoint, pathAndQuery, done);

    internal async Task SendAsync(ReportEndpoint endpoint, string pathAndQuery, Action<bool>? done)
    {
        if (AddressFor(endpoint, pathAndQuery) is not { } uri)
        {
            Finish(done, false);
            return;
        }

        bool ok;
        try
        {
            using var response = await client.GetAsync(uri).ConfigureAwait(false);
            ok = response.IsSuccessStatusCode;
            if (!ok) Log.LogWarning("Report to {Uri} answered {Status}", uri, (int)response.StatusCode);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or OperationCanceledException)
        {
            Log.LogWarning("Report to {Uri} failed: {Message}", uri, e.Message);
            ok = false;
        }

        Finish(done, ok);
    }

    private Uri? AddressFor(ReportEndpoint endpoint, string pathAndQuery)
    {
        var baseText = endpoint == ReportEndpoint.Tracking ? settings.TrackingBaseUrl : settings.EmailBaseUrl;
        if (baseText.Length == 0)
        {
            Log.Info("No address is set for {Endpoint} reports; {Path} is not sent", endpoint, pathAndQuery);
            return null;
        }

        if (!WebAddress.TryAccept(baseText, out var baseUri, out var problem) || !pathAndQuery.StartsWith('/') ||
            !Uri.TryCreate(baseUri.AbsoluteUri.TrimEnd('/') + pathAndQuery, UriKind.Absolute, out var uri) ||
            uri.Host != baseUri.Host)
        {
            Log.LogWarning("Report {Path} to {Endpoint} refused: {Problem}", pathAndQuery, endpoint,
                problem.Length > 0 ? problem : "the path must start with \"/\" and stay on the set host");
            return null;
        }

        return uri;
    }

    private void Finish(Action<bool>? done, bool ok)
    {
        if (done is not null) loop.Post(() => done(ok));
    }

    public void Dispose() => client.Dispose();
}
