using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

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

    /// <summary>
    /// The snow goals' wiring: the finale on the entry block, the snow above the goal and the strike sound; the entry
    /// takes the chain. The goal's own parts are its builder's to give.
    /// </summary>
    public static T Finale<T>(SetBuild set, GameObject entry, Vector3 snowAt, string seClip) where T : SnowGoal, new()
    {
        var goal = entry.AddComponent<T>();
        goal.ParticlesSnow = Toy.Particles(set.World, set.Root, "Particles_Snow", snowAt, ParticlePreset.Snow);
        goal.Sound = Sounds.Get(seClip);
        set.Entry = entry;
        return goal;
    }

    /// <summary>A flag on a short stick with three small pennants around it; returns the bundle and the three pennants.</summary>
    public static (GameObject flag, GameObject[] pennants) FlagBundle(World w, GameObject root, Vector3 at, ColorRgba banner, ColorRgba[] pennantColours)
    {
        var flag = Blocks.Empty(w, root, "Flag", at);
        Toy.Rod(w, flag, "Stick", Vector3.Zero, 0.06f, 2.2f, Palette.WoodDark, MaterialLook.MatteWood);
        Toy.Banner(w, flag, "Cloth", new Vector3(0, 0.55f, 0.06f), 1.0f, 1.5f, banner);
        var offsets = new[] { new Vector3(-1.1f, -0.4f, 0.7f), new Vector3(0.9f, 0.2f, 0.9f), new Vector3(0.2f, -0.6f, -1.2f) };
        var pennants = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            var p = Blocks.Empty(w, flag, "Flag" + (i + 1), offsets[i]);
            Toy.Rod(w, p, "Stick", Vector3.Zero, 0.04f, 1.1f, Palette.WoodDark, MaterialLook.MatteWood);
            Toy.Pennant(w, p, "Cloth", new Vector3(0, 0.25f, 0.03f), 0.5f, 0.9f, pennantColours[i]);
            pennants[i] = p;
        }
        return (flag, pennants);
    }
}
