/*
 * Checks that the analytics service writes a property to its record file in each case but posts it
 * only when there is an address and the player allows it, and that the record file stays within
 * its size limit. Each test works in a temporary directory of its own, removed in Dispose. Posting
 * runs in the background, so the test awaits the service's pending task before it looks at the
 * server and the file.
 */
using System.Text.Json;

namespace Quellix.Tests.services;

[Collection(NetworkCollection.Name)]
public sealed class AnalyticsServiceTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the fresh GUID keeps the cases from
    /// sharing a record.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "quellix-analytics-tests", Guid.NewGuid().ToString("N"));
    private readonly ManualClock _clock = new(new DateTimeOffset(2026, 1, 2, 3, 4, 5, TimeSpan.Zero));

    /// <summary>
    /// Makes a new object at each access, always on the same path; what carries over between them
    /// is the file.
    /// </summary>
    private AnalyticsRecord Record => new(Path.Combine(_dir, AnalyticsRecord.FileName));

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public async Task Every_property_is_recorded_and_posted_only_with_an_address_and_the_players_leave(bool allowed, bool withAddress, int posts)
    {
        using var server = new LocalServer();
        var service = new AnalyticsService(Record, () => withAddress ? ServiceAddress.Parse(server.BaseAddress + "/props") : null, () => allowed, _clock);
        service.SetUserProperty("play_time_minutes", "42");
        await service.Pending.WaitAsync(TimeSpan.FromSeconds(10));
        // Where no post is expected, a stray connection gets 200 ms to show itself.
        Thread.Sleep(posts == 0 ? 200 : 0);
        Assert.Equal(posts, server.Connections);
        if (posts > 0)
        {
            var (line, body) = server.Requests.Single();
            Assert.Equal("POST /props HTTP/1.1", line);
            var sent = JsonSerializer.Deserialize<AnalyticsRecord.Entry>(body)!;
            Assert.Equal(("play_time_minutes", "42", "2026-01-02T03:04:05.0000000Z"), (sent.Name, sent.Value, sent.Time));
        }
        var kept = File.ReadAllLines(Record.Path).Select(l => JsonSerializer.Deserialize<AnalyticsRecord.Entry>(l)!).Single();
        Assert.Equal(("play_time_minutes", "42"), (kept.Name, kept.Value));
    }

    [Fact]
    public void The_record_moves_aside_once_it_is_full_and_stays_small()
    {
        var record = Record;
        // A value with quotes and a line break stays one line of the record.
        record.Append(_clock.GetUtcNow(), "odd", "a \"b\"\nc");
        Assert.Single(File.ReadAllLines(record.Path));
        var filler = new string('x', 200);
        // 1000 entries of over 200 bytes each come to more than 200,000 bytes, enough to fill the
        // record and move it aside. The newest entry, p999, must then be in the current file.
        for (int i = 0; i < 1000; i++) record.Append(_clock.GetUtcNow(), "p" + i, filler);
        Assert.True(File.Exists(record.OldPath));
        Assert.InRange(new FileInfo(record.Path).Length, 1, AnalyticsRecord.MaxBytes);
        Assert.InRange(new FileInfo(record.OldPath).Length, 1, AnalyticsRecord.MaxBytes);
        var lastLine = File.ReadAllLines(record.Path).Last();
        Assert.Equal("p999", JsonSerializer.Deserialize<AnalyticsRecord.Entry>(lastLine)!.Name);
    }

    public void Dispose()
    {
        // Also covers a directory that was never created, since DirectoryNotFoundException is an
        // IOException.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }
}
