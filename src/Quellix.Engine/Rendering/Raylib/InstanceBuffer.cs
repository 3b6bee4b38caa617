using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quellix.Engine.Rendering;

/// <summary>
/// Per-instance model matrices and colours for instanced draws, filled for a whole pass and uploaded once.
/// The matrix goes in as System.Numerics lays it out: its rows are the columns GL reads.
/// </summary>
internal sealed unsafe class InstanceBuffer : IDisposable
{
    public const uint FirstLocation = 6; // model matrix 6..9, colour 10
    private const uint ColorLocation = 10;

    [StructLayout(LayoutKind.Sequential)]
    private struct Instance
    {
        public Matrix4x4 World;
        public Vector4 Color;
    }

    private static readonly int Stride = sizeof(Instance);
    private Instance[] _data = new Instance[256];
    private uint _vbo;
    private int _capacityBytes;

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public int Add(in Matrix4x4 world, Vector4 color)
    {
        if (Count == _data.Length) Array.Resize(ref _data, _data.Length * 2);
        _data[Count] = new Instance { World = world, Color = color };
        return Count++;
    }

    public void Upload()
    {
        if (Count == 0) return;
        int bytes = Count * Stride;
        fixed (Instance* p = _data)
        {
            if (_vbo == 0 || bytes > _capacityBytes)
            {
                if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
                _capacityBytes = Math.Max(bytes, _capacityBytes * 2);
                _vbo = Rlgl.LoadVertexBuffer(null, _capacityBytes, true);
            }
            Rlgl.UpdateVertexBuffer(_vbo, p, bytes, 0);
        }
        Rlgl.DisableVertexBuffer();
    }

    /// <summary>Points the bound vertex array's instance attributes at instances from <paramref name="first"/> on.</summary>
    public void Attach(int first)
    {
        Rlgl.EnableVertexBuffer(_vbo);
        int offset = first * Stride;
        for (uint column = 0; column < 4; column++)
            Attribute(FirstLocation + column, offset + (int)column * 16);
        Attribute(ColorLocation, offset + 64);
    }

    /// <summary>Turns the instance attributes of the bound vertex array off again, so one-item draws never read them.</summary>
    public static void Detach()
    {
        for (uint location = FirstLocation; location <= ColorLocation; location++)
        {
            Rlgl.SetVertexAttributeDivisor(location, 0);
            Rlgl.DisableVertexAttribute(location);
        }
        Rlgl.DisableVertexBuffer();
    }

    private static void Attribute(uint location, int offset)
    {
        Rlgl.SetVertexAttribute(location, 4, Rlgl.FLOAT, false, Stride, offset);
        Rlgl.EnableVertexAttribute(location);
        Rlgl.SetVertexAttributeDivisor(location, 1);
    }

    public void Dispose()
    {
        if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
        _vbo = 0;
    }
}
