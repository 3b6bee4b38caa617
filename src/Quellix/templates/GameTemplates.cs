using Quellix.Engine;

namespace Quellix;

/// <summary>Every template of the game: the set builders' and the builders marked as templates, found once.</summary>
public static class GameTemplates
{
    private static readonly Lazy<TemplateLibrary> Lazy = new(() =>
        TemplateLibrary.FromAssemblies(typeof(GameTemplates).Assembly).With([.. SetRegistry.Builders.SelectMany(b => b.Templates())]));

    public static TemplateLibrary Library => Lazy.Value;
}
