/*
 * Renders 30 frames of the demo scene, saves the last one as an image and then a small capture of
 * the same frame. Run reads the arguments, opens a window and refills the frame from DemoScene in
 * a loop, while one MeshCache and one set of effects live across it. It returns 1 if no window
 * opens, otherwise 0.
 */
using Quellix.Engine.Rendering;

namespace Quellix.RenderBench;

internal static class SceneShot
{
    public static int Run(string[] args)
    {
        // Takes the first argument that is neither an option nor the value after --camera, which
        // would otherwise pass for a file name.
        var outPath = args.Where((a, i) => !a.StartsWith("--") && (i == 0 || args[i - 1] != "--camera")).FirstOrDefault() ?? "scene.png";
        bool shadows = !args.Contains("--no-shadows");
        // --camera x,y,z,tx,ty,tz[,fov] looks at one spot up close.
        int ci = Array.IndexOf(args, "--camera");
        RenderCamera main = DemoScene.MainCamera();
        if (ci >= 0 && ci + 1 < args.Length)
        {
            // Needs at least six numbers; a seventh sets the field of view, else it is 45.
            var v = args[ci + 1].Split(',').Select(s => float.Parse(s, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            main = new RenderCamera { Position = new(v[0], v[1], v[2]), FieldOfView = v.Length > 6 ? v[6] : 45f, Near = 0.3f, Far = 300f };
            main.LookAt(new(v[3], v[4], v[5]));
        }
        var opened = RaylibWindow.TryOpen(new WindowOptions { Title = "scene", TargetFps = 0 });
        if (opened.Window is not { } window)
        {
            Console.Error.WriteLine(opened.Error);
            return 1;
        }
        using (window)
        {
            var renderer = window.Renderer;
            renderer.Settings.Shadows = shadows;
            var meshes = new MeshCache();
            var effects = DemoScene.Effects();
            var frame = new RenderFrame();
            // Thirty updates of 1/60 s let the particles run for half a second before the
            // screenshot.
            for (int i = 0; i < 30; i++)
            {
                foreach (var e in effects) e.Update(1 / 60f);
                frame.Clear();
                DemoScene.Fill(frame, meshes, effects);
                frame.Cameras.Add(main);
                frame.Cameras.Add(DemoScene.PreviewCamera());
                window.BeginFrame();
                renderer.Render(frame);
                if (i == 29) window.SaveScreenshot(outPath);
                window.EndFrame();
            }
            Console.WriteLine($"{outPath}: {renderer.LastStats}");
            // Drops the extension first: out.png gives out-thumb.png.
            var thumbPath = Path.ChangeExtension(outPath, null) + "-thumb.png";
            renderer.Capture(frame, main, 320, 180).SavePng(thumbPath);
            Console.WriteLine(thumbPath);
        }
        return 0;
    }
}
