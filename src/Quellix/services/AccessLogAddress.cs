namespace Quellix;

/// <summary>The report's address: base, the path for the device language, then "?" id "&amp;" country, each escaped as query text.</summary>
public static class AccessLogAddress
{
    public const string KAndroidAdFlagURLJp = "/apps_settings/and/ad/QuellixJP";
    public const string KAndroidAdFlagURLEn = "/apps_settings/and/ad/QuellixEN";

    /// <summary>Null when there is no usable base address.</summary>
    public static Uri? Build(string? baseAddress, bool japanese, string userId, string country)
    {
        if (ServiceAddress.Parse(baseAddress) is not { } root) return null;
        // Escaped so that an "&", "#" or space in a value cannot add a field or cut the address.
        string text = root.AbsoluteUri.TrimEnd('/') + (japanese ? KAndroidAdFlagURLJp : KAndroidAdFlagURLEn)
                      + "?" + Uri.EscapeDataString(userId) + "&" + Uri.EscapeDataString(country);
        return new Uri(text);
    }
}
