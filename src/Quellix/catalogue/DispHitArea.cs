using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>One floor tile under a placed set: shows one of its shape variants.</summary>
public sealed class HitAreaDisplay : Behaviour
{
    /// <summary>The shape variants, children of the tile; each carries a mesh renderer.</summary>
    public GameObject[] hitAreaGOs = [];
    public GameObject? currentGO;

    /// <summary>Shows variant <paramref name="idx"/> alone.</summary>
    public void setHitAreaGO(int idx)
    {
        currentGO = null;
        for (int i = 0; i < hitAreaGOs.Length; i++)
        {
            bool on = i == idx;
            hitAreaGOs[i].SetActive(on);
            if (on) currentGO = hitAreaGOs[i];
        }
    }

    /// <summary>The material colour of the variant shown.</summary>
    public void setColor(ColorRgba color)
    {
        var r = currentGO?.GetComponent<MeshRenderer>();
        if (r != null) r.materialColor = color;
    }
}
