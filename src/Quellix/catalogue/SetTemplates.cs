using Quellix.Engine;

namespace Quellix;

/// <summary>Whether the templates a set would build exist in this program.</summary>
public static class SetTemplates
{
    /// <summary>How a catalogue row is built: by a set builder, by templates of the older kind, or not at all.</summary>
    public enum BuiltBy { No, Templates, Set }

    /// <summary>True when <paramref name="gs"/> shown as <paramref name="gsname"/> finds every template it needs.</summary>
    public static bool ExistFor(GimmickSet gs, string gsname, TemplateLibrary? library = null)
    {
        library ??= GameTemplates.Library;
        var util = GimmickSetUtility.Tables;
        if (gs.type == GimmickSet.TYPE.STRAIGHT)
            return util.getGimmickTemplatePaths(gsname, gs.length).All(p => p.Length == 0 || library.Contains(p));
        return library.Contains(util.getGimmickTemplatePath(gs.type, gsname, true))
            && library.Contains(util.getGimmickTemplatePath(gs.type, gsname, false));
    }

    /// <summary>
    /// A row counts as built when every template it can ask for exists (each offered length of a straight set,
    /// both hands or parts of the others); <see cref="BuiltBy.Set"/> when a set builder declares it.
    /// </summary>
    public static BuiltBy BuiltByOf(GimmickSetDefine.GimmickSetParam row, GimmickSetUtility? utility = null,
        TemplateLibrary? library = null, IReadOnlyList<SetBuilder>? builders = null)
    {
        utility ??= GimmickSetUtility.Tables;
        library ??= GameTemplates.Library;
        builders ??= SetRegistry.Builders;
        IEnumerable<string> paths = row.type == GimmickSet.TYPE.STRAIGHT
            ? utility.getUsableLengthForStrightGimmickSet(row.gsname).SelectMany(n => utility.getGimmickTemplatePaths(row.gsname, n))
            : [utility.getGimmickTemplatePath(row.type, row.gsname, true), utility.getGimmickTemplatePath(row.type, row.gsname, false)];
        var needed = paths.Where(p => p.Length > 0).ToList();
        if (needed.Count == 0 || !needed.All(library.Contains)) return BuiltBy.No;
        return builders.Any(b => b.Id == row.gsid) ? BuiltBy.Set : BuiltBy.Templates;
    }
}
