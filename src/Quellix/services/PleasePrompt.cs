using System.Globalization;
using Quellix.Engine.Storage;

namespace Quellix;

/// <summary>Whether the title asks for a rating: after three finished runs, then again each time the interval has passed, never after a final answer.</summary>
public static class PleasePrompt
{
    /// <summary>Runs the check; when the prompt is due, stores the time and returns true.</summary>
    public static bool Check(IPreferences prefs, DateTime nowUtc, int intervalMinutes, DebugLog? debug = null)
    {
        if (!IsDue(prefs, nowUtc, intervalMinutes)) return false;
        prefs.SetString(Define.PrefKeyLastPleaseDate, nowUtc.ToString(Define.DateFormat, CultureInfo.InvariantCulture));
        prefs.Save();
        (debug ?? DebugLog.Standard).Log("KickPleaseDialog");
        PlatformUtility.KickPleaseDialog();
        return true;
    }

    public static bool IsDue(IPreferences prefs, DateTime nowUtc, int intervalMinutes)
    {
        if (prefs.GetInt(Define.PrefKeyPleaseNever, 0) != 0) return false;
        if (prefs.GetInt(Define.PrefKeyHowManyGames, 0) < Define.DispRatingCount) return false;
        var stored = prefs.GetString(Define.PrefKeyLastPleaseDate, "");
        if (stored.Length == 0) return true;
        // An unreadable time counts as the earliest one.
        var last = DateTime.TryParseExact(stored, Define.DateFormat, CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var parsed) ? parsed : DateTime.MinValue;
        return Math.Floor((nowUtc - last).TotalMinutes) >= intervalMinutes;
    }
}
