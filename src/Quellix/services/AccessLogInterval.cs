using System.Globalization;
using Quellix.Engine.Storage;

namespace Quellix;

/// <summary>At most one report per <see cref="sendLogInterval"/> minutes, by the local time of the last one.</summary>
public static class AccessLogInterval
{
    public const string prefKeySendLogInterval = "prefKeySendLogInterval";
    public const string dateTimeStrFormat = "yyyyMMddHHmmssfff";
    public const double sendLogInterval = 60.0;

    /// <summary>False within the interval; otherwise stores <paramref name="nowLocal"/> and says a report is due.</summary>
    public static bool checkInterval(IPreferences prefs, DateTime nowLocal)
    {
        var stored = prefs.GetString(prefKeySendLogInterval, "");
        if (stored.Length > 0
            && DateTime.TryParseExact(stored, dateTimeStrFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var last)
            && (nowLocal - last).TotalMinutes < sendLogInterval)
            return false;
        prefs.SetString(prefKeySendLogInterval, nowLocal.ToString(dateTimeStrFormat, CultureInfo.InvariantCulture));
        prefs.Save();
        return true;
    }
}
