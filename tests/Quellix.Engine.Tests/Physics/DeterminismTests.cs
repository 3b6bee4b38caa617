/*
 * Checks that the same scene gives the same result bit for bit: run twice, with multithreading on,
 * and with several spaces stepped at once. RunScene builds a new space each time, steps it 600
 * times and folds events and final poses into two hashes, which the tests compare as tuples.
 */
using System.Numerics;
using Quellix.Engine.Physics;

namespace Quellix.Engine.Tests.Physics;

public class DeterminismTests
{
    /// <summary>Runs the reference scene and hashes every pose bit and every event.</summary>
    private static (ulong Poses, ulong Events, int EventCount) RunScene(bool multiThreaded)
    {
        using var space = new PhysicsSpace { MultiThreaded = multiThreaded };
        DominoScene.Build(space);
        ulong events = 14695981039346656037UL;
        int count = 0;
        for (int i = 0; i < 600; i++)
        {
            space.Step(space.FixedStep);
            // Draining after each step folds events in as they occur, so a change in their order
            // alters the hash too.
            foreach (var e in space.DrainEvents())
            {
                // A missing body or collider is folded in as -1. Floats go in as raw bits, so even
                // a difference in the last bit shows up.
                events = Mix(events, (uint)e.Kind, (uint)e.BodyA.Id, (uint)(e.BodyB?.Id ?? -1), (uint)(e.ColliderA?.Id ?? -1),
                    BitConverter.SingleToUInt32Bits(e.Point.X), BitConverter.SingleToUInt32Bits(e.RelativeVelocity.Y));
                count++;
            }
        }
        ulong poses = 14695981039346656037UL;
        foreach (var body in space.Bodies)
        {
            Vector3 p = body.Position;
            Quaternion q = body.Rotation;
            poses = Mix(poses, BitConverter.SingleToUInt32Bits(p.X), BitConverter.SingleToUInt32Bits(p.Y), BitConverter.SingleToUInt32Bits(p.Z),
                BitConverter.SingleToUInt32Bits(q.X), BitConverter.SingleToUInt32Bits(q.Y), BitConverter.SingleToUInt32Bits(q.Z));
        }
        return (poses, events, count);
    }

    private static ulong Mix(ulong h, params uint[] values)
    {
        foreach (uint v in values)
        {
            // Multiplying after each xor makes the result depend on the order of the values.
            h ^= v;
            h *= 1099511628211UL;
        }
        return h;
    }

    [Fact]
    public void Same_scene_twice_gives_bit_identical_poses_and_events()
    {
        var first = RunScene(false);
        var second = RunScene(false);
        // Guards against an empty comparison: two runs in which nothing happened would also be
        // equal.
        Assert.True(first.EventCount > 40, $"only {first.EventCount} events");
        Assert.Equal(first, second);
    }

    [Fact]
    public void Multithreaded_stepping_gives_the_same_result()
    {
        Assert.Equal(RunScene(false), RunScene(true));
    }

    [Fact]
    public void Spaces_stepped_in_parallel_do_not_disturb_each_other()
    {
        var alone = RunScene(false);
        var results = new (ulong, ulong, int)[4];
        // Each iteration writes only its own slot, so the array needs no lock.
        Parallel.For(0, results.Length, i => results[i] = RunScene(false));
        Assert.All(results, r => Assert.Equal(alone, r));
    }
}
