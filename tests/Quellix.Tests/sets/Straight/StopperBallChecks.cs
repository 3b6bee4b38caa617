using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Straight;

/// <summary>What every set that holds its ball behind a stopper promises, checked on its first template alone.</summary>
public static class StopperBallChecks
{
    /// <summary>A world with the floor, the camera and the sound, holding one template; stepped once so bodies exist.</summary>
    public static (ChainRig rig, ChainRig.Entry entry) Alone(string path)
    {
        var rig = new ChainRig();
        var e = rig.Add(path, 0, 0, Direction.Right);
        rig.World.Step(ChainRig.FrameSeconds);
        return (rig, e);
    }

    public static IEnumerable<GameObject> Tree(GameObject go) => [go, .. go.transform.children.SelectMany(c => Tree(c.gameObject))];

    public static GameObject Find(GameObject root, string name) => Tree(root).First(g => g.name == name);

    /// <summary>
    /// Rest, a striker that is not live, then a live one twice: the ball waits until the live strike, which hides
    /// the stopper, tags the ball, untags the striker and frames the ball; the second live strike changes nothing.
    /// </summary>
    public static void StruckOnceByTheLiveObjectOnly<T>(string path, string stopperName = "Stopper", string ballName = "Ball") where T : Contraption
    {
        var (rig, e) = Alone(path);
        using var _ = rig;
        var behaviour = e.Root.GetComponentInChildren<T>()!;
        var ball = Find(e.Root, ballName);
        var stopper = Find(e.Root, stopperName);
        var start = ball.transform.position;

        var idle = rig.World.CreateObject("Idle");
        Assert.False(behaviour.TryStrike(idle));
        rig.RunFor(2f);
        Assert.True(stopper.activeSelf);
        Assert.False(ball.CompareTag(Tags.Live));
        Assert.True(Vector3.Distance(start, ball.transform.position) < 0.05f, "the held ball crept away before it was released");

        var striker = rig.World.CreateObject("Striker"); striker.tag = Tags.Live;
        Assert.True(behaviour.TryStrike(striker));
        Assert.False(stopper.activeSelf);
        Assert.True(ball.CompareTag(Tags.Live));
        Assert.True(striker.CompareTag(Tags.Untagged));
        Assert.Same(ball, rig.Camera.LastTarget);

        var second = rig.World.CreateObject("Second"); second.tag = Tags.Live;
        Assert.False(behaviour.TryStrike(second));
        Assert.True(second.CompareTag(Tags.Live));
    }

    /// <summary>Released and left to itself, the set's last object crosses its exit edge low, along +x, in the hand-over speed window.</summary>
    public static ExitCrossing LeavesWithinTheHandOverWindow(string gsname, int length)
    {
        using var run = new StraightRun(gsname, length);
        Assert.True(run.Run(), $"{gsname}@{length}: the exit cell was never reached");
        var x = run.Watch!.Crossing ?? throw new Xunit.Sdk.XunitException($"{gsname}@{length}: the last object never crossed the exit line");
        Assert.InRange(x.Speed, HandOver.BallExitSpeedMin, HandOver.BallExitSpeedMax);
        Assert.True(x.HeadingErrorDeg < TrialResult.ExitHeadingToleranceDeg, $"heading off by {x.HeadingErrorDeg}°");
        Assert.True(x.Height < TrialResult.ExitHeightMax, $"crossed at height {x.Height}");
        Assert.True(MathF.Abs(x.Lateral) < TrialResult.ExitLateralMax, $"crossed {x.Lateral} off the centre line");
        return x;
    }
}
