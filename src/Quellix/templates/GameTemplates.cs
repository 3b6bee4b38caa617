using Quellix.Engine;

namespace Quellix;

/// <summary>Every template of the game, found once from the builders that register themselves.</summary>
public static class GameTemplates
{
    private static readonly Lazy<TemplateLibrary> Lazy = new(() => TemplateLibrary.FromAssemblies(typeof(GameTemplates).Assembly));

    public static TemplateLibrary Library => Lazy.Value;
}
