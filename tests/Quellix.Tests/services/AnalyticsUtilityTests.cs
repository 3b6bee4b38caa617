/*
 * Checks the user properties that the analytics component derives from its clock and from stored
 * preferences: time since the first launch, play time and program version. Make builds a world
 * with one component, a clock moved by hand and a sink that collects what is set. Tests advance
 * the clock, then call the component or pause or dispose the world, and compare both the sink and
 * the stored text. Preferences made by the test can be filled beforehand and are still readable
 * after the world is gone.
 */
using Quellix.Engine;
using Quellix.Engine.Storage;

namespace Quellix.Tests.services;

public sealed class AnalyticsUtilityTests
{
    private static readonly DateTimeOffset Start = new(2026, 5, 6, 7, 8, 9, TimeSpan.Zero);

    /// <summary>
    /// Keeps the properties in the order they were set, repeats included, so a test can check the
    /// whole sequence or only the latest value.
    /// </summary>
    private sealed class Sink : IAnalyticsSink
    {
        public readonly List<(string name, string value)> Set = new();
        public void SetUserProperty(string name, string value) => Set.Add((name, value));
        /// <summary>
        /// Throws if the name was never set, so a missing report fails the test too.
        /// </summary>
        public string Last(string name) => Set.Last(p => p.name == name).value;
    }

    /// <summary>
    /// The caller owns the returned world and must dispose it. Sink and clock are set in the batch
    /// that adds the component, before the test goes on to use it.
    /// </summary>
    private static (World world, AnalyticsUtility a, Sink sink, ManualClock clock) Make(IPreferences? prefs = null)
    {
        var world = new World(new WorldOptions { RethrowErrors = true, Log = Log.Silent(), Preferences = prefs ?? PreferenceStore.InMemory() });
        var sink = new Sink();
        var clock = new ManualClock(Start);
        AnalyticsUtility a = null!;
        world.Batch(() =>
        {
            a = world.CreateObject(AnalyticsUtility.ObjectName).AddComponent<AnalyticsUtility>();
            a.Sink = sink;
            a.Clock = clock;
        });
        return (world, a, sink, clock);
    }

    [Fact]
    public void The_first_launch_gives_zero_and_stores_the_time_that_later_visits_count_from()
    {
        var prefs = PreferenceStore.InMemory();
        var (world, a, sink, clock) = Make(prefs);
        using (world)
        {
            a.SetSinceFirstBoot();
            Assert.Equal([("since_first_boot_days", "0"), ("since_first_boot_minutes", "0")], sink.Set);
            Assert.Equal(Start.UtcDateTime, FirstBootDate.Parse(prefs.GetString(AnalyticsUtility.PrefKeyFirstBootDateTimeUTCStr, "")));

            // Whole units are counted: 3 days and 5 minutes are 3 * 1440 + 5 = 4325 minutes, and
            // the 59 seconds are dropped. The days are counted from the same start, not as a
            // remainder.
            clock.Advance(TimeSpan.FromDays(3) + TimeSpan.FromMinutes(5) + TimeSpan.FromSeconds(59));
            a.SetSinceFirstBoot();
            Assert.Equal("3", sink.Last("since_first_boot_days"));
            Assert.Equal("4325", sink.Last("since_first_boot_minutes"));
        }
    }

    [Theory]
    [InlineData("abc")]
    [InlineData("12.5")]
    [InlineData("-")]
    [InlineData("99999999999999999999999")]
    [InlineData("638000000000000000")]   // ticks without the UTC mark
    public void A_damaged_first_boot_value_counts_as_missing_and_is_replaced(string damaged)
    {
        var prefs = PreferenceStore.InMemory();
        // The damaged text is stored before the world is made, as if left by an earlier run.
        prefs.SetString(AnalyticsUtility.PrefKeyFirstBootDateTimeUTCStr, damaged);
        var (world, a, sink, _) = Make(prefs);
        using (world)
        {
            a.SetSinceFirstBoot();
            Assert.Equal("0", sink.Last("since_first_boot_days"));
            Assert.Equal("0", sink.Last("since_first_boot_minutes"));
            // Reading the value back shows that it was replaced with the present time, so later
            // visits count from here.
            Assert.Equal(Start.UtcDateTime, FirstBootDate.Parse(prefs.GetString(AnalyticsUtility.PrefKeyFirstBootDateTimeUTCStr, "")));
        }
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(59, "0")]
    [InlineData(119, "1")]
    [InlineData(120, "2")]
    [InlineData(3601, "60")]
    public void Play_time_is_counted_at_a_pause_and_reported_in_whole_minutes(int seconds, string minutes)
    {
        var (world, _, sink, clock) = Make();
        using (world)
        {
            // The extra 0.9 seconds must be dropped, not rounded up: 119.9 seconds are stored as
            // 119 and reported as 1 minute.
            clock.Advance(TimeSpan.FromSeconds(seconds + 0.9));
            world.SetApplicationPaused(true);
            Assert.Equal(minutes, sink.Last("play_time_minutes"));
            Assert.Equal(seconds.ToString(), world.Preferences.GetString(AnalyticsUtility.PrefKeyPlayTimeSeconds, ""));
        }
    }

    /// <summary>
    /// Play time adds up over a pause and over runs: 100 stored + 30 before the pause + 50 after it
    /// = 180 seconds, or 3 minutes. The five hours between pause and return must not count.
    /// </summary>
    [Fact]
    public void Time_in_the_background_is_not_play_time_and_the_end_of_the_run_saves_the_rest()
    {
        var prefs = PreferenceStore.InMemory();
        prefs.SetString(AnalyticsUtility.PrefKeyPlayTimeSeconds, "100");
        var (world, _, sink, clock) = Make(prefs);
        clock.Advance(TimeSpan.FromSeconds(30));
        world.SetApplicationPaused(true);
        clock.Advance(TimeSpan.FromHours(5));
        world.SetApplicationPaused(false);
        clock.Advance(TimeSpan.FromSeconds(50));
        // Disposing the world is the step under test, as it saves the last 50 seconds. That is why
        // there is no using block here and the preferences are read through the test's own
        // reference.
        world.Dispose();
        Assert.Equal("180", prefs.GetString(AnalyticsUtility.PrefKeyPlayTimeSeconds, ""));
        Assert.Equal("3", sink.Last("play_time_minutes"));
    }

    [Fact]
    public void A_second_copy_destroys_itself_and_the_first_stays_the_instance()
    {
        var (world, first, _, _) = Make();
        using (world)
        {
            AnalyticsUtility second = null!;
            world.Batch(() => second = world.CreateObject("AnalyticsUtility (copy)").AddComponent<AnalyticsUtility>());
            // The copy gets two frames to notice the first instance and for its destruction to
            // take effect.
            world.RunFrames(2);
            Assert.True(second.gameObject.isDestroyed);
            Assert.False(first.gameObject.isDestroyed);
            Assert.Same(first, AnalyticsUtility.Instance(world));
            // The copy's end does not count the play time a second time.
            Assert.Equal("", world.Preferences.GetString(AnalyticsUtility.PrefKeyPlayTimeSeconds, ""));
        }
    }

    [Fact]
    public void The_version_property_is_the_program_version_without_the_build_suffix()
    {
        var (world, a, sink, _) = Make();
        using (world)
        {
            a.SetUserPropertyAppVersion();
            var v = sink.Last("app_version");
            // Asks only for a leading major.minor number, so the test holds for any program
            // version.
            Assert.Matches(@"^\d+\.\d+", v);
            Assert.DoesNotContain("+", v);
        }
    }
}
