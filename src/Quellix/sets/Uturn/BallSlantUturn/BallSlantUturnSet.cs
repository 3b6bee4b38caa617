using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "BallSlantUturn": a ball on a raised deck is shot off a slanted lip, lands, and knocks a row of dominoes that
/// turns back through the cell beside. A block at the row's far corner stops a ball that rolls on. "_L" turns to
/// the traveller's left ("Ball_L"), "_R" is its mirror image ("Ball_R").
/// </summary>
public sealed class BallSlantUturnSet : SetBuilder
{
    public override GimmickSet.TYPE Kind => GimmickSet.TYPE.UTURN;
    public override string Name => "BallSlantUturn";

    public const float DeckX0 = RailParts.FirstPartX, DeckX1 = -3.0f;
    public const float DeckTop = 0.6f;
    public const float LipX1 = -2.4f, LipTop = 0.75f;
    public const float BallX = -3.4f;
    /// <summary>The table's push of 2 along the ball's -z sends it off at 3 units/s.</summary>
    public const float BallDesignMass = 2f / 3f;
    public static readonly Vector3 BlockCentre = new(3.0f, 0.2f, -1.6f);
    public static readonly Vector3 BlockSize = new(0.8f, 0.4f, 0.8f);

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<BallSlantUturn>(w, root);

        RailParts.Board(w, root, "Deck", DeckX0, DeckX1, -RailParts.PlateWidth / 2, RailParts.PlateWidth / 2, DeckTop);
        Blocks.Slope(w, root, "Lip", DeckX1, DeckTop, LipX1, LipTop, RailParts.PlateWidth, Palette.Orange);
        foreach (var (x, top) in new[] { (DeckX0 + 0.3f, DeckTop), (LipX1 - 0.2f, LipTop - 0.1f) })
            RailParts.Pillar(w, root, "Leg" + (x < DeckX1 ? 0 : 1), x, 0, top - RailParts.PlateThickness);

        string ballName = set.Turn == Turn.Left ? BallSlantUturn.LeftBallName : "Ball_R";
        var ball = BallParts.Ball(w, root, ballName, new Vector3(BallX, DeckTop + HandOver.BallRadius, 0), BallDesignMass, held: false, BallParts.MinusZAlongTravel);

        var block = Blocks.Box(w, root, "Block", set.Mirror(BlockCentre), BlockSize, Palette.Green);
        block.AddComponent<BallSlantUturnBlock>();

        UturnParts.ReturnRow(set, ball);
        set.Configure(behaviour, new BallSlantUturn.Settings(ball, Sounds.Get("se_whoosh")));
        set.Entry = post;
    }
}
