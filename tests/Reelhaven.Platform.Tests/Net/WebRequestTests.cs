/*
 * Runs WebRequest against a loopback server and checks how a request ends. Whatever goes wrong on
 * the way (an error status, a timeout, a cancel, a refused connection, a bad address or header),
 * the request still completes, with IsDone set and the reason in Error; exceptions are kept for
 * wrong use of the class. Tests await Completion under a long guard and then read the result.
 * Callbacks take another path: they are posted to a MainThreadQueue and run only when the test
 * drains it.
 */
using System.Net;
using System.Net.Sockets;
using Reelhaven.Platform.Tests.Storage;

namespace Reelhaven.Platform.Tests.Net;

public sealed class WebRequestTests
{
    // A guard so a broken request fails the test instead of hanging it; never a timing check.
    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task A_good_answer_gives_status_headers_and_body()
    {
        using var server = LoopbackHttpServer.Answering(
            "200 OK",
            "héllo",
            "Date: Sun, 06 Nov 1994 08:49:37 GMT",
            "Content-Type: text/plain; charset=utf-8",
            "X-Reel: seven");

        WebRequest request = WebRequest.Get(server.Url, [new("X-Token", "abc"), new("Accept", "text/plain")]);
        await request.Completion.WaitAsync(Guard);

        Assert.True(request.IsDone);
        Assert.Null(request.Error);
        Assert.Equal(200, request.StatusCode);
        Assert.Equal("héllo", request.Text);
        Assert.Equal("héllo"u8.ToArray(), request.Bytes);
        Assert.Equal("Sun, 06 Nov 1994 08:49:37 GMT", request.GetResponseHeader("date"));
        // Header names match in any letter case, through the method and through the dictionary
        // alike.
        Assert.Equal("Sun, 06 Nov 1994 08:49:37 GMT", request.ResponseHeaders["DATE"]);
        Assert.Equal("text/plain; charset=utf-8", request.GetResponseHeader("content-type"));
        // Six, not five: the é takes two bytes in UTF-8.
        Assert.Equal("6", request.GetResponseHeader("Content-Length"));
        Assert.Equal("seven", request.GetResponseHeader("x-reel"));
        Assert.Null(request.GetResponseHeader("X-Missing"));

        string sent = Assert.Single(server.Requests);
        // The raw head shows what really went over the wire, not just what the request object was
        // told.
        Assert.StartsWith("GET /page HTTP/1.1\r\n", sent, StringComparison.Ordinal);
        Assert.Contains("\r\nX-Token: abc\r\n", sent, StringComparison.Ordinal);
        Assert.Contains("\r\nAccept: text/plain\r\n", sent, StringComparison.Ordinal);
    }

    [Fact]
    public async Task An_error_status_sets_error_and_keeps_the_answer()
    {
        using var server = LoopbackHttpServer.Answering("404 Not Found", "no such page", "Date: Sun, 06 Nov 1994 08:49:37 GMT");

        WebRequest request = WebRequest.Get(server.Url);
        await request.Completion.WaitAsync(Guard);

        Assert.True(request.IsDone);
        Assert.Equal(404, request.StatusCode);
        // An error status counts as a failure, yet the body and headers stay readable, unlike a
        // failure without any answer.
        Assert.Contains("404", request.Error, StringComparison.Ordinal);
        Assert.Equal("no such page", request.Text);
        Assert.NotNull(request.GetResponseHeader("Date"));
    }

    [Fact]
    public async Task A_server_that_never_answers_times_out()
    {
        using var server = LoopbackHttpServer.Silent();

        // The request's own 200 ms limit has to end it, long before the 30 s guard would fail the
        // test.
        WebRequest request = WebRequest.Get(server.Url, timeout: TimeSpan.FromMilliseconds(200));
        await request.Completion.WaitAsync(Guard);

        Assert.True(request.IsDone);
        Assert.Contains("timed out", request.Error, StringComparison.Ordinal);
        // Without an answer the result is zero and empty rather than null, so callers can read it
        // without checks.
        Assert.Equal(0, request.StatusCode);
        Assert.Empty(request.ResponseHeaders);
        Assert.Equal("", request.Text);
    }

    public static TheoryData<string> Cancellations => new() { "token", "abort" };

    [Theory]
    [MemberData(nameof(Cancellations))]
    public async Task A_cancelled_request_finishes_as_cancelled(string how)
    {
        using var server = LoopbackHttpServer.Silent();
        using var cancel = new CancellationTokenSource();

        // Five minutes is far beyond the guard, so if the request ends in time it was the cancel
        // and not the timeout.
        WebRequest request = WebRequest.Get(server.Url, timeout: TimeSpan.FromMinutes(5), cancellationToken: cancel.Token);
        // IsDone is checked too, so that a request that failed early ends the loop instead of
        // leaving it to wait forever for the server.
        while (server.Requests.Count == 0 && !request.IsDone)
        {
            await Task.Delay(5); // let it reach the server, so the cancel hits a live request
        }

        if (how == "token")
        {
            cancel.Cancel();
        }
        else
        {
            request.Abort();
        }

        await request.Completion.WaitAsync(Guard);
        Assert.True(request.IsDone);
        // Both ways of cancelling must give this same text, which also sets them apart from a
        // timeout.
        Assert.Equal("cancelled", request.Error);
    }

    [Fact]
    public async Task A_refused_connection_is_an_error_not_an_exception()
    {
        // Opens a listener only to learn a free port and closes it again, so that the request
        // meets a port where nothing listens.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();

        WebRequest request = WebRequest.Get("http://127.0.0.1:" + port + "/");
        await request.Completion.WaitAsync(Guard);

        Assert.True(request.IsDone);
        Assert.NotNull(request.Error);
        Assert.Equal(0, request.StatusCode);
    }

    [Theory]
    [InlineData("not a url")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/")]
    [InlineData("/relative/path")]
    public void An_address_that_is_not_web_finishes_at_once_with_an_error(string url)
    {
        // Nothing is awaited here: the address is checked before any network work, so the request
        // is done when Get returns. The scheme matters as well as the form, since file and ftp
        // addresses parse as valid absolute URLs.
        WebRequest request = WebRequest.Get(url);

        Assert.True(request.IsDone);
        Assert.Contains("not an http or https address", request.Error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("X-Name", "a\r\nX-Injected: 1")]
    [InlineData("X-Name", "a\nX-Injected: 1")]
    [InlineData("X-Name: b\r\nX-Injected", "1")]
    [InlineData("X Name", "1")]
    public async Task A_header_cannot_smuggle_another_header(string name, string value)
    {
        // The server would answer 200, so an error can only come from the header being refused.
        using var server = LoopbackHttpServer.Answering("200 OK", "ok");

        WebRequest request = WebRequest.Get(server.Url, [new(name, value)]);
        await request.Completion.WaitAsync(Guard);

        Assert.NotNull(request.Error);
        // No request arrived, so the header was refused before sending and not merely cleaned up.
        Assert.Empty(server.Requests);
    }

    [Fact]
    public async Task The_callback_runs_on_the_main_thread_when_the_queue_is_run()
    {
        using var server = LoopbackHttpServer.Answering("200 OK", "ok", "Date: Sun, 06 Nov 1994 08:49:37 GMT");
        var queue = new MainThreadQueue();
        var calls = new List<(WebRequest Request, int Thread, bool WasDone)>();

        // Notes the thread and IsDone at the moment of the call, since both could look different
        // by the time they are checked.
        WebRequest request = WebRequest.Get(server.Url, onComplete: r => calls.Add((r, Environment.CurrentManagedThreadId, r.IsDone)), callbackQueue: queue);
        await request.Completion.WaitAsync(Guard);

        Assert.Empty(calls); // finished on a pool thread, but the callback waits for the main thread
        // The count is one as soon as Completion is done, so the callback has to be queued before
        // Completion is signalled.
        Assert.Equal(1, queue.RunPending());
        (WebRequest called, int thread, bool wasDone) = Assert.Single(calls);
        Assert.Same(request, called);
        // The test may itself resume on a pool thread after the await. The comparison holds
        // because no await lies between RunPending and this line.
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
        Assert.True(wasDone);
        Assert.Equal(0, queue.RunPending());
    }

    [Fact]
    public void A_failure_also_posts_its_callback()
    {
        var queue = new MainThreadQueue();
        string? error = null;

        // This request fails inside Get, yet its callback still goes through the queue and is not
        // called directly.
        WebRequest.Get("nonsense", onComplete: r => error = r.Error, callbackQueue: queue);
        queue.RunPending();

        Assert.NotNull(error);
    }

    [Fact]
    public void A_callback_without_a_queue_is_refused()
    {
        // Thrown straight from the call and not reported through Error, because a missing queue is
        // a mistake in the calling code.
        Assert.Throws<ArgumentNullException>(() => WebRequest.Get("http://127.0.0.1/", onComplete: _ => { }));
    }

    [Fact]
    public async Task A_request_is_sent_once()
    {
        using var server = LoopbackHttpServer.Answering("200 OK", "ok");
        var request = new WebRequest(server.Url);
        request.Send();

        // Send marks the request as sent before it returns, so a second call is refused even while
        // the first is still under way; headers are locked from then on too.
        Assert.Throws<InvalidOperationException>(() => request.Send());
        Assert.Throws<InvalidOperationException>(() => request.SetRequestHeader("X-Late", "1"));
        await request.Completion.WaitAsync(Guard);
        // A single recorded head shows that the refused second Send put nothing on the wire.
        Assert.Single(server.Requests);
    }
}
