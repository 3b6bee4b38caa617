using System.Collections.ObjectModel;
using Quellix.Engine.Storage;

namespace Quellix;

/// <summary>
/// The built-in catalogue of contraption sets, the straight-piece table and the list of sets usable now.
/// Each world holds its own (see <c>GameSession.Catalogue</c>): the rows and the table are read from the
/// embedded file once and shared, since they never change; the usable list belongs to the world's player and
/// is swapped as a whole, so a reader always sees either the old or the new list.
/// </summary>
public sealed partial class SetCatalogue
{
    private static readonly Lazy<(SetRow[] Rows, IReadOnlyDictionary<string, IReadOnlyList<IReadOnlyList<string>?>> Table)> Embedded =
        new(() => Tables(ReadEmbedded()));

    /// <summary>The rows and table only, for queries that need no player: asking it for usable sets is a mistake and throws.</summary>
    public static SetCatalogue CatalogueOnly { get; } = new(Embedded.Value, hasUsableList: false);

    private readonly bool _hasUsableList;

    /// <summary>All rows in catalogue order: the order of the selector, the book and the stored initial lists.</summary>
    public IReadOnlyList<SetRow> PlacedSetParams { get; }

    /// <summary>
    /// Straight set name to its 16 entries; entry k is the run of length k + 1 (k + 1 template names) or null
    /// when the set is not offered at that length. Enumerates in table order, which the queries rely on.
    /// </summary>
    public IReadOnlyDictionary<string, IReadOnlyList<IReadOnlyList<string>?>> PlacedSetDictionary { get; }

    /// <summary>Rows usable now, in catalogue order; empty until first built from a non-empty stored list.</summary>
    public IReadOnlyList<SetRow> UsablePlacedSetParams => _hasUsableList
        ? Volatile.Read(ref _usable)
        : throw new InvalidOperationException("the catalogue-wide queries know no player's usable sets; ask the world's catalogue");

    private IReadOnlyList<SetRow> _usable = ReadOnlyCollection<SetRow>.Empty;

    // Serialises rebuilds so two writers cannot publish out of order; readers never take it.
    private readonly Lock _rebuildLock = new();

    /// <summary>A catalogue of the embedded rows with an empty usable list of its own.</summary>
    public SetCatalogue() : this(Embedded.Value, hasUsableList: true)
    {
    }

    /// <summary>A catalogue read from <paramref name="json"/> in the embedded file's form; throws <see cref="CatalogueDataException"/> on a broken one.</summary>
    internal static SetCatalogue FromJson(Stream json) => new(Tables(Parse(json)), hasUsableList: true);

    private SetCatalogue((SetRow[] Rows, IReadOnlyDictionary<string, IReadOnlyList<IReadOnlyList<string>?>> Table) tables, bool hasUsableList)
    {
        PlacedSetParams = Array.AsReadOnly(tables.Rows);
        PlacedSetDictionary = tables.Table;
        _hasUsableList = hasUsableList;
    }

    private static (SetRow[], IReadOnlyDictionary<string, IReadOnlyList<IReadOnlyList<string>?>>) Tables(CatalogueFile file)
    {
        var rows = RowsOf(file);
        var table = new OrderedDictionary<string, IReadOnlyList<IReadOnlyList<string>?>>(StringComparer.Ordinal);
        foreach (var (gsname, entries) in StraightPiecesOf(file, rows))
            table.Add(gsname, Array.AsReadOnly(entries));
        return (rows, new ReadOnlyDictionary<string, IReadOnlyList<IReadOnlyList<string>?>>(table));
    }

    /// <summary>
    /// Rebuilds the usable list from the stored list: every non-hidden row, plus each hidden row whose id
    /// is stored exactly. An empty stored list leaves the usable list as it was.
    /// </summary>
    public void SetUsablePlacedSetParams(IPreferences prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        lock (_rebuildLock) Rebuild(prefs);
    }

    /// <summary>
    /// Appends an unlocked set to the stored list, writes the store to disk and rebuilds. Nothing happens
    /// while the stored list is empty. Duplicates are not checked; callers test <see cref="IsUnlockPlacedSet"/>.
    /// </summary>
    public void AddUsablePlacedSet(IPreferences prefs, string gsid)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        // A comma would split into two entries and an empty id adds nothing but noise to the stored list.
        if (string.IsNullOrEmpty(gsid) || gsid.Contains(','))
            throw new ArgumentException($"not a set id: \"{gsid}\"", nameof(gsid));
        lock (_rebuildLock)
        {
            string stored = prefs.GetString(Define.PrefKeyUsablePlacedSets, "");
            if (string.IsNullOrEmpty(stored)) return;
            prefs.SetString(Define.PrefKeyUsablePlacedSets, stored + "," + gsid);
            prefs.Save();
            Rebuild(prefs);
        }
    }

    /// <summary>
    /// What the title does when created: a store without a usable list gets the initial list (the longer one
    /// for a user carried over from an earlier version) and is written to disk; then the usable list is built.
    /// </summary>
    public void InitStoredUsableListIfEmpty(IPreferences prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        lock (_rebuildLock)
        {
            if (string.IsNullOrEmpty(prefs.GetString(Define.PrefKeyUsablePlacedSets, "")))
            {
                bool legacy = prefs.GetInt(Define.PrefKeyLegacyUser, 0) == 1;
                prefs.SetString(Define.PrefKeyUsablePlacedSets, legacy ? InitUsableGSForOlder : InitUsableGSForVisitor);
                prefs.Save();
            }
            Rebuild(prefs);
        }
    }

    /// <summary>
    /// The usable list a world starts with: built from the stored list, or from the initial list for this user
    /// when none is stored yet. Writes nothing; the title writes the initial list when it opens.
    /// </summary>
    public void UseStoredOrInitialList(IPreferences prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        lock (_rebuildLock)
        {
            string stored = prefs.GetString(Define.PrefKeyUsablePlacedSets, "");
            if (string.IsNullOrEmpty(stored))
                stored = prefs.GetInt(Define.PrefKeyLegacyUser, 0) == 1 ? InitUsableGSForOlder : InitUsableGSForVisitor;
            Publish(stored);
        }
    }

    /// <summary>True when a usable row has this id.</summary>
    public bool IsUnlockPlacedSet(string gsid) => GetPlacedSetParam(gsid) != null;

    /// <summary>The usable row with this id; null for an unknown id or a set that is not usable (yet).</summary>
    public SetRow? GetPlacedSetParam(string gsid)
    {
        foreach (var row in UsablePlacedSetParams)
            if (string.Equals(row.Gsid, gsid, StringComparison.Ordinal)) return row;
        return null;
    }

    /// <summary>Id of the first row, in catalogue order, that is neither hidden nor usable; null when none.</summary>
    public string? GetNextUsablePlacedSet() => NextUsable(PlacedSetParams);

    /// <summary>As <see cref="GetNextUsablePlacedSet()"/>, among the rows of one kind.</summary>
    public string? GetNextUsablePlacedSet(SetKind type) => NextUsable(PlacedSetParams.Where(r => r.Kind == type));

    /// <summary>Number of non-hidden rows that are not usable.</summary>
    public int GetLockPlacedSetCount()
    {
        var usable = UsablePlacedSetParams;
        return PlacedSetParams.Count(r => !r.Hidden) - usable.Count(r => !r.Hidden);
    }

    private void Rebuild(IPreferences prefs)
    {
        string stored = prefs.GetString(Define.PrefKeyUsablePlacedSets, "");
        if (string.IsNullOrEmpty(stored)) return;
        Publish(stored);
    }

    private void Publish(string stored)
    {
        var entries = new HashSet<string>(stored.Split(','), StringComparer.Ordinal);
        var usable = PlacedSetParams.Where(row => !row.Hidden || entries.Contains(row.Gsid)).ToArray();
        Volatile.Write(ref _usable, Array.AsReadOnly(usable));
    }

    private string? NextUsable(IEnumerable<SetRow> rows)
    {
        var usable = UsablePlacedSetParams;
        foreach (var row in rows)
            if (!row.Hidden && !usable.Contains(row)) return row.Gsid;
        return null;
    }
}
