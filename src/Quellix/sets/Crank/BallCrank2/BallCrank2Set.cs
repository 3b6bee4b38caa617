using System.Numerics;
using Quellix.Engine;

namespace Quellix;

/// <summary>
/// "BallCrank2": a white ball like an egg waits on the ramp; struck, it is let go and rolls round the S of rails,
/// each of its two bends laid as half an eggshell (a white dish with the bend's walls as its white rim), and on
/// into the next lane.
/// </summary>
public sealed class BallCrank2Set : SetBuilder
{
    public override GimmickSet.TYPE Kind => GimmickSet.TYPE.CRANK;
    public override string Name => "BallCrank2";

    /// <summary>Each dish is centred on the middle of its bend, just inside the board.</summary>
    public const float ShellRadius = 1.4f, ShellFloor = 0.012f;
    /// <summary>The bend's walls this near the dish's centre are its rim.</summary>
    public const float RimReach = 1.7f;
    private static readonly float BendOffset = CurveCrankParts.TurnRadius * (1 - MathF.Sqrt(0.5f));
    /// <summary>The middles of the S's two bends: the first about (-r, r), the second about (r, cell - r).</summary>
    public static readonly Vector3 LowerShell = new(-BendOffset, 0, BendOffset),
        UpperShell = new(BendOffset, 0, HandOver.Cell - BendOffset);

    protected internal override void Build(SetBuild set)
    {
        var w = set.World;
        var (post, behaviour) = BallParts.Post<BallCrank2>(w, set.Root);
        var rail = CurveCrankParts.Crank(set);
        foreach (var (name, at) in new[] { ("ShellLower", LowerShell), ("ShellUpper", UpperShell) })
            Shell(w, set.Root, rail, name, set.Mirror(at));
        var ball = BallParts.Ball(w, set.Root, "Ball", CurveCrankParts.HeldBall, HandOver.BallMass, held: true);
        ball.GetComponent<MeshRenderer>()!.color = Palette.White;
        set.Configure(behaviour, new BallCrank2.Settings(ball, Sounds.Get("se_roll")));
        set.Entry = post;
        set.Exit = ball;
    }

    /// <summary>Half an eggshell at a bend: a white floor on the board, the walls round it white as its rim. Looks only.</summary>
    private static void Shell(World w, GameObject root, GameObject rail, string name, Vector3 centre)
    {
        Toy.Piece(w, root, name, centre + new Vector3(0, HandOver.RailPlateTop + ShellFloor / 2, 0), new MeshRecipe.Cylinder(ShellRadius, ShellFloor), Palette.White)
            .GetComponent<MeshRenderer>()!.castShadows = false;
        foreach (var wall in rail.transform.children.Select(c => c.gameObject).Where(g => g.name.StartsWith("Wall")))
        {
            var d = wall.transform.localPosition - centre;
            if (new Vector2(d.X, d.Z).Length() < RimReach && wall.GetComponent<MeshRenderer>() is { } r) r.color = Palette.White;
        }
    }
}
