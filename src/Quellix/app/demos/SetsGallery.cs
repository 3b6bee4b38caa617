/*
 * Lays out the templates whose path starts with the session's filter in a grid of six per row,
 * over one floor that grows with the number of rows. The camera distance follows from the same row
 * count.
 */
using System.Numerics;
using Quellix.Engine;

namespace Quellix;

/// <summary>Every contraption template that exists, standing in rows on the floor, for a look at them all.</summary>
public static class SetsGallery
{
    public const string SceneName = "Sets";
    private const int PerRow = 6;
    private const float Spacing = 30f;

    /// <summary>Which templates the gallery shows; a prefix such as "Gimmick/Curve/" narrows it.</summary>

    public static void Build(World w)
    {
        // Ordinal sorting gives each template the same place whatever the system's language.
        var paths = w.Templates.Paths.Where(p => p.StartsWith(w.Session().GalleryFilter, StringComparison.Ordinal)).OrderBy(p => p, StringComparer.Ordinal).ToList();
        // Rounds up: 13 templates make (13 + 5) / 6 = 3 rows. No match still gives one row, so the
        // floor keeps a size.
        int rows = Math.Max(1, (paths.Count + PerRow - 1) / PerRow);
        // Centres the floor under the grid. Three rows stand at z 0, -30 and -60, so the centre is
        // at z -30.
        var floor = Blocks.Box(w, w.CreateObject("Stage"), SceneNames.Floor, new Vector3(PerRow * Spacing / 2 - Spacing / 2, -0.5f, -rows * Spacing / 2 + Spacing / 2),
            new Vector3(PerRow * Spacing + 40, 1, rows * Spacing + 40), Palette.WoodLight, bevel: false);
        floor.GetComponent<MeshRenderer>()!.castShadows = false;
        for (int i = 0; i < paths.Count; i++)
        {
            var t = w.Resources.Load(paths[i])!;
            // Index 7 is column 1 of row 1, at (30, 0, -30).
            w.Instantiate(t, new Vector3(i % PerRow * Spacing, 0, -(i / PerRow) * Spacing), Quaternion.Identity);
        }
        var cam = w.CreateObject("GalleryCamera");
        int columns = Math.Clamp(paths.Count, 1, PerRow);
        var centre = new Vector3((columns - 1) * Spacing / 2, 0, -(rows - 1) * Spacing / 2);
        // Two rows give 54 and are raised to 60; three give 81.
        float back = MathF.Max(60, rows * Spacing * 0.9f);
        cam.transform.position = centre + new Vector3(0, back * 0.9f, -back * 0.75f);
        cam.transform.rotation = MathUtil.Euler(50, 0, 0);
        cam.AddComponent<CameraLens>().farClipPlane = 2000;
        var light = w.CreateObject("Light");
        light.transform.rotation = MathUtil.Euler(55, -30, 0);
        light.AddComponent<Light>();
    }
}
