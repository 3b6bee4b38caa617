/*
 * Draws a world into an image in memory and writes it as a PNG, with no window or graphics card.
 * Save works out the eye and its three axes, paints a background, then sends the floor tiles and
 * the world's enabled meshes through one local triangle routine, which projects, shades and
 * depth-tests them. The image and depth array belong to a single Save call, so nothing carries
 * over between pictures. All builds a short chain around each template and calls Save before and
 * during the run.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;
using Quellix.Engine.Rendering;
using Quellix.Tests.sets;

/// <summary>
/// A plain software picture of a world's meshes (z-buffer, one light), seen as the game shows it: +x right, +z
/// up the screen. Enough to check that a set looks like what its name says without a window.
/// </summary>
public static class Picture
{
    public static void Save(World world, string file, Vector3 target, float distance, float yawDeg, float pitchDeg, int width = 900, int height = 640)
    {
        // Pitch has to stay short of 90 degrees either way: looking straight down, f is parallel
        // to UnitY, the cross product for right is zero and normalizing it gives NaN.
        float yaw = yawDeg * MathUtil.Deg2Rad, pitch = pitchDeg * MathUtil.Deg2Rad;
        // The eye sits "south" (towards -z) of the target when yaw is 0, looking north and down.
        var back = new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), -MathF.Cos(yaw) * MathF.Cos(pitch));
        var eye = target + back * distance;
        var f = Vector3.Normalize(target - eye);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, f));
        var up = Vector3.Cross(f, right);
        var light = Vector3.Normalize(new Vector3(-0.4f, 1f, -0.6f));
        float focal = height * 1.2f;

        var image = new ImageRgba(width, height);
        var depth = new float[width * height];
        // Starting at infinity lets the first triangle over a pixel win against the background,
        // which has no depth of its own.
        Array.Fill(depth, float.PositiveInfinity);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                float t = (float)y / height;
                image.SetPixel(x, y, new Rgba32((byte)(200 - 40 * t), (byte)(220 - 30 * t), (byte)(240 - 20 * t)));
            }

        // Returns pixel coordinates in X and Y and the distance along the view axis in Z. Y is
        // subtracted because image rows grow downwards.
        Vector3 Project(Vector3 p)
        {
            var d = p - eye;
            float z = Vector3.Dot(d, f);
            return new Vector3(width / 2f + Vector3.Dot(d, right) * focal / z, height / 2f - Vector3.Dot(d, up) * focal / z, z);
        }

        void Triangle(Vector3 a, Vector3 b, Vector3 c, ColorRgba color)
        {
            var n = Vector3.Cross(b - a, c - a);
            if (n.LengthSquared() < 1e-12f) return;
            n = Vector3.Normalize(n);
            // The absolute value lights both sides of a triangle alike, so winding doesn't matter.
            // Shade runs from 0.45 edge-on to the light up to 1 facing it.
            float shade = 0.45f + 0.55f * MathF.Abs(Vector3.Dot(n, light));
            var pa = Project(a); var pb = Project(b); var pc = Project(c);
            // There is no clipping: one corner nearer than 0.1 drops the whole triangle. This also
            // discards the useless coordinates that Project gives for points at or behind the eye.
            if (pa.Z < 0.1f || pb.Z < 0.1f || pc.Z < 0.1f) return;
            int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(pa.X, MathF.Min(pb.X, pc.X))));
            int x1 = Math.Min(width - 1, (int)MathF.Ceiling(MathF.Max(pa.X, MathF.Max(pb.X, pc.X))));
            int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(pa.Y, MathF.Min(pb.Y, pc.Y))));
            int y1 = Math.Min(height - 1, (int)MathF.Ceiling(MathF.Max(pa.Y, MathF.Max(pb.Y, pc.Y))));
            // Twice the signed screen area. Dividing the weights by it makes them positive inside
            // the triangle for either winding.
            float area = (pb.X - pa.X) * (pc.Y - pa.Y) - (pc.X - pa.X) * (pb.Y - pa.Y);
            if (MathF.Abs(area) < 1e-6f) return;
            var px = new Rgba32((byte)Math.Clamp(color.R * shade * 255, 0, 255), (byte)Math.Clamp(color.G * shade * 255, 0, 255), (byte)Math.Clamp(color.B * shade * 255, 0, 255));
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++)
                {
                    float sx = x + 0.5f, sy = y + 0.5f;
                    float w0 = ((pb.X - sx) * (pc.Y - sy) - (pc.X - sx) * (pb.Y - sy)) / area;
                    float w1 = ((pc.X - sx) * (pa.Y - sy) - (pa.X - sx) * (pc.Y - sy)) / area;
                    float w2 = 1 - w0 - w1;
                    if (w0 < 0 || w1 < 0 || w2 < 0) continue;
                    // Depth is linear in screen space only as its reciprocal.
                    float z = 1f / (w0 / pa.Z + w1 / pb.Z + w2 / pc.Z);
                    int i = y * width + x;
                    // On equal depth the earlier triangle stays, so drawing order decides ties.
                    if (z >= depth[i]) continue;
                    depth[i] = z;
                    image.SetPixel(x, y, px);
                }
        }

        // The floor: light tiles a cell wide, as the grid shows them.
        for (int cx = -3; cx <= 3; cx++)
            for (int cz = -3; cz <= 3; cz++)
            {
                var o = Placement.CellCentre(cx, cz);
                var tile = ((cx + cz) & 1) == 0 ? new ColorRgba(0.93f, 0.93f, 0.90f) : new ColorRgba(0.86f, 0.88f, 0.86f);
                Vector3 P(float x, float z) => o + new Vector3(x, 0, z);
                // Two triangles make a 10 by 10 tile around the cell's centre.
                Triangle(P(-5, -5), P(5, -5), P(5, 5), tile);
                Triangle(P(-5, -5), P(5, 5), P(-5, 5), tile);
            }

        foreach (var go in world.AllObjects)
        {
            if (!go.activeInHierarchy || go.isDestroyed) continue;
            var r = go.GetComponent<MeshRenderer>();
            if (r?.mesh == null || !r.enabled) continue;
            var m = go.transform.localToWorldMatrix;
            var pos = r.mesh.Positions;
            var idx = r.mesh.Indices;
            // Corners go to world space before the normal is taken, so the shading follows the
            // object's rotation and scale.
            for (int i = 0; i + 2 < idx.Length; i += 3)
                Triangle(Vector3.Transform(pos[idx[i]], m), Vector3.Transform(pos[idx[i + 1]], m), Vector3.Transform(pos[idx[i + 2]], m), r.color);
        }
        image.SavePng(file);
    }

    /// <summary>Pictures of every ball-family template, at rest and while its ball runs.</summary>
    public static void All(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var path in Trials.Templates.Append(BallCourse.Rail2))
        {
            // A fresh rig for each template holds three entries in order: feeder, template, exit.
            // The wait below relies on the template being entry 1.
            using var rig = new ChainRig();
            rig.Add(BallCourse.Domino, -1, 0, Direction.Right);
            var e = rig.Add(path, 0, 0, Direction.Right);
            var next = BallCourse.After(path, new Cell(0, 0, Direction.Right));
            rig.Add(BallCourse.Domino, next.X, next.Z, next.Dir);
            rig.World.Step(ChainRig.FrameSeconds);
            string name = path[(path.LastIndexOf('/') + 1)..];
            bool twoCells = path.Contains("Crank") || path.Contains("Uturn");
            // Two-cell sets are centred between their cells: BallCrank_RL and BallOnRailUturn_R
            // look at z = -5, BallCrank_LR and BallOnRailUturn_L at z = 5.
            var target = new Vector3(0, 0, twoCells ? (path.EndsWith("_R") || path.EndsWith("_RL") ? -5 : 5) : 0);
            Save(rig.World, Path.Combine(folder, name + ".png"), target, twoCells ? 30 : 22, -30, 50);
            if (e.Set.LastObject == null) continue;
            // Waits until two seconds after the template was reached. The result isn't checked, so
            // a picture is saved even if the 20 second limit ends the wait.
            rig.RunUntil(() => rig.Entries[1].ReachedAt != null && rig.World.time.time > rig.Entries[1].ReachedAt + 2.0, 20f);
            Save(rig.World, Path.Combine(folder, name + "-running.png"), target, twoCells ? 30 : 22, -30, 50);
            Console.WriteLine(Path.Combine(folder, name + ".png"));
        }
    }
}
