using Quellix.Engine;

namespace Quellix;

/// <summary>Whether the templates a set would build exist in this program.</summary>
public static class SetTemplates
{
    /// <summary>How a catalogue row is built: by a set builder, by templates of the older kind, or not at all.</summary>
    public enum BuiltBy { No, Templates, Set }

    /// <summary>True when <paramref name="gs"/> shown as <paramref name="gsname"/> finds every template it needs.</summary>
    public static bool ExistFor(PlacedSet gs, string gsname, TemplateLibrary? library = null)
    {
        library ??= GameTemplates.Library;
        var util = CatalogueQueries.Tables;
        if (gs.Kind == SetKind.Straight)
            return util.GetSetTemplatePaths(gsname, gs.Length).All(p => p.Length == 0 || library.Contains(p));
        return library.Contains(util.GetSetTemplatePath(gs.Kind, gsname, true))
            && library.Contains(util.GetSetTemplatePath(gs.Kind, gsname, false));
    }

    /// <summary>
    /// A row counts as built when every template it can ask for exists (each offered length of a straight set,
    /// both hands or parts of the others); <see cref="BuiltBy.Set"/> when a set builder declares it.
    /// </summary>
    public static BuiltBy BuiltByOf(SetRow row, CatalogueQueries? utility = null,
        TemplateLibrary? library = null, IReadOnlyList<SetBuilder>? builders = null)
    {
        utility ??= CatalogueQueries.Tables;
        library ??= GameTemplates.Library;
        builders ??= SetRegistry.Builders;
        IEnumerable<string> paths = row.Kind == SetKind.Straight
            ? utility.GetUsableLengthForStraightPlacedSet(row.SetName).SelectMany(n => utility.GetSetTemplatePaths(row.SetName, n))
            : [utility.GetSetTemplatePath(row.Kind, row.SetName, true), utility.GetSetTemplatePath(row.Kind, row.SetName, false)];
        var needed = paths.Where(p => p.Length > 0).ToList();
        if (needed.Count == 0 || !needed.All(library.Contains)) return BuiltBy.No;
        return builders.Any(b => b.Id == row.Gsid) ? BuiltBy.Set : BuiltBy.Templates;
    }
}
