using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "FunnelBall": a ball waits on a high slope above a square mortar. Struck, it rolls off into the mortar,
/// runs down its sides and drops through the hole at the bottom onto a ramp, which sends it into a channel under
/// a clear tube that the following cells carry on to the set's end.
/// </summary>
public sealed class FunnelBallSet : SetBuilder
{
    public const string TubePiece = "FunnelBallTube";

    public override SetKind Kind => SetKind.Straight;
    public override string Name => "FunnelBall";
    public override IReadOnlyList<string> Pieces => [Name, TubePiece];

    // The mortar: four plates at 35 degrees round a square hole wide enough for the ball.
    public const float MortarX = -0.6f;
    public const float HoleHalf = 0.65f;
    public const float HoleY = 1.7f;
    public const float MortarDepth = 1.0f;
    public const float MortarAngleDeg = 35f;
    public const float PlateThickness = 0.12f;

    // The feed slope ends over the mortar's near side, above its rim.
    public const float FeedHighY = 3.4f, FeedLowX = -2.2f, FeedLowY = 3.05f, BallRestX = -3.3f;

    // The ramp under the hole.
    public const float RampHighX = -1.6f, RampHighY = 0.8f, RampFootX = 2.2f;

    /// <summary>The channel runs on over the set's empty second cell; the tube cells take it from there.</summary>
    public const float ChannelEndX = HandOver.ExitEdge + HandOver.Cell;
    public const float TubeRadius = 0.95f, TubeCentreY = 0.75f;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        if (set.Piece == TubePiece)
        {
            Channel(w, root, HandOver.EntryEdge, HandOver.ExitEdge);
            return;
        }
        var (post, behaviour) = BallParts.Post<FunnelBall>(w, root);
        const float x0 = StopperBallParts.SlopeHighX;
        var feed = Blocks.Empty(w, root, "Feed", Vector3.Zero);
        Blocks.Slope(w, feed, "Slope", x0, FeedHighY, FeedLowX, FeedLowY, RailParts.PlateWidth, Palette.WoodLight, RailParts.PlateThickness);
        RailParts.Walls(w, feed, "Wall", [new(x0, FeedHighY, 0), new(FeedLowX, FeedLowY, 0)]);
        RailParts.Pillar(w, feed, "FeedLegL", x0 + 0.2f, 0.9f, FeedHighY - RailParts.PlateThickness);
        RailParts.Pillar(w, feed, "FeedLegR", x0 + 0.2f, -0.9f, FeedHighY - RailParts.PlateThickness);
        var ball = StopperBallParts.HeldOnSlope(w, root, "Ball", x0, FeedHighY, FeedLowX, FeedLowY, BallRestX, Palette.Orange, HandOver.BallMass);
        var stopper = StopperBallParts.StopperOnSlope(w, root, x0, FeedHighY, FeedLowX, FeedLowY, ball);
        set.Configure(behaviour, new StopperBallContraption.Settings(stopper, ball, Sounds.Get("se_roll")));

        Mortar(w, root);
        var track = Blocks.Empty(w, root, "Track", Vector3.Zero);
        Blocks.Slope(w, track, "Ramp", RampHighX, RampHighY, RampFootX, 0, RailParts.PlateWidth, Palette.WoodLight, RailParts.PlateThickness);
        RailParts.Walls(w, track, "Wall", [new(RampHighX, RampHighY, 0), new(RampFootX, 0, 0), new(ChannelEndX, 0, 0)]);
        Glass(w, root, RampFootX, ChannelEndX);
        set.Entry = post;
        set.Exit = ball;
    }

    private static void Mortar(World w, GameObject root)
    {
        var mortar = Blocks.Empty(w, root, "Mortar", new Vector3(MortarX, HoleY, 0));
        float a = MortarAngleDeg * MathUtil.Deg2Rad;
        float slant = MortarDepth / MathF.Sin(a);
        float run = MortarDepth / MathF.Tan(a);
        float mid = HoleHalf + run / 2;
        float outer = 2 * (HoleHalf + run);
        // Each plate rises outward from one side of the hole; its top face carries the ball down.
        for (int side = 0; side < 4; side++)
        {
            float yaw = side * 90f;
            var dir = Vector3.Transform(Vector3.UnitX, MathUtil.Euler(0, yaw, 0));
            var normalIn = new Vector3(-MathF.Sin(a) * dir.X, MathF.Cos(a), -MathF.Sin(a) * dir.Z);
            var centre = dir * mid + new Vector3(0, MortarDepth / 2, 0) - normalIn * PlateThickness / 2;
            var plate = w.CreateObject("Plate" + side, mortar);
            plate.transform.localPosition = centre;
            plate.transform.localRotation = MathUtil.Euler(0, yaw, MortarAngleDeg);
            var size = new Vector3(slant, PlateThickness, outer);
            Blocks.Draw(plate, Blocks.PlankMesh(size), side % 2 == 0 ? Palette.Pink : Palette.White, MaterialLook.Plastic);
            var c = plate.AddComponent<BoxCollider>();
            c.size = size;
            c.material = Blocks.RailPlateMaterial;
        }
        // Four legs from the floor to the mortar's corners: looks only.
        float legTop = HoleY + MortarDepth * 0.5f, legAt = HoleHalf + run * 0.5f;
        foreach (float sx in new[] { -1f, 1f })
            foreach (float sz in new[] { -1f, 1f })
                Toy.Rod(w, root, "MortarLeg", new Vector3(MortarX + sx * legAt, legTop / 2, sz * legAt), 0.1f, legTop, Palette.WoodDark, MaterialLook.MatteWood);
    }

    /// <summary>A channel on the floor under a clear tube; the tube's roof calms whatever lands on it.</summary>
    private static void Channel(World w, GameObject root, float x0, float x1)
    {
        RailParts.Walls(w, root, "Wall", [new(x0, 0, 0), new(x1, 0, 0)]);
        Glass(w, root, x0, x1);
    }

    private static void Glass(World w, GameObject root, float x0, float x1)
    {
        Toy.Rod(w, root, "Tube", new Vector3((x0 + x1) / 2, TubeCentreY, 0), TubeRadius, x1 - x0, Palette.Glass, eulerDeg: new Vector3(0, 0, 90));
        var roof = Blocks.Box(w, root, "TubeRoof", new Vector3((x0 + x1) / 2, TubeCentreY + TubeRadius + 0.03f, 0), new Vector3(x1 - x0, 0.06f, 0.5f),
            Palette.Mint, Motion.Static);
        roof.AddComponent<FunnelTube>();
    }
}
