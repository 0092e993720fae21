using System.Net.Http.Headers;
using System.Text;

namespace Reelhaven.Platform;

/// <summary>
/// One web GET, run off the main thread and polled from a routine:
/// <code>
/// var request = WebRequest.Get(url);
/// yield return Wait.Until(() => request.IsDone);
/// if (request.Error is null) { string? date = request.GetResponseHeader("Date"); }
/// </code>
/// It never throws to the caller: a bad address, a failed connection, a time-out (5 s unless
/// set), a cancellation or an answer outside 200–299 set <see cref="Error"/> and then
/// <see cref="IsDone"/>. Everything else is published before <see cref="IsDone"/> turns true,
/// so a thread that sees it done sees the whole result. A completion callback is posted to the
/// given <see cref="MainThreadQueue"/> and so runs on the main thread, never on a pool thread.
/// </summary>
public sealed class WebRequest : IDisposable
{
    /// <summary>How long a request may take, answer body included, unless told otherwise.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(5);

    private static readonly IReadOnlyDictionary<string, string> NoHeaders =
        new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);

    private readonly List<KeyValuePair<string, string>> requestHeaders = [];
    private readonly CancellationTokenSource abort = new();
    private readonly TaskCompletionSource completion = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int started;
    private volatile bool isDone;
    private string? error;
    private int statusCode;
    private IReadOnlyDictionary<string, string> responseHeaders = NoHeaders;
    private byte[] bytes = [];
    private string text = "";

    public WebRequest(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        Url = url;
    }

    public string Url { get; }

    /// <summary>Limit for the whole request, from sending to the last byte of the answer.</summary>
    public TimeSpan Timeout { get; set; } = DefaultTimeout;

    /// <summary>True once the request has finished, well or badly. Safe to poll from any thread.</summary>
    public bool IsDone => isDone;

    /// <summary>Null on success; otherwise what went wrong, for the log. Valid once done.</summary>
    public string? Error => isDone ? error : null;

    /// <summary>The HTTP status of the answer, 0 when none came. Valid once done.</summary>
    public int StatusCode => isDone ? statusCode : 0;

    /// <summary>Every response and content header (Date, Content-Type, …), names case-insensitive. Valid once done.</summary>
    public IReadOnlyDictionary<string, string> ResponseHeaders => isDone ? responseHeaders : NoHeaders;

    /// <summary>One response header by name (any case), or null when the answer had none.</summary>
    public string? GetResponseHeader(string name) =>
        ResponseHeaders.TryGetValue(name, out string? value) ? value : null;

    /// <summary>The answer body, also for an error status. Valid once done.</summary>
    public byte[] Bytes => isDone ? bytes : [];

    /// <summary>The body decoded with the answer's charset (UTF-8 when it names none). Valid once done.</summary>
    public string Text => isDone ? text : "";

    /// <summary>Finishes when the request is done; never faults. For tests and asynchronous callers.</summary>
    public Task Completion => completion.Task;

    /// <summary>Makes and sends a GET in one call.</summary>
    public static WebRequest Get(
        string url,
        IEnumerable<KeyValuePair<string, string>>? headers = null,
        TimeSpan? timeout = null,
        Action<WebRequest>? onComplete = null,
        MainThreadQueue? callbackQueue = null,
        CancellationToken cancellationToken = default)
    {
        var request = new WebRequest(url) { Timeout = timeout ?? DefaultTimeout };
        if (headers is not null)
        {
            foreach (KeyValuePair<string, string> header in headers)
            {
                request.SetRequestHeader(header.Key, header.Value);
            }
        }

        return request.Send(onComplete, callbackQueue, cancellationToken);
    }

    /// <summary>Adds a header to send. Call before <see cref="Send"/>.</summary>
    public void SetRequestHeader(string name, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(value);
        if (Volatile.Read(ref started) != 0)
        {
            throw new InvalidOperationException("Headers must be set before the request is sent.");
        }

        requestHeaders.Add(new KeyValuePair<string, string>(name, value));
    }

    /// <summary>
    /// Starts the request and returns at once. <paramref name="onComplete"/>, if given, is
    /// posted to <paramref name="callbackQueue"/> when the request is done (success or not).
    /// </summary>
    public WebRequest Send(
        Action<WebRequest>? onComplete = null,
        MainThreadQueue? callbackQueue = null,
        CancellationToken cancellationToken = default)
    {
        if (onComplete is not null && callbackQueue is null)
        {
            throw new ArgumentNullException(nameof(callbackQueue), "A completion callback needs the main-thread queue to run on.");
        }

        if (Interlocked.Exchange(ref started, 1) != 0)
        {
            throw new InvalidOperationException("A web request is sent once.");
        }

        if (!Uri.TryCreate(Url, UriKind.Absolute, out Uri? uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Finish(new Outcome { Error = "not an http or https address: " + Url }, onComplete, callbackQueue);
            return this;
        }

        _ = Task.Run(() => RunAsync(uri, onComplete, callbackQueue, cancellationToken));
        return this;
    }

    /// <summary>Cancels the request if it is still running; it then finishes with an error.</summary>
    public void Abort()
    {
        try
        {
            abort.Cancel();
        }
        catch (ObjectDisposedException)
        {
            // Already finished and cleaned up.
        }
    }

    public void Dispose() => Abort();

    private async Task RunAsync(Uri uri, Action<WebRequest>? onComplete, MainThreadQueue? callbackQueue, CancellationToken cancellationToken)
    {
        var outcome = new Outcome();
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(abort.Token, cancellationToken);
        try
        {
            limit.CancelAfter(Timeout);
            using var message = new HttpRequestMessage(HttpMethod.Get, uri);
            foreach (KeyValuePair<string, string> header in requestHeaders)
            {
                // The unvalidated add would pass a line break through, which would let a value
                // start a header (or a request) of its own.
                if (!IsHeaderName(header.Key) || header.Value.AsSpan().IndexOfAny('\r', '\n', '\0') >= 0)
                {
                    throw new InvalidOperationException("the header '" + header.Key.ReplaceLineEndings(" ") + "' has a line break or a bad character");
                }

                if (!message.Headers.TryAddWithoutValidation(header.Key, header.Value))
                {
                    throw new InvalidOperationException("the header '" + header.Key + "' cannot be sent with a GET");
                }
            }

            using HttpResponseMessage response = await WebClient.Shared
                .SendAsync(message, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
            outcome.StatusCode = (int)response.StatusCode;
            outcome.Headers = CollectHeaders(response);
            outcome.Bytes = await response.Content.ReadAsByteArrayAsync(limit.Token).ConfigureAwait(false);
            outcome.Text = Decode(outcome.Bytes, response.Content.Headers.ContentType?.CharSet);
            if (!response.IsSuccessStatusCode)
            {
                outcome.Error = "HTTP " + outcome.StatusCode + " " + response.ReasonPhrase;
            }
        }
        catch (OperationCanceledException) when (abort.IsCancellationRequested || cancellationToken.IsCancellationRequested)
        {
            outcome.Error = "cancelled";
        }
        catch (OperationCanceledException)
        {
            outcome.Error = "timed out after " + Timeout.TotalSeconds.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture) + " s";
        }
        catch (Exception exception)
        {
            outcome.Error = exception.InnerException is { } inner && inner.Message != exception.Message
                ? exception.Message + " (" + inner.Message + ")"
                : exception.Message;
        }

        if (outcome.Error is not null)
        {
            Log.Warning("Web GET " + uri.GetLeftPart(UriPartial.Path) + " failed: " + outcome.Error);
        }

        Finish(outcome, onComplete, callbackQueue);
    }

    private void Finish(Outcome outcome, Action<WebRequest>? onComplete, MainThreadQueue? callbackQueue)
    {
        error = outcome.Error;
        statusCode = outcome.StatusCode;
        responseHeaders = outcome.Headers ?? NoHeaders;
        bytes = outcome.Bytes ?? [];
        text = outcome.Text ?? "";

        // The volatile write publishes the fields above to any thread that reads IsDone.
        isDone = true;
        if (onComplete is not null)
        {
            callbackQueue!.Post(() => onComplete(this));
        }

        completion.TrySetResult();
    }

    // A header name is an HTTP token: visible ASCII without separators.
    private static bool IsHeaderName(string name)
    {
        foreach (char c in name)
        {
            if (c <= ' ' || c >= 127 || "()<>@,;:\\\"/[]?={}".Contains(c))
            {
                return false;
            }
        }

        return name.Length > 0;
    }

    private static Dictionary<string, string> CollectHeaders(HttpResponseMessage response)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);

        // The raw texts as the server sent them (the Date header unparsed, exactly as given).
        foreach (KeyValuePair<string, HeaderStringValues> header in response.Headers.NonValidated)
        {
            headers[header.Key] = string.Join(", ", header.Value);
        }

        foreach (KeyValuePair<string, HeaderStringValues> header in response.Content.Headers.NonValidated)
        {
            headers[header.Key] = string.Join(", ", header.Value);
        }

        return headers;
    }

    private static string Decode(byte[] body, string? charset)
    {
        Encoding encoding = Encoding.UTF8;
        if (!string.IsNullOrWhiteSpace(charset))
        {
            try
            {
                encoding = Encoding.GetEncoding(charset.Trim('"', ' '));
            }
            catch (ArgumentException)
            {
                // An unknown charset: UTF-8 is the best guess for a web page.
            }
        }

        ReadOnlySpan<byte> span = body;
        ReadOnlySpan<byte> preamble = encoding.Preamble;
        if (!preamble.IsEmpty && span.StartsWith(preamble))
        {
            span = span[preamble.Length..];
        }

        return encoding.GetString(span);
    }

    private sealed class Outcome
    {
        public string? Error;
        public int StatusCode;
        public Dictionary<string, string>? Headers;
        public byte[]? Bytes;
        public string? Text;
    }
}
