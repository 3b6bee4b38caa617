namespace Quellix;

/// <summary>Plain-text listings of the catalogue for the command line.</summary>
public static class CatalogueReport
{
    /// <summary>
    /// One line per row: gsid, kind, usable ("yes"/"no" from the catalogue's usable list), built ("set" by a set
    /// builder, "templates" by older template builders, "no"), name, name_en.
    /// </summary>

    /// <summary>Every template path of the catalogue, one per line, in preload order.</summary>
    public static IEnumerable<string> Paths() => Paths(GimmickSetUtility.Tables);

    public static IEnumerable<string> Rows(GimmickSetDefine define)
    {
        var usable = define.usableGimmickSetParams;
        var utility = new GimmickSetUtility(define);
        return define.gimmickSetParams
            .Select(r => string.Join('\t', r.gsid, r.type.ToString(), usable.Contains(r) ? "yes" : "no", BuiltColumn(SetTemplates.BuiltByOf(r, utility)),
                r.name, r.name_en))
            .ToList();
    }

    private static string BuiltColumn(SetTemplates.BuiltBy by) => by switch
    {
        SetTemplates.BuiltBy.Set => "set",
        SetTemplates.BuiltBy.Templates => "templates",
        _ => "no",
    };

    internal static IEnumerable<string> Paths(GimmickSetUtility utility) => utility.getAllGimmickTemplatePaths();
}
