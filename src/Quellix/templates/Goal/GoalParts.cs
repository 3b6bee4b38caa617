using System.Numerics;
using Quellix.Engine;

namespace Quellix;

/// <summary>
/// What every goal template keeps: its first object is a solid block across the entry whose front face stands
/// where a ball set's trigger post stands, tall and wide enough that a domino toppling over the entry edge and a
/// ball rolling in on the floor both touch it. The goal behaviour sits on that block.
/// </summary>
public static class GoalParts
{
    /// <summary>Front face of the entry block: the trigger post's front face.</summary>
    public const float EntryFaceX = HandOver.TriggerX - HandOver.TriggerThickness / 2;
    /// <summary>Least width across the travel: wider than a domino, and than a ball's sideways wander.</summary>
    public const float MinEntryWidth = 3.2f;

    /// <summary>The entry block: static, solid, its front face at <see cref="EntryFaceX"/>; no mesh (the template dresses it).</summary>
    public static GameObject EntryBlock(World w, GameObject root, string name, float depth, float height, float width)
    {
        if (width < MinEntryWidth) throw new ArgumentOutOfRangeException(nameof(width), width, "narrower than a goal entry may be");
        var go = Blocks.Empty(w, root, name, new Vector3(EntryFaceX + depth / 2, height / 2, 0));
        var c = go.AddComponent<BoxCollider>();
        c.size = new Vector3(depth, height, width);
        c.material = Blocks.FloorMaterial;
        return go;
    }
}
