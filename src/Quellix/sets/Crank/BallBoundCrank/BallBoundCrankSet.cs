using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Physics;

namespace Quellix;

/// <summary>
/// "BallBoundCrank": the ball rolls down the ramp and round the S into the next lane, thrown back at each bend
/// by a springy blue board that forms the bend's outer wall; once it reaches the floor the ball is springy too.
/// </summary>
public sealed class BallBoundCrankSet : SetBuilder
{
    public override SetKind Kind => SetKind.Crank;
    public override string Name => "BallBoundCrank";

    /// <summary>"Recovery coefficient 0.9": the boards' bounce, and the ball's once it has touched the floor.</summary>
    public const float Bounce = 0.9f;
    public static readonly PhysicsMaterial BoardMaterial = new(0f, Bounce, CombineMode.Minimum, CombineMode.Maximum);
    public static readonly PhysicsMaterial BouncyBall = new(HandOver.BallFriction, Bounce);

    protected internal override void Build(SetBuild set)
    {
        var w = set.World;
        var (post, behaviour) = BallParts.Post<BallBoundCrank>(w, set.Root);
        var rail = CurveCrankParts.Crank(set);
        float r = CurveCrankParts.TurnRadius;
        var firstBend = set.Mirror(new Vector3(CurveCrankParts.RampFootX, 0, r));
        var secondBend = set.Mirror(new Vector3(r, 0, HandOver.Cell - r));
        foreach (var wall in Enumerable.Range(0, rail.transform.childCount).Select(i => rail.transform.GetChild(i).gameObject).Where(g => g.name.StartsWith("Wall")))
        {
            var p = wall.transform.localPosition;
            if (IsOuterWall(p, firstBend, +1, set.Side) || IsOuterWall(p, secondBend, -1, set.Side))
            {
                wall.GetComponent<MeshRenderer>()!.color = Palette.Blue;
                wall.GetComponent<BoxCollider>()!.material = BoardMaterial;
            }
        }
        var ball = BallParts.Ball(w, set.Root, "Ball", CurveCrankParts.HeldBall, HandOver.BallMass, held: true);
        ball.GetComponent<MeshRenderer>()!.color = Palette.Pink;
        set.Add(ball, new BallBoundCrankBall.Settings(BouncyBall));
        set.Configure(behaviour, new BallContraption.Settings(ball, Sounds.Get("se_boing")));
        set.Entry = post;
        set.Exit = ball;
    }

    /// <summary>
    /// A wall segment on the outside of the bend about <paramref name="centre"/>: beyond the channel's radius and
    /// in the quarter the bend sweeps (ahead of the centre for the first bend, behind it for the second).
    /// </summary>
    private static bool IsOuterWall(Vector3 p, Vector3 centre, float ahead, float side)
    {
        var d = new Vector2(p.X - centre.X, p.Z - centre.Z);
        return d.Length() > CurveCrankParts.TurnRadius && ahead * d.X > 0 && -ahead * side * d.Y > 0;
    }
}
