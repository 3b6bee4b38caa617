namespace Quellix.Engine.Storage;

/// <summary>Key-value preference store with integer and string values and an explicit flush.</summary>
public interface IPreferences
{
    int GetInt(string key, int defaultValue = 0);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    /// <summary>Writes the store to its backing file now.</summary>
    void Save();
}
