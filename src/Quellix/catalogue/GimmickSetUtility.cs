using static Quellix.GimmickSet;

namespace Quellix;

/// <summary>
/// Queries over a catalogue: usable sets per kind, straight sets per length and template resource paths.
/// Holds no state; every answer is computed from the catalogue at the time of the call, and every list
/// returned is a new list owned by the caller. A world asks its own (<c>GameSession.Sets</c>), whose usable
/// list is its player's; <see cref="Tables"/> answers what needs no player (paths, lengths, all rows of a kind).
/// </summary>
public sealed class GimmickSetUtility
{
    public const int STRAIGHT_LENGTH_MIN = 1;
    public const int STRAIGHT_LENGTH_MAX = 16;

    /// <summary>Queries over the shared rows and table; the usable queries throw on it.</summary>
    public static GimmickSetUtility Tables { get; } = new(GimmickSetDefine.CatalogueOnly);

    private readonly GimmickSetDefine _define;

    public GimmickSetUtility(GimmickSetDefine define) => _define = define;

    /// <summary>The catalogue these queries read.</summary>
    public GimmickSetDefine Catalogue => _define;

    public string getGSID(TYPE type, string gsname) => GimmickSetDefine.PrefixOf(type) + gsname;

    /// <summary>Rows of one kind in catalogue order: all of them (hidden included) or only the usable ones.</summary>
    public List<GimmickSetDefine.GimmickSetParam> getUsableGimmickSets(TYPE type, bool includeUnlock)
    {
        var rows = includeUnlock ? _define.gimmickSetParams : _define.usableGimmickSetParams;
        return rows.Where(r => r.type == type).ToList();
    }

    /// <summary>Usable straight sets offered at this length, in straight-piece table order.</summary>
    public List<GimmickSetDefine.GimmickSetParam> getUsableStraightGimmickSets(int length)
    {
        var result = new List<GimmickSetDefine.GimmickSetParam>();
        if (length < STRAIGHT_LENGTH_MIN || length > STRAIGHT_LENGTH_MAX) return result;
        var usable = _define.usableGimmickSetParams;
        foreach (var (gsname, entries) in _define.gimmickSetDictionary)
        {
            var cells = entries[length - 1];
            if (cells == null || cells.Count != length) continue;
            var row = usable.FirstOrDefault(r => r.type == TYPE.STRAIGHT && r.gsname == gsname);
            if (row != null) result.Add(row);
        }
        return result;
    }

    /// <summary>Lengths at which a straight set is offered, ascending; empty for a name the table lacks.</summary>
    public List<int> getUsableLengthForStrightGimmickSet(string gsname)
    {
        var result = new List<int>();
        if (!_define.gimmickSetDictionary.TryGetValue(gsname, out var entries)) return result;
        for (int k = 0; k < entries.Count; k++)
            if (entries[k] != null) result.Add(k + 1);
        return result;
    }

    /// <summary>Template names of a straight run, one per cell ("" for a spanned cell); empty when not offered.</summary>
    public List<string> _getStraightGimmickNames(string gsname, int length)
    {
        if (!_define.gimmickSetDictionary.TryGetValue(gsname, out var entries)) return [];
        if (length < STRAIGHT_LENGTH_MIN || length > STRAIGHT_LENGTH_MAX) return [];
        var cells = entries[length - 1];
        if (cells == null || cells.Count != length) return [];
        return [.. cells];
    }

    /// <summary>Resource path of every cell of a straight run; spanned cells stay "".</summary>
    public List<string> getGimmickTemplatePaths(string gsname, int length) =>
        _getStraightGimmickNames(gsname, length)
            .Select(name => name.Length == 0 ? "" : GimmickSetDefine.GIMMICK_TEMPLATE_PATH_PREFIX + GimmickSetDefine.GIMMICKSET_TYPE_PREFIXS[(int)TYPE.STRAIGHT] + name)
            .ToList();

    /// <summary>
    /// Template name of a non-straight set: the set name plus the handedness suffix of its kind. For a
    /// crossing, clockwise picks the master part ("_top"), counter-clockwise the slave part ("_bottom").
    /// </summary>
    public string _getGimmickName(TYPE type, string gsname, bool isFirstCurveClockwise) => TemplateNameOf(type, gsname, isFirstCurveClockwise);

    /// <inheritdoc cref="_getGimmickName"/>
    public static string TemplateNameOf(TYPE type, string gsname, bool isFirstCurveClockwise) => gsname + type switch
    {
        TYPE.CURVE or TYPE.UTURN => isFirstCurveClockwise ? "_L" : "_R",
        TYPE.CRANK => isFirstCurveClockwise ? "_LR" : "_RL",
        TYPE.INTER => isFirstCurveClockwise ? "_top" : "_bottom",
        _ => "",
    };

    public string getGimmickTemplatePath(TYPE type, string gsname, bool isFirstCurveClockwise) =>
        GimmickSetDefine.GIMMICK_TEMPLATE_PATH_PREFIX + GimmickSetDefine.PrefixOf(type) + _getGimmickName(type, gsname, isFirstCurveClockwise);

    /// <summary>
    /// Every template path of the catalogue, hidden sets included, each once: kinds in enum order, rows in
    /// catalogue order, straight cells by length then cell, non-straight sets clockwise before counter-clockwise.
    /// </summary>
    public List<string> getAllGimmickTemplatePaths()
    {
        var result = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        void Add(string path)
        {
            if (path.Length > 0 && seen.Add(path)) result.Add(path);
        }

        foreach (TYPE kind in Enum.GetValues<TYPE>())
        {
            foreach (var row in getUsableGimmickSets(kind, true))
            {
                if (kind == TYPE.STRAIGHT)
                {
                    // Length 16 names no template that the shorter runs of the same set lack.
                    for (int length = STRAIGHT_LENGTH_MIN; length < STRAIGHT_LENGTH_MAX; length++)
                        foreach (var path in getGimmickTemplatePaths(row.gsname, length)) Add(path);
                }
                else
                {
                    Add(getGimmickTemplatePath(kind, row.gsname, true));
                    Add(getGimmickTemplatePath(kind, row.gsname, false));
                }
            }
        }
        return result;
    }

    /// <summary>The first usable row of this kind and name; null when there is none.</summary>
    public GimmickSetDefine.GimmickSetParam? getGimmickSetParam(TYPE type, string gsname) =>
        _define.usableGimmickSetParams.FirstOrDefault(r => r.type == type && r.gsname == gsname);

    /// <summary>True while the catalogue holds rows of this kind that are not usable.</summary>
    public bool existUnlockGimmickSet(TYPE type) =>
        _define.gimmickSetParams.Count(r => r.type == type) > _define.usableGimmickSetParams.Count(r => r.type == type);
}
