using Quellix.Engine.Storage;

namespace Quellix.Tests.catalogue;

/// <summary>Fresh catalogues and stores, so tests that change the usable list never touch the shared one.</summary>
internal static class CatalogueFixture
{
    public static (SetCatalogue define, CatalogueQueries utility) Fresh()
    {
        var define = new SetCatalogue();
        return (define, new CatalogueQueries(define));
    }

    /// <summary>A catalogue whose usable list was built the way the title builds it for a new user.</summary>
    public static (SetCatalogue define, CatalogueQueries utility, CountingPreferences prefs) NewUser()
    {
        var (define, utility) = Fresh();
        var prefs = new CountingPreferences();
        define.InitStoredUsableListIfEmpty(prefs);
        return (define, utility, prefs);
    }

    public static PreferenceStore StoreWith(string usableList)
    {
        var prefs = PreferenceStore.InMemory();
        prefs.SetString(Define.PrefKeyUsablePlacedSets, usableList);
        return prefs;
    }
}

/// <summary>An in-memory store that counts flushes.</summary>
internal sealed class CountingPreferences : IPreferences
{
    private readonly PreferenceStore _inner = PreferenceStore.InMemory();
    public int Saves { get; private set; }

    public string Stored => _inner.GetString(Define.PrefKeyUsablePlacedSets);
    public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);
    public void SetInt(string key, int value) => _inner.SetInt(key, value);
    public void SetString(string key, string value) => _inner.SetString(key, value);
    public bool HasKey(string key) => _inner.HasKey(key);
    public void DeleteKey(string key) => _inner.DeleteKey(key);
    public void Save() => Saves++;
}
