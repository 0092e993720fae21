using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Reelhaven.Game.Tests.Core.Network;

/// <summary>A tiny HTTP server on 127.0.0.1 that answers every request with one fixed reply, or never answers.</summary>
internal sealed class LocalHttpServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly byte[]? reply;
    private readonly CancellationTokenSource stop = new();
    private readonly List<TcpClient> held = [];

    private LocalHttpServer(byte[]? reply)
    {
        this.reply = reply;
        listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public string Url => "http://127.0.0.1:" + ((IPEndPoint)listener.LocalEndpoint).Port + "/";

    /// <summary>Replies 200 with the given extra header lines and body.</summary>
    public static LocalHttpServer Answering(string headerLines, byte[] body, string contentType = "text/plain")
    {
        string head = "HTTP/1.1 200 OK\r\n" + headerLines + "Content-Type: " + contentType + "\r\nContent-Length: " + body.Length
            + "\r\nConnection: close\r\n\r\n";
        return new LocalHttpServer([.. Encoding.ASCII.GetBytes(head), .. body]);
    }

    public static LocalHttpServer Answering(string headerLines) => Answering(headerLines, "ok"u8.ToArray());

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

            await stream.WriteAsync(reply, stop.Token);
        }
    }
}
