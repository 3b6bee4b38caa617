/*
 * Runs one set behind a domino feeder and samples its last object's Rigidbody through the rig's
 * frame callback. Kick has to come before RunUntil, so that the chain is moving while it is
 * sampled.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;
using Quellix.Tests.sets;

/// <summary>Prints where a set's ball is and how fast it moves, every few frames, for tuning a set's figures.</summary>
public static class Trace
{
    public static void Run(string path, Direction dir, float seconds, int every)
    {
        using var rig = new ChainRig();
        var f = Placement.Step(dir);
        rig.Add(BallCourse.Domino, -f.dx, -f.dz, dir);
        var e = rig.Add(path, 0, 0, dir);
        var ball = e.Set.LastObject!;
        var rb = ball.GetComponent<Rigidbody>()!;
        rig.Kick();
        int frame = 0;
        rig.RunUntil(() =>
        {
            if (frame++ % every == 0 && ball.CompareTag(Tags.Live))
            {
                var p = ball.transform.position;
                var v = rb.velocity;
                // The last figure is spin times ball radius, a surface speed: it matches |v| when
                // the ball rolls without slipping.
                Console.WriteLine($"t {rig.World.time.time,6:F2}  p ({p.X,6:F2} {p.Y,5:F2} {p.Z,6:F2})  v ({v.X,5:F2} {v.Y,5:F2} {v.Z,5:F2}) |v| {v.Length():F2}  w {rb.angularVelocity.Length() * HandOver.BallRadius:F2}");
            }
            // Never reporting success keeps the run going for the full time asked.
            return false;
        }, seconds);
    }
}
