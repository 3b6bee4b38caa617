using Quellix.Engine.Storage;

namespace Quellix;

/// <summary>The anonymous id of this installation: the platform's when it has one, else a random one made once and stored.</summary>
public static class AccessLogUserId
{
    public const string prefKeyAccessLogUserId = "prefKeyAccessLogUserId";

    public static string Get(IPreferences prefs)
    {
        var platform = PlatformUtility.AccesslogIdv2();
        if (!string.IsNullOrEmpty(platform)) return platform;
        var stored = prefs.GetString(prefKeyAccessLogUserId, "");
        if (stored.Length > 0) return stored;
        var made = Guid.NewGuid().ToString("N");
        prefs.SetString(prefKeyAccessLogUserId, made);
        prefs.Save();
        return made;
    }
}
