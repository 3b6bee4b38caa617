using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "BallInter2": billiards across the crossing. On the first pass the entry domino falls on a cushion, the cue ball
/// is shot into the object ball ("Ball"), which rolls across the bare centre into three exit dominoes; the cue
/// ball stops dead on whatever it meets next. On the second pass a single ball is shot straight across.
/// </summary>
public sealed class BallInter2Set : SetBuilder
{
    public override SetKind Kind => SetKind.Inter;
    public override string Name => "BallInter2";

    /// <summary>Shot along its own -x, so it is turned to point that way along the set's +x.</summary>
    public static readonly Quaternion MinusXAlongTravel = MathUtil.Euler(0, 180, 0);
    /// <summary>The table's shot of 0.000001 sends this ball off at 4 units/s.</summary>
    public const float BallDesignMass = 0.000001f / 4f;
    public const float CueBallX = -2.2f;
    /// <summary>The object ball: clear of the other pass's lane through the centre.</summary>
    public const float ObjectBallX = -1.3f;
    public static readonly Vector3 ClothSize = new(2.0f, 0.02f, 1.6f);

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        CrossingParts.EntryDomino(set);
        var post = CrossingParts.Post(set);
        Toy.Block(w, root, "Cloth", new Vector3(-1.7f, ClothSize.Y / 2, 0), ClothSize, Palette.Green);

        float y = HandOver.BallRadius;
        if (set.IsMaster)
        {
            var ball = BallParts.Ball(w, root, "Ball", new Vector3(CueBallX, y, 0), BallDesignMass, held: true, MinusXAlongTravel);
            set.Add<BallInter2Second>(post, new BallContraption.Settings(ball, Sounds.Get("se_knock")));
            CrossingParts.ExitRow(set, ball);
            return;
        }
        var cue = BallParts.Ball(w, root, "CueBall", new Vector3(CueBallX, y, 0), BallDesignMass, held: true, MinusXAlongTravel);
        cue.GetComponent<MeshRenderer>()!.color = Palette.White;
        cue.AddComponent<BallInter2Ball>();
        var target = BallParts.Ball(w, root, BallInter2Ball.OtherBallName, new Vector3(ObjectBallX, y, 0), HandOver.BallMass, held: true);
        target.GetComponent<MeshRenderer>()!.color = Palette.Red;
        set.Add(post, new BallInter2First.Settings(cue, target, Sounds.Get("se_knock")));
        CrossingParts.ExitRow(set, target);
    }
}
