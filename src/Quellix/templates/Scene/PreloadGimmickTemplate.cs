/*
 * Builds a bare object carrying only the PreloadGimmick behaviour, whose own constants supply the
 * template path and object name.
 */
using Quellix.Engine;

namespace Quellix;

/// <summary>The template preloader's object.</summary>
public static class PreloadGimmickTemplate
{
    [Template(PreloadGimmick.TemplatePath)]
    public static GameObject Build(World w)
    {
        var go = w.CreateObject(PreloadGimmick.ObjectName);
        go.AddComponent<PreloadGimmick>();
        return go;
    }
}
