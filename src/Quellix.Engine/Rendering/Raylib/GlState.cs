using System.Numerics;
using Raylib_cs;

namespace Quellix.Engine.Rendering;

/// <summary>GL state changes shared by the passes, and the state raylib's own 2D drawing expects afterwards.</summary>
internal static class GlState
{
    public const int CullFaceFront = 0;
    public const int CullFaceBack = 1;

    /// <summary>Viewport and scissor on a camera's rect; GL counts rows from the bottom of the target.</summary>
    public static void SetViewport(in CameraView view)
    {
        var vp = view.Viewport;
        int glY = view.TargetHeight - vp.Top - vp.Height;
        Rlgl.Viewport(vp.Left, glY, vp.Width, vp.Height);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(vp.Left, glY, vp.Width, vp.Height);
    }

    public static void ClearViewport(RenderCamera camera, in CameraView view, Lighting lighting)
    {
        SetViewport(view);
        Rlgl.EnableDepthMask();
        switch (camera.Clear)
        {
            case CameraClear.Sky:
            case CameraClear.SolidColor:
                var c = camera.Clear == CameraClear.Sky ? lighting.SkyBottom : camera.ClearColor;
                Rlgl.ClearColor(c.R8, c.G8, c.B8, 255);
                Rlgl.ClearScreenBuffers();
                if (camera.Clear == CameraClear.Sky) DrawSky(lighting);
                break;
            case CameraClear.DepthOnly:
                // glClear honours the colour mask: with it off only depth is cleared, inside the scissor.
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }
    }

    private static void DrawSky(Lighting lighting)
    {
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        var top = lighting.SkyTop;
        var bottom = lighting.SkyBottom;
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(top.R8, top.G8, top.B8, 255);
        Rlgl.Vertex2f(-1, 1);
        Rlgl.Color4ub(bottom.R8, bottom.G8, bottom.B8, 255);
        Rlgl.Vertex2f(-1, -1);
        Rlgl.Vertex2f(1, -1);
        Rlgl.Color4ub(top.R8, top.G8, top.B8, 255);
        Rlgl.Vertex2f(1, 1);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>Back to what raylib's 2D drawing assumes: the window's framebuffer and viewport, no depth, back faces culled.</summary>
    public static void Restore()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableShader();
        Rlgl.DisableVertexArray();
        Rlgl.DisableFramebuffer();
        Rlgl.DisableScissorTest();
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFaceBack);
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }
}
