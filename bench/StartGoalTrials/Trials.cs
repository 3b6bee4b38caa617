using System.Numerics;
using Quellix.Engine;

namespace Quellix.Bench;

/// <summary>
/// The randomized hand-overs. Each trial draws a heading, and perturbs the receiving side as the reference
/// hand-over trials did: ±1 sideways and ±10° of heading between striker and receiver, ±0.3 along the travel.
/// A trial gives the game seconds from the start (or kick) to the hand-over, or null when it never came.
/// </summary>
public static class Trials
{
    public sealed record Case(string Name, Func<int, double?> Run);

    private const float Sideways = 1f, Along = 0.3f, YawDeg = 10f;
    private const float Timeout = 15f;
    private const string DominoCell = "Gimmick/Straight/Domino";

    private static readonly Direction[] Headings = [Direction.Right, Direction.Top, Direction.Left, Direction.Bottom];

    private static float Between(Random r, float a, float b) => a + (float)r.NextDouble() * (b - a);

    /// <summary>
    /// Turns a receiving cell about the middle of its entry edge and shifts it sideways and along its travel,
    /// before it joins the simulation: the striker then arrives off-centre and at an angle.
    /// </summary>
    private static void Perturb(Transform t, Random r)
    {
        var pivot = t.TransformPoint(new Vector3(HandOver.EntryEdge, 0, 0));
        t.rotation = t.rotation * MathUtil.Euler(0, Between(r, -YawDeg, YawDeg), 0);
        t.position = pivot - t.TransformDirection(new Vector3(HandOver.EntryEdge, 0, 0))
                     + t.TransformDirection(new Vector3(Between(r, -Along, Along), 0, Between(r, -Sideways, Sideways)));
    }

    public static Func<int, double?> StartIntoDominoCell(string start) => seed =>
    {
        var r = new Random(seed);
        var dir = Headings[seed % 4];
        var (dx, dz) = Placement.Step(dir);
        using var rig = new ChainRig(seed);
        var s = rig.Add("Gimmick/Start/" + start, 0, 0, dir);
        var next = rig.Add(DominoCell, dx, dz, dir);
        Perturb(next.Root.transform, r);
        rig.World.RunFor(Between(r, 0.1f, 2f), ChainRig.FrameSeconds);
        return rig.RunUntilLastReached(Timeout) ? next.ReachedAt - s.ReachedAt : null;
    };

    /// <summary>A stand-in for a ball set's entry: the static trigger post of the hand-over figures, which records a live touch.</summary>
    private sealed class TriggerPost : Behaviour
    {
        public double? StruckAt;
        public override void OnCollisionEnter(Collision collision)
        {
            if (StruckAt == null && collision.gameObject.CompareTag(Tags.Live)) StruckAt = world.time.time;
        }
    }

    public static Func<int, double?> StartIntoTriggerPost(string start) => seed =>
    {
        var r = new Random(seed);
        var dir = Headings[seed % 4];
        var (dx, dz) = Placement.Step(dir);
        using var rig = new ChainRig(seed);
        var s = rig.Add("Gimmick/Start/" + start, 0, 0, dir);
        var cell = rig.World.CreateObject("PostCell");
        cell.transform.SetPositionAndRotation(Placement.CellCentre(dx, dz), Placement.RotationOf(dir));
        var post = Blocks.Empty(rig.World, cell, "Post", new Vector3(HandOver.TriggerX, HandOver.TriggerHeight / 2, 0));
        post.AddComponent<BoxCollider>().size = new Vector3(HandOver.TriggerThickness, HandOver.TriggerHeight, HandOver.TriggerWidth);
        var probe = post.AddComponent<TriggerPost>();
        Perturb(cell.transform, r);
        rig.World.RunFor(Between(r, 0.1f, 2f), ChainRig.FrameSeconds);
        rig.Kick();
        rig.World.RunFor(Timeout, ChainRig.FrameSeconds, () => probe.StruckAt != null);
        return probe.StruckAt - s.ReachedAt;
    };

    public static Func<int, double?> DominoCellIntoGoal(string goal) => seed =>
    {
        var r = new Random(seed);
        var dir = Headings[seed % 4];
        var (dx, dz) = Placement.Step(dir);
        using var rig = new ChainRig(seed);
        var cell = rig.Add(DominoCell, 0, 0, dir);
        var g = rig.Add("Gimmick/Goal/" + goal, dx, dz, dir);
        Perturb(g.Root.transform, r);
        if (!rig.RunUntilLastReached(Timeout)) return null;
        var finale = g.Root.GetComponentInChildren<GoalFinale>()!;
        rig.World.RunFor(1f, ChainRig.FrameSeconds);
        return finale.IsGoalStarted && rig.World.ErrorCount == 0 ? g.ReachedAt - cell.ReachedAt : null;
    };

    public static Func<int, double?> BallIntoGoal(string goal) => seed =>
    {
        var r = new Random(seed);
        var dir = Headings[seed % 4];
        using var rig = new ChainRig(seed);
        var g = rig.Add("Gimmick/Goal/" + goal, 0, 0, dir);
        var frame = g.Root.transform;
        float speed = Between(r, HandOver.BallExitSpeedMin, HandOver.BallExitSpeedMax);
        float side = Between(r, -Sideways, Sideways);
        var heading = frame.TransformDirection(Vector3.Transform(Vector3.UnitX, MathUtil.Euler(0, Between(r, -YawDeg, YawDeg), 0)));
        var ball = Blocks.Ball(rig.World, rig.World.CreateObject("Feeder"), "Ball",
            frame.TransformPoint(new Vector3(Between(r, -9f, -6f), HandOver.BallRadius, side)), Palette.Blue, held: false);
        ball.tag = Tags.Live;
        var body = ball.GetComponent<Rigidbody>()!;
        body.velocity = heading * speed;
        body.angularVelocity = Vector3.Cross(Vector3.UnitY, heading) * (speed / HandOver.BallRadius);
        var finale = g.Root.GetComponentInChildren<GoalFinale>()!;
        double t0 = rig.World.time.time;
        rig.World.RunFor(Timeout, ChainRig.FrameSeconds, () => finale.IsCollision);
        if (!finale.IsCollision) return null;
        rig.World.RunFor(1f, ChainRig.FrameSeconds);
        return finale.IsGoalStarted && rig.World.ErrorCount == 0 ? rig.World.time.time - 1 - t0 : null;
    };
}
