/*
 * Serves files held in memory to HTTP clients on this machine. One background thread accepts a
 * connection, reads its request into the queue, waits until answering is allowed, replies and
 * closes. Other threads may add files or hold back answers meanwhile, so the shared state is
 * concurrent. As that thread handles one client at a time, a held request also holds up those
 * behind it.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tuskfold.Playtest;

/// <summary>A static web server on a free loopback port, which keeps what it was asked.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentDictionary<string, (int Status, byte[] Body)> _files = [];

    public LoopbackServer()
    {
        _listener.Start();
        // Port 0 lets the system choose, so the real port is known only after the start.
        Address = $"http://{_listener.LocalEndpoint}";
        new Thread(Serve) { IsBackground = true }.Start();
    }

    public string Address { get; }

    /// <summary>Each request's method, target and body, joined by spaces.</summary>
    public ConcurrentQueue<string> Requests { get; } = [];

    /// <summary>While this is reset, requests are received and not answered.</summary>
    public ManualResetEventSlim Answering { get; } = new(true);

    public void Put(string path, byte[] body, int status = 200) => _files[path] = (status, body);

    public void Dispose()
    {
        _listener.Dispose();
        // Frees a thread that is holding back an answer, so that it gets back to the closed
        // listener and ends.
        Answering.Set();
    }

    private void Serve()
    {
        try
        {
            while (true)
            {
                using var client = _listener.AcceptTcpClient();
                try
                {
                    Answer(client.GetStream());
                }
                catch (Exception e) when (e is IOException or InvalidOperationException)
                {
                    // The client has gone.
                }
            }
        }
        catch (Exception e) when (e is SocketException or InvalidOperationException)
        {
            // The listener was closed.
        }
    }

    private void Answer(NetworkStream stream)
    {
        var reader = new StreamReader(stream, Encoding.ASCII);
        if (reader.ReadLine()?.Split(' ') is not [var method, var target, ..])
            return;

        char[] form = [];
        while (reader.ReadLine() is { Length: > 0 } header)
        {
            if (header.Split(": ") is ["Content-Length", var length])
                form = new char[int.Parse(length)];
        }

        // ASCII gives one char per byte, so the length in bytes fits. Without that header the
        // array is empty and nothing is awaited.
        reader.ReadBlock(form);
        // Queued before the wait, so a held request can already be seen. The trim drops the space
        // left by an empty body.
        Requests.Enqueue($"{method} {target} {new string(form)}".TrimEnd());

        Answering.Wait();
        // The query is ignored: "/a.json?v=2" finds "/a.json".
        var (status, body) = _files.GetValueOrDefault(target.Split('?')[0], (404, "Not found"u8.ToArray()));
        var head = $"HTTP/1.1 {status} -\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        stream.Write([.. Encoding.ASCII.GetBytes(head), .. body]);
    }
}
