/*
 * Acts as the HTTP handler of the code under test. SendAsync records the path and query, then
 * returns Status at once or parks the request until a test calls Answer. Requests may arrive on
 * other threads, hence the concurrent queues.
 */
using System.Collections.Concurrent;
using System.Net;

namespace ZephMissions.Game.Tests.Services.Promotion;

/// <summary>A web server stand-in that records each request and answers only when told to.</summary>
internal sealed class GatedServer : HttpMessageHandler
{
    private readonly ConcurrentQueue<TaskCompletionSource<HttpStatusCode>> waiting = new();

    public ConcurrentQueue<string> Asked { get; } = new();

    public bool AnswerAtOnce { get; set; }

    public HttpStatusCode Status { get; set; } = HttpStatusCode.OK;

    /// <summary>Answers the oldest waiting request.</summary>
    public void Answer(HttpStatusCode status)
    {
        // The request may not have got here yet, so this waits up to 2000 ms for it.
        Assert.True(SpinWait.SpinUntil(() => !waiting.IsEmpty, 2000), "no request is waiting");
        waiting.TryDequeue(out var next);
        next!.SetResult(status);
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request,
        CancellationToken cancellationToken)
    {
        Asked.Enqueue(request.RequestUri!.PathAndQuery);
        if (AnswerAtOnce) return new HttpResponseMessage(Status);
        // Lets SetResult return to the test instead of running the client's follow-up work inside
        // Answer.
        var gate = new TaskCompletionSource<HttpStatusCode>(TaskCreationOptions.RunContinuationsAsynchronously);
        waiting.Enqueue(gate);
        return new HttpResponseMessage(await gate.Task.ConfigureAwait(false));
    }
}
