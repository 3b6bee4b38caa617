using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "TunnelCrank": struck, the ball is pushed off down the ramp and a little towards the first bend, rolls into a
/// tunnel over the straight leg of the S and comes out in the next lane.
/// </summary>
public sealed class TunnelCrankSet : SetBuilder
{
    public override SetKind Kind => SetKind.Crank;
    public override string Name => "TunnelCrank";

    /// <summary>The table's forward push of 0.000008 gives this ball 1 unit/s before the ramp adds its own.</summary>
    public const float BallDesignMass = 0.000008f;
    public const float TunnelZ0 = 3.4f, TunnelZ1 = 6.6f;
    public const float SideInnerX = 0.85f, SideThickness = 0.5f, SideHeight = 1.7f, RoofThickness = 0.4f;

    protected internal override void Build(SetBuild set)
    {
        var w = set.World;
        var (post, behaviour) = CurveCrankParts.HandedPost<TunnelCrank>(set, TunnelCrank.LeftRightTriggerName, "Trigger_RL");
        CurveCrankParts.Crank(set);
        var tunnel = Blocks.Empty(w, set.Root, "Tunnel", set.Mirror(new Vector3(0, 0, (TunnelZ0 + TunnelZ1) / 2)));
        float length = TunnelZ1 - TunnelZ0;
        foreach (float side in new[] { 1f, -1f })
            Toy.Block(w, tunnel, side > 0 ? "SideFar" : "SideNear", new Vector3(side * (SideInnerX + SideThickness / 2), SideHeight / 2, 0),
                new Vector3(SideThickness, SideHeight, length), Palette.Blue, MaterialLook.MatteWood);
        float roofWidth = 2 * (SideInnerX + SideThickness);
        Toy.Block(w, tunnel, "Roof", new Vector3(0, SideHeight + RoofThickness / 2, 0), new Vector3(roofWidth, RoofThickness, length + 0.2f), Palette.WoodDark,
            MaterialLook.MatteWood);
        var ball = BallParts.Ball(w, set.Root, "Ball", CurveCrankParts.HeldBall, BallDesignMass, held: true, BallParts.MinusZAlongTravel);
        set.Configure(behaviour, new BallContraption.Settings(ball, Sounds.Get("se_roll")));
        set.Entry = post;
        set.Exit = ball;
    }
}
