using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "Treasure chest": a wooden chest banded with gold at the entry. When struck its lid swings back over its hinge and
/// five little flags standing in the gold inside wobble.
/// </summary>
public sealed class Goal9Set : SetBuilder
{
    public override SetKind Kind => SetKind.Goal;
    public override string Name => "Goal9";

    public const float ChestDepth = 3.4f, ChestHeight = 2.2f, ChestWidth = 3.6f;
    public const float LidThickness = 0.6f;
    public const float FlagStickLength = 1.2f;
    public static readonly Vector3 SnowAt = new(0, 14, 0);
    public static readonly ColorRgba Gold = new(0.95f, 0.78f, 0.25f);

    public const string SeClip = "se_click";
    public const string SeTreasureClip = "se_bell";

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var chest = GoalParts.EntryBlock(w, root, "Treasure_Chest", ChestDepth, ChestHeight, ChestWidth);
        Toy.Block(w, chest, "Body", Vector3.Zero, new Vector3(ChestDepth, ChestHeight, ChestWidth), Palette.WoodDark, MaterialLook.MatteWood);
        for (int i = -1; i <= 1; i += 2)
            Toy.Block(w, chest, "Band" + (i + 1), new Vector3(0, 0, i * ChestWidth * 0.3f), new Vector3(ChestDepth + 0.06f, ChestHeight + 0.06f, 0.25f), Gold, MaterialLook.Metal);
        Toy.Block(w, chest, "Lock", new Vector3(-ChestDepth / 2 - 0.05f, ChestHeight / 2 - 0.3f, 0), new Vector3(0.1f, 0.5f, 0.4f), Gold, MaterialLook.Metal);
        Toy.Block(w, chest, "Coins", new Vector3(0, ChestHeight / 2 + 0.05f, 0), new Vector3(ChestDepth - 0.3f, 0.1f, ChestWidth - 0.3f), Gold, MaterialLook.Metal);
        float x = chest.transform.localPosition.X;

        // The lid hinges on the top edge at the far side (+x) and opens by turning about z.
        var lid = Blocks.Empty(w, root, "Treasure_Chest_Up", new Vector3(x + ChestDepth / 2, ChestHeight, 0));
        Toy.Block(w, lid, "Panel", new Vector3(-ChestDepth / 2, LidThickness / 2, 0), new Vector3(ChestDepth + 0.1f, LidThickness, ChestWidth + 0.1f), Palette.WoodDark, MaterialLook.MatteWood);
        Toy.Block(w, lid, "LidBand", new Vector3(-ChestDepth / 2, LidThickness / 2, 0), new Vector3(ChestDepth + 0.16f, LidThickness + 0.06f, 0.25f), Gold, MaterialLook.Metal);

        var colours = new[] { Palette.Red, Palette.Yellow, Palette.Green, Palette.Blue, Palette.Purple };
        var flags = new GameObject[5];
        for (int i = 0; i < 5; i++)
        {
            // Standing in the coins, in a shallow arc, tall enough to show once the lid is up.
            var at = new Vector3(x + (i % 2 == 0 ? 0.4f : -0.4f), ChestHeight - FlagStickLength / 2 + 0.3f, -1.2f + i * 0.6f);
            var f = Blocks.Empty(w, root, "Flag" + (i + 1), at);
            Toy.Rod(w, f, "Stick", Vector3.Zero, 0.04f, FlagStickLength, Palette.White);
            Toy.Pennant(w, f, "Cloth", new Vector3(0, FlagStickLength / 2 - 0.25f, 0.03f), 0.4f, 0.6f, colours[i]);
            flags[i] = f;
        }

        set.Configure(GoalParts.Finale<Goal9>(set, chest, SnowAt, SeClip), new Goal9.Settings(
            TreasureChest: chest,
            TreasureChestUp: lid,
            Flag1: flags[0],
            Flag2: flags[1],
            Flag3: flags[2],
            Flag4: flags[3],
            Flag5: flags[4],
            SeTreasure: Sounds.Get(SeTreasureClip)));
    }
}
