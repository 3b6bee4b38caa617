/*
 * Opens a real window and draws the demo scene in three phases: windowed, after one full-screen
 * toggle, and after a second toggle. Run stops with exit code 1 when the window cannot be opened.
 * The local function Show does the drawing for each phase and shares one frame, mesh cache and
 * effect set across all three.
 */
using Quellix.Engine.Rendering;

namespace Quellix.RenderBench;

/// <summary>Exercises the window host by hand: full-screen toggle there and back, a screenshot of each state.</summary>
internal static class WindowProbe
{
    public static int Run(string[] args)
    {
        var opened = RaylibWindow.TryOpen(new WindowOptions { Title = "probe", Width = 960, Height = 540 });
        if (opened.Window is not { } window)
        {
            Console.Error.WriteLine(opened.Error);
            return 1;
        }
        using (window)
        {
            var frame = new RenderFrame();
            var meshes = new MeshCache();
            var effects = DemoScene.Effects();
            void Show(string name)
            {
                for (int i = 0; i < 5; i++)
                {
                    frame.Clear();
                    DemoScene.Fill(frame, meshes, effects);
                    frame.Cameras.Add(DemoScene.MainCamera());
                    window.BeginFrame();
                    window.Renderer.Render(frame);
                    // The fifth frame is the one saved, read after Render has drawn it and before
                    // EndFrame closes it.
                    if (i == 4) window.SaveScreenshot(name);
                    window.EndFrame();
                }
                Console.WriteLine($"{name}: {window.Width} x {window.Height}, full screen {window.IsFullscreen}, close asked {window.ShouldClose}");
            }
            Show("probe-windowed.png");
            window.ToggleFullscreen();
            Show("probe-fullscreen.png");
            window.ToggleFullscreen();
            Show("probe-back.png");
        }
        return 0;
    }
}
