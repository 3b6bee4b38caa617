using System.Numerics;
using Quellix.Engine;

namespace Quellix;

/// <summary>
/// "SemiCylinderCurve": a tall half-cylinder stands beside the entry post, its flat face to the side the course
/// turns to; struck, it is let go and pushed that way, rolls over the edge of its flat face and falls across the
/// side of the cell.
/// </summary>
public sealed class SemiCylinderCurveSet : SetBuilder
{
    public override SetKind Kind => SetKind.Curve;
    public override string Name => "SemiCylinderCurve";

    public const float Radius = 0.8f, Height = 5.2f;
    public const float StandZ = 1.2f;
    public const float Mass = 1.5f;
    /// <summary>The table's push of 0.0003 for one step starts the piece over the edge of its flat face.</summary>
    public const float DesignMass = 0.0000015f;
    /// <summary>Collision: two boxes filling the half-disc section (depths from the flat face; the round one's width a fraction of the diameter).</summary>
    public const float FlatDepth = 0.45f, RoundWidth = 0.45f, RoundDepth = 0.76f;
    /// <summary>It leans a little less than a plate: the push does the rest.</summary>
    public const float LeanDeg = 4f;

    protected internal override void Build(SetBuild set)
    {
        var w = set.World;
        var (post, behaviour) = BallParts.Post<SemiCylinderCurve>(w, set.Root);
        var (piece, _) = ToppleParts.Held(set, set.Root, "Cylinder", new Vector3(0, 0, StandZ), LeanDeg, Mass, DesignMass);
        // Its own +z points to the exit side in either hand, so the table's +z push tips it that way.
        if (set.Side < 0) piece.transform.localRotation = MathUtil.Euler(LeanDeg, 180, 0);
        Toy.Piece(w, piece, "Shell", new Vector3(0, Height / 2, 0), new HalfCylinderRecipe(Radius, Height), Palette.Purple, eulerDeg: new Vector3(0, -90, 90));
        ToppleParts.HiddenBox(w, piece, "Flat", new Vector3(0, Height / 2, -FlatDepth / 2), new Vector3(2 * Radius * 0.98f, Height, FlatDepth));
        ToppleParts.HiddenBox(w, piece, "Round", new Vector3(0, Height / 2, -FlatDepth - (RoundDepth - FlatDepth) / 2),
            new Vector3(2 * RoundWidth * Radius, Height, RoundDepth - FlatDepth));
        set.Configure(behaviour, new SemiCylinderCurve.Settings(piece, Sounds.Get("se_thud")));
        set.Entry = post;
        set.Exit = piece;
    }
}
