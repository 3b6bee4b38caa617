using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "Billiard": a billiard ball held on a tilted strip of felt behind the post. Struck, it rolls off onto the
/// floor and straight on over as many cells as the run leaves it, into the next rack or the next set. Nothing
/// stands in the cells it spans, so one template serves every length.
/// </summary>
public sealed class BilliardSet : SetBuilder
{
    public const string FirstPiece = "Billiard1";
    public override SetKind Kind => SetKind.Straight;
    public override string Name => "Billiard";
    public override IReadOnlyList<string> Pieces => [FirstPiece, "Billiard2"];

    // A plain ramp straight to the floor, as the ball crossing's: the ball leaves it at about 2.4 units/s.
    public const float RampX0 = -4.1f, RampY0 = 0.7f, RampX1 = -1.9f, RampY1 = 0f;
    public const float RampWidth = 1.4f;
    public const float RampThickness = 0.2f;
    public const float BallRestX = -3.4f;
    public const float FeltHalfWidth = 1.5f;
    public const float CushionHeight = 0.35f;
    public const float CushionWidth = 0.3f;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        bool cue = set.Piece == FirstPiece;
        var (post, behaviour) = BallParts.Post<Billiard>(w, root);
        post.GetComponent<MeshRenderer>()!.color = Palette.WoodDark;

        Blocks.Slope(w, root, "Ramp", RampX0, RampY0, RampX1, RampY1, RampWidth, Palette.Green, RampThickness);
        Toy.Block(w, root, "RampFoot", new Vector3(RampX0 + 0.25f, (RampY0 - RampThickness) / 2, 0), new Vector3(0.3f, RampY0 - RampThickness, RampWidth * 0.8f), Palette.WoodDark, MaterialLook.MatteWood);
        // The table: felt on the floor, cushions and pockets beside the ball's line (it never touches them).
        float feltX0 = RampX1 - 0.1f, feltX1 = HandOver.ExitEdge;
        Toy.Block(w, root, "Felt", new Vector3((feltX0 + feltX1) / 2, 0.01f, 0), new Vector3(feltX1 - feltX0, 0.02f, 2 * FeltHalfWidth), Palette.Green, MaterialLook.MatteWood);
        foreach (float side in new[] { -1f, 1f })
        {
            Toy.Block(w, root, "Cushion", new Vector3((RampX0 + feltX1) / 2, CushionHeight / 2, side * (FeltHalfWidth + CushionWidth / 2)),
                new Vector3(feltX1 - RampX0, CushionHeight, CushionWidth), Palette.WoodDark, MaterialLook.MatteWood);
            Toy.Rod(w, root, "Pocket", new Vector3(feltX1 - 0.6f, 0.025f, side * (FeltHalfWidth - 0.35f)), 0.3f, 0.03f, Palette.Ink);
        }
        var centre = BallParts.OnSlope(RampX0, RampY0, RampX1, RampY1, BallRestX);
        var ball = BallParts.Ball(w, root, "Ball", centre, HandOver.BallMass, held: true);
        var look = ball.GetComponent<MeshRenderer>()!;
        look.color = cue ? Palette.White : Palette.Red;
        look.look = MaterialLook.Plastic;
        if (!cue) Toy.Ball(w, ball, "Spot", new Vector3(0, 0, HandOver.BallRadius - 0.12f), 0.16f, Palette.White);

        set.Configure(behaviour, new BallContraption.Settings(ball, Sounds.Get("se_knock")));
        set.Entry = post;
        set.Exit = ball;
    }
}
