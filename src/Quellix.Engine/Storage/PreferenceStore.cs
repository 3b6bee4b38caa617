/*
 * Loads integer and string preferences from a JSON object once, in the constructor, then serves
 * reads and changes from a dictionary. Changes reach the disk only when `Save` rebuilds the whole
 * object and hands it to `AtomicFile`. An unreadable file leaves the store empty, so callers get
 * their defaults.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quellix.Engine.Storage;

/// <summary>
/// Preferences kept in one JSON file. Values are held in memory and written only on <see cref="Save"/>,
/// to a temporary file that is renamed over the old one. A damaged file is moved aside, never overwritten.
/// A store without a file path lives in memory only (tests, previews).
/// </summary>
public sealed class PreferenceStore : IPreferences
{
    private readonly Dictionary<string, JsonValue> _values = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly Log _log;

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
        // Sorting keeps the file's order stable between saves. The clone is needed because a JSON
        // node can have only one parent, and `_values` keeps its own node for the next save.
        foreach (var (k, v) in _values.OrderBy(p => p.Key, StringComparer.Ordinal))
            obj[k] = v.DeepClone();
        AtomicFile.WriteAllText(_path, obj.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }

    private void Load(string path)
    {
        if (!File.Exists(path)) return;
        try
        {
            var node = JsonNode.Parse(File.ReadAllText(path));
            // The JSON literal `null` parses to a null node and is rejected here too.
            if (node is not JsonObject obj) throw new JsonException("top level is not an object");
            foreach (var (k, v) in obj)
            {
                // Other values, such as `true`, `1.5` or nested objects, are skipped and so
                // disappear from the file at the next `Save`.
                if (v is JsonValue val && (val.TryGetValue(out int _) || val.TryGetValue(out string? _)))
                    _values[k] = (JsonValue)val.DeepClone();
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            // Drops entries read before the failure, so a load is never half applied.
            _values.Clear();
            var aside = path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss");
            try { File.Move(path, aside, overwrite: true); }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException) { aside = "(could not move it: " + moveError.Message + ")"; }
            _log.Warn($"preferences file {path} is unreadable ({e.Message}); using defaults, old file kept as {aside}");
        }
    }
}
