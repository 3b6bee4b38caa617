using System.Numerics;
using Quellix.Engine;

namespace Quellix;

/// <summary>
/// "BallCrank2": a white ball like an egg waits on the ramp between two halves of an eggshell; struck, it is let
/// go and rolls round the S of rails into the next lane and on.
/// </summary>
public sealed class BallCrank2Set : SetBuilder
{
    public override GimmickSet.TYPE Kind => GimmickSet.TYPE.CRANK;
    public override string Name => "BallCrank2";

    public const float ShellRadius = 1.6f, ShellDepth = 1.1f, ShellWall = 0.08f;
    /// <summary>The shell halves lie in the two free corners of the S, clear of its walls.</summary>
    public static readonly Vector3 LowerShell = new(2.6f, 0, 3.0f), UpperShell = new(-2.6f, 0, 7.0f);

    protected internal override void Build(SetBuild set)
    {
        var w = set.World;
        var (post, behaviour) = BallParts.Post<BallCrank2>(w, set.Root);
        CurveCrankParts.Crank(set);
        var shell = new MeshRecipe.Funnel(ShellRadius, ShellRadius * 0.45f, ShellDepth, ShellWall);
        Toy.Piece(w, set.Root, "ShellLower", set.Mirror(LowerShell), shell, Palette.White);
        Toy.Piece(w, set.Root, "ShellUpper", set.Mirror(UpperShell), shell, Palette.White);
        Toy.Ball(w, set.Root, "Yolk", set.Mirror(LowerShell + new Vector3(0, 0.45f, 0)), 0.55f, Palette.Yellow);
        var ball = BallParts.Ball(w, set.Root, "Ball", CurveCrankParts.HeldBall, HandOver.BallMass, held: true);
        ball.GetComponent<MeshRenderer>()!.color = Palette.White;
        set.Configure(behaviour, new BallCrank2.Settings(ball, Sounds.Get("se_roll")));
        set.Entry = post;
        set.Exit = ball;
    }
}
