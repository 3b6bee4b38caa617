/*
 * Covers what the title offers around the game: the rate prompt, the social panel, the usage data
 * switch, and the creation of the analytics and access log objects. The tests of the first class
 * work on a TitleRig, with a ServiceHost that records opened addresses or a ManualClock where one
 * is needed. These replacements, like the stored preferences, have to be in place before the first
 * frame, when the title starts. The second class sends real requests to a LocalServer and then
 * reads what arrived.
 */
using Quellix.Engine.Input;
using Quellix.Engine.UI;
using Quellix.Tests.hud;
using Quellix.Tests.services;

namespace Quellix.Tests.title;

public sealed class TitleServicesTests
{
    private static readonly DateTime Now = new(2026, 7, 8, 9, 10, 11, DateTimeKind.Utc);
    private const string Store = "https://store.invalid/quellix";

    private static readonly DesktopSettings Addresses = new()
    {
        StoreAddress = Store, LineSendAddress = "https://line.invalid/send", LineAddFriendAddress = "https://line.invalid/friend",
        TwitterFollowAddress = "https://tw.invalid/maker", FacebookFollowAddress = "https://fb.invalid/maker",
        InstagramFollowAddress = "https://ig.invalid/maker",
    };

    /// <summary>
    /// Uses the same format as the stored date, so tests can compare the two as plain text.
    /// </summary>
    private static string Stamp(DateTime utc) => utc.ToString(Define.DateFormat);

    /// <summary>
    /// The minutes count only in rows whose last value is "stamp"; other texts are stored as they
    /// are. At 1439 minutes, one short of a day, the prompt stays away, and at exactly 1440 it
    /// comes, so the limit itself is included.
    /// </summary>
    [Theory]
    [InlineData(2, 0, null, 0, false)]          // two runs: too early
    [InlineData(3, 0, null, 0, true)]           // the third stop: asked at the next start
    [InlineData(3, 0, "stamp", 1439, false)]
    [InlineData(3, 0, "stamp", 1440, true)]
    [InlineData(9, 1, null, 0, false)]          // answered for good
    [InlineData(3, 0, "2026070809", 0, true)]   // unreadable: the earliest time
    public void The_rate_prompt_comes_after_three_runs_and_then_once_per_interval(int games, int never, string? last, int minutesSince, bool asks)
    {
        using var rig = new TitleRig(prefs: p =>
        {
            p.SetInt(Define.PrefKeyHowManyGames, games);
            p.SetInt(Define.PrefKeyPleaseNever, never);
            if (last != null) p.SetString(Define.PrefKeyLastPleaseDate, last == "stamp" ? Stamp(Now.AddMinutes(-minutesSince)) : last);
        });
        // The clock has to be swapped before any frame runs, or the prompt would be judged by the
        // real time.
        rig.Title.Clock = new ManualClock(Now);
        rig.Frames(2);
        Assert.Equal(asks, rig.Title.PleasePanel.Active);
        // Works both ways: when the prompt is shown, the stored date becomes the current time, as
        // in the 1440 row where it replaces yesterday's; when it is not, the old value must stay.
        Assert.Equal(asks, rig.World.Preferences.GetString(Define.PrefKeyLastPleaseDate, "") == Stamp(Now));
    }

    /// <summary>
    /// Both "now" and "never" store 1 and end the asking, but only "now" opens the store. "Later"
    /// leaves the flag at 0.
    /// </summary>
    [Theory]
    [InlineData("btn_rate_now", 1, true)]
    [InlineData("btn_rate_later", 0, false)]
    [InlineData("btn_rate_never", 1, false)]
    public void The_three_answers_of_our_rate_dialog(string button, int never, bool opensStore)
    {
        using var rig = new TitleRig(culture: "en-US", prefs: p => p.SetInt(Define.PrefKeyHowManyGames, 3), settings: Addresses);
        var host = new ServiceHost("en-US");
        // UseHost swaps only the host and carries over the settings, so the addresses given to the
        // rig still apply.
        rig.UseHost(host);
        rig.Title.Clock = new ManualClock(Now);
        rig.Frames(2);
        Assert.True(rig.Title.PleasePanel.Active);
        rig.Click(rig.Title.PleasePanel.Get("EN/Center/" + button));
        Assert.False(rig.Title.PleasePanel.Active);
        Assert.Equal(never, rig.World.Preferences.GetInt(Define.PrefKeyPleaseNever, 0));
        Assert.Equal(opensStore ? [Store] : [], host.Opened);
        // The next start after the interval asks again only after "later".
        Assert.Equal(never == 0, PleasePrompt.IsDue(rig.World.Preferences, Now.AddDays(2), rig.World.Platform().GetPleaseRateInterval()));
    }

    /// <summary>
    /// The LINE rows need both conditions, so the first two rows each lack one of them and only the
    /// third shows the rows.
    /// </summary>
    [Theory]
    [InlineData("en-US", true, false)]
    [InlineData("ja-JP", false, false)]
    [InlineData("ja-JP", true, true)]
    public void The_line_rows_show_only_for_japanese_players_with_a_share_address(string culture, bool lineAddress, bool lineShown)
    {
        using var rig = new TitleRig(culture: culture, settings: lineAddress ? Addresses : new DesktopSettings());
        rig.Frames(2);
        string lang = culture == "ja-JP" ? TitleScreen.JA : TitleScreen.EN;
        var open = rig.Title.BasicPanel.Get("Title/" + lang + "/Bottom/" + SocialLayout.OpenButtonName);
        Assert.True(open.ActiveInHierarchy);
        rig.Click(open);
        Assert.True(rig.Title.LinePanel.Get(lang).ActiveInHierarchy);
        // The button that opens the panel hides itself and comes back when the panel closes.
        Assert.False(open.Active);
        foreach (var row in SocialLayout.LineRows)
            Assert.Equal(lineShown, rig.Title.LinePanel.Get(lang + "/Center/" + row).Active);
        // This row stays visible in all three cases, even when no addresses are set.
        Assert.True(rig.Title.LinePanel.Get(lang + "/Center/btn_twitter").ActiveInHierarchy);
        rig.Click(rig.Title.LinePanel.Get(lang + "/Center/btn_close"));
        Assert.False(rig.Title.LinePanel.Active);
        Assert.True(open.Active);
    }

    [Fact]
    public void Each_social_button_opens_its_address_and_the_back_key_closes_the_panel_first()
    {
        using var rig = new TitleRig(culture: "ja-JP", settings: Addresses);
        var host = new ServiceHost("ja-JP");
        rig.UseHost(host);
        rig.Frames(2);
        rig.Title.LineScript.ActionLineMenuOpen();
        // One frame with the panel open before the clicks, which aim at the buttons' places on the
        // screen.
        rig.Frames(1);
        foreach (var b in new[] { "btn_line_send", "btn_line_friend", "btn_twitter", "btn_facebook", "btn_instagram" })
            rig.Click(rig.Title.LinePanel.Get("JA/Center/" + b));
        // Compares the whole list, so each click must open exactly one address, in click order.
        Assert.Equal(["https://line.invalid/send", "https://line.invalid/friend", "https://tw.invalid/maker", "https://fb.invalid/maker", "https://ig.invalid/maker"], host.Opened);
        // The menu is now open along with the social panel, so the back key has two things it
        // could close.
        rig.Title.ActionMenuOpen();
        rig.Input.KeyDown(Key.Back);
        rig.Step();
        // Releasing the key and running another frame shows that a single press closes one panel
        // and does not go on to the menu.
        rig.Input.KeyUp(Key.Back);
        rig.Step();
        Assert.False(rig.Title.LinePanel.Active);
        Assert.True(rig.Title.MenuPanel.Active);
    }

    [Fact]
    public void The_usage_switch_starts_off_and_turns_usage_data_on()
    {
        using var rig = new TitleRig(culture: "en-US");
        rig.Frames(2);
        rig.Title.ActionMenuOpen();
        rig.Run(0.5f);
        // A factor of 1 is the off position and 0 the on position; the half second before lets any
        // movement end.
        Assert.Equal(1f, rig.Title.SwitchTween(TitleScreen.UsageSwitch).Factor, 3);
        Assert.False(UsageConsent.IsOn(rig.World.Preferences));
        rig.Click(rig.Title.MenuPanel.Get("Center/EN/switch5/btn"));
        rig.Run(0.5f);
        Assert.True(UsageConsent.IsOn(rig.World.Preferences));
        Assert.Equal(0f, rig.Title.SwitchTween(TitleScreen.UsageSwitch).Factor, 3);
    }
}

/// <summary>
/// xUnit runs the tests of one collection one after another, so this class does not overlap with
/// others in the same collection.
/// </summary>
[Collection(NetworkCollection.Name)]
public sealed class TitleCreatesServicesTests
{
    [Fact]
    public void The_title_creates_analytics_and_the_access_log_once_and_they_report()
    {
        using var server = new LocalServer();
        // Usage data starts off, so consent is stored as 1 beforehand for analytics to report. The
        // news goes through the rig's own fetch and never reaches this server, which leaves four
        // posts and one access report, five requests in all.
        using var rig = new TitleRig(culture: "en-US", templates: GameTemplates.Library, prefs: p => p.SetInt(UsageConsent.PrefKeySendUsageData, 1), settings: new DesktopSettings { ServerBaseAddress = server.BaseAddress, AnalyticsAddress = server.BaseAddress + "/analytics" });
        rig.Frames(3);
        var analytics = AnalyticsUtility.Instance(rig.World);
        Assert.NotNull(analytics);
        Assert.NotNull(rig.World.Find(TavrelAccessLogger.ObjectName));
        // Four properties posted, one access report.
        Assert.True(server.WaitFor(5));
        // Lines are counted by how they begin, so the order in which the requests arrive does not
        // matter.
        var lines = server.Requests.Select(r => r.line).ToList();
        Assert.Equal(4, lines.Count(l => l.StartsWith("POST /analytics ", StringComparison.Ordinal)));
        // The question mark in the prefix makes sure the report carries a query and not just the
        // path.
        Assert.Single(lines, l => l.StartsWith("GET " + AccessLogAddress.KAndroidAdFlagURLEn + "?", StringComparison.Ordinal));
        // The four properties are also written to a file in the data folder, one line each.
        var record = File.ReadAllLines(Path.Combine(rig.DataDir, AnalyticsRecord.FileName));
        Assert.Equal(4, record.Length);
        // Another title controller (a later visit) finds both and makes none.
        rig.World.Batch(() => rig.World.CreateObject("TitleScript 2").AddComponent<TitleScreen>());
        rig.Frames(2);
        // Destroyed objects are left out, so the rule checked is one live object of each kind.
        Assert.Single(rig.World.AllObjects, o => o.name == AnalyticsUtility.ObjectName && !o.isDestroyed);
        Assert.Single(rig.World.AllObjects, o => o.name == TavrelAccessLogger.ObjectName && !o.isDestroyed);
    }
}
