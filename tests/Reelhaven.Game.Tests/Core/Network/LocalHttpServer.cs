using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Reelhaven.Game.Tests.Core.Network;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 that answers every request with one fixed reply, or never
/// answers. A held server reads the request and keeps its reply until <see cref="Release"/>, so a
/// test can look at what shows while a request is in flight, however fast the loopback is.
/// </summary>
internal sealed class LocalHttpServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly byte[]? reply;
    private readonly CancellationTokenSource stop = new();
    private readonly List<TcpClient> held = [];
    private readonly TaskCompletionSource released = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private LocalHttpServer(byte[]? reply, bool holdReply = false)
    {
        this.reply = reply;
        if (!holdReply)
        {
            released.SetResult();
        }

        listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public string Url => "http://127.0.0.1:" + ((IPEndPoint)listener.LocalEndpoint).Port + "/";

    /// <summary>Replies 200 with the given extra header lines and body.</summary>
    public static LocalHttpServer Answering(string headerLines, byte[] body, string contentType = "text/plain") =>
        new(Reply(headerLines, body, contentType));

    public static LocalHttpServer Answering(string headerLines) => Answering(headerLines, "ok"u8.ToArray());

    /// <summary>As <see cref="Answering(string)"/>, but the reply waits for <see cref="Release"/>.</summary>
    public static LocalHttpServer AnsweringWhenReleased(string headerLines) =>
        new(Reply(headerLines, "ok"u8.ToArray(), "text/plain"), holdReply: true);

    /// <summary>Lets a held server send its reply (at once to requests already read).</summary>
    public void Release() => released.TrySetResult();

    /// <summary>Accepts the connection and never says a word.</summary>
    public static LocalHttpServer Silent() => new(null);

    public void Dispose()
    {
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

    private static byte[] Reply(string headerLines, byte[] body, string contentType)
    {
        string head = "HTTP/1.1 200 OK\r\n" + headerLines + "Content-Type: " + contentType + "\r\nContent-Length: " + body.Length
            + "\r\nConnection: close\r\n\r\n";
        return [.. Encoding.ASCII.GetBytes(head), .. body];
    }

    private async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            if (reply == null)
            {
                lock (held)
                {
                    held.Add(client);
                }

                continue;
            }

            _ = Task.Run(() => Answer(client));
        }
    }

    private async Task Answer(TcpClient client)
    {
        using (client)
        {
            NetworkStream stream = client.GetStream();
            byte[] buffer = new byte[4096];
            var request = new StringBuilder();
            while (!request.ToString().Contains("\r\n\r\n"))
            {
                int read = await stream.ReadAsync(buffer, stop.Token);
                if (read == 0)
                {
                    return;
                }

                request.Append(Encoding.ASCII.GetString(buffer, 0, read));
            }

            await released.Task.WaitAsync(stop.Token);
            await stream.WriteAsync(reply, stop.Token);
        }
    }
}
