using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "Wheel": a big tyre waits chocked at the top of a ramp beside a stack of spare tyres. Struck, the post drops
/// away, the tyre rolls down the ramp and along the road cells the set spans, and over its last, empty cell.
/// </summary>
public sealed class WheelSet : SetBuilder
{
    public const string RoadPiece = "WheelRoad";

    public override SetKind Kind => SetKind.Straight;
    public override string Name => "Wheel";
    public override IReadOnlyList<string> Pieces => [Name, RoadPiece];

    public const float TyreRadius = 0.7f, TyreWidth = 0.5f, TyreMass = 1f;
    /// <summary>A rolling tyre keeps a third of its energy in its spin: a drop of 0.7 leaves it at about 3 units/s.</summary>
    public const float RampHighY = 0.7f;
    public const float RampFootX = 0f;
    public const float TyreRestX = -2.9f;
    public const float RampWidth = 1.6f;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        if (set.Piece == RoadPiece)
        {
            StopperBallParts.Road(w, root, Palette.Ink, Palette.White);
            return;
        }
        var (post, behaviour) = BallParts.Post<Wheel>(w, root);
        const float x0 = StopperBallParts.SlopeHighX;
        Blocks.Slope(w, root, "Ramp", x0, RampHighY, RampFootX, 0, RampWidth, Palette.WoodLight, RailParts.PlateThickness);
        var tyre = Tyre(w, root, StopperBallParts.OnSlope(x0, RampHighY, RampFootX, 0, TyreRestX, TyreRadius));
        set.Configure(behaviour, new Wheel.Settings(tyre, tyre, Sounds.Get("se_roll")));
        StopperBallParts.Road(w, root, Palette.Ink, Palette.White, RampFootX, HandOver.ExitEdge);
        // Spare tyres stacked beside the ramp: looks only.
        for (int i = 0; i < 3; i++)
            TyreLook(w, root, "Spare" + i, new Vector3(-1.8f, TyreWidth * (i + 0.5f), -2.0f), Vector3.Zero);
        set.Entry = post;
        set.Exit = tyre;
    }

    private static GameObject Tyre(World w, GameObject root, Vector3 centre)
    {
        var tyre = Blocks.Cylinder(w, root, "wheel", centre, TyreRadius, TyreWidth, Palette.Ink, Motion.Kinematic, TyreMass,
            Blocks.FloorMaterial, MaterialLook.Plastic, new Vector3(90, 0, 0));
        tyre.GetComponent<Rigidbody>()!.continuousCollision = true;
        tyre.AddComponent<TyreUpright>();
        tyre.AddComponent<SpentBall>();
        Hub(w, tyre);
        return tyre;
    }

    private static void Hub(World w, GameObject tyre)
    {
        foreach (float side in new[] { -1f, 1f })
            Toy.Rod(w, tyre, "Hub", new Vector3(0, side * (TyreWidth / 2 + 0.01f), 0), TyreRadius * 0.5f, 0.03f, Palette.Metal, MaterialLook.Metal);
        Toy.Rod(w, tyre, "Spoke", new Vector3(0, 0, 0), 0.08f, TyreWidth + 0.06f, Palette.Yellow);
        Toy.Block(w, tyre, "Mark", new Vector3(0, TyreWidth / 2 + 0.03f, TyreRadius * 0.3f), new Vector3(0.12f, 0.03f, 0.3f), Palette.Yellow);
    }

    private static void TyreLook(World w, GameObject root, string name, Vector3 centre, Vector3 eulerDeg)
    {
        var t = Toy.Rod(w, root, name, centre, TyreRadius, TyreWidth, Palette.Ink, eulerDeg: eulerDeg);
        Toy.Rod(w, t, "Hub", new Vector3(0, TyreWidth / 2 + 0.01f, 0), TyreRadius * 0.5f, 0.03f, Palette.Metal, MaterialLook.Metal);
    }
}
