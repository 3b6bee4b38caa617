namespace Quellix;

/// <summary>Device facts and outside actions, answered by the desktop.</summary>
public static class PlatformUtility
{
    public const int DefaultPleaseRateIntervalMinutes = 1440;

    public static readonly Ambient<IPlatformHost> host = new(() => new DesktopPlatform());
    public static readonly Ambient<DesktopSettings> settings = new(() => new DesktopSettings());

    private static IPlatformHost Host => host.Value;
    private static DesktopSettings Settings => settings.Value;

    /// <summary>The desktop stands where the phone's activity and its action helper stood.</summary>
    public static IPlatformHost getCurrentActivity() => Host;
    public static IPlatformHost getAndroidKicker() => Host;

    public static float ScreenScale() => Host.DensityScale;

    /// <summary>Only phones and tablets can be tablets; a desktop never is.</summary>
    public static bool IsTablet() => false;

    public static bool IsIphoneX() => false;

    public static bool IsLongerThan16to9()
    {
        var (w, h) = Host.ScreenSize;
        return IsLongerThan16to9(w, h);
    }

    public static bool IsLongerThan16to9(int width, int height)
    {
        int longer = Math.Max(width, height), shorter = Math.Min(width, height);
        return shorter > 0 && (float)longer / shorter >= 1.8f;
    }

    public static string CurrentLanguage() => "";

    public static bool isJP() => Language() == "ja";

    public static bool is_zh_TW()
    {
        var name = Host.CultureName;
        return name.Equals("zh-TW", StringComparison.OrdinalIgnoreCase) || name.StartsWith("zh-Hant", StringComparison.OrdinalIgnoreCase);
    }

    private static string Language()
    {
        var name = Host.CultureName;
        int dash = name.IndexOfAny(['-', '_']);
        return (dash < 0 ? name : name[..dash]).ToLowerInvariant();
    }

    public static int getPleaseRateInterval()
    {
        int minutes = Settings.PleaseRateIntervalMinutes;
        return minutes > 0 ? minutes : DefaultPleaseRateIntervalMinutes;
    }

    public static void KickMoreApps() => Kick("kickMoreApps", Settings.MoreAppsAddress);
    public static void KickUpdateInfo() => Kick("kickUpdateInfo", Settings.UpdateInfoAddress);
    public static void KickPleaseDialog() { }
    /// <summary>The store page for a rating; the desktop's answer to "rate now".</summary>
    public static void KickStorePage() => Kick("kickStorePage", Settings.StoreAddress ?? "");

    /// <summary>Sharing to the messenger is offered to Japanese players when its address is set.</summary>
    public static bool isLineReady() => isJP() && !string.IsNullOrEmpty(Settings.LineSendAddress);

    public static void KickLineSend() => Kick("kickLineSend", Settings.LineSendAddress);
    public static void KickLineAddFriend() => Kick("kickLineAddFriend", Settings.LineAddFriendAddress);
    public static void KickTwitterFollow() => Kick("kickTwitterFollow", Settings.TwitterFollowAddress);
    public static void KickFaceBookFollow() => Kick("kickFaceBookFollow", Settings.FacebookFollowAddress);
    public static void KickInstagramFollow() => Kick("kickInstagramFollow", Settings.InstagramFollowAddress);

    public static void KickCopySentence()
    {
        if (string.IsNullOrEmpty(Settings.ShareSentence)) { MyDebug.Log("kickCopySentence: no sentence set"); return; }
        Host.CopyToClipboard(Settings.ShareSentence);
    }

    public static string AccesslogIdv2() => Host.UserId;

    public static string AccesslogCtry()
    {
        // The invariant culture's region ("IV") is no country.
        try { return System.Globalization.CultureInfo.CurrentCulture.Name.Length == 0 ? "" : System.Globalization.RegionInfo.CurrentRegion.TwoLetterISORegionName; }
        catch (ArgumentException) { return ""; }
    }

    public static string AccesslogDevice() => "";
    public static string AccesslogSystem() => "";
    public static string AccesslogApp() => "";

    private static void Kick(string what, string? address)
    {
        if (string.IsNullOrWhiteSpace(address)) { MyDebug.Log(what + ": no address set"); return; }
        MyDebug.Log(what + ": " + address);
        Host.OpenAddress(address);
    }
}
