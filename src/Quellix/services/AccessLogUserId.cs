using Quellix.Engine.Storage;

namespace Quellix;

/// <summary>The anonymous id of this installation: the platform's when it has one, else a random one made once and stored.</summary>
public static class AccessLogUserId
{
    public const string PrefKeyAccessLogUserId = "prefKeyAccessLogUserId";

    public static string Get(IPreferences prefs, PlatformUtility platform)
    {
        var id = platform.AccesslogIdv2();
        if (!string.IsNullOrEmpty(id)) return id;
        var stored = prefs.GetString(PrefKeyAccessLogUserId, "");
        if (stored.Length > 0) return stored;
        var made = Guid.NewGuid().ToString("N");
        prefs.SetString(PrefKeyAccessLogUserId, made);
        prefs.Save();
        return made;
    }
}
