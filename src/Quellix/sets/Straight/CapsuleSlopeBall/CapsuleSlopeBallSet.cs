using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Physics;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "CapsuleSlopeBall": a toy capsule, half red and half clear, waits on a slope behind a stopper with a ball shut
/// inside. Struck, the stopper goes and the ball starts spinning; its grip on the capsule's inside rolls the
/// capsule down the slope and on along a road over every cell that follows, at an even pace.
/// </summary>
public sealed class CapsuleSlopeBallSet : SetBuilder
{
    public const string RoadPiece = "CapsuleSlopeBallRoad";
    /// <summary>The slope the capsule waits on; touching it does not count as reaching the next set.</summary>
    public const string SlopeName = "TriggerSlope";

    public override SetKind Kind => SetKind.Straight;
    public override string Name => "CapsuleSlopeBall";
    public override IReadOnlyList<string> Pieces => [Name, RoadPiece];

    // The capsule rolls on two solid end rings; between them a ring of slats holds the ball.
    public const float CapsuleRadius = 0.65f;
    public const float RingWidth = 0.2f;
    /// <summary>Half the room between the rings: the ball keeps to the middle.</summary>
    public const float InnerHalfLength = 0.55f;
    public const int Slats = 12;
    public const float SlatThickness = 0.08f;
    public const float SlatCentreRadius = 0.6f;
    public const float CapsuleMass = 0.6f;
    public static readonly PhysicsMaterial Grip = new(0.9f);

    public const float SlopeHighY = 1.0f, SlopeFootX = 0f;
    public const float RestX = -2.9f;
    public const float SlopeWidth = 2.0f;

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        if (set.Piece == RoadPiece)
        {
            StopperBallParts.Road(w, root, Palette.WoodLight, Palette.Pink);
            return;
        }
        var (post, behaviour) = BallParts.Post<CapsuleSlopeBall>(w, root);
        const float x0 = StopperBallParts.SlopeHighX;
        Blocks.Slope(w, root, SlopeName, x0, SlopeHighY, SlopeFootX, 0, SlopeWidth, Palette.Mint, RailParts.PlateThickness);
        Toy.Piece(w, root, "SlopeBlock", new Vector3((x0 + SlopeFootX - 1.2f) / 2, 0, 0),
            new MeshRecipe.Ramp(SlopeFootX - 1.2f - x0, SlopeHighY - RailParts.PlateThickness - 0.02f, 0.28f, 1.4f), Palette.Yellow);
        var centre = StopperBallParts.OnSlope(x0, SlopeHighY, SlopeFootX, 0, RestX, CapsuleRadius);
        var tube = Capsule(w, root, centre);
        var stopper = StopperBallParts.StopperOnSlope(w, root, x0, SlopeHighY, SlopeFootX, 0, centre.X + CapsuleRadius, 0);
        var ball = Blocks.Sphere(w, root, "Ball", centre, HandOver.BallRadius, Palette.Yellow, Motion.Dynamic, HandOver.BallMass, Grip);
        ball.AddComponent<CapsuleBall>();
        set.Add(tube, new CapsuleSlopeTube.Settings(ball));
        set.Configure(behaviour, new CapsuleSlopeBall.Settings(stopper, ball, tube, Sounds.Get("se_roll")));
        StopperBallParts.Road(w, root, Palette.WoodLight, Palette.Pink, SlopeFootX + 0.3f, HandOver.ExitEdge);
        set.Entry = post;
        set.Exit = tube;
    }

    /// <summary>The capsule, its axis across the run, held until it is released; frozen a while after it hands over.</summary>
    private static GameObject Capsule(World w, GameObject root, Vector3 centre)
    {
        var tube = Blocks.Empty(w, root, CapsuleSlopeBall.TubeName, centre);
        var rb = tube.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        rb.mass = CapsuleMass;
        rb.continuousCollision = true;
        tube.AddComponent<SpentBall>();
        float ringZ = InnerHalfLength + RingWidth / 2;
        foreach (var (z, color) in new[] { (-ringZ, Palette.Red), (ringZ, Palette.White) })
        {
            var ring = Blocks.Cylinder(w, tube, "Ring", new Vector3(0, 0, z), CapsuleRadius, RingWidth, color, Motion.None, eulerDeg: new Vector3(90, 0, 0));
            var c = ring.AddComponent<CylinderCollider>();
            (c.radius, c.height, c.material) = (CapsuleRadius, RingWidth, Grip);
            // A flattened dome closes each end: looks only.
            var dome = Toy.Ball(w, tube, "Dome", new Vector3(0, 0, z + MathF.Sign(z) * RingWidth / 2), CapsuleRadius, color);
            dome.transform.localScale = new Vector3(1, 1, 0.45f);
        }
        float slatWidth = 2 * SlatCentreRadius * MathF.Tan(MathF.PI / Slats) + 0.02f;
        for (int i = 0; i < Slats; i++)
        {
            float a = i * 360f / Slats;
            var at = new Vector3(SlatCentreRadius * MathF.Cos(a * MathUtil.Deg2Rad), SlatCentreRadius * MathF.Sin(a * MathUtil.Deg2Rad), 0);
            var slat = Blocks.Box(w, tube, "Slat" + i, at, new Vector3(SlatThickness, slatWidth, 2 * InnerHalfLength), Palette.Glass, Motion.None, rollDeg: a, bevel: false);
            var c = slat.AddComponent<BoxCollider>();
            (c.size, c.material) = (new Vector3(SlatThickness, slatWidth, 2 * InnerHalfLength), Grip);
            slat.GetComponent<MeshRenderer>()!.enabled = false;
        }
        // The clear shell over the slats, the red half tinted: looks only.
        Toy.Rod(w, tube, "ShellRed", new Vector3(0, 0, -InnerHalfLength / 2), CapsuleRadius - 0.01f, InnerHalfLength, Palette.Red with { A = 0.55f },
            eulerDeg: new Vector3(90, 0, 0));
        Toy.Rod(w, tube, "ShellClear", new Vector3(0, 0, InnerHalfLength / 2), CapsuleRadius - 0.01f, InnerHalfLength, Palette.Glass,
            eulerDeg: new Vector3(90, 0, 0));
        // Seams along the shell, so the roll shows: looks only.
        foreach (float a in new[] { 0f, 180f })
        {
            float r = a * MathUtil.Deg2Rad;
            Toy.Block(w, tube, "Seam", new Vector3(CapsuleRadius * MathF.Cos(r), CapsuleRadius * MathF.Sin(r), 0), new Vector3(0.03f, 0.08f, 2 * InnerHalfLength),
                Palette.White, rollDeg: a);
        }
        return tube;
    }
}
