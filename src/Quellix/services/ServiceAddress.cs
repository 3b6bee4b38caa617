namespace Quellix;

/// <summary>Addresses from the settings: only an absolute http(s) address counts; null, blank or anything else is no address.</summary>
public static class ServiceAddress
{
    public static Uri? Parse(string? address)
    {
        if (string.IsNullOrWhiteSpace(address)) return null;
        if (!Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return null;
        // A base that already carries a query or fragment would swallow the path put after it.
        return uri.Query.Length == 0 && uri.Fragment.Length == 0 ? uri : null;
    }
}
