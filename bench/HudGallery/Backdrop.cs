/*
 * Paints a fixed toy course with raylib so that the HUD is seen over something like a game scene.
 * Tour.Frame calls Draw between BeginDrawing and the HUD's own drawing, as the backdrop covers the
 * whole window.
 */
using System.Numerics;
using Raylib_cs;

namespace Quellix.Bench.HudGallery;

/// <summary>A stand-in for the 3D course behind the HUD: ground, grid, a route and a row of dominoes.</summary>
internal static class Backdrop
{
    private static readonly Color SkyTop = new(176, 222, 246, 255);
    private static readonly Color SkyBottom = new(250, 238, 220, 255);
    private static readonly Color Ground = new(190, 226, 170, 255);
    private static readonly Color Field = new(170, 210, 150, 255);
    private static readonly Color Route = new(255, 236, 170, 255);
    private static readonly Color[] Pieces = [new(240, 120, 110, 255), new(110, 180, 240, 255), new(250, 200, 90, 255), new(140, 210, 170, 255)];

    public static void Draw(bool topView)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        Raylib.DrawRectangleGradientV(0, 0, w, h, SkyTop, SkyBottom);
        // Looking straight down, the Y axis is parallel to the view and cannot serve as up, so the
        // top view uses -Z.
        var camera = new Camera3D
        {
            Position = topView ? new Vector3(0, 300, 0) : new Vector3(-100, 170, -150),
            Target = Vector3.Zero,
            Up = topView ? -Vector3.UnitZ : Vector3.UnitY,
            FovY = 45,
            Projection = CameraProjection.Perspective,
        };
        Raylib.BeginMode3D(camera);
        // Lies 0.1 below the ground plane, so the two do not flicker where they overlap.
        Raylib.DrawPlane(new Vector3(0, -0.1f, 0), new Vector2(900, 900), Field);
        Raylib.DrawPlane(Vector3.Zero, new Vector2(220, 240), Ground);
        Raylib.DrawGrid(24, 10);
        // An L-shaped route of cells with dominoes along it.
        for (int i = -8; i <= 6; i++) Raylib.DrawCube(new Vector3(i * 10, 0.2f, -30), 10, 0.4f, 10, Route);
        // The first leg ends at x = 60, z = -30, where this one starts, so both draw the corner
        // cell.
        for (int j = -3; j <= 6; j++) Raylib.DrawCube(new Vector3(60, 0.2f, j * 10), 10, 0.4f, 10, Route);
        for (int i = 0; i < 44; i++)
        {
            float x = -80 + i * 3.2f;
            Raylib.DrawCube(new Vector3(x, 3, -30), 0.8f, 6, 5, Pieces[i % Pieces.Length]);
        }
        // The pieces run from z = -25 to 61.4, with width and depth swapped to face along the
        // second leg.
        for (int j = 0; j < 28; j++)
        {
            float z = -25 + j * 3.2f;
            Raylib.DrawCube(new Vector3(60, 3, z), 5, 6, 0.8f, Pieces[(j + 1) % Pieces.Length]);
        }
        Raylib.DrawSphere(new Vector3(-90, 3, -30), 3, new Color(120, 120, 220, 255));
        Raylib.DrawCube(new Vector3(60, 6, 70), 10, 12, 10, new Color(230, 150, 200, 255));
        Raylib.EndMode3D();
    }
}
