using System.Numerics;
using Quellix.Engine;

namespace Quellix;

/// <summary>
/// "DominoBallCurve": a ball held by a stopper on a ramp; struck, the stopper drops away and the ball rolls round
/// a quarter turn into two dominoes standing along the exit, which carry the chain across the side of the cell.
/// The rolling ball gives way to a resting one where it meets the first domino.
/// </summary>
public sealed class DominoBallCurveSet : SetBuilder
{
    public override SetKind Kind => SetKind.Curve;
    public override string Name => "DominoBallCurve";

    public const string RestingBallName = "Ball2";

    protected internal override void Build(SetBuild set)
    {
        var w = set.World;
        var (post, behaviour) = BallParts.Post<DominoBallCurve>(w, set.Root);
        // The walls end with the turn: the dominoes stand where the exit leg would run.
        var rail = CurveCrankParts.Curve(set, wallsEndZ: CurveCrankParts.TurnRadius);
        var held = CurveCrankParts.HeldBall;
        var ball = BallParts.Ball(w, set.Root, "Ball", held, HandOver.BallMass, held: true);
        var stopper = CurveCrankParts.Stopper(w, rail, held, Palette.Yellow);

        // The two exit dominoes of the domino curve, facing across the cell.
        float yaw = -(float)set.Turn * 90f;
        var first = Blocks.Domino(w, set.Root, DominoBallCurve2.FirstDominoName, set.Mirror(new Vector3(0, 0, DominoPaths.ExitNearZ)), yaw, Palette.Dominoes[0]);
        var last = Blocks.Domino(w, set.Root, "Domino_Last", set.Mirror(new Vector3(0, 0, DominoPaths.ExitFarZ)), yaw, Palette.Dominoes[1]);
        first.GetComponent<CameraTargetSender>()!.Prev = ball;
        Blocks.Chain([first, last]);

        float restZ = DominoPaths.ExitNearZ - HandOver.DominoThickness / 2 - HandOver.BallRadius;
        var resting = Toy.Ball(w, set.Root, RestingBallName, set.Mirror(new Vector3(0, HandOver.BallRadius, restZ)), HandOver.BallRadius, Palette.Metal,
            Engine.Rendering.MaterialLook.Metal);
        resting.SetActive(false);
        set.Add(ball, new DominoBallCurve2.Settings(resting));

        set.Configure(behaviour, new DominoBallCurve.Settings(ball, stopper, Sounds.Get("se_roll")));
        set.Entry = post;
        set.Exit = last;
    }
}
