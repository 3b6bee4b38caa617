using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>One floor tile under a placed set: shows one of its shape variants.</summary>
public sealed class HitAreaDisplay : Behaviour
{
    /// <summary>The shape variants, children of the tile; each carries a mesh renderer.</summary>
    public GameObject[] HitAreaGOs = [];
    public GameObject? CurrentGO;

    /// <summary>Shows variant <paramref name="idx"/> alone.</summary>
    public void SetHitAreaGO(int idx)
    {
        CurrentGO = null;
        for (int i = 0; i < HitAreaGOs.Length; i++)
        {
            bool on = i == idx;
            HitAreaGOs[i].SetActive(on);
            if (on) CurrentGO = HitAreaGOs[i];
        }
    }

    /// <summary>The material colour of the variant shown.</summary>
    public void SetColor(ColorRgba color)
    {
        var r = CurrentGO?.GetComponent<MeshRenderer>();
        if (r != null) r.materialColor = color;
    }
}
