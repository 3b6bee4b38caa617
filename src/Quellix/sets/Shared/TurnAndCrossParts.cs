using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// The U-turns whose own part acts in the first cell: the part strikes a row of dominoes that stands clear of
/// it, turns twice the same way and leaves the second cell along -x at the straight pitch.
/// </summary>
public static class UturnParts
{
    /// <summary>
    /// The domino U-turn's two corners, moved along +x so the first cell keeps room for the set's part, but not so
    /// far that the row crossing between the cells leans over the exit edge as it topples: beyond that edge may
    /// stand another U-turn's row, head to head with this one.
    /// </summary>
    public const float RowShiftX = 3.125f;
    /// <summary>The row's first piece; the set's part must stay behind it until it acts.</summary>
    public const float FirstPieceX = HandOver.FirstDominoX + RowShiftX;
    /// <summary>Room the set's part has between the entry post and the first piece.</summary>
    public const float PartZoneX0 = RailParts.FirstPartX, PartZoneX1 = FirstPieceX - HandOver.DominoThickness / 2 - 0.1f;

    /// <summary>
    /// The row from <see cref="FirstPieceX"/> round both corners and out through the second cell's exit edge; its first
    /// piece takes the chain only from <paramref name="striker"/>. The last piece is the set's exit.
    /// </summary>
    public static List<GameObject> ReturnRow(SetBuild set, GameObject striker)
    {
        float s = (float)set.Turn;
        var spots = DominoPaths.Turns(set.Turn, set.Turn)
            .Select(p => p with { Foot = p.Foot + new Vector3(RowShiftX, 0, 0) })
            .ToList();
        float backYaw = spots[^1].YawDeg;
        for (float x = spots[^1].Foot.X - HandOver.DominoSpacing; x > HandOver.FirstDominoX - 0.01f; x -= HandOver.DominoSpacing)
            spots.Add(new DominoSpot(new Vector3(x, 0, s * HandOver.Cell), backYaw));
        // The last piece stands where a straight's does, so the next set's first piece is the usual step away.
        if (spots[^1].Foot.X > HandOver.FirstDominoX + 0.01f)
            spots.Add(new DominoSpot(new Vector3(HandOver.FirstDominoX, 0, s * HandOver.Cell), backYaw));
        var row = DominoPaths.Place(set.World, set.Root, spots, "RowDomino");
        row[0].GetComponent<CameraTargetSender>()!.Prev = striker;
        set.Exit = row[^1];
        return row;
    }
}

/// <summary>
/// One pass of a crossing laid as the domino crossing lays it: the entry domino falls on a post, the set's part
/// acts behind it, and a ball or a roller crosses the bare centre into three exit dominoes. Each line keeps to
/// its own strip near its entry and its exit.
/// </summary>
public static class CrossingParts
{
    /// <summary>The first pass in red, the second (the master part) in blue.</summary>
    public static ColorRgba Accent(SetBuild set) => set.IsMaster ? Palette.Blue : Palette.Red;

    /// <summary>The entry domino; the set's entry.</summary>
    public static GameObject EntryDomino(SetBuild set)
    {
        var entry = Blocks.Domino(set.World, set.Root, "Domino0", new Vector3(HandOver.FirstDominoX, 0, 0), 0, Palette.Dominoes[0]);
        set.Entry = entry;
        return entry;
    }

    /// <summary>The post the entry domino falls on, with its side wings.</summary>
    public static GameObject Post(SetBuild set, string name = "Post")
    {
        var (w, root) = (set.World, set.Root);
        var post = Blocks.Box(w, root, name, new Vector3(DominoInterSet.PostX, DominoInterSet.PostHeight / 2, 0),
            new Vector3(DominoInterSet.PostThickness, DominoInterSet.PostHeight, DominoInterSet.PostWidth), Accent(set),
            material: Blocks.DominoMaterial, look: MaterialLook.Plastic);
        Wings(set);
        return post;
    }

    /// <summary>Side wings that keep a glancing entry domino on the post.</summary>
    public static void Wings(SetBuild set)
    {
        float wingLength = DominoInterSet.WingX1 - DominoInterSet.WingX0;
        foreach (float side in new[] { 1f, -1f })
            Blocks.Box(set.World, set.Root, side > 0 ? "WingL" : "WingR",
                new Vector3((DominoInterSet.WingX0 + DominoInterSet.WingX1) / 2, DominoInterSet.WingHeight / 2, side * (DominoInterSet.WingInnerZ + DominoInterSet.WingThickness / 2)),
                new Vector3(wingLength, DominoInterSet.WingHeight, DominoInterSet.WingThickness), Palette.WoodLight);
    }

    /// <summary>The plain ramp behind the post, without walls.</summary>
    public static GameObject Ramp(SetBuild set, ColorRgba? color = null)
        => Blocks.Slope(set.World, set.Root, "Ramp", DominoInterSet.RampX0, DominoInterSet.RampY0, DominoInterSet.RampX1, DominoInterSet.RampY1,
            DominoInterSet.RampWidth, color ?? Palette.Wood, DominoInterSet.RampThickness);

    /// <summary>The three exit dominoes; the first takes the chain only from <paramref name="roller"/>, the last is the set's exit.</summary>
    public static List<GameObject> ExitRow(SetBuild set, GameObject roller)
    {
        var exits = new List<GameObject>();
        for (int i = HandOver.DominoesPerCell - DominoInterSet.ExitPieces; i < HandOver.DominoesPerCell; i++)
        {
            float x = HandOver.FirstDominoX + i * HandOver.DominoSpacing;
            exits.Add(Blocks.Domino(set.World, set.Root, "Domino" + (exits.Count + 1), new Vector3(x, 0, 0), 0, Palette.Dominoes[i % Palette.Dominoes.Length]));
        }
        exits[0].GetComponent<CameraTargetSender>()!.Prev = roller;
        Blocks.Chain(exits);
        set.Exit = exits[^1];
        return exits;
    }
}
