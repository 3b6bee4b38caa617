using System.Numerics;
using Quellix.Engine;

namespace Quellix;

/// <summary>
/// "SlopeBall": a ball waits on a long wooden slope built on toy blocks, held by a red stopper. Struck, the
/// stopper goes and the ball rolls down to the floor and on over the empty cells the set spans.
/// </summary>
public sealed class SlopeBallSet : SetBuilder
{
    public override GimmickSet.TYPE Kind => GimmickSet.TYPE.STRAIGHT;
    public override string Name => "SlopeBall";

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<SlopeBall>(w, root);
        var (ball, stopper) = StopperBallParts.Run(w, root, Palette.Blue, HandOver.BallMass);
        set.Configure(behaviour, new SlopeBall.Settings(stopper, ball, Sounds.Get("se_roll")));
        Dress(w, root);
        set.Entry = post;
        set.Exit = ball;
    }

    // Toy blocks under the slope: looks only.
    private const float Clearance = 0.02f;

    private static void Dress(World w, GameObject root)
    {
        const float x0 = StopperBallParts.SlopeHighX, y0 = StopperBallParts.SlopeHighY, x1 = StopperBallParts.SlopeFootX;
        float under(float x) => StopperBallParts.SlopeTop(x0, y0, x1, 0, x) - RailParts.PlateThickness - Clearance;
        float wx1 = x1 - 1.2f;
        Toy.Piece(w, root, "Wedge", new Vector3((x0 + wx1) / 2, 0, 0), new MeshRecipe.Ramp(wx1 - x0, under(x0), under(wx1), 1.2f), Palette.Yellow);
        Toy.Block(w, root, "Tower", new Vector3(x0 + 0.2f, 1.1f, 1.6f), new Vector3(0.7f, 2.2f, 0.7f), Palette.Purple);
        Toy.Ball(w, root, "TowerBall", new Vector3(x0 + 0.2f, 2.45f, 1.6f), 0.3f, Palette.Orange);
        Toy.Block(w, root, "Cube", new Vector3(-1.5f, 0.35f, -1.6f), new Vector3(0.7f, 0.7f, 0.7f), Palette.Green, yawDeg: 25f);
        Toy.Rod(w, root, "Drum", new Vector3(1.5f, 0.3f, 1.5f), 0.35f, 0.6f, Palette.Red);
    }
}
