using System.Net;

namespace Reelhaven.Platform;

/// <summary>
/// The one HTTP client of the process. A client per request would leak sockets; the pooled
/// connection lifetime makes a long session pick up DNS changes.
/// </summary>
internal static class WebClient
{
    public static readonly HttpClient Shared = Create();

    private static HttpClient Create()
    {
        var handler = new SocketsHttpHandler
        {
            PooledConnectionLifetime = TimeSpan.FromMinutes(2),
            AutomaticDecompression = DecompressionMethods.All,
        };

        // Each request carries its own time-out, so the client's own is switched off.
        var client = new HttpClient(handler) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
        client.DefaultRequestHeaders.UserAgent.ParseAdd("Reelhaven/1.0");
        return client;
    }
}
