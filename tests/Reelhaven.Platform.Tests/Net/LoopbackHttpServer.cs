/*
 * Lets the web request tests talk real HTTP without leaving the machine. A factory method builds
 * the whole response text up front, the constructor starts listening and launches the accept loop,
 * and each accepted connection is served by its own task that nobody awaits. Those tasks and the
 * test thread share the lists of held clients and seen requests, so both are used only under their
 * lock. Dispose cancels the tasks and closes the connections still held open.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Reelhaven.Platform.Tests.Net;

/// <summary>
/// A one-purpose web server on 127.0.0.1: it reads each request's head and answers with a
/// fixed response, or never answers at all. Keeps the request heads it saw.
/// </summary>
internal sealed class LoopbackHttpServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so tests can run side by side; the real number is
    /// known only after Start.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly string? response;
    private readonly List<TcpClient> held = [];
    private readonly List<string> requests = [];
    private readonly CancellationTokenSource stop = new();

    private LoopbackHttpServer(string? response)
    {
        this.response = response;
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        // Not awaited: it runs until the server is disposed and handles its own exceptions.
        _ = AcceptLoopAsync();
    }

    public int Port { get; }

    public string Url => "http://127.0.0.1:" + Port + "/page";

    public IReadOnlyList<string> Requests
    {
        get
        {
            lock (requests)
            {
                // A copy made under the lock, so a test can go through it while a server task adds
                // another request.
                return requests.ToArray();
            }
        }
    }

    /// <summary>Answers every request with <paramref name="status"/>, the headers and the body.</summary>
    public static LoopbackHttpServer Answering(string status, string body, params string[] headers)
    {
        // Content-Length counts bytes and not characters: "héllo" has five characters but six
        // bytes in UTF-8.
        byte[] bodyBytes = Encoding.UTF8.GetBytes(body);
        var text = new StringBuilder("HTTP/1.1 " + status + "\r\n");
        foreach (string header in headers)
        {
            text.Append(header).Append("\r\n");
        }

        // Each connection serves one request and is then closed, so the header tells the client
        // not to reuse it.
        text.Append("Content-Length: ").Append(bodyBytes.Length).Append("\r\nConnection: close\r\n\r\n").Append(body);
        return new LoopbackHttpServer(text.ToString());
    }

    /// <summary>Accepts connections and reads the request, then says nothing, ever.</summary>
    public static LoopbackHttpServer Silent() => new(null);

    public void Dispose()
    {
        // Ends the pending accept and any read still waiting for a client.
        stop.Cancel();
        listener.Stop();
        lock (held)
        {
            foreach (TcpClient client in held)
            {
                client.Dispose();
            }
        }
    }

    private async Task AcceptLoopAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception)
            {
                // Cancelling or stopping the listener ends the wait with an exception, which is
                // the normal way out of this loop.
                return;
            }

            _ = ServeAsync(client);
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        lock (held)
        {
            // Registered before anything is read, so Dispose can also close a connection that
            // never gets an answer.
            held.Add(client);
        }

        try
        {
            NetworkStream stream = client.GetStream();
            var head = new StringBuilder();
            var buffer = new byte[4096];
            // The head may arrive in several pieces, so reading goes on until the blank line that
            // ends it. A request body is not waited for.
            while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
            {
                int read = await stream.ReadAsync(buffer, stop.Token);
                // Zero bytes mean the client closed the connection before its head was complete;
                // such a request is not recorded.
                if (read == 0)
                {
                    return;
                }

                head.Append(Encoding.ASCII.GetString(buffer, 0, read));
            }

            lock (requests)
            {
                // Recorded before the answer goes out, so a test that has its response will find
                // the request here.
                requests.Add(head.ToString());
            }

            if (response is null)
            {
                return; // keep the connection open and silent until disposed
            }

            await stream.WriteAsync(Encoding.UTF8.GetBytes(response), stop.Token);
            client.Dispose();
        }
        catch (Exception)
        {
            // The client went away; nothing to serve.
        }
    }
}
