using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quellix.Engine.Storage;

/// <summary>
/// Preferences kept in one JSON file. Values are held in memory and written only on <see cref="Save"/>,
/// to a temporary file that is renamed over the old one. A damaged file is moved aside, never overwritten.
/// A store without a file path lives in memory only (tests, previews). A file that cannot be written is reported
/// once and the values stay in memory.
/// </summary>
public sealed class PreferenceStore : IPreferences
{
    private readonly Dictionary<string, JsonValue> _values = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly Log _log;
    private bool _saveFailureReported;

    /// <summary>A preferences file larger than this is not one (a full store is a few kilobytes).</summary>
    public const int MaxFileBytes = 1 << 20;

    public PreferenceStore(string? path, Log? log = null)
    {
        _path = path;
        _log = log ?? new Log();
        // Runs last because `Load` fills `_values` and may write to `_log`.
        if (_path != null) Load(_path);
    }

    public static PreferenceStore InMemory() => new(null, Log.Silent());

    public string? FilePath => _path;

    /// <summary>
    /// A value of the other type also gives the default, so `HasKey` can be true while this returns
    /// `defaultValue`.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0)
        => _values.TryGetValue(key, out var v) && v.TryGetValue(out int i) ? i : defaultValue;

    public string GetString(string key, string defaultValue = "")
        => _values.TryGetValue(key, out var v) && v.TryGetValue(out string? s) ? s : defaultValue;

    public void SetInt(string key, int value) => _values[key] = JsonValue.Create(value);
    public void SetString(string key, string value) => _values[key] = JsonValue.Create(value ?? "");
    public bool HasKey(string key) => _values.ContainsKey(key);
    public void DeleteKey(string key) => _values.Remove(key);

    public void Save()
    {
        if (_path == null) return;
        var obj = new JsonObject();
        foreach (var (k, v) in _values.OrderBy(p => p.Key, StringComparer.Ordinal))
            obj[k] = v.DeepClone();
        try
        {
            AtomicFile.WriteAllText(_path, obj.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            if (_saveFailureReported) return;
            _saveFailureReported = true;
            _log.Warn($"preferences cannot be written to {_path} ({OneLine(e.Message)}); they are kept for this run only");
        }
    }

    private void Load(string path)
    {
        RemoveLeftovers(path);
        string? problem;
        try
        {
            if (!File.Exists(path) && !Directory.Exists(path)) return;
            problem = Directory.Exists(path) ? "it is a folder" : Parse(BoundedFile.ReadAllBytes(path, MaxFileBytes));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = OneLine(e.Message);
        }
        if (problem == null) return;
        _values.Clear();
        var aside = path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss");
        try
        {
            if (Directory.Exists(path)) Directory.Move(path, aside);
            else File.Move(path, aside, overwrite: true);
        }
        catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException) { aside = "(could not move it: " + OneLine(moveError.Message) + ")"; }
        _log.Warn($"preferences file {path} is unreadable ({problem}); using defaults, old file kept as {aside}");
    }

    /// <summary>Fills the store from the file's bytes; the reason when they are not one object of one int or string per key.</summary>
    private string? Parse(byte[] bytes)
    {
        try
        {
            using var doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = MaxDepth });
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return "top level is not an object";
            var values = new Dictionary<string, JsonValue>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                JsonValue? v = p.Value.ValueKind switch
                {
                    JsonValueKind.String => JsonValue.Create(p.Value.GetString()!),
                    JsonValueKind.Number when p.Value.TryGetInt32(out int i) => JsonValue.Create(i),
                    _ => null,
                };
                if (v == null) return $"\"{p.Name}\" is not a whole number or a text";
                if (!values.TryAdd(p.Name, v)) return $"\"{p.Name}\" is written twice";
            }
            foreach (var (k, v) in values) _values[k] = v;
            return null;
        }
        catch (JsonException e) { return OneLine(e.Message); }
    }

    private const int MaxDepth = 4;

    /// <summary>Temporary files of writes that a stop cut short (named as AtomicFile names them).</summary>
    private void RemoveLeftovers(string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir == null || !Directory.Exists(dir)) return;
            foreach (var leftover in Directory.EnumerateFiles(dir, "." + Path.GetFileName(path) + ".*.tmp"))
                File.Delete(leftover);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { _log.Warn("preferences: leftover temporary files not removed: " + OneLine(e.Message)); }
    }

    private static string OneLine(string s) => s.ReplaceLineEndings(" ");
}
