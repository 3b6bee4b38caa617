/*
 * Draws live particles as textured quads through rlgl's immediate batch, all sharing one small
 * white sprite whose alpha fades towards the rim. The constructor computes that sprite on the CPU
 * and uploads it, so it needs an open window. Draw then sets blend mode and texture once per
 * system and sends four corners per particle, tinted by vertex colour. It flushes the batch before
 * returning, since its caller changes GL state straight afterwards.
 */
using System.Numerics;
using Raylib_cs;

namespace Quellix.Engine.Rendering;

/// <summary>Draws particles as camera-facing quads with a soft round sprite through raylib's batch.</summary>
internal sealed class ParticleDrawer : IDisposable
{
    private const int SpriteSize = 32;
    private readonly Texture2D _sprite;

    public unsafe ParticleDrawer()
    {
        var image = SoftDot(SpriteSize);
        // The pixels stay pinned only for the upload. The Image borrows managed memory, so it must
        // not go to UnloadImage, which would free it as native memory.
        fixed (byte* data = image.Pixels)
        {
            var raw = new Image { Data = data, Width = SpriteSize, Height = SpriteSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            _sprite = Raylib.LoadTextureFromImage(raw);
        }
        Raylib.SetTextureFilter(_sprite, TextureFilter.Bilinear);
    }

    /// <summary>Draws every live particle of the systems the camera sees; returns how many. The caller has set
    /// raylib's projection and modelview to the camera's and turned depth writes off.</summary>
    public int Draw(List<ParticleSystem> systems, in CameraView view, RenderCamera camera)
    {
        int drawn = 0;
        // One pair of axes serves every quad, so all lie parallel to the image plane whatever
        // their position.
        var right = view.Right;
        var up = view.Up;
        foreach (var ps in systems)
        {
            if (ps.AliveCount == 0 || !camera.Draws(ps.Layer)) continue;
            Rlgl.SetBlendMode(ps.Settings.Blend == ParticleBlend.Additive ? BlendMode.Additive : BlendMode.Alpha);
            Rlgl.SetTexture(_sprite.Id);
            Rlgl.Begin((int)DrawMode.Quads);
            foreach (ref readonly var p in ps.Particles)
            {
                var c = ps.ColorOf(p);
                float half = ps.SizeOf(p) * 0.5f;
                var centre = ps.WorldPositionOf(p);
                var r = right * half;
                var u = up * half;
                Rlgl.Color4ub(c.R8, c.G8, c.B8, c.A8);
                // Corners run top left, bottom left, bottom right, top right, with v = 0 at the
                // top. A particle of size 1 spans -0.5 to 0.5 along each axis.
                Corner(centre - r + u, 0, 0);
                Corner(centre - r - u, 0, 1);
                Corner(centre + r - u, 1, 1);
                Corner(centre + r + u, 1, 0);
                drawn++;
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        // Quads still queued here need the caller's matrices and depth state, which it changes on
        // return.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        return drawn;
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private static ImageRgba SoftDot(int size)
    {
        var img = new ImageRgba(size, size);
        float c = (size - 1) / 2f;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            // Distance from the centre, scaled so 1 falls on the edge midpoints. Corners reach
            // about 1.41 and clamp to alpha 0. The size must exceed 1, or c is 0 and the division
            // yields NaN.
            float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / c;
            float a = Math.Clamp(1 - d, 0, 1);
            // Smoothstep flattens the slope at centre and rim, so no edge shows. For size 32, c is
            // 15.5 and pixel (15, 15) gets d = 0.046, a = 0.954, then 0.994, stored as 253.
            a = a * a * (3 - 2 * a);
            img.SetPixel(x, y, new Rgba32(255, 255, 255, (byte)(a * 255)));
        }
        return img;
    }

    public void Dispose() => Raylib.UnloadTexture(_sprite);
}
