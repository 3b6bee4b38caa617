/*
 * Checks what the game asks of its desktop platform: screen shape, language, addresses to open,
 * text to copy, settings and logging. PlatformUtility is built on FakeHost, which answers with
 * fixed values and records what it was told to open or copy, so those tests touch neither browser
 * nor clipboard. The settings tests write a real file into a temporary folder, load it with
 * DesktopSettings.Load and delete the folder in a finally block.
 */
using Quellix;

namespace Quellix.Tests.services;

public class PlatformUtilityTests
{
    /// <summary>
    /// The default window of 1280 by 720 is exactly 16:9. The two lists keep the order of the
    /// calls, so a test can compare a whole sequence.
    /// </summary>
    private sealed class FakeHost(string culture, int w = 1280, int h = 720) : IPlatformHost
    {
        public List<string> Opened = new();
        public List<string> Copied = new();
        public string CultureName => culture;
        public (int width, int height) ScreenSize => (w, h);
        public float DensityScale => 2f;
        public string UserId => "user-1";
        public void OpenAddress(string address) => Opened.Add(address);
        public void CopyToClipboard(string text) => Copied.Add(text);
    }

    /// <summary>
    /// The limit itself is not longer: 1920/1080 and 1280/720 are both 16:9 and give false, while
    /// 2160/1080 is 2 and gives true. The upright 1080 by 2160 gives true as well, so the longer
    /// side counts whichever way the window stands. A window of 0 by 0 must answer false.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, false)]
    [InlineData(2160, 1080, true)]
    [InlineData(1080, 2160, true)]
    [InlineData(1280, 720, false)]
    [InlineData(0, 0, false)]
    public void Longer_than_16_to_9_from_the_window(int w, int h, bool expected)
    {
        Assert.Equal(expected, new PlatformUtility(new FakeHost("en-US", w, h), new DesktopSettings()).IsLongerThan16to9());
    }

    /// <summary>
    /// A bare "ja" counts as Japanese without a region. "zh-Hant-HK" answers true to IsZhTw
    /// although its region is not TW, and an empty culture name answers false to both questions.
    /// </summary>
    [Theory]
    [InlineData("ja-JP", true, false)]
    [InlineData("ja", true, false)]
    [InlineData("en-US", false, false)]
    [InlineData("zh-TW", false, true)]
    [InlineData("zh-Hant-HK", false, true)]
    [InlineData("", false, false)]
    public void Language_questions(string culture, bool jp, bool zhTw)
    {
        var platform = new PlatformUtility(new FakeHost(culture), new DesktopSettings());
        Assert.Equal(jp, platform.IsJP());
        Assert.Equal(zhTw, platform.IsZhTw());
    }

    [Theory]
    [InlineData("ja", "ja-JP")]
    [InlineData("en", "en-US")]
    public void Lang_flag_overrides_the_system_culture(string flag, string culture)
        => Assert.Equal(culture, new DesktopPlatform(flag).CultureName);

    [Fact]
    public void Kicks_open_configured_addresses_and_do_nothing_without_one()
    {
        // Both utilities below share this host. The unconfigured one must leave its lists empty,
        // or the exact lists compared at the end would not match.
        var host = new FakeHost("ja-JP");
        var bare = new PlatformUtility(host, new DesktopSettings());
        bare.KickMoreApps();
        bare.KickUpdateInfo();
        bare.KickTwitterFollow();
        bare.KickCopySentence();
        Assert.Empty(host.Opened);
        Assert.Empty(host.Copied);
        Assert.False(bare.IsLineReady());
        // With nothing configured the interval is 1440 minutes, which is one day.
        Assert.Equal(1440, bare.GetPleaseRateInterval());

        var set = new PlatformUtility(host, new DesktopSettings
            { MoreAppsAddress = "https://example.test/apps", LineSendAddress = "https://example.test/line", ShareSentence = "hi", PleaseRateIntervalMinutes = 60 });
        set.KickMoreApps();
        set.KickLineSend();
        set.KickCopySentence();
        // The addresses appear in the order of the kicks. The copied sentence goes to its own list
        // and never shows up among the opened addresses.
        Assert.Equal(["https://example.test/apps", "https://example.test/line"], host.Opened);
        Assert.Equal(["hi"], host.Copied);
        Assert.True(set.IsLineReady());
        Assert.Equal(60, set.GetPleaseRateInterval());
    }

    /// <summary>
    /// The same address makes the messenger ready under "ja-JP" in the test above, so here the
    /// culture alone turns the answer to false.
    /// </summary>
    [Fact]
    public void Messenger_is_never_ready_on_a_non_japanese_desktop()
    {
        Assert.False(new PlatformUtility(new FakeHost("en-GB"), new DesktopSettings { LineSendAddress = "https://example.test/line" }).IsLineReady());
    }

    /// <summary>
    /// BrowserCommand only builds the start information, so no browser runs here, and null means
    /// the address was refused. The first row holds spaces and a semicolon, which must neither
    /// split the address nor get it refused.
    /// </summary>
    [Theory]
    [InlineData("https://example.test/a b?x=1;rm -rf /", true)]
    [InlineData("http://example.test/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("--help", false)]
    public void Browser_gets_only_web_addresses_as_a_single_argument(string address, bool opened)
    {
        var psi = DesktopPlatform.BrowserCommand(address);
        Assert.Equal(opened, psi != null);
        if (psi == null) return;
        Assert.False(psi.UseShellExecute);
        Assert.Single(psi.ArgumentList);
        // Process.Start throws when both Arguments and ArgumentList are filled, so the address may
        // stand only in the list.
        Assert.Equal("", psi.Arguments);
    }

    [Fact]
    public void Fixed_answers_of_the_desktop()
    {
        var platform = new PlatformUtility(new FakeHost("en-US"), new DesktopSettings());
        Assert.False(PlatformUtility.IsTablet());
        Assert.False(PlatformUtility.IsIphoneX());
        Assert.Equal("", PlatformUtility.CurrentLanguage());
        Assert.Equal(2f, platform.ScreenScale());
        Assert.Equal("user-1", platform.AccesslogIdv2());
        // Joining the three strings lets one comparison cover them: a single character from any of
        // them would make it fail.
        Assert.Equal("", PlatformUtility.AccesslogDevice() + PlatformUtility.AccesslogSystem() + PlatformUtility.AccesslogApp());
    }

    [Fact]
    public void Debug_log_is_silent_unless_enabled_and_a_world_uses_test_modes_unless_told_otherwise()
    {
        // Every log in this test that is given a sink writes to this one list, so the later
        // comparisons also show that nothing extra was written.
        var lines = new List<string>();
        var off = new DebugLog(false, lines.Add);
        off.Log("hidden");
        off.Log("hidden", "ctx");
        Assert.Empty(lines);
        new DebugLog(true, lines.Add).Log("shown", "ctx");
        Assert.Equal(["shown (ctx)"], lines);

        Assert.Equal(Define.TestMode, DebugLog.Standard.Enabled);
        using var plain = new Quellix.Engine.World(new Quellix.Engine.WorldOptions());
        using var told = new Quellix.Engine.World(new Quellix.Engine.WorldOptions());
        // The log is replaced through one world's session only. The other world must still hand
        // out the shared Standard instance, which shows that the replacement does not leak between
        // worlds.
        told.Session().Debug = new DebugLog(true, lines.Add);
        Assert.Same(DebugLog.Standard, plain.Debug());
        told.Debug().Log("told");
        Assert.Equal(["shown (ctx)", "told"], lines);
    }

    [Fact]
    public void Unreadable_settings_give_no_addresses()
    {
        var dir = Directory.CreateTempSubdirectory("quellix-settings-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(dir, DesktopSettings.FileName), "{ not json");
            var lines = new List<string>();
            // Broken JSON must not throw out of Load: the defaults come back and the callback
            // receives exactly one line.
            var s = DesktopSettings.Load(dir, lines.Add);
            Assert.Equal("", s.MoreAppsAddress);
            Assert.Single(lines);
            // The key starts with a small letter here and with a capital in other tests, so names
            // must match regardless of case. This call also passes no callback, which Load has to
            // accept.
            File.WriteAllText(Path.Combine(dir, DesktopSettings.FileName), "{\"moreAppsAddress\":\"https://example.test\"}");
            Assert.Equal("https://example.test", DesktopSettings.Load(dir).MoreAppsAddress);
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>
    /// The second value says what to put at the settings path: null makes a folder, "/dev/zero" a
    /// link to that device, "fifo" a named pipe, and other text becomes the file's content. A
    /// repeated key and a word in place of a number are both valid JSON syntax, yet count as
    /// damage.
    /// </summary>
    public static TheoryData<string, string?> DamagedSettings() => new()
    {
        { "a key twice", "{\"MoreAppsAddress\":\"https://a.test\",\"MoreAppsAddress\":\"https://b.test\"}" },
        { "a wrong type", "{\"PleaseRateIntervalMinutes\":\"soon\"}" },
        { "a folder", null },
        { "a link to /dev/zero", "/dev/zero" },
        { "a pipe", "fifo" },
    };

    [Theory]
    [MemberData(nameof(DamagedSettings))]
    public void Settings_that_cannot_be_read_give_the_defaults_one_line_and_are_kept_aside(string what, string? content)
    {
        var dir = Directory.CreateTempSubdirectory("quellix-settings-").FullName;
        try
        {
            var path = Path.Combine(dir, DesktopSettings.FileName);
            if (content == null) Directory.CreateDirectory(path);
            else if (content == "/dev/zero") File.CreateSymbolicLink(path, content);
            else if (content == "fifo") { using var mk = System.Diagnostics.Process.Start("mkfifo", [path]); mk.WaitForExit(); }
            else File.WriteAllText(path, content);
            var lines = new List<string>();
            // Reading /dev/zero never reaches an end, and opening a pipe for reading normally
            // waits for a writer. The time limit shows that Load does not get caught in either.
            var clock = System.Diagnostics.Stopwatch.StartNew();
            var s = DesktopSettings.Load(dir, lines.Add);
            Assert.True(clock.Elapsed.TotalSeconds < 1, what);
            Assert.Equal("", s.MoreAppsAddress);
            Assert.Equal(1440, s.PleaseRateIntervalMinutes);
            Assert.Single(lines);
            // The search covers folders as well as files, because in the folder case the entry set
            // aside is itself a folder.
            Assert.Single(Directory.GetFileSystemEntries(dir, DesktopSettings.FileName + ".damaged-*"));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void A_null_address_is_no_address_and_opens_nothing()
    {
        var dir = Directory.CreateTempSubdirectory("quellix-settings-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(dir, DesktopSettings.FileName), "{\"MoreAppsAddress\": null, \"UpdateInfoAddress\": null, \"LineSendAddress\": null, \"ShareSentence\": null}");
            var lines = new List<string>();
            var settings = DesktopSettings.Load(dir, lines.Add);
            // An explicit null is accepted as a valid setting, unlike the damaged files above, so
            // nothing is reported.
            Assert.Empty(lines);
            // A Japanese culture is needed here: under another one IsLineReady would be false
            // anyway and would prove nothing about the null address.
            var host = new FakeHost("ja-JP");
            var platform = new PlatformUtility(host, settings);
            platform.KickMoreApps();
            platform.KickUpdateInfo();
            platform.KickCopySentence();
            Assert.False(platform.IsLineReady());
            Assert.Empty(host.Opened);
            // Built in code with a null, too.
            new PlatformUtility(host, new DesktopSettings { MoreAppsAddress = null! }).KickMoreApps();
            Assert.Empty(host.Opened);
        }
        finally { Directory.Delete(dir, true); }
    }
}
