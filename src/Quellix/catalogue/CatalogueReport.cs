namespace Quellix;

/// <summary>Plain-text listings of the catalogue for the command line.</summary>
public static class CatalogueReport
{
    /// <summary>One line per row: gsid, kind, usable ("yes"/"no" from the current usable list), name, name_en.</summary>
    public static IEnumerable<string> Rows() => Rows(GimmickSetDefine.Instance);

    /// <summary>Every template path of the catalogue, one per line, in preload order.</summary>
    public static IEnumerable<string> Paths() => Paths(GimmickSetUtility.Instance);

    internal static IEnumerable<string> Rows(GimmickSetDefine define)
    {
        var usable = define.usableGimmickSetParams;
        return define.gimmickSetParams
            .Select(r => string.Join('\t', r.gsid, r.type.ToString(), usable.Contains(r) ? "yes" : "no", r.name, r.name_en))
            .ToList();
    }

    internal static IEnumerable<string> Paths(GimmickSetUtility utility) => utility.getAllGimmickTemplatePaths();
}
