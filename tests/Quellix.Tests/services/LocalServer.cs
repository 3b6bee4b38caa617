using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quellix.Tests.services;

/// <summary>
/// A bare HTTP server on 127.0.0.1 at a free port: it counts connections and keeps each request's raw
/// request line and body, so escaping is seen as it travelled. With <see cref="Hang"/> it never answers.
/// </summary>
public sealed class LocalServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private int _connections;

    public readonly ConcurrentQueue<(string line, string body)> Requests = new();
    public bool Hang { get; init; }

    public LocalServer()
    {
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public string BaseAddress => "http://127.0.0.1:" + ((IPEndPoint)_listener.LocalEndpoint).Port;
    public int Connections => Volatile.Read(ref _connections);

    /// <summary>Waits a little for <paramref name="count"/> requests (the client runs on the thread pool).</summary>
    public bool WaitFor(int count, int milliseconds = 15000)
    {
        var end = DateTime.UtcNow.AddMilliseconds(milliseconds);
        while (Requests.Count < count && DateTime.UtcNow < end) Thread.Sleep(5);
        return Requests.Count >= count;
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException) { return; }
            Interlocked.Increment(ref _connections);
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using var _ = client;
        var stream = client.GetStream();
        var buffer = new List<byte>();
        var chunk = new byte[4096];
        try
        {
            int headerEnd;
            while ((headerEnd = IndexOfBlankLine(buffer)) < 0)
            {
                int n = await stream.ReadAsync(chunk, _stop.Token);
                if (n == 0) return;
                buffer.AddRange(chunk.AsSpan(0, n).ToArray());
            }
            var head = Encoding.ASCII.GetString(buffer.GetRange(0, headerEnd).ToArray());
            int length = head.Split("\r\n").Where(h => h.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
                .Select(h => int.Parse(h[15..].Trim())).FirstOrDefault();
            while (buffer.Count < headerEnd + 4 + length)
            {
                int n = await stream.ReadAsync(chunk, _stop.Token);
                if (n == 0) break;
                buffer.AddRange(chunk.AsSpan(0, n).ToArray());
            }
            var body = Encoding.UTF8.GetString(buffer.Skip(headerEnd + 4).Take(length).ToArray());
            Requests.Enqueue((head.Split("\r\n")[0], body));
            if (Hang) { await Task.Delay(Timeout.Infinite, _stop.Token); return; }
            var answer = Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 2\r\nConnection: close\r\n\r\nok");
            await stream.WriteAsync(answer, _stop.Token);
        }
        catch (Exception e) when (e is OperationCanceledException or IOException or ObjectDisposedException) { }
    }

    private static int IndexOfBlankLine(List<byte> b)
    {
        for (int i = 0; i + 3 < b.Count; i++)
            if (b[i] == '\r' && b[i + 1] == '\n' && b[i + 2] == '\r' && b[i + 3] == '\n') return i;
        return -1;
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}

/// <summary>Tests that talk to a local server run alone: a busy thread pool would delay the client past their waits.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class NetworkCollection
{
    public const string Name = "local server";
}

/// <summary>A clock the test moves by hand; local time is UTC so the logger's local times are plain.</summary>
public sealed class ManualClock(DateTimeOffset start) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = start;
    public override DateTimeOffset GetUtcNow() => Now;
    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    public void Advance(TimeSpan by) => Now += by;
}

/// <summary>The platform as a service test sees it: a language, an id, and a list of what it was asked to open.</summary>
public sealed class ServiceHost(string culture, string userId = "") : IPlatformHost
{
    public readonly List<string> Opened = new();
    public string CultureName => culture;
    public (int width, int height) ScreenSize => (1280, 720);
    public float DensityScale => 1f;
    public string UserId => userId;
    public void OpenAddress(string address) => Opened.Add(address);
    public void CopyToClipboard(string text) { }
}
