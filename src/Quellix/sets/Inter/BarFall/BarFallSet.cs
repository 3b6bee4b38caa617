using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "BarFall": the entry is a striped bar standing at the cell's edge. Struck, it turns over onto a post, which lets
/// a held ball go down a short ramp and across the bare centre into three exit dominoes. On the first pass the
/// bar stands free and the strike spins it over; on the second it is held leaning and let go.
/// </summary>
public sealed class BarFallSet : SetBuilder
{
    public override SetKind Kind => SetKind.Inter;
    public override string Name => "BarFall";

    public static readonly Vector3 BarSize = new(HandOver.DominoThickness, HandOver.DominoHeight, HandOver.DominoWidth);
    public const float BarMass = HandOver.DominoMass;
    /// <summary>The table's turn of 0.0001 spins this bar over at about 1 radian a second.</summary>
    public const float BarDesignMass = 0.0002f;
    /// <summary>
    /// The held bar of the second pass leans past its front edge, so let go it falls towards the post; far enough
    /// that a striker still pushing its foot (a sliding ship) cannot stand it upright again.
    /// </summary>
    public const float HeldLeanDeg = 15f;
    private const int Stripes = 3;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var bar = Bar(set);
        var post = CrossingParts.Post(set);
        CrossingParts.Ramp(set);
        var ball = BallParts.Ball(w, root, "Ball", DominoInterSet.BallOnRamp(), HandOver.BallMass, held: true);
        // The falling bar hands the chain to the post, which lets the ball go.
        set.Add<HeldBallPost>(post, new BallContraption.Settings(ball, Sounds.Get("se_roll")));
        CrossingParts.ExitRow(set, ball);

        if (set.IsMaster) set.Add(bar, new BarFallTop.Settings(bar, Sounds.Get("se_whoosh")));
        else set.Add(bar, new BarFallBottom.Settings(bar, Sounds.Get("se_whoosh")));
        // After the behaviour, so the behaviour sees the striker still live.
        bar.AddComponent<CameraTargetSender>();
        set.Entry = bar;
    }

    private static GameObject Bar(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        float lean = set.IsMaster ? HeldLeanDeg * MathUtil.Deg2Rad : 0;
        var up = new Vector3(MathF.Sin(lean), MathF.Cos(lean), 0);
        var right = new Vector3(MathF.Cos(lean), -MathF.Sin(lean), 0);
        var frontFoot = new Vector3(HandOver.FirstDominoX + BarSize.X / 2, 0, 0);
        var centre = frontFoot - right * BarSize.X / 2 + up * BarSize.Y / 2;
        var bar = Blocks.Box(w, root, "Bar", centre, BarSize, Palette.White, set.IsMaster ? Motion.Kinematic : Motion.Dynamic, BarMass,
            Blocks.DominoMaterial, MaterialLook.Plastic, rollDeg: -lean * MathUtil.Rad2Deg);
        bar.GetComponent<Rigidbody>()!.designMass = BarDesignMass;
        float stripe = BarSize.Y / (2 * Stripes);
        for (int i = 0; i < Stripes; i++)
            Toy.Block(w, bar, "Stripe" + i, new Vector3(0, -BarSize.Y / 2 + stripe * (2 * i + 0.5f), 0), new Vector3(BarSize.X + 0.02f, stripe, BarSize.Z + 0.02f),
                CrossingParts.Accent(set));
        return bar;
    }
}
