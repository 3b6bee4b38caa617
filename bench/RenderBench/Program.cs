using Quellix.Engine.Rendering;
using Quellix.RenderBench;

// Modes:
//   scene [out.png] [--no-shadows]   renders the demo scene at 1280x720 and saves a screenshot and a thumbnail
//   bench [--objects N] [--frames N] our renderer against raylib's own DrawMesh on the same meshes
var mode = args.Length > 0 ? args[0] : "bench";
var rest = args.Skip(1).ToArray();
return mode switch
{
    "scene" => SceneShot.Run(rest),
    "bench" => FrameBench.Run(rest),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("usage: RenderBench scene [out.png] [--no-shadows] | bench [--objects N] [--frames N]");
    return 2;
}
