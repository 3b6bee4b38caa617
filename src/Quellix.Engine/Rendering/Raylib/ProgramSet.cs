/*
 * Loads all shader programs up front and hands them out by kind and variant. KindOf maps a draw
 * item to a kind, and Get uses that kind's number as an index into one of two parallel arrays.
 * Loading also numbers the programs, which lets SceneDrawer track them as bits in an int.
 */
using System.Numerics;

namespace Quellix.Engine.Rendering;

/// <summary>Which shader family an item is drawn with.</summary>
internal enum ProgramKind { Unlit = 0, Lit = 1, LitShadowed = 2, Depth = 3 }

/// <summary>Every shader program the renderer uses, each in a one-item and an instanced variant.</summary>
internal sealed class ProgramSet : IDisposable
{
    /// <summary>
    /// Both arrays must list programs in the order of the ProgramKind values, because Get casts the
    /// kind to an index.
    /// </summary>
    private readonly GpuProgram[] _single;
    private readonly GpuProgram[] _instanced;

    public ProgramSet()
    {
        var loaded = new List<GpuProgram>();
        try
        {
            GpuProgram Load(string name, (string, string) source)
            {
                var p = GpuProgram.Load(name, source);
                // Numbers run on across both arrays, 0 to 7. SceneDrawer shifts 1 by this index
                // into an int, so it must stay unique and below 32.
                p.Index = loaded.Count;
                loaded.Add(p);
                return p;
            }
            _single =
            [
                Load("unlit", ShaderSources.Unlit(false)),
                Load("lit", ShaderSources.Lit(false, false)),
                Load("lit+shadows", ShaderSources.Lit(true, false)),
                Load("depth", ShaderSources.Depth(false)),
            ];
            _instanced =
            [
                Load("unlit instanced", ShaderSources.Unlit(true)),
                Load("lit instanced", ShaderSources.Lit(false, true)),
                Load("lit+shadows instanced", ShaderSources.Lit(true, true)),
                Load("depth instanced", ShaderSources.Depth(true)),
            ];
        }
        catch
        {
            // A throwing constructor leaves the caller no object to dispose, so programs loaded
            // before the failure are freed here.
            foreach (var p in loaded) p.Dispose();
            throw;
        }
    }

    public GpuProgram Get(ProgramKind kind, bool instanced) => (instanced ? _instanced : _single)[(int)kind];

    /// <summary>
    /// Unlit wins over shadows: an unlit item that receives shadows still gets Unlit. Depth is
    /// never returned; the shadow pass asks for it by name.
    /// </summary>
    public static ProgramKind KindOf(in DrawItem item, bool shadows) =>
        item.Look == MaterialLook.Unlit ? ProgramKind.Unlit : shadows && item.ReceivesShadow ? ProgramKind.LitShadowed : ProgramKind.Lit;

    /// <summary>Highlight strength, shininess, sky reflection, wood grain. Figures chosen by eye.</summary>
    public static Vector4 LookParameters(MaterialLook look) => look switch
    {
        MaterialLook.MatteWood => new Vector4(0.06f, 8f, 0f, 0.07f),
        MaterialLook.Metal => new Vector4(0.9f, 60f, 0.6f, 0f),
        _ => new Vector4(0.35f, 32f, 0.04f, 0f),
    };

    public void Dispose()
    {
        foreach (var p in _single) p.Dispose();
        foreach (var p in _instanced) p.Dispose();
    }
}
