using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Physics;

namespace Quellix;

/// <summary>
/// "ConeUturn": a big cone lies on its side, its point on the floor midway between the two cells and its base
/// across the run. Let go, it rolls the way a cone rolls, round its own point: its base sweeps a half circle over
/// both cells and into the cell beside, where it bowls a waiting ball off home. "_L" turns to the traveller's left,
/// "_R" is its mirror image.
/// </summary>
public sealed class ConeUturnSet : SetBuilder
{
    public override SetKind Kind => SetKind.Uturn;
    public override string Name => "ConeUturn";

    public const float ConeRadius = 1.4f;
    public const float ConeHeight = 4.8f;
    public const float ConeMass = 3f;
    public const float StripeLift = 0.03f;
    /// <summary>The point lies between the cells; the base runs round it just inside the first cell's far half.</summary>
    public const float PointX = -1.5f;
    /// <summary>A little nearer the cell beside than midway, so the ball it bowls leaves along that cell's middle.</summary>
    public const float PointZ = HandOver.Cell / 2 + 0.4f;
    /// <summary>It starts turned a little from straight across the run, its base clear of a domino falling on the post.</summary>
    public const float StartDeg = 10f;
    /// <summary>Quick enough that its side bowls the ball off at a hand-over pace.</summary>
    public const float RollRate = 0.5f;
    /// <summary>It stops a little past the half turn, its base still inside the cell beside.</summary>
    public const float SweepDeg = 180f;
    /// <summary>The ball waits in the cell beside, where the cone's side sweeps over the floor just before it stops.</summary>
    public const float BallDeg = 97f, BallRadius = 4.6f;

    /// <summary>
    /// Its rolling is driven, so it needs no grip; a slick skin lets the ball it bowls leave without being scrubbed
    /// by the cone as it stops.
    /// </summary>
    public static readonly PhysicsMaterial SkinMaterial = new(0f, 0f, CombineMode.Minimum, CombineMode.Maximum);

    public static float HalfAngle => MathF.Atan2(ConeRadius, ConeHeight);

    protected internal override void Build(SetBuild set)
    {
        var (w, root) = (set.World, set.Root);
        var (post, behaviour) = BallParts.Post<ConeUturn>(w, root);
        float s = set.Side;

        // Drawn for the left hand: lying along -z from its point, turned towards +x, its axis raised by the half angle.
        float turn = StartDeg * MathUtil.Deg2Rad, rise = HalfAngle;
        var flat = new Vector3(MathF.Sin(turn), 0, -MathF.Cos(turn));
        var axis = set.Mirror(flat * MathF.Cos(rise) + Vector3.UnitY * MathF.Sin(rise));
        var point = new Vector3(PointX, 0.01f, s * PointZ);
        // The mesh stands point up about its middle: its +y must run from the base to the point.
        var rotation = FromTo(Vector3.UnitY, -axis);
        var cone = Toy.Cone(w, root, "Cone", point + axis * (ConeHeight / 2), ConeRadius, ConeHeight, Palette.Orange);
        cone.transform.localRotation = rotation;
        var recipe = new MeshRecipe.Cone(ConeRadius, ConeHeight);
        var hull = cone.AddComponent<MeshCollider>();
        hull.vertices = recipe.Mesh.Positions.ToArray().Distinct().ToArray();
        hull.material = SkinMaterial;
        var rb = cone.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        rb.mass = ConeMass;
        // Look only: white bands of a traffic cone.
        foreach (float t in new[] { 0.35f, 0.6f })
            Toy.Ring(w, cone, "Band" + t, new Vector3(0, ConeHeight * (t - 0.5f), 0), ConeRadius * (1 - t) + 0.02f, 0.08f, Palette.White);
        // A stripe from point to rim, so the cone's spin shows as it rolls.
        float slant = MathF.Sqrt(ConeRadius * ConeRadius + ConeHeight * ConeHeight);
        Toy.Block(w, cone, "Stripe", new Vector3(ConeRadius / 2 + StripeLift, 0, 0), new Vector3(0.05f, slant, 0.35f), Palette.White,
            rollDeg: MathF.Atan2(ConeRadius, ConeHeight) * MathUtil.Rad2Deg);
        var roll = cone.AddComponent<ConeRoll>();
        (roll.PointLocal, roll.AxisLocal, roll.Side, roll.RollRate, roll.SweepDeg) =
            (new Vector3(0, ConeHeight / 2, 0), -Vector3.UnitY, s, RollRate, SweepDeg);
        cone.AddComponent<SpentBall>();

        float at = BallDeg * MathUtil.Deg2Rad;
        var ball = BallParts.Ball(w, root, "Ball", set.Mirror(new Vector3(PointX + BallRadius * MathF.Cos(at), HandOver.BallRadius,
            PointZ + BallRadius * MathF.Sin(at))), HandOver.BallMass, held: false);
        ball.AddComponent<CameraTargetSender>().Prev = cone;

        set.Configure(behaviour, new ConeUturn.Settings(cone, Sounds.Get("se_thud")));
        set.Entry = post;
        set.Exit = ball;
    }

    /// <summary>The turn that carries direction <paramref name="from"/> onto <paramref name="to"/> (both of unit length).</summary>
    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var cross = Vector3.Cross(from, to);
        float dot = Vector3.Dot(from, to);
        if (cross.LengthSquared() < 1e-10f) return dot > 0 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(cross), MathF.Acos(Math.Clamp(dot, -1f, 1f)));
    }
}
