using System.Numerics;
using Quellix.Engine;

namespace Quellix;

/// <summary>
/// How much a randomized chain trial may stray from the placed course: the first push, and where each template
/// after the first stands. Zero everywhere is the course as placed.
/// </summary>
public sealed record ChainJitter
{
    /// <summary>Range of the impulse at the top of a first domino.</summary>
    public float PushImpulseMin { get; init; } = HandOver.DominoPushImpulse;
    public float PushImpulseMax { get; init; } = HandOver.DominoPushImpulse;
    /// <summary>Up to this far across the domino from its middle.</summary>
    public float PushSideOffset { get; init; }
    /// <summary>Up to this many degrees off the direction of travel.</summary>
    public float PushHeadingDeg { get; init; }
    /// <summary>Each later template moves up to this far along x and z, and turns up to this many degrees.</summary>
    public float PlacementOffset { get; init; }
    public float PlacementYawDeg { get; init; }

    public static ChainJitter None { get; } = new();

    /// <summary>The figures the hand-over trials of this engine were made with (receivers moved, not turned).</summary>
    public static ChainJitter Trials { get; } = new()
    {
        PushImpulseMin = 0.3f, PushImpulseMax = 0.8f, PushSideOffset = 0.6f, PushHeadingDeg = 10f,
        PlacementOffset = 0.3f,
    };
}

public sealed partial class ChainRig
{
    private static float Draw(Random r, float range) => range == 0 ? 0 : (float)(r.NextDouble() * 2 - 1) * range;

    /// <summary>
    /// Moves and turns every template after the first by a random amount within the jitter (before the first
    /// step). The templates of one set keep their places among themselves: pass each set's templates as one group.
    /// </summary>
    public void Scatter(ChainJitter jitter, Random random, params IReadOnlyList<Entry>[] sets)
    {
        var groups = sets.Length > 0 ? sets : _entries.Skip(1).Select(e => (IReadOnlyList<Entry>)[e]).ToArray();
        foreach (var group in groups)
        {
            var offset = new Vector3(Draw(random, jitter.PlacementOffset), 0, Draw(random, jitter.PlacementOffset));
            var turn = MathUtil.Euler(0, Draw(random, jitter.PlacementYawDeg), 0);
            var pivot = group[0].Root.transform.position;
            foreach (var e in group)
            {
                var t = e.Root.transform;
                t.position = pivot + offset + Vector3.Transform(t.position - pivot, turn);
                t.rotation = turn * t.rotation;
            }
        }
    }

    /// <summary>As <see cref="Kick()"/>, with a first domino pushed by a random impulse, off its middle and off its heading.</summary>
    public void Kick(ChainJitter jitter, Random random)
    {
        float impulse = MathUtil.Lerp(jitter.PushImpulseMin, jitter.PushImpulseMax, (float)random.NextDouble());
        Kick(impulse, Draw(random, jitter.PushSideOffset), Draw(random, jitter.PushHeadingDeg));
    }

    /// <summary>Steps until <paramref name="done"/> holds or <paramref name="timeoutSeconds"/> pass; true when it held.</summary>
    public bool RunUntil(Func<bool> done, float timeoutSeconds)
    {
        if (!_started) Kick();
        double end = World.time.time + timeoutSeconds;
        while (World.time.time < end)
        {
            World.Step(FrameSeconds);
            Observe();
            if (done()) return true;
        }
        return false;
    }
}
