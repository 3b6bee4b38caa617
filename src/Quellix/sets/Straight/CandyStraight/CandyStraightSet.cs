using System.Numerics;
using Quellix.Engine;

namespace Quellix;

/// <summary>
/// "CandyStraight": two cells of lollipops standing like dominoes. The struck post lets the first one go, nudged
/// forwards and tipped a little, and each lollipop knocks the next one down.
/// </summary>
public sealed class CandyStraightSet : SetBuilder
{
    public override SetKind Kind => SetKind.Straight;
    public override string Name => "CandyStraight";

    public const int Cells = 2;
    /// <summary>The first lollipop stands on the second domino place, behind the post.</summary>
    public const int CandyPlace = 1;
    /// <summary>How far the move-to nudges the first lollipop forwards before it tips.</summary>
    public const float NudgeX = 0.2f;

    private static readonly Engine.Rendering.ColorRgba[] Flavours = [Palette.Pink, Palette.Mint, Palette.Yellow, Palette.Purple, Palette.Orange, Palette.Blue];

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var post = RailParts.Trigger(w, root);
        post.GetComponent<MeshRenderer>()!.color = Palette.Pink;
        var behaviour = post.AddComponent<CandyStraight>();
        post.AddComponent<CameraTargetSender>();

        int places = HandOver.DominoesPerCell * Cells;
        float candyX = HandOver.FirstDominoX + CandyPlace * HandOver.DominoSpacing;
        // The move-to goes to a local x: the first lollipop hangs under a point placed so that x is its standing place.
        var point = Blocks.Empty(w, root, "CandyPoint", new Vector3(candyX - CandyStraight.MoveToX, 0, 0));
        var candy = Lollipop(w, point, "Candy", new Vector3(CandyStraight.MoveToX - NudgeX, 0, 0), Flavours[0]);
        var pieces = new List<GameObject> { candy };
        for (int i = CandyPlace + 1; i < places; i++)
            pieces.Add(Lollipop(w, root, "Candy" + i, new Vector3(HandOver.FirstDominoX + i * HandOver.DominoSpacing, 0, 0), Flavours[i % Flavours.Length]));
        Blocks.Chain(pieces);
        set.Configure(behaviour, new CandyStraight.Settings(candy, Sounds.Get("se_pop")));
        set.Entry = post;
        set.Exit = pieces[^1];
    }

    /// <summary>A domino of the hand-over size dressed as a lollipop: a swirled disc on a stick in a little stand.</summary>
    private static GameObject Lollipop(World w, GameObject parent, string name, Vector3 foot, Engine.Rendering.ColorRgba flavour)
    {
        var piece = Blocks.Domino(w, parent, name, foot, 0, Palette.White);
        piece.GetComponent<MeshRenderer>()!.enabled = false;
        float half = HandOver.DominoHeight / 2, t = HandOver.DominoThickness;
        const float discRadius = 1.0f, discCentre = 0.2f, standHeight = 0.3f;
        Toy.Rod(w, piece, "Disc", new Vector3(0, discCentre, 0), discRadius, t, flavour, eulerDeg: new Vector3(0, 0, 90));
        foreach (float side in new[] { -1f, 1f })
        {
            Toy.Rod(w, piece, "Swirl", new Vector3(side * (t / 2 + 0.005f), discCentre, 0), discRadius * 0.65f, 0.02f, Palette.White, eulerDeg: new Vector3(0, 0, 90));
            Toy.Rod(w, piece, "Swirl", new Vector3(side * (t / 2 + 0.015f), discCentre, 0), discRadius * 0.35f, 0.02f, flavour, eulerDeg: new Vector3(0, 0, 90));
        }
        float stickBottom = -half + standHeight, stickTop = discCentre - discRadius;
        Toy.Rod(w, piece, "Stick", new Vector3(0, (stickBottom + stickTop) / 2, 0), 0.08f, stickTop - stickBottom + 0.1f, Palette.White);
        Toy.Block(w, piece, "Stand", new Vector3(0, -half + standHeight / 2, 0), new Vector3(t, standHeight, HandOver.DominoWidth), Palette.WoodLight, Engine.Rendering.MaterialLook.MatteWood);
        return piece;
    }
}
