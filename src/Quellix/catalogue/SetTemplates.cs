using Quellix.Engine;

namespace Quellix;

/// <summary>Whether the templates a set would build exist in this program.</summary>
public static class SetTemplates
{
    /// <summary>True when <paramref name="gs"/> shown as <paramref name="gsname"/> finds every template it needs.</summary>
    public static bool ExistFor(GimmickSet gs, string gsname, TemplateLibrary? library = null)
    {
        library ??= GameTemplates.Library;
        var util = GimmickSetUtility.Instance;
        if (gs.type == GimmickSet.TYPE.STRAIGHT)
            return util.getGimmickTemplatePaths(gsname, gs.length).All(p => p.Length == 0 || library.Contains(p));
        return library.Contains(util.getGimmickTemplatePath(gs.type, gsname, true))
            && library.Contains(util.getGimmickTemplatePath(gs.type, gsname, false));
    }
}
