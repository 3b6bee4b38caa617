using Quellix.Engine.Rendering;
using Quellix.RenderBench;

// Modes:
//   scene [out.png] [--no-shadows]   renders the demo scene at 1280x720 and saves a screenshot and a thumbnail
//   window                          opens a 960x540 window, toggles full screen and back, screenshots each
//   bench [--objects N] [--frames N] [--blocks N] [--only K] [--shots]  our renderer against raylib DrawMesh, same meshes
var mode = args.Length > 0 ? args[0] : "bench";
var rest = args.Skip(1).ToArray();
return mode switch
{
    "scene" => SceneShot.Run(rest),
    "bench" => FrameBench.Run(rest),
    "window" => WindowProbe.Run(rest),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("usage: RenderBench scene [out.png] [--no-shadows] [--camera x,y,z,tx,ty,tz[,fov]] | window | bench [--objects N] [--frames N] [--blocks N] [--only K] [--shots]");
    return 2;
}
