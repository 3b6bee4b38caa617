using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "DentSlopeBall": a ball waits on a grassy slope, then rolls down a path between pitfalls: dark holes dug
/// beside the path, in every road cell that follows, which the ball must pass clear of.
/// </summary>
public sealed class DentSlopeBallSet : SetBuilder
{
    public const string RoadPiece = "DentSlopeBallRoad";

    public override GimmickSet.TYPE Kind => GimmickSet.TYPE.STRAIGHT;
    public override string Name => "DentSlopeBall";
    public override IReadOnlyList<string> Pieces => [Name, RoadPiece];

    public const float PitRadius = 0.55f;
    /// <summary>Pits sit this far off the centre line, clear of the rolling ball.</summary>
    public const float PitOffset = 1.6f;
    public const float PitDepthLook = 0.012f;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        if (set.Piece == RoadPiece)
        {
            StopperBallParts.Road(w, root, Palette.WoodLight, Palette.Green);
            Pits(w, root, HandOver.EntryEdge + 1.25f);
            return;
        }
        var (post, behaviour) = BallParts.Post<DentSlope>(w, root);
        var (ball, stopper) = StopperBallParts.Run(w, root, Palette.Pink, HandOver.BallMass, ballName: DentSlope.OwnBallName, slopeColor: Palette.Green);
        set.Configure(behaviour, new DentSlope.Settings(stopper, ball, Sounds.Get("se_roll")));
        StopperBallParts.Road(w, root, Palette.WoodLight, Palette.Green, StopperBallParts.WallsEndX, HandOver.ExitEdge);
        Pits(w, root, StopperBallParts.WallsEndX + 0.8f);
        // A grassy hill under the slope: looks only.
        Toy.Piece(w, root, "Hill", new Vector3(-2.6f, 0, 0), new MeshRecipe.Ramp(2.4f, 0.6f, 0.05f, 1.2f), Palette.Green);
        set.Entry = post;
        set.Exit = ball;
    }

    /// <summary>Pitfalls beside the path, alternating sides every 2.5 from <paramref name="fromX"/>: looks only.</summary>
    private static void Pits(World w, GameObject root, float fromX)
    {
        int i = 0;
        for (float x = fromX; x < HandOver.ExitEdge - PitRadius; x += 2.5f, i++)
        {
            float z = i % 2 == 0 ? PitOffset : -PitOffset;
            Toy.Piece(w, root, "Pit" + i, new Vector3(x, PitDepthLook, z), new MeshRecipe.Cylinder(PitRadius, PitDepthLook * 2), Palette.Ink, MaterialLook.MatteWood);
            Toy.Ring(w, root, "PitRim" + i, new Vector3(x, PitDepthLook, z), PitRadius, 0.06f, Palette.WoodDark, MaterialLook.MatteWood);
        }
    }
}
