/*
 * Draws a world into an image on the CPU and saves it as a PNG. Save sets up the camera, paints a
 * sky gradient, then sends the floor and every live mesh through Triangle, which all drawing ends
 * in. The image and a depth array of the same size are shared by these calls, so the nearest
 * surface wins whatever the drawing order. Shading happens in world space, one colour per
 * triangle, before projection.
 */
using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix.Bench;

/// <summary>
/// A small software rasteriser for looking at templates without a display: every active mesh renderer of a
/// world, flat-shaded with one light, seen from an orbit point. The view mirrors z as the game's view does
/// (seen from above, +x right and +z up).
/// </summary>
public static class Snapshot
{
    public static void Save(World world, string path, Vector3 target, float distance, float yawDeg, float pitchDeg, int width = 640, int height = 480)
    {
        float yaw = yawDeg * MathUtil.Deg2Rad, pitch = pitchDeg * MathUtil.Deg2Rad;
        // Yaw turns about the y axis starting from +x, and pitch raises the eye: distance 16 at
        // 30° puts it 8 units above the target.
        var eye = target + distance * new Vector3(MathF.Cos(pitch) * MathF.Cos(yaw), MathF.Sin(pitch), MathF.Cos(pitch) * MathF.Sin(yaw));
        // The mirror is the first factor in vp and so applies to every vertex. Eye and target must
        // be mirrored too, or the camera would look at the unmirrored place.
        var mirror = Matrix4x4.CreateScale(1, 1, -1);
        var view = Matrix4x4.CreateLookAt(Vector3.Transform(eye, mirror), Vector3.Transform(target, mirror), Vector3.UnitY);
        var proj = Matrix4x4.CreatePerspectiveFieldOfView(35f * MathUtil.Deg2Rad, (float)width / height, 0.3f, 500f);
        var vp = mirror * view * proj;
        var light = Vector3.Normalize(new Vector3(0.45f, 1f, 0.35f));

        var depth = new float[width * height];
        // Starts at the largest depth so the first surface on a pixel is always accepted. The sky
        // writes no depth and stays behind everything.
        Array.Fill(depth, float.MaxValue);
        var img = new ImageRgba(width, height);
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            float t = (float)y / height;
            img.SetPixel(x, y, new Rgba32((byte)(115 + 105 * t), (byte)(168 + 66 * t), (byte)(230 + 17 * t)));
        }
        DrawFloor(img, depth, vp, light);
        foreach (var go in world.AllObjects)
        {
            if (!go.activeInHierarchy || go.isDestroyed) continue;
            foreach (var r in go.GetComponents<MeshRenderer>())
            {
                if (r.mesh == null) continue;
                DrawMesh(img, depth, r.mesh, go.transform.localToWorldMatrix, vp, r.color, light);
            }
        }
        img.SavePng(path);
    }

    private static void DrawFloor(ImageRgba img, float[] depth, Matrix4x4 vp, Vector3 light)
    {
        // Lays 64 tiles of 10 units, covering -45 to 35 on both axes, with a tile centred on the
        // origin. The test (i + j) & 1 alternates colours for negative indices as well.
        for (int i = -4; i < 4; i++)
        for (int j = -4; j < 4; j++)
        {
            var c = ((i + j) & 1) == 0 ? new ColorRgba(0.86f, 0.88f, 0.82f) : new ColorRgba(0.80f, 0.83f, 0.76f);
            var a = new Vector3(i * 10 - 5, 0, j * 10 - 5);
            var p = new[] { a, a + new Vector3(10, 0, 0), a + new Vector3(10, 0, 10), a + new Vector3(0, 0, 10) };
            Triangle(img, depth, vp, p[0], p[1], p[2], Shade(c, Vector3.UnitY, light));
            Triangle(img, depth, vp, p[0], p[2], p[3], Shade(c, Vector3.UnitY, light));
        }
    }

    private static void DrawMesh(ImageRgba img, float[] depth, MeshData mesh, Matrix4x4 world, Matrix4x4 vp, ColorRgba color, Vector3 light)
    {
        var pos = mesh.Positions;
        var idx = mesh.Indices;
        for (int i = 0; i < idx.Length; i += 3)
        {
            var a = Vector3.Transform(pos[idx[i]], world);
            var b = Vector3.Transform(pos[idx[i + 1]], world);
            var c = Vector3.Transform(pos[idx[i + 2]], world);
            // Taking the normal from transformed corners keeps it right under uneven scaling.
            // Triangles with almost no area are skipped, since normalising a zero vector gives
            // NaN. The winding decides which side is lit, not whether the triangle is drawn.
            var n = Vector3.Cross(b - a, c - a);
            if (n.LengthSquared() < 1e-12f) continue;
            n = Vector3.Normalize(n);
            Triangle(img, depth, vp, a, b, c, Shade(color, n, light));
        }
    }

    private static Rgba32 Shade(ColorRgba c, Vector3 n, Vector3 light)
    {
        // Faces turned away from the light keep 45% of their colour, and those facing it straight
        // on reach 100%. Both vectors must have unit length for this.
        float k = 0.45f + 0.55f * MathF.Max(0, Vector3.Dot(n, light));
        return new Rgba32((byte)Math.Clamp(c.R * k * 255, 0, 255), (byte)Math.Clamp(c.G * k * 255, 0, 255), (byte)Math.Clamp(c.B * k * 255, 0, 255));
    }

    private static void Triangle(ImageRgba img, float[] depth, Matrix4x4 vp, Vector3 a, Vector3 b, Vector3 c, Rgba32 col)
    {
        int w = img.Width, h = img.Height;
        Span<Vector3> s = stackalloc Vector3[3];
        var src = new[] { a, b, c };
        for (int k = 0; k < 3; k++)
        {
            var q = Vector4.Transform(new Vector4(src[k], 1), vp);
            // One corner at or behind the eye drops the whole triangle, because dividing by a W
            // near or below zero would give meaningless screen positions.
            if (q.W <= 0.01f) return;
            // Maps -1..1 to pixels, with y flipped because image rows count downwards. Z / W is
            // kept for the depth test.
            s[k] = new Vector3((q.X / q.W * 0.5f + 0.5f) * w, (0.5f - q.Y / q.W * 0.5f) * h, q.Z / q.W);
        }
        // Twice the signed area. Its sign depends on winding and cancels in the weights below, so
        // both sides of a surface are drawn; near-zero areas are left out before the division.
        float area = (s[1].X - s[0].X) * (s[2].Y - s[0].Y) - (s[2].X - s[0].X) * (s[1].Y - s[0].Y);
        if (MathF.Abs(area) < 1e-6f) return;
        // The bounding box is cut to the image, which keeps the depth index and SetPixel within
        // range.
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(s[0].X, MathF.Min(s[1].X, s[2].X))));
        int x1 = Math.Min(w - 1, (int)MathF.Ceiling(MathF.Max(s[0].X, MathF.Max(s[1].X, s[2].X))));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(s[0].Y, MathF.Min(s[1].Y, s[2].Y))));
        int y1 = Math.Min(h - 1, (int)MathF.Ceiling(MathF.Max(s[0].Y, MathF.Max(s[1].Y, s[2].Y))));
        for (int y = y0; y <= y1; y++)
        for (int x = x0; x <= x1; x++)
        {
            float px = x + 0.5f, py = y + 0.5f;
            // w0, w1 and w2 say how close the pixel centre lies to each corner and sum to 1; a
            // negative one means the centre is outside.
            float w0 = ((s[1].X - px) * (s[2].Y - py) - (s[2].X - px) * (s[1].Y - py)) / area;
            float w1 = ((s[2].X - px) * (s[0].Y - py) - (s[0].X - px) * (s[2].Y - py)) / area;
            float w2 = 1 - w0 - w1;
            if (w0 < 0 || w1 < 0 || w2 < 0) continue;
            // Depth after the W division varies linearly across the screen, so these weights
            // interpolate it correctly.
            float z = w0 * s[0].Z + w1 * s[1].Z + w2 * s[2].Z;
            int i = y * w + x;
            // At equal depth the earlier triangle keeps the pixel, for example along an edge two
            // triangles share.
            if (z >= depth[i]) continue;
            depth[i] = z;
            img.SetPixel(x, y, col);
        }
    }
}
