namespace Quellix;

/// <summary>Fetches the maker's news date: a plain-text GET with a time-out.</summary>
public static class TitleNews
{
    public const string Path = "/date_app_update_lumo";
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(8);

    private static readonly HttpClient Client = new() { Timeout = Timeout };

    /// <summary>The body of a successful answer, trimmed; a failed request or an error status throws.</summary>
    public static async Task<string> GetText(Uri address, CancellationToken cancel)
    {
        using var response = await Client.GetAsync(address, cancel).ConfigureAwait(false);
        // An error page is not a date: comparing it would light the badge for nothing.
        response.EnsureSuccessStatusCode();
        return (await response.Content.ReadAsStringAsync(cancel).ConfigureAwait(false)).Trim();
    }

    /// <summary>The news address under <paramref name="baseAddress"/>, or null when there is none or it is not an absolute http(s) address.</summary>
    public static Uri? AddressUnder(string? baseAddress)
    {
        if (string.IsNullOrWhiteSpace(baseAddress)) return null;
        if (!Uri.TryCreate(baseAddress.TrimEnd('/') + Path, UriKind.Absolute, out var uri)) return null;
        return uri.Scheme is "http" or "https" ? uri : null;
    }
}
