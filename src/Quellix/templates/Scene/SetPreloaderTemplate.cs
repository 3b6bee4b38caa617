/*
 * Builds, for the path in SetPreloader.TemplatePath, a fresh object in the given world that
 * carries a SetPreloader component.
 */
using Quellix.Engine;

namespace Quellix;

/// <summary>The template preloader's object.</summary>
public static class SetPreloaderTemplate
{
    [Template(SetPreloader.TemplatePath)]
    public static GameObject Build(World w)
    {
        var go = w.CreateObject(SetPreloader.ObjectName);
        go.AddComponent<SetPreloader>();
        return go;
    }
}
