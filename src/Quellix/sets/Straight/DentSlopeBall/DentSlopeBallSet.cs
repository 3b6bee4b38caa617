using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "DentSlopeBall": a ball waits on a grassy slope, then rolls down a path between pitfalls: dark dents sunk
/// into the road either side of its line, in every road cell that follows, which it always just misses.
/// </summary>
public sealed class DentSlopeBallSet : SetBuilder
{
    public const string RoadPiece = "DentSlopeBallRoad";

    public override SetKind Kind => SetKind.Straight;
    public override string Name => "DentSlopeBall";
    public override IReadOnlyList<string> Pieces => [Name, RoadPiece];

    public const float PitRadius = 0.34f;
    /// <summary>Dents sit this far off the centre line, in the road just clear of the ball's contact line.</summary>
    public const float PitOffset = 0.62f;
    /// <summary>Dents alternate sides this often along the run.</summary>
    public const float PitSpacing = 1.25f;
    /// <summary>The dent's dark floor lies just above the road's surface so it reads as sunk into it.</summary>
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

    /// <summary>Dents in the road either side of the ball's line, alternating sides from <paramref name="fromX"/>: looks only.</summary>
    private static void Pits(World w, GameObject root, float fromX)
    {
        float top = StopperBallParts.RoadThickness;
        int i = 0;
        for (float x = fromX; x < HandOver.ExitEdge - PitRadius; x += PitSpacing, i++)
        {
            float z = i % 2 == 0 ? PitOffset : -PitOffset;
            var pit = Toy.Piece(w, root, "Pit" + i, new Vector3(x, top + PitDepthLook / 2, z), new MeshRecipe.Cylinder(PitRadius, PitDepthLook),
                Palette.Ink, MaterialLook.MatteWood);
            var rim = Toy.Ring(w, root, "PitRim" + i, new Vector3(x, top + PitDepthLook, z), PitRadius, 0.04f, Palette.WoodDark, MaterialLook.MatteWood);
            // Flat on the road, they would throw a shadow ring that lifts them off it.
            foreach (var part in new[] { pit, rim })
                part.GetComponent<MeshRenderer>()!.castShadows = false;
        }
    }
}
