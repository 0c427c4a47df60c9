/*
 * Relays TCP connections from a loopback port to a target, so that a test can break and restore
 * the link while the target keeps running. AcceptAsync pairs each incoming client with a new
 * connection to the target and starts two pumps, one for each direction. Cut stops the listener
 * and closes the sockets on the list, and Restore starts a new accept loop on the same port. The
 * background loops end through the exceptions that closing causes.
 */
using System.Net;
using System.Net.Sockets;

namespace Kelvarin.Server.Tests.Storage;

/// <summary>Carries loopback connections to another port, and can drop them all and refuse new ones, like a lost server.</summary>
public sealed class TcpRelay : IDisposable
{
    private readonly IPEndPoint target;
    private readonly List<TcpClient> open = [];
    private TcpListener? listener;

    public TcpRelay(string host, int port)
    {
        // The host must be a numeric address, since Parse does not resolve names.
        target = new IPEndPoint(IPAddress.Parse(host), port);
        listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // Port 0 lets the system choose; the number is known only after Start, and is kept for
        // Restore.
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        _ = AcceptAsync(listener);
    }

    public int Port { get; }

    /// <summary>Closes every carried connection, and the port with them.</summary>
    public void Cut()
    {
        // The accept loop adds to this list from other threads, so changes to it take the lock.
        lock (open)
        {
            listener?.Stop();
            listener = null;
            open.ForEach(client => client.Dispose());
            open.Clear();
        }
    }

    /// <summary>Listens on the same port again.</summary>
    public void Restore()
    {
        lock (open)
        {
            listener = new TcpListener(IPAddress.Loopback, Port);
            // Must be set before Start binds, as remains of the cut connections may still hold the
            // port.
            listener.Server.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
            listener.Start();
            _ = AcceptAsync(listener);
        }
    }

    /// <summary>
    /// Harmless after Cut, when there is no listener and the list is empty.
    /// </summary>
    public void Dispose() => Cut();

    private async Task AcceptAsync(TcpListener from)
    {
        try
        {
            while (true)
            {
                var client = await from.AcceptTcpClientAsync();
                var server = new TcpClient();
                await server.ConnectAsync(target);
                lock (open)
                {
                    open.Add(client);
                    open.Add(server);
                }

                // Not awaited, so that the loop can accept the next client while this pair is
                // carried.
                _ = PumpAsync(client, server);
                _ = PumpAsync(server, client);
            }
        }
        catch (Exception fault) when (fault is SocketException or ObjectDisposedException or InvalidOperationException)
        {
            // Cut.
        }
    }

    private static async Task PumpAsync(TcpClient from, TcpClient to)
    {
        try
        {
            await from.GetStream().CopyToAsync(to.GetStream());
        }
        catch (Exception fault) when (fault is IOException or ObjectDisposedException or InvalidOperationException)
        {
            // Either side was closed.
        }
        finally
        {
            // When one direction ends, both sockets close, which ends the opposite pump too.
            // Disposing twice does no harm.
            to.Dispose();
            from.Dispose();
        }
    }
}
