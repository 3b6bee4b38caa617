/*
 * Puts a small scene of blocks and dominoes behind two copies of the widget gallery, one Japanese
 * and one English, so that both languages can be compared side by side. Build makes the camera,
 * light and blocks in the world first and then adds the panels and a corner button to the world's
 * UI root.
 */
using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.UI;

namespace Quellix;

/// <summary>Every widget in both languages over a small lit, shadowed scene.</summary>
public static class UiDemo
{
    public const string SceneName = "DemoUi";
    private const float PanelScale = 0.7f;

    public static void Build(World w)
    {
        var camGo = w.CreateObject("DemoCamera");
        camGo.transform.position = new Vector3(-6, 8, -16);
        camGo.transform.rotation = MathUtil.Euler(16, 0, 0);
        camGo.AddComponent<CameraLens>();
        var light = w.CreateObject("Light");
        light.transform.rotation = MathUtil.Euler(50, -30, 0);
        light.AddComponent<Light>();
        var stage = w.CreateObject("Stage");
        // A floor one unit thick centred at -0.5 has its top at height 0, and the heights of the
        // blocks below count from there.
        Blocks.Box(w, stage, "floor", new Vector3(0, -0.5f, 0), new Vector3(60, 1, 60), Palette.WoodLight, bevel: false).GetComponent<MeshRenderer>()!.castShadows = false;
        Blocks.Box(w, stage, "Plank", new Vector3(-4, 0.5f, 2), new Vector3(6, 1, 1.2f), Palette.Wood);
        // The centre height equals the radius, so the ball just touches the floor.
        Blocks.Sphere(w, stage, "Ball", new Vector3(1, 0.8f, 0), 0.8f, Palette.Blue, Motion.None);
        Blocks.Cylinder(w, stage, "Drum", new Vector3(4, 1, 3), 1, 2, Palette.Red, Motion.None);
        // Indexes the palette directly, so it must hold at least six colours.
        for (int i = 0; i < 6; i++)
            Blocks.Domino(w, stage, "D" + i, new Vector3(-2 + i * HandOver.DominoSpacing, 0, -3), 0, Palette.Dominoes[i]);

        var root = w.Ui().Root.Root;
        GamePictures.AddTo(w.Ui().Root.Sprites);
        // Two panels, scaled down and kept to the sides so the scene shows between them.
        var ja = root.Add(GalleryLayout.Build("JA", GalleryLayout.Ja, null));
        ja.AnchorTo(UiAnchor.TopLeft, new Vector2(8, 8));
        ja.Pivot = Vector2.Zero;
        ja.Scale = new Vector2(PanelScale, PanelScale);
        var en = root.Add(GalleryLayout.Build("EN", GalleryLayout.En, null));
        // Size is unscaled, so it is multiplied by the scale to find the first panel's right edge.
        // The 24 is that panel's 8 margin plus a gap of 16: a width of 500 puts this panel at 374.
        en.AnchorTo(UiAnchor.TopLeft, new Vector2(24 + ja.Size.X * PanelScale, 8));
        en.Pivot = Vector2.Zero;
        en.Scale = new Vector2(PanelScale, PanelScale);
        var corner = root.Add(new Button("Corner", "button_circle") { Size = new Vector2(40, 40), Color = UiPalette.Rose });
        // Negative offsets move the button inwards from the bottom-right corner.
        corner.AnchorTo(UiAnchor.BottomRight, new Vector2(-8, -6));
        corner.Add(new Sprite("Icon", "home") { Size = new Vector2(32, 32) });
    }
}
