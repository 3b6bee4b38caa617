using System.Numerics;
using Quellix.Engine;

namespace Quellix;

/// <summary>
/// "Scene/TouchController": the drawing controller's object with its tile stage, dotted guide and drawing floor,
/// wired together. Instantiating it builds the 528 tiles.
/// </summary>
public static class DrawingController
{
    public const string Path = "Scene/TouchController";
    /// <summary>Height of the tiles over the ground.</summary>
    public const float StageHeight = 0.05f;

    [Template(Path)]
    public static GameObject Build(World w)
    {
        var root = w.CreateObject(RouteDrawing.ObjectName);
        var stage = w.CreateObject("stage", root);
        stage.transform.localPosition = new Vector3(0, StageHeight, 0);
        var dotLine = Instantiate(w, DrawingGuide.Path);
        dotLine?.transform.SetParent(root.transform, false);
        Instantiate(w, DrawingFloor.Path)?.transform.SetParent(root.transform, true);
        var tc = root.AddComponent<RouteDrawing>();
        tc.Stage = stage;
        tc.DotLine = dotLine;
        tc.QuadTemplate = w.Resources.Load(DrawingQuad.Path);
        return root;
    }

    private static GameObject? Instantiate(World w, string path)
        => w.Resources.Load(path) is { } t ? w.Instantiate(t) : null;
}
