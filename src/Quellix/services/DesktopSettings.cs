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
    /// <summary>A settings file larger than this is not one.</summary>
    public const int MaxFileBytes = 1 << 20;

    private static readonly JsonSerializerOptions ReadOptions = new()
    {
        PropertyNameCaseInsensitive = true,
        AllowDuplicateProperties = false,
        MaxDepth = 4,
    };

    /// <summary>
    /// The settings of the folder; a file that cannot be read as one value per key gives the defaults, one log
    /// line, and is moved aside where that is possible.
    /// </summary>
    public static DesktopSettings Load(string? configDir, Action<string>? log = null)
    {
        if (configDir == null) return new DesktopSettings();
        var path = Path.Combine(configDir, FileName);
        string problem;
        try
        {
            if (!File.Exists(path) && !Directory.Exists(path)) return new DesktopSettings();
            if (Directory.Exists(path)) problem = "it is a folder";
            else
            {
                var read = JsonSerializer.Deserialize<DesktopSettings>(Quellix.Engine.Storage.BoundedFile.ReadAllBytes(path, MaxFileBytes), ReadOptions);
                if (read != null) return read.WithoutNulls();
                problem = "null";
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            problem = e.Message.ReplaceLineEndings(" ");
        }
        var aside = path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss");
        try
        {
            if (Directory.Exists(path)) Directory.Move(path, aside);
            else File.Move(path, aside, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { aside = "(could not move it: " + e.Message.ReplaceLineEndings(" ") + ")"; }
        log?.Invoke($"settings file {path} is unreadable ({problem}); no addresses are set, old file kept as {aside}");
        return new DesktopSettings();
    }

    /// <summary>A null in the file means no address, as a missing key does.</summary>
    private DesktopSettings WithoutNulls() => new()
    {
        MoreAppsAddress = MoreAppsAddress ?? "",
        UpdateInfoAddress = UpdateInfoAddress ?? "",
        LineSendAddress = LineSendAddress ?? "",
        LineAddFriendAddress = LineAddFriendAddress ?? "",
        TwitterFollowAddress = TwitterFollowAddress ?? "",
        FacebookFollowAddress = FacebookFollowAddress ?? "",
        InstagramFollowAddress = InstagramFollowAddress ?? "",
        ShareSentence = ShareSentence ?? "",
        ServerBaseAddress = ServerBaseAddress ?? "",
        AnalyticsAddress = AnalyticsAddress ?? "",
        PleaseRateIntervalMinutes = PleaseRateIntervalMinutes,
    };
}
