/*
 * Checks the news badge of the title screen and the fetch behind it. Most tests give TitleRig a
 * canned answer, run a few frames so the title can ask and take up the reply, and then read the
 * badge and the recorded addresses. The last test leaves the rig out and calls TitleNews directly
 * against a small HTTP listener on the loopback address.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Quellix.Tests.hud;

namespace Quellix.Tests.title;

public sealed class TitleNewsTests
{
    /// <summary>
    /// The .invalid ending is reserved and never resolves; the replies come from the delegate
    /// handed to the rig.
    /// </summary>
    private const string Server = "http://news.invalid";

    /// <summary>
    /// Dates are 14 digits, year first, so their text order is their time order. An equal date
    /// shows no badge, and one second later does. With nothing seen yet, a date from 2000 still
    /// shows none, so a missing value does not count as older than everything.
    /// </summary>
    [Theory]
    [InlineData("20250101000000", null, true)]
    [InlineData("20001010123456", null, false)]
    [InlineData("20240101000000", "20250101000000", false)]
    [InlineData("20250101000001", "20250101000000", true)]
    [InlineData("20250101000000", "20250101000000", false)]
    public void The_badge_shows_when_the_fetched_date_sorts_after_the_last_one_seen(string fetched, string? seen, bool badge)
    {
        using var rig = new TitleRig(server: Server, answer: () => Task.FromResult(fetched),
            prefs: p => { if (seen != null) p.SetString(Define.PrefKeyLastUpdateInfoDate, seen); });
        // The request goes out with the first frame; the others leave time for the answer to be
        // taken up.
        rig.Frames(3);
        Assert.Equal([new Uri(Server + TitleNews.Path)], rig.Fetched);
        Assert.Equal(badge, rig.Title.NewsBadge.Active);
    }

    [Fact]
    public void Opening_the_news_stores_the_date_so_the_badge_stays_away_until_a_later_one()
    {
        using (var rig = new TitleRig(server: Server, answer: () => Task.FromResult("20260101000000")))
        {
            rig.Frames(3);
            Assert.True(rig.Title.NewsBadge.Active);
            rig.Click(rig.Title.BasicPanel.Get("Title/JA/Top/btn_info"));
            Assert.False(rig.Title.NewsBadge.Active);
            Assert.Equal("20260101000000", rig.World.Preferences.GetString(Define.PrefKeyLastUpdateInfoDate, ""));
        }
        // This rig gets no preferences file, so the date stored by the first one is handed over by
        // hand to play the next visit.
        using var again = new TitleRig(server: Server, answer: () => Task.FromResult("20260101000000"),
            prefs: p => p.SetString(Define.PrefKeyLastUpdateInfoDate, "20260101000000"));
        again.Frames(3);
        Assert.False(again.Title.NewsBadge.Active);
    }

    [Fact]
    public void A_slow_request_does_not_hold_the_frames_and_a_failed_one_leaves_the_badge()
    {
        // The task stays open until the test ends it, so ten frames pass with the request still
        // waiting. Exactly one recorded address shows that the title does not ask again in each
        // frame.
        var pending = new TaskCompletionSource<string>();
        using var rig = new TitleRig(server: Server, answer: () => pending.Task);
        rig.Frames(10);
        Assert.Single(rig.Fetched);
        Assert.False(rig.Title.NewsBadge.Active);
        pending.SetException(new HttpRequestException("no route"));
        rig.Frames(3);
        Assert.False(rig.Title.NewsBadge.Active);
        Assert.Equal("", rig.Title.UpdateInfoDateNumStr);
        Assert.Equal(0, rig.World.ErrorCount);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("not an address")]
    [InlineData("ftp://news.invalid")]
    public void Without_a_usable_address_nothing_is_fetched(string server)
    {
        // The canned date is far in the future, so a fetch that slipped through would light the
        // badge as well as be recorded.
        using var rig = new TitleRig(server: server, answer: () => Task.FromResult("29991231235959"));
        rig.Frames(5);
        Assert.Empty(rig.Fetched);
        Assert.False(rig.Title.NewsBadge.Active);
    }

    [Fact]
    public void The_english_layout_has_no_news_button()
    {
        using var rig = new TitleRig(culture: "en-US", server: Server, answer: () => Task.FromResult("29991231235959"));
        rig.Frames(3);
        Assert.Null(rig.Title.BasicPanel.Get("Title/EN").FindChild("Top")!.FindChild("btn_info"));
        Assert.False(rig.Title.BasicPanel.Get("Title/JA").ActiveInHierarchy);
    }

    [Fact]
    public async Task The_fetch_reads_the_plain_date_and_refuses_an_error_page()
    {
        int port;
        // Port 0 makes the system pick a free port. HttpListener needs a fixed number in its
        // prefix, so the port is read here and released before the listener takes it.
        using (var probe = new TcpListener(IPAddress.Loopback, 0)) { probe.Start(); port = ((IPEndPoint)probe.LocalEndpoint).Port; probe.Stop(); }
        using var listener = new HttpListener();
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        var serve = Task.Run(async () =>
        {
            // Two requests are served and then the loop ends: the first gets status 200 with the
            // date, the second gets 404 with a page, though both ask for the same path.
            for (int i = 0; i < 2; i++)
            {
                var ctx = await listener.GetContextAsync();
                bool known = ctx.Request.Url!.AbsolutePath == TitleNews.Path && i == 0;
                ctx.Response.StatusCode = known ? 200 : 404;
                var body = Encoding.UTF8.GetBytes(known ? "20250607080910\n" : "<html>not here</html>");
                await ctx.Response.OutputStream.WriteAsync(body);
                ctx.Response.Close();
            }
        });
        var address = TitleNews.AddressUnder($"http://127.0.0.1:{port}/")!;
        Assert.Equal(TitleNews.Path, address.AbsolutePath);
        // The served body ends in a line break, which must be gone from the result.
        Assert.Equal("20250607080910", await TitleNews.GetText(address, CancellationToken.None));
        await Assert.ThrowsAsync<HttpRequestException>(() => TitleNews.GetText(address, CancellationToken.None));
        // Waiting here brings any exception from the serving loop into the test before the
        // listener is disposed.
        await serve;
    }
}
