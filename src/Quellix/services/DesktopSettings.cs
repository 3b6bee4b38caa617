using System.Text.Json;

namespace Quellix;

/// <summary>
/// Addresses and figures that the maker sets for a build, read from settings.json in the configuration
/// folder. Every address is empty by default: the actions that use them then do nothing.
/// </summary>
public sealed class DesktopSettings
{
    public string MoreAppsAddress { get; init; } = "";
    public string UpdateInfoAddress { get; init; } = "";
    public string LineSendAddress { get; init; } = "";
    public string LineAddFriendAddress { get; init; } = "";
    public string TwitterFollowAddress { get; init; } = "";
    public string FacebookFollowAddress { get; init; } = "";
    public string InstagramFollowAddress { get; init; } = "";
    public string ShareSentence { get; init; } = "";
    public string ServerBaseAddress { get; init; } = "";
    public string AnalyticsAddress { get; init; } = "";
    public int PleaseRateIntervalMinutes { get; init; } = 1440;
    /// <summary>The store page that "rate now" opens; null or missing is no address.</summary>
    public string? StoreAddress { get; init; }

    public const string FileName = "settings.json";

    public static DesktopSettings Load(string? configDir, Action<string>? log = null)
    {
        if (configDir == null) return new DesktopSettings();
        var path = Path.Combine(configDir, FileName);
        if (!File.Exists(path)) return new DesktopSettings();
        try
        {
            return JsonSerializer.Deserialize<DesktopSettings>(File.ReadAllText(path), new JsonSerializerOptions { PropertyNameCaseInsensitive = true })
                ?? new DesktopSettings();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log?.Invoke($"settings file {path} is unreadable ({e.Message}); no addresses are set");
            return new DesktopSettings();
        }
    }
}
