using System.Text.Json.Serialization;
using System.Text.Json;

namespace Quellix;

/// <summary>
/// The local record of user properties: one JSON line (time, name, value) each, in the data folder.
/// Past <see cref="MaxBytes"/> the file moves aside to one older copy, so the record stays small.
/// </summary>
public sealed class AnalyticsRecord(string path)
{
    public const string FileName = "analytics.log";
    public const string OldFileName = "analytics.1.log";
    public const long MaxBytes = 64 * 1024;

    /// <summary>Where its debug lines go.</summary>
    public DebugLog Debug { get; init; } = DebugLog.Standard;

    public string Path { get; } = path;
    public string OldPath => System.IO.Path.Combine(System.IO.Path.GetDirectoryName(Path) ?? ".", OldFileName);

    public static AnalyticsRecord In(DataFolder data, DebugLog debug) => new(System.IO.Path.Combine(data.Path, FileName)) { Debug = debug };

    public void Append(DateTimeOffset time, string name, string value)
    {
        var line = JsonSerializer.Serialize(new Entry(time.UtcDateTime.ToString("O"), name, value)) + "\n";
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!);
            var info = new FileInfo(Path);
            if (info.Exists && info.Length + line.Length > MaxBytes) File.Move(Path, OldPath, overwrite: true);
            File.AppendAllText(Path, line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.Log("analytics record: " + e.Message);
        }
    }

    public sealed record Entry([property: JsonPropertyName("time")] string Time, [property: JsonPropertyName("name")] string Name, [property: JsonPropertyName("value")] string Value);
}
