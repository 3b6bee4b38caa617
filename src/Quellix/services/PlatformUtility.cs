namespace Quellix;

/// <summary>
/// Device facts and outside actions of one game, answered by its host (the desktop, or a test's stand-in) with
/// the addresses of its settings; each world holds its own (<see cref="PlatformOfWorld.Platform"/>).
/// </summary>
public sealed class PlatformUtility(IPlatformHost host, DesktopSettings settings)
{
    public const int DefaultPleaseRateIntervalMinutes = 1440;

    public IPlatformHost Host { get; } = host;
    public DesktopSettings Settings { get; } = settings;
    /// <summary>Where its debug lines go.</summary>
    public DebugLog Debug { get; init; } = DebugLog.Standard;

    /// <summary>The desktop stands where the phone's activity and its action helper stood.</summary>
    public IPlatformHost GetCurrentActivity() => Host;
    public IPlatformHost GetAndroidKicker() => Host;

    public float ScreenScale() => Host.DensityScale;

    /// <summary>Only phones and tablets can be tablets; a desktop never is.</summary>
    public static bool IsTablet() => false;

    public static bool IsIphoneX() => false;

    public bool IsLongerThan16to9()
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

    public bool IsJP() => Language() == "ja";

    public bool IsZhTw()
    {
        var name = Host.CultureName;
        return name.Equals("zh-TW", StringComparison.OrdinalIgnoreCase) || name.StartsWith("zh-Hant", StringComparison.OrdinalIgnoreCase);
    }

    private string Language()
    {
        var name = Host.CultureName;
        int dash = name.IndexOfAny(['-', '_']);
        return (dash < 0 ? name : name[..dash]).ToLowerInvariant();
    }

    public int GetPleaseRateInterval()
    {
        int minutes = Settings.PleaseRateIntervalMinutes;
        return minutes > 0 ? minutes : DefaultPleaseRateIntervalMinutes;
    }

    public void KickMoreApps() => Kick("kickMoreApps", Settings.MoreAppsAddress);
    public void KickUpdateInfo() => Kick("kickUpdateInfo", Settings.UpdateInfoAddress);
    public static void KickPleaseDialog() { }
    /// <summary>The store page for a rating; the desktop's answer to "rate now".</summary>
    public void KickStorePage() => Kick("kickStorePage", Settings.StoreAddress ?? "");

    /// <summary>Sharing to the messenger is offered to Japanese players when its address is set.</summary>
    public bool IsLineReady() => IsJP() && !string.IsNullOrEmpty(Settings.LineSendAddress);

    public void KickLineSend() => Kick("kickLineSend", Settings.LineSendAddress);
    public void KickLineAddFriend() => Kick("kickLineAddFriend", Settings.LineAddFriendAddress);
    public void KickTwitterFollow() => Kick("kickTwitterFollow", Settings.TwitterFollowAddress);
    public void KickFaceBookFollow() => Kick("kickFaceBookFollow", Settings.FacebookFollowAddress);
    public void KickInstagramFollow() => Kick("kickInstagramFollow", Settings.InstagramFollowAddress);

    public void KickCopySentence()
    {
        if (string.IsNullOrEmpty(Settings.ShareSentence)) { Debug.Log("kickCopySentence: no sentence set"); return; }
        Host.CopyToClipboard(Settings.ShareSentence);
    }

    public string AccesslogIdv2() => Host.UserId;

    public static string AccesslogCtry()
    {
        // The invariant culture's region ("IV") is no country.
        try { return System.Globalization.CultureInfo.CurrentCulture.Name.Length == 0 ? "" : System.Globalization.RegionInfo.CurrentRegion.TwoLetterISORegionName; }
        catch (ArgumentException) { return ""; }
    }

    public static string AccesslogDevice() => "";
    public static string AccesslogSystem() => "";
    public static string AccesslogApp() => "";

    private void Kick(string what, string? address)
    {
        if (string.IsNullOrWhiteSpace(address)) { Debug.Log(what + ": no address set"); return; }
        Debug.Log(what + ": " + address);
        Host.OpenAddress(address);
    }
}

public static class PlatformOfWorld
{
    /// <summary>The world's platform: the desktop with default settings unless the program or a test set another.</summary>
    public static PlatformUtility Platform(this Quellix.Engine.World world) => world.Session().Platform;
}
