using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "Mortar ball": a ball held in the neck of a funnel on a stand. Let go, it drops through the spout onto the
/// slope of the slope-ball start and rolls down and along the flat run over the exit edge, low and along +x.
/// The funnel is for looks only, so the drop is straight and the same every time.
/// </summary>
public sealed class FunnelStartSet : SetBuilder
{
    public override SetKind Kind => SetKind.Start;
    public override string Name => "FunnelStart";

    /// <summary>The funnel stands over the point where the slope-ball start holds its ball, so the ball lands on the slope there.</summary>
    public const float FunnelX = StartObjSet.BallRestX;
    public const float FunnelBottomY = 2.1f;
    public const float FunnelHeight = 1.2f;
    public const float FunnelTopRadius = 1.6f;
    /// <summary>A spout just wider than the ball, so the ball reads as sitting in the neck.</summary>
    public const float FunnelBottomRadius = 0.6f;
    public const float FunnelWall = 0.08f;
    public const float BallY = FunnelBottomY + 0.35f;
    public const float LegRadius = 0.08f;
    public const float LegZ = 1.35f;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);

        var s = StartObjSet.TrackThickness;
        Blocks.Slope(w, root, "Slope", StartObjSet.RampHighX, StartObjSet.RampHighY, StartObjSet.RampLowX,
            StartObjSet.RunTopY, StartObjSet.TrackWidth, Palette.WoodLight, s);
        float runX0 = StartObjSet.RunStartX, runX1 = StartObjSet.RunEndX, top = StartObjSet.RunTopY;
        Blocks.Box(w, root, "Run", new Vector3((runX0 + runX1) / 2, top - s / 2, 0),
            new Vector3(runX1 - runX0, s, StartObjSet.TrackWidth), Palette.Wood, material: Blocks.RailPlateMaterial);
        Toy.Block(w, root, "RunBlock", new Vector3(3.5f, (top - s) / 2, 0), new Vector3(1.0f, top - s, 1.6f), Palette.Green);
        Toy.Block(w, root, "SlopeBlock", new Vector3(StartObjSet.RampHighX + 0.3f, 0.5f, 0), new Vector3(0.6f, 1.0f, 1.6f), Palette.Purple);

        var funnel = Blocks.Empty(w, root, "Funnel", new Vector3(FunnelX, FunnelBottomY, 0));
        Toy.Piece(w, funnel, "Bowl", Vector3.Zero, new MeshRecipe.Funnel(FunnelTopRadius, FunnelBottomRadius, FunnelHeight, FunnelWall), Palette.Orange);
        Toy.Ring(w, funnel, "Rim", new Vector3(0, FunnelHeight, 0), FunnelTopRadius, 0.08f, Palette.Yellow);
        // Two legs either side of the track and a crossbar that carries the funnel's rim.
        float legTop = FunnelBottomY + FunnelHeight * 0.6f;
        for (int side = -1; side <= 1; side += 2)
            Toy.Rod(w, root, side < 0 ? "LegL" : "LegR", new Vector3(FunnelX, legTop / 2, side * LegZ), LegRadius, legTop, Palette.WoodDark);
        Toy.Rod(w, root, "Bar", new Vector3(FunnelX, legTop, 0), LegRadius, 2 * LegZ, Palette.WoodDark, eulerDeg: new Vector3(90, 0, 0));

        var ball = Blocks.Ball(w, root, "Ball", new Vector3(FunnelX, BallY, 0), Palette.Blue, held: false);
        ball.AddComponent<StartObjBall>();
        ball.AddComponent<CameraTargetSender>();

        var trigger = Blocks.Empty(w, root, StartParts.TriggerName, new Vector3(FunnelX, FunnelBottomY + FunnelHeight, 0));
        set.Add(trigger, new FunnelStart.Settings(ball));

        set.Exit = ball;
    }
}
