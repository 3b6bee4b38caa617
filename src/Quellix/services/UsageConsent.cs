using Quellix.Engine.Storage;

namespace Quellix;

/// <summary>The player's "send usage data" switch: off until turned on, and while off nothing leaves the machine.</summary>
public static class UsageConsent
{
    public const string PrefKeySendUsageData = "prefKeySendUsageData";

    public static bool IsOn(IPreferences prefs) => prefs.GetInt(PrefKeySendUsageData, 0) == 1;

    public static void Set(IPreferences prefs, bool on)
    {
        prefs.SetInt(PrefKeySendUsageData, on ? 1 : 0);
        prefs.Save();
    }
}
