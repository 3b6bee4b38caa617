using static Quellix.PlacedSet;

namespace Quellix;

/// <summary>
/// Queries over a catalogue: usable sets per kind, straight sets per length and template resource paths.
/// Holds no state; every answer is computed from the catalogue at the time of the call, and every list
/// returned is a new list owned by the caller. A world asks its own (<c>GameSession.Sets</c>), whose usable
/// list is its player's; <see cref="Tables"/> answers what needs no player (paths, lengths, all rows of a kind).
/// </summary>
public sealed class CatalogueQueries
{
    public const int StraightLengthMin = 1;
    public const int StraightLengthMax = 16;

    /// <summary>Queries over the shared rows and table; the usable queries throw on it.</summary>
    public static CatalogueQueries Tables { get; } = new(SetCatalogue.CatalogueOnly);

    private readonly SetCatalogue _define;

    public CatalogueQueries(SetCatalogue define) => _define = define;

    /// <summary>The catalogue these queries read.</summary>
    public SetCatalogue Catalogue => _define;

    public string GetGsid(SetKind type, string gsname) => SetCatalogue.PrefixOf(type) + gsname;

    /// <summary>Rows of one kind in catalogue order: all of them (hidden included) or only the usable ones.</summary>
    public List<SetRow> GetUsablePlacedSets(SetKind type, bool includeUnlock)
    {
        var rows = includeUnlock ? _define.PlacedSetParams : _define.UsablePlacedSetParams;
        return rows.Where(r => r.Kind == type).ToList();
    }

    /// <summary>Usable straight sets offered at this length, in straight-piece table order.</summary>
    public List<SetRow> GetUsableStraightPlacedSets(int length)
    {
        var result = new List<SetRow>();
        if (length < StraightLengthMin || length > StraightLengthMax) return result;
        var usable = _define.UsablePlacedSetParams;
        foreach (var (gsname, entries) in _define.PlacedSetDictionary)
        {
            var cells = entries[length - 1];
            if (cells == null || cells.Count != length) continue;
            var row = usable.FirstOrDefault(r => r.Kind == SetKind.Straight && r.SetName == gsname);
            if (row != null) result.Add(row);
        }
        return result;
    }

    /// <summary>Lengths at which a straight set is offered, ascending; empty for a name the table lacks.</summary>
    public List<int> GetUsableLengthForStraightPlacedSet(string gsname)
    {
        var result = new List<int>();
        if (!_define.PlacedSetDictionary.TryGetValue(gsname, out var entries)) return result;
        for (int k = 0; k < entries.Count; k++)
            if (entries[k] != null) result.Add(k + 1);
        return result;
    }

    /// <summary>Template names of a straight run, one per cell ("" for a spanned cell); empty when not offered.</summary>
    public List<string> GetStraightSetNames(string gsname, int length)
    {
        if (!_define.PlacedSetDictionary.TryGetValue(gsname, out var entries)) return [];
        if (length < StraightLengthMin || length > StraightLengthMax) return [];
        var cells = entries[length - 1];
        if (cells == null || cells.Count != length) return [];
        return [.. cells];
    }

    /// <summary>Resource path of every cell of a straight run; spanned cells stay "".</summary>
    public List<string> GetSetTemplatePaths(string gsname, int length) =>
        GetStraightSetNames(gsname, length)
            .Select(name => name.Length == 0 ? "" : SetCatalogue.SetTemplatePathPrefix + SetCatalogue.SetKindPrefixes[(int)SetKind.Straight] + name)
            .ToList();

    /// <summary>
    /// Template name of a non-straight set: the set name plus the handedness suffix of its kind. For a
    /// crossing, clockwise picks the master part ("_top"), counter-clockwise the slave part ("_bottom").
    /// </summary>
    public string GetSetName(SetKind type, string gsname, bool isFirstCurveClockwise) => TemplateNameOf(type, gsname, isFirstCurveClockwise);

    /// <inheritdoc cref="GetSetName"/>
    public static string TemplateNameOf(SetKind type, string gsname, bool isFirstCurveClockwise) => gsname + type switch
    {
        SetKind.Curve or SetKind.Uturn => isFirstCurveClockwise ? "_L" : "_R",
        SetKind.Crank => isFirstCurveClockwise ? "_LR" : "_RL",
        SetKind.Inter => isFirstCurveClockwise ? "_top" : "_bottom",
        _ => "",
    };

    public string GetSetTemplatePath(SetKind type, string gsname, bool isFirstCurveClockwise) =>
        SetCatalogue.SetTemplatePathPrefix + SetCatalogue.PrefixOf(type) + GetSetName(type, gsname, isFirstCurveClockwise);

    /// <summary>
    /// Every template path of the catalogue, hidden sets included, each once: kinds in enum order, rows in
    /// catalogue order, straight cells by length then cell, non-straight sets clockwise before counter-clockwise.
    /// </summary>
    public List<string> GetAllSetTemplatePaths()
    {
        var result = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        void Add(string path)
        {
            if (path.Length > 0 && seen.Add(path)) result.Add(path);
        }

        foreach (SetKind kind in Enum.GetValues<SetKind>())
        {
            foreach (var row in GetUsablePlacedSets(kind, true))
            {
                if (kind == SetKind.Straight)
                {
                    // Length 16 names no template that the shorter runs of the same set lack.
                    for (int length = StraightLengthMin; length < StraightLengthMax; length++)
                        foreach (var path in GetSetTemplatePaths(row.SetName, length)) Add(path);
                }
                else
                {
                    Add(GetSetTemplatePath(kind, row.SetName, true));
                    Add(GetSetTemplatePath(kind, row.SetName, false));
                }
            }
        }
        return result;
    }

    /// <summary>The first usable row of this kind and name; null when there is none.</summary>
    public SetRow? GetPlacedSetParam(SetKind type, string gsname) =>
        _define.UsablePlacedSetParams.FirstOrDefault(r => r.Kind == type && r.SetName == gsname);

    /// <summary>True while the catalogue holds rows of this kind that are not usable.</summary>
    public bool ExistUnlockPlacedSet(SetKind type) =>
        _define.PlacedSetParams.Count(r => r.Kind == type) > _define.UsablePlacedSetParams.Count(r => r.Kind == type);
}
