/*
 * Checks when the access logger reports, what its request line looks like and what it leaves in
 * the preferences. A rig builds a world holding just the logger, with a clock moved by hand, so an
 * hour passes at once, while requests travel over a real loopback connection to a local server.
 * Tests run frames to let the logger act, then wait in real time on the server, because sending
 * goes on outside the frames. Where no request is expected, they wait a short fixed time and check
 * that none came.
 */
using System.Diagnostics;
using Quellix.Engine;
using Quellix.Engine.Storage;

namespace Quellix.Tests.services;

[Collection(NetworkCollection.Name)]
public sealed class AccessLoggerTests
{
    /// <summary>
    /// The milliseconds are not zero so that the stored 17-digit time is checked down to its last
    /// digits.
    /// </summary>
    private static readonly DateTimeOffset Start = new(2026, 3, 4, 10, 20, 30, 456, TimeSpan.Zero);

    /// <summary>A world with only the access logger, its clock, server and platform given by the test.</summary>
    private sealed class Rig : IDisposable
    {
        public readonly World World;
        public readonly ManualClock Clock = new(Start);
        public readonly TavrelAccessLogger Logger;
        public readonly List<string> Debug = new();

        public Rig(string? baseAddress, bool consent = true, string culture = "en-US", string userId = "", string country = "JP",
                   IPreferences? prefs = null, TimeSpan? timeout = null)
        {
            World = new World(new WorldOptions { RethrowErrors = true, Log = Log.Silent(), Preferences = prefs ?? PreferenceStore.InMemory() });
            World.Session().Platform = new PlatformUtility(new ServiceHost(culture, userId), new DesktopSettings());
            // Debug lines may come from another thread than the test's, so the list is locked here
            // and must be locked by readers while a request can be open.
            World.Session().Debug = new DebugLog(true, line => { lock (Debug) Debug.Add(line); });
            if (consent) UsageConsent.Set(World.Preferences, true);
            TavrelAccessLogger logger = null!;
            // The component and its settings are made in one batch, so address, clock, country and
            // time-out are in place before the test runs the first frame.
            World.Batch(() =>
            {
                logger = World.CreateObject(TavrelAccessLogger.ObjectName).AddComponent<TavrelAccessLogger>();
                logger.BaseAddress = baseAddress;
                logger.Clock = Clock;
                logger.Country = () => country;
                // Without a value the logger keeps its own time-out.
                if (timeout is { } t) logger.ConnectionTimeout = t;
            });
            Logger = logger;
        }

        public void Frames(int n) => World.RunFrames(n);

        /// <summary>Into the background and back after <paramref name="minutes"/>.</summary>
        public void ReturnAfter(double minutes)
        {
            // The clock moves only while the application is paused, so the logger sees the gap on
            // its return. The two frames afterwards give it the chance to start a report.
            World.SetApplicationPaused(true);
            Clock.Advance(TimeSpan.FromMinutes(minutes));
            World.SetApplicationPaused(false);
            Frames(2);
        }

        public string Stored => World.Preferences.GetString(AccessLogInterval.PrefKeySendLogInterval, "");

        public void Dispose()
        {
            World.Dispose();
        }
    }

    /// <summary>
    /// The limit is inclusive: 59.99 minutes gives no second report, exactly 60 does.
    /// </summary>
    [Theory]
    [InlineData(59.0, 1)]
    [InlineData(59.99, 1)]
    [InlineData(60.0, 2)]
    [InlineData(125.0, 2)]
    public void The_first_start_reports_and_a_return_reports_again_only_after_an_hour(double minutes, int expected)
    {
        using var server = new LocalServer();
        using var rig = new Rig(server.BaseAddress);
        rig.Frames(2);
        Assert.True(server.WaitFor(1));
        Assert.Equal(Start.ToString(AccessLogInterval.DateTimeStrFormat), rig.Stored);

        rig.ReturnAfter(minutes);
        // An expected report ends the wait as soon as it arrives, within 15 seconds. That none
        // comes can only be shown by waiting the full 300 ms.
        Assert.Equal(expected == 2, server.WaitFor(2, expected == 2 ? 15000 : 300));
        Assert.Equal(expected, server.Requests.Count);
        // The stored time moves only with a report: after 125 minutes it is 12:25:30.456, after 59
        // it is still 10:20:30.456.
        var last = expected == 2 ? Start.AddMinutes(minutes) : Start;
        Assert.Equal(last.ToString(AccessLogInterval.DateTimeStrFormat), rig.Stored);
        // The made-up id is kept: both reports carry the same one.
        var ids = server.Requests.Select(r => r.line.Split('?', '&')[1]).Distinct().ToList();
        // Splitting "GET /path?id&JP HTTP/1.1" at ? and & puts the id at index 1. One distinct
        // value means that the reports agree.
        Assert.Single(ids);
        Assert.Equal(rig.World.Preferences.GetString(AccessLogUserId.PrefKeyAccessLogUserId, ""), ids[0]);
        Assert.Equal(32, ids[0].Length);
    }

    [Theory]
    [InlineData("20260304101030", true)]        // another length
    [InlineData("2026030410103045", true)]
    [InlineData("not a time at all", true)]
    [InlineData("20261399999999999", true)]     // right length, no such date
    [InlineData("20260304101000000", false)]    // half a minute ago: a record
    public void A_stored_time_that_does_not_parse_leads_to_a_report_and_is_replaced(string stored, bool reports)
    {
        using var server = new LocalServer();
        var prefs = PreferenceStore.InMemory();
        prefs.SetString(AccessLogInterval.PrefKeySendLogInterval, stored);
        using var rig = new Rig(server.BaseAddress, prefs: prefs);
        rig.Frames(2);
        // The last case is 10:10:00, ten and a half minutes before Start and so within the hour:
        // no report is made and the stored text stays as it was.
        Assert.Equal(reports, server.WaitFor(1, reports ? 15000 : 300));
        Assert.Equal(reports ? Start.ToString(AccessLogInterval.DateTimeStrFormat) : stored, rig.Stored);
    }

    /// <summary>
    /// The raw request line is compared, so escaping is checked as sent. An &amp; inside the id
    /// becomes %26, which leaves the bare &amp; as the separator between id and country; an empty
    /// country still keeps that separator. French shows that a language other than Japanese takes
    /// the EN path.
    /// </summary>
    [Theory]
    [InlineData("ja-JP", "user1", "JP", "GET /apps_settings/and/ad/QuellixJP?user1&JP HTTP/1.1")]
    [InlineData("en-US", "user1", "US", "GET /apps_settings/and/ad/QuellixEN?user1&US HTTP/1.1")]
    [InlineData("fr-FR", "9f2c-41_a.b~", "FR", "GET /apps_settings/and/ad/QuellixEN?9f2c-41_a.b~&FR HTTP/1.1")]
    [InlineData("en-US", "a&b #c d", "J&P", "GET /apps_settings/and/ad/QuellixEN?a%26b%20%23c%20d&J%26P HTTP/1.1")]
    [InlineData("ja-JP", "x?y=1/z", "", "GET /apps_settings/and/ad/QuellixJP?x%3Fy%3D1%2Fz& HTTP/1.1")]
    public void The_path_follows_the_language_and_the_id_and_country_arrive_escaped(string culture, string id, string country, string requestLine)
    {
        using var server = new LocalServer();
        using var rig = new Rig(server.BaseAddress, culture: culture, userId: id, country: country);
        rig.Frames(2);
        Assert.True(server.WaitFor(1));
        Assert.Equal(requestLine, server.Requests.Single().line);
    }

    [Fact]
    public void A_server_that_never_answers_is_cut_off_at_the_time_out_and_no_frame_waits_for_it()
    {
        // A hanging server still reads and records the request, so the wait for one request below
        // succeeds although no answer is sent.
        using var server = new LocalServer { Hang = true };
        var timeout = TimeSpan.FromMilliseconds(600);
        using var rig = new Rig(server.BaseAddress, timeout: timeout);
        var wall = Stopwatch.StartNew();
        double slowest = 0;
        int frames = 0;
        // The first frame lets the logger begin sending; without it the loop condition could be
        // false at once.
        rig.Frames(1);
        // The 20 seconds only keep the test from running forever if the time-out fails to work.
        while (rig.Logger.IsSending && wall.Elapsed < TimeSpan.FromSeconds(20))
        {
            var frame = Stopwatch.StartNew();
            rig.Frames(1);
            slowest = Math.Max(slowest, frame.Elapsed.TotalMilliseconds);
            frames++;
            // Sleeps outside the measured frame, so it does not count as frame time. At 5 ms a
            // turn, 600 ms leave room for up to about 120 frames, far above the 20 demanded below.
            Thread.Sleep(5);
        }
        Assert.True(server.WaitFor(1));
        Assert.False(rig.Logger.IsSending);
        // With 600 ms this allows 0.54 to 5.6 seconds: hardly any earlier than the time-out, but
        // much later on a busy machine.
        Assert.InRange(wall.Elapsed.TotalSeconds, timeout.TotalSeconds * 0.9, timeout.TotalSeconds + 5);
        Assert.True(frames > 20, $"only {frames} frames ran while the request was open");
        // 200 ms is a third of the time-out, so a frame that blocked until the request was cut off
        // would fail here.
        Assert.True(slowest < 200, $"a frame took {slowest:F1} ms");
        lock (rig.Debug) Assert.Contains(rig.Debug, l => l.StartsWith("access log: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first four cases have consent but no usable HTTP address; the last has a good address
    /// but no consent, so each condition is tested alone.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("", true)]
    [InlineData("   ", true)]
    [InlineData("ftp://127.0.0.1:1", true)]
    [InlineData("server", false)]
    public void Without_a_base_address_or_with_usage_data_off_no_connection_is_made(string? baseAddress, bool consent)
    {
        using var server = new LocalServer();
        // The word "server" is replaced by the real address, whose port is known only once the
        // server has started.
        using var rig = new Rig(baseAddress == "server" ? server.BaseAddress : baseAddress, consent: consent);
        rig.Frames(2);
        // Two hours away, so the hourly interval cannot be the reason that nothing is sent.
        rig.ReturnAfter(120);
        // A connection would be opened in the background, so a late one gets time to be counted.
        Thread.Sleep(300);
        Assert.Equal(0, server.Connections);
        Assert.False(rig.Logger.IsSending);
        // Nothing was sent, so the hour has not begun either.
        Assert.Equal("", rig.Stored);
    }
}
