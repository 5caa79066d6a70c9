using System.Net;
using System.Net.Sockets;

namespace Velmoran.Harness;

/// <summary>
/// Connects from a loopback address of one's choosing, such as 127.0.0.2, so that the server takes the client for another
/// machine. Every address of 127.0.0.0/8 is the machine's own, so nothing needs setting up.
/// </summary>
public static class LoopbackAddress
{
    public static HttpClient Client(Uri server, string address) =>
        new(new SocketsHttpHandler { ConnectCallback = (context, cancel) => ConnectAsync(address, context, cancel) })
        {
            BaseAddress = server,
        };

    private static async ValueTask<Stream> ConnectAsync(
        string address, SocketsHttpConnectionContext context, CancellationToken cancel)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            socket.Bind(new IPEndPoint(IPAddress.Parse(address), 0));
            await socket.ConnectAsync(context.DnsEndPoint, cancel);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}
