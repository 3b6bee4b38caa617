using System.Collections.ObjectModel;
using Quellix.Engine.Storage;

namespace Quellix;

/// <summary>
/// The built-in catalogue of contraption sets, the straight-piece table and the list of sets usable now.
/// Each world holds its own (see <c>GameSession.Catalogue</c>): the rows and the table are read from the
/// embedded file once and shared, since they never change; the usable list belongs to the world's player and
/// is swapped as a whole, so a reader always sees either the old or the new list.
/// </summary>
public sealed partial class GimmickSetDefine
{
    private static readonly Lazy<(GimmickSetParam[] Rows, IReadOnlyDictionary<string, IReadOnlyList<IReadOnlyList<string>?>> Table)> Embedded =
        new(() => Tables(ReadEmbedded()));

    /// <summary>The rows and table only, for queries that need no player: asking it for usable sets is a mistake and throws.</summary>
    public static GimmickSetDefine CatalogueOnly { get; } = new(Embedded.Value, hasUsableList: false);

    private readonly bool _hasUsableList;

    /// <summary>All rows in catalogue order: the order of the selector, the book and the stored initial lists.</summary>
    public IReadOnlyList<GimmickSetParam> gimmickSetParams { get; }

    /// <summary>
    /// Straight set name to its 16 entries; entry k is the run of length k + 1 (k + 1 template names) or null
    /// when the set is not offered at that length. Enumerates in table order, which the queries rely on.
    /// </summary>
    public IReadOnlyDictionary<string, IReadOnlyList<IReadOnlyList<string>?>> gimmickSetDictionary { get; }

    /// <summary>Rows usable now, in catalogue order; empty until first built from a non-empty stored list.</summary>
    public IReadOnlyList<GimmickSetParam> usableGimmickSetParams => _hasUsableList
        ? Volatile.Read(ref _usable)
        : throw new InvalidOperationException("the catalogue-wide queries know no player's usable sets; ask the world's catalogue");

    private IReadOnlyList<GimmickSetParam> _usable = ReadOnlyCollection<GimmickSetParam>.Empty;

    // Serialises rebuilds so two writers cannot publish out of order; readers never take it.
    private readonly Lock _rebuildLock = new();

    /// <summary>A catalogue of the embedded rows with an empty usable list of its own.</summary>
    public GimmickSetDefine() : this(Embedded.Value, hasUsableList: true)
    {
    }

    /// <summary>A catalogue read from <paramref name="json"/> in the embedded file's form; throws <see cref="CatalogueDataException"/> on a broken one.</summary>
    internal static GimmickSetDefine FromJson(Stream json) => new(Tables(Parse(json)), hasUsableList: true);

    private GimmickSetDefine((GimmickSetParam[] Rows, IReadOnlyDictionary<string, IReadOnlyList<IReadOnlyList<string>?>> Table) tables, bool hasUsableList)
    {
        gimmickSetParams = Array.AsReadOnly(tables.Rows);
        gimmickSetDictionary = tables.Table;
        _hasUsableList = hasUsableList;
    }

    private static (GimmickSetParam[], IReadOnlyDictionary<string, IReadOnlyList<IReadOnlyList<string>?>>) Tables(CatalogueFile file)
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
    public void setUsableGimmickSetParams(IPreferences prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        lock (_rebuildLock) Rebuild(prefs);
    }

    /// <summary>
    /// Appends an unlocked set to the stored list, writes the store to disk and rebuilds. Nothing happens
    /// while the stored list is empty. Duplicates are not checked; callers test <see cref="isUnlockGimmickSet"/>.
    /// </summary>
    public void addUsableGimmickSet(IPreferences prefs, string gsid)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        // A comma would split into two entries and an empty id adds nothing but noise to the stored list.
        if (string.IsNullOrEmpty(gsid) || gsid.Contains(','))
            throw new ArgumentException($"not a set id: \"{gsid}\"", nameof(gsid));
        lock (_rebuildLock)
        {
            string stored = prefs.GetString(Define.prefKeyUsableGimmickSets, "");
            if (string.IsNullOrEmpty(stored)) return;
            prefs.SetString(Define.prefKeyUsableGimmickSets, stored + "," + gsid);
            prefs.Save();
            Rebuild(prefs);
        }
    }

    /// <summary>
    /// What the title does when created: a store without a usable list gets the initial list (the longer one
    /// for a user carried over from an earlier version) and is written to disk; then the usable list is built.
    /// </summary>
    public void initStoredUsableListIfEmpty(IPreferences prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        lock (_rebuildLock)
        {
            if (string.IsNullOrEmpty(prefs.GetString(Define.prefKeyUsableGimmickSets, "")))
            {
                bool legacy = prefs.GetInt(Define.prefKeyLagacyUser, 0) == 1;
                prefs.SetString(Define.prefKeyUsableGimmickSets, legacy ? initUsableGSForOlder : initUsableGSForVisitor);
                prefs.Save();
            }
            Rebuild(prefs);
        }
    }

    /// <summary>
    /// The usable list a world starts with: built from the stored list, or from the initial list for this user
    /// when none is stored yet. Writes nothing; the title writes the initial list when it opens.
    /// </summary>
    public void useStoredOrInitialList(IPreferences prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        lock (_rebuildLock)
        {
            string stored = prefs.GetString(Define.prefKeyUsableGimmickSets, "");
            if (string.IsNullOrEmpty(stored))
                stored = prefs.GetInt(Define.prefKeyLagacyUser, 0) == 1 ? initUsableGSForOlder : initUsableGSForVisitor;
            Publish(stored);
        }
    }

    /// <summary>True when a usable row has this id.</summary>
    public bool isUnlockGimmickSet(string gsid) => getGimmickSetParam(gsid) != null;

    /// <summary>The usable row with this id; null for an unknown id or a set that is not usable (yet).</summary>
    public GimmickSetParam? getGimmickSetParam(string gsid)
    {
        foreach (var row in usableGimmickSetParams)
            if (string.Equals(row.gsid, gsid, StringComparison.Ordinal)) return row;
        return null;
    }

    /// <summary>Id of the first row, in catalogue order, that is neither hidden nor usable; null when none.</summary>
    public string? getNextUsableGimmickSet() => NextUsable(gimmickSetParams);

    /// <summary>As <see cref="getNextUsableGimmickSet()"/>, among the rows of one kind.</summary>
    public string? getNextUsableGimmickSet(GimmickSet.TYPE type) => NextUsable(gimmickSetParams.Where(r => r.type == type));

    /// <summary>Number of non-hidden rows that are not usable.</summary>
    public int getLockGimmickSetCount()
    {
        var usable = usableGimmickSetParams;
        return gimmickSetParams.Count(r => !r.hidden) - usable.Count(r => !r.hidden);
    }

    private void Rebuild(IPreferences prefs)
    {
        string stored = prefs.GetString(Define.prefKeyUsableGimmickSets, "");
        if (string.IsNullOrEmpty(stored)) return;
        Publish(stored);
    }

    private void Publish(string stored)
    {
        var entries = new HashSet<string>(stored.Split(','), StringComparer.Ordinal);
        var usable = gimmickSetParams.Where(row => !row.hidden || entries.Contains(row.gsid)).ToArray();
        Volatile.Write(ref _usable, Array.AsReadOnly(usable));
    }

    private string? NextUsable(IEnumerable<GimmickSetParam> rows)
    {
        var usable = usableGimmickSetParams;
        foreach (var row in rows)
            if (!row.hidden && !usable.Contains(row)) return row.gsid;
        return null;
    }
}
