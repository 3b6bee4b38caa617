namespace Quellix;

/// <summary>Plain-text listings of the catalogue for the command line.</summary>
public static class CatalogueReport
{
    /// <summary>
    /// One line per row: gsid, kind, usable ("yes"/"no" from the catalogue's usable list), built ("set" by a set
    /// builder, "templates" by older template builders, "no"), name, name_en.
    /// </summary>

    /// <summary>Every template path of the catalogue, one per line, in preload order.</summary>
    public static IEnumerable<string> Paths() => Paths(CatalogueQueries.Tables);

    public static IEnumerable<string> Rows(SetCatalogue define)
    {
        var usable = define.UsablePlacedSetParams;
        var utility = new CatalogueQueries(define);
        return define.PlacedSetParams
            .Select(r => string.Join('\t', r.Gsid, r.Kind.StoredName(), usable.Contains(r) ? "yes" : "no", BuiltColumn(SetTemplates.BuiltByOf(r, utility)),
                r.Name, r.NameEn))
            .ToList();
    }

    private static string BuiltColumn(SetTemplates.BuiltBy by) => by switch
    {
        SetTemplates.BuiltBy.Set => "set",
        SetTemplates.BuiltBy.Templates => "templates",
        _ => "no",
    };

    internal static IEnumerable<string> Paths(CatalogueQueries utility) => utility.GetAllSetTemplatePaths();
}
