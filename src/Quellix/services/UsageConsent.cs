using Quellix.Engine.Storage;

namespace Quellix;

/// <summary>The player's "send usage data" switch: off until turned on, and while off nothing leaves the machine.</summary>
public static class UsageConsent
{
    public const string prefKeySendUsageData = "prefKeySendUsageData";

    public static bool IsOn(IPreferences prefs) => prefs.GetInt(prefKeySendUsageData, 0) == 1;

    public static void Set(IPreferences prefs, bool on)
    {
        prefs.SetInt(prefKeySendUsageData, on ? 1 : 0);
        prefs.Save();
    }
}
