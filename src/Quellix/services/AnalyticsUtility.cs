using System.Globalization;
using System.Reflection;
using Quellix.Engine;

namespace Quellix;

/// <summary>
/// Keeps the running play time in the preferences and sets the four user properties. One per world: a second
/// copy destroys its own object when created. Play time grows at each pause and at the end of the run.
/// </summary>
public sealed class AnalyticsUtility : Behaviour
{
    public const string ObjectName = "AnalyticsUtility";
    public const string TemplatePath = "AnalyticsUtility";
    public const string PrefKeyFirstBootDateTimeUTCStr = "prefKeyFirstBootDateTimeUTCStr";
    public const string PrefKeyPlayTimeSeconds = "prefKeyPlayTimeSeconds";
    public const int SecondsPerMinute = 60;

    /// <summary>Where the properties go; the template gives our own service, tests their own.</summary>
    public IAnalyticsSink? Sink;
    public TimeProvider Clock = TimeProvider.System;
    public DateTime ResumeDateTimeUTC;

    private bool _isInstance;

    /// <summary>The world's single instance, or null before the title made one.</summary>
    public static AnalyticsUtility? Instance(World world)
    {
        foreach (var go in world.AllObjects)
            if (!go.isDestroyed && go.GetComponent<AnalyticsUtility>() is { _isInstance: true } found) return found;
        return null;
    }

    [Template(TemplatePath)]
    public static GameObject Build(World w)
    {
        var go = w.CreateObject(ObjectName);
        go.AddComponent<AnalyticsUtility>();
        return go;
    }

    public override void Awake()
    {
        if (Instance(world) != null)
        {
            Destroy(gameObject);
            return;
        }
        _isInstance = true;
        world.DontDestroyOnLoad(gameObject);
        Sink ??= new AnalyticsService(AnalyticsRecord.In(world.Session().Data, world.Debug()),
            () => ServiceAddress.Parse(world.Platform().Settings.AnalyticsAddress),
            () => UsageConsent.IsOn(world.Preferences), Clock) { Debug = world.Debug() };
        ResumeDateTimeUTC = Clock.GetUtcNow().UtcDateTime;
    }

    public override void OnApplicationPause(bool paused)
    {
        if (!_isInstance) return;
        if (paused) SavePlayTime();
        else ResumeDateTimeUTC = Clock.GetUtcNow().UtcDateTime;
    }

    /// <summary>The end of the run (the world goes away with it).</summary>
    public override void OnDestroy()
    {
        if (_isInstance && !world.IsPaused) SavePlayTime();
    }

    public static string AppVersion()
    {
        var v = typeof(AnalyticsUtility).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
                ?? typeof(AnalyticsUtility).Assembly.GetName().Version?.ToString() ?? "";
        int plus = v.IndexOf('+');
        return plus < 0 ? v : v[..plus];
    }

    public void SetUserPropertyAppVersion() => Sink?.SetUserProperty("app_version", AppVersion());

    public void SavePlayTime()
    {
        var now = Clock.GetUtcNow().UtcDateTime;
        long seconds = StoredPlayTimeSeconds() + (long)Math.Floor((now - ResumeDateTimeUTC).TotalSeconds);
        world.Preferences.SetString(PrefKeyPlayTimeSeconds, seconds.ToString(CultureInfo.InvariantCulture));
        world.Preferences.Save();
        // The stretch is counted: a second save without a resume must not count it again.
        ResumeDateTimeUTC = now;
        SetPlayTime();
    }

    public void SetPlayTime()
    {
        long seconds = StoredPlayTimeSeconds();
        long minutes = seconds / SecondsPerMinute;
        Sink?.SetUserProperty("play_time_minutes", minutes.ToString(CultureInfo.InvariantCulture));
        world.Debug().Log("play time " + seconds + " s, " + minutes + " min");
    }

    public void SetSinceFirstBoot()
    {
        var now = Clock.GetUtcNow().UtcDateTime;
        var stored = world.Preferences.GetString(PrefKeyFirstBootDateTimeUTCStr, "");
        if (FirstBootDate.Parse(stored) is not { } first)
        {
            if (stored.Length > 0) world.Debug().Log("first boot value unreadable, started anew: " + stored);
            world.Preferences.SetString(PrefKeyFirstBootDateTimeUTCStr, FirstBootDate.Format(now));
            world.Preferences.Save();
            Sink?.SetUserProperty("since_first_boot_days", "0");
            Sink?.SetUserProperty("since_first_boot_minutes", "0");
            return;
        }
        var since = now - first;
        int days = (int)since.TotalDays, minutes = (int)since.TotalMinutes;
        Sink?.SetUserProperty("since_first_boot_days", days.ToString(CultureInfo.InvariantCulture));
        Sink?.SetUserProperty("since_first_boot_minutes", minutes.ToString(CultureInfo.InvariantCulture));
        world.Debug().Log("since first boot " + days + " days, " + minutes + " min");
    }

    /// <summary>The stored total; a value that is not a whole number counts as none rather than failing the call.</summary>
    private long StoredPlayTimeSeconds()
    {
        var s = world.Preferences.GetString(PrefKeyPlayTimeSeconds, "0");
        return long.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long v) && v >= 0 ? v : 0;
    }
}
