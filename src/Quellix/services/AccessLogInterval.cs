using System.Globalization;
using Quellix.Engine.Storage;

namespace Quellix;

/// <summary>At most one report per <see cref="SendLogInterval"/> minutes, by the local time of the last one.</summary>
public static class AccessLogInterval
{
    public const string PrefKeySendLogInterval = "prefKeySendLogInterval";
    public const string DateTimeStrFormat = "yyyyMMddHHmmssfff";
    public const double SendLogInterval = 60.0;

    /// <summary>False within the interval; otherwise stores <paramref name="nowLocal"/> and says a report is due.</summary>
    public static bool CheckInterval(IPreferences prefs, DateTime nowLocal)
    {
        var stored = prefs.GetString(PrefKeySendLogInterval, "");
        if (stored.Length > 0
            && DateTime.TryParseExact(stored, DateTimeStrFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var last)
            && (nowLocal - last).TotalMinutes < SendLogInterval)
            return false;
        prefs.SetString(PrefKeySendLogInterval, nowLocal.ToString(DateTimeStrFormat, CultureInfo.InvariantCulture));
        prefs.Save();
        return true;
    }
}
