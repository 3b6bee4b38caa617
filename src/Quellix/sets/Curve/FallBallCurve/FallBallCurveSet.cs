using System.Numerics;
using Quellix.Engine;
using Quellix.Engine.Rendering;

namespace Quellix;

/// <summary>
/// "FallBallCurve": the ball waits behind a stopper between two bright rails that run down the ramp and round
/// the turn, the dark gap between them widening all the way; struck, the stopper drops away and the ball rolls
/// on, sinking deeper between the rails as they part, and runs out of the turn.
/// </summary>
public sealed class FallBallCurveSet : SetBuilder
{
    public override GimmickSet.TYPE Kind => GimmickSet.TYPE.CURVE;
    public override string Name => "FallBallCurve";

    public const float RodRadius = 0.07f;
    /// <summary>
    /// The rails' distance from the centre line at the top of the ramp and at the end of the turn. Even the
    /// narrowest stays wide of the ball's footprint on the board, so the look-only rails never cut into it.
    /// </summary>
    public const float RodGapTop = 0.34f, RodGapEnd = 0.53f;
    public const float SlotThickness = 0.01f, EndCapRadius = 0.11f;

    protected internal override void Build(SetBuild set)
    {
        var w = set.World;
        var (post, behaviour) = BallParts.Post<FallBallCurve>(w, set.Root);
        var rail = CurveCrankParts.Curve(set);
        var path = set.Mirror(RailParts.Join(
            [new Vector3(CurveCrankParts.RampTopX, CurveCrankParts.RampTopY, 0)], CurveCrankParts.CurveTurn()));
        Rails(w, rail, path);
        var ball = BallParts.Ball(w, set.Root, "Ball", CurveCrankParts.HeldBall, HandOver.BallMass, held: true);
        var stopper = CurveCrankParts.Stopper(w, rail, CurveCrankParts.HeldBall, Palette.Yellow);
        set.Configure(behaviour, new FallBallCurve.Settings(stopper, ball, Sounds.Get("se_roll")));
        set.Entry = post;
        set.Exit = ball;
    }

    /// <summary>The two rails along the plate-top path, parting evenly with distance, and the dark gap laid between them.</summary>
    private static void Rails(World w, GameObject parent, List<Vector3> path)
    {
        var along = new float[path.Count];
        for (int i = 1; i < path.Count; i++) along[i] = along[i - 1] + Vector3.Distance(path[i - 1], path[i]);
        float Gap(float s) => RodGapTop + (RodGapEnd - RodGapTop) * s / along[^1];
        Vector3 Across(int i)
        {
            var d = path[Math.Min(i + 1, path.Count - 1)] - path[Math.Max(i - 1, 0)];
            return Vector3.Normalize(Vector3.Cross(new Vector3(d.X, 0, d.Z), Vector3.UnitY));
        }
        var lift = new Vector3(0, RodRadius, 0);
        for (int i = 0; i + 1 < path.Count; i++)
        {
            Vector3 a = path[i], b = path[i + 1], na = Across(i), nb = Across(i + 1);
            float ga = Gap(along[i]), gb = Gap(along[i + 1]);
            foreach (float side in new[] { 1f, -1f })
                Rod(w, parent, side > 0 ? $"RodL{i}" : $"RodR{i}", a + lift + side * ga * na, b + lift + side * gb * nb);
            var x = Vector3.Normalize(b - a);
            var z = Vector3.Normalize(Vector3.Cross(x, Vector3.UnitY));
            var y = Vector3.Cross(z, x);
            float half = (ga + gb) / 2 - RodRadius;
            var slot = Toy.Block(w, parent, $"Slot{i}", (a + b) / 2 + y * SlotThickness,
                new Vector3(Vector3.Distance(a, b), SlotThickness, 2 * half), Palette.Ink);
            slot.transform.localRotation = Quaternion.CreateFromRotationMatrix(new Matrix4x4(
                x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
        }
        foreach (float side in new[] { 1f, -1f })
            foreach (int i in new[] { 0, path.Count - 1 })
                Toy.Ball(w, parent, "Cap", path[i] + lift + side * Gap(along[i]) * Across(i), EndCapRadius, Palette.White);
    }

    /// <summary>A look-only rail rod from one point to another.</summary>
    private static void Rod(World w, GameObject parent, string name, Vector3 from, Vector3 to)
    {
        var d = to - from;
        var rod = Toy.Rod(w, parent, name, (from + to) / 2, RodRadius, d.Length(), Palette.Red, MaterialLook.Metal);
        var axis = Vector3.Cross(Vector3.UnitY, d);
        if (axis.LengthSquared() > 1e-8f)
            rod.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(d.Y / d.Length(), -1f, 1f)));
    }
}
