/*
 * Tests FanBall through PlacedSet, because the side fans depend on the run's length. Placed builds
 * the set, a Live striker sets off the big fan, and StepUntil advances the world while a condition
 * samples the ball each frame. The tests watch three things: side fans turning as the ball passes,
 * the wind ending when the ball is blocked, and ribbons showing which fans blow.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Straight.FanBall;

/// <summary>The set placed as a course places it, so it knows the run's length and stands its side fans.</summary>
public class FanBallRunTests
{
    /// <summary>
    /// Builds the set from its template and starts the selection coroutine without waiting for it.
    /// Two frames are then stepped so the coroutine can get on before callers look for the wind and
    /// its fans. The caller owns the rig and must dispose of it.
    /// </summary>
    private static (ChainRig rig, PlacedSet gs) Placed(int length)
    {
        var rig = new ChainRig();
        var gs = rig.World.Instantiate(rig.World.Resources.Load(PlacedSetTemplate.Path)!).GetComponent<PlacedSet>()!;
        gs.SetFields(SetKind.Straight, 0, 0, Direction.Right, false, length, "FanBall");
        gs.StartCoroutine(gs.SelectFirstSetAsync(true));
        rig.World.Step(ChainRig.FrameSeconds);
        rig.World.Step(ChainRig.FrameSeconds);
        return (rig, gs);
    }

    /// <summary>
    /// Steps first and asks afterwards, once per frame, so a condition may also record what it
    /// sees. The deadline is in world time, not real time, and false means it ran out.
    /// </summary>
    private static bool StepUntil(World w, Func<bool> done, float timeoutSeconds)
    {
        double end = w.time.time + timeoutSeconds;
        while (w.time.time < end)
        {
            w.Step(ChainRig.FrameSeconds);
            if (done()) return true;
        }
        return false;
    }

    [Theory]
    [InlineData(3)]
    [InlineData(16)]
    public void Every_side_fan_spins_as_the_ball_passes_and_its_wind_keeps_the_ball_rolling_to_the_end(int length)
    {
        var (rig, gs) = Placed(length);
        using var _ = rig;
        var wind = gs.gameObject.GetComponentInChildren<FanBallWind>()!;
        var fan = wind.Fan!;
        // The first cell has the big fan, so a run of 16 has 15 side fans.
        Assert.Equal(length - 1, wind.SideFans.Count);
        var origin = wind.transform.position;
        var body = fan.Ball!.GetComponent<Rigidbody>()!;
        var striker = rig.World.CreateObject("Striker"); striker.tag = Tags.Live;
        Assert.True(fan.TryStrike(striker));

        var turnedNear = new bool[wind.SideFans.Count];
        // ToArray reads the rotations now; a lazy query would read them later and find no
        // difference.
        var rest = wind.SideFans.Select(b => b.transform.localRotation).ToArray();
        // The distance from the wind's origin to the exit edge of the last cell; for length 3 that
        // is ExitEdge plus two cells.
        float end = HandOver.ExitEdge + (length - 1) * HandOver.Cell;
        float slowest = float.MaxValue, fastest = 0;
        // This condition is also the probe: each frame it notes the fans that have turned and the
        // ball's speed before it answers whether the end is reached.
        StepUntil(rig.World, () =>
        {
            float x = fan.Ball.transform.position.X - origin.X;
            for (int i = 0; i < turnedNear.Length; i++)
            {
                // Side fan i stands i + 1 cells along, so fan 0 is in the second cell, shifted by
                // the relay offset.
                float fanX = (i + 1) * HandOver.Cell + FanBallSet.RelayFanOffsetX;
                // Turning counts only while the ball is within half a cell of the fan; once noted,
                // the flag stays set.
                if (MathF.Abs(x - fanX) < HandOver.Cell / 2 && wind.SideFans[i].transform.localRotation != rest[i]) turnedNear[i] = true;
            }
            // Past the first cell the ball rolls on the wind alone.
            if (x > HandOver.ExitEdge) { slowest = MathF.Min(slowest, body.velocity.X); fastest = MathF.Max(fastest, body.velocity.X); }
            // The time allowed grows with the run: 20 s plus what the ball would need at the
            // lowest exit speed.
            return x > end;
        }, 20f + length * HandOver.Cell / HandOver.BallExitSpeedMin);

        Assert.True(fan.Ball.transform.position.X - origin.X > end, "the ball never reached the end of the run");
        Assert.All(turnedNear, t => Assert.True(t, "a side fan stood still as the ball went by"));
        // The big fan's push, then each side fan as it picks the ball up.
        Assert.Equal(length, ((Quellix.Engine.Audio.NullAudioDevice)rig.World.Audio).Played.Count(p => p.Clip == "se_whoosh"));
        Assert.InRange(slowest, FanBallWind.CruiseSpeed - 0.4f, HandOver.BallExitSpeedMax);
        Assert.InRange(fastest, HandOver.BallExitSpeedMin, HandOver.BallExitSpeedMax);
    }

    [Fact]
    public void The_wind_waits_for_the_push_and_dies_with_the_fan()
    {
        var (rig, gs) = Placed(4);
        using var _ = rig;
        var wind = gs.gameObject.GetComponentInChildren<FanBallWind>()!;
        var fan = wind.Fan!;
        var body = fan.Ball!.GetComponent<Rigidbody>()!;
        var striker = rig.World.CreateObject("Striker"); striker.tag = Tags.Live;
        fan.TryStrike(striker);
        // Stops 0.1 s short of the push, when the ball should still be at rest although the fan
        // has been struck.
        rig.RunFor(global::Quellix.FanBall.BallStartDelay - 0.1f);
        Assert.True(body.velocity.Length() < 0.01f, "the wind moved the ball before the fan's push");

        // Something in the way in the second cell: the ball stops dead against it, and no fan blows it on again.
        var wall = rig.World.CreateObject("Wall");
        // The wall's centre is 2 into the second cell and it is 0.4 thick, so the ball meets its
        // near face at 1.8. Its collider is 1 high and centred at 0.5, so it reaches down to the
        // level of the wind's origin.
        wall.transform.position = wind.transform.position + new Vector3(HandOver.Cell + 2, 0.5f, 0);
        wall.AddComponent<BoxCollider>().size = new Vector3(0.4f, 1, 3);
        Assert.True(StepUntil(rig.World, () => !fan.IsRotation, 15f), "the ball never met the wall");
        Assert.True(body.isKinematic);
        var stopped = fan.Ball.transform.position;
        // Blades at full spin need TopSpin / SpinDown seconds to run down; half a second is added
        // before their rotations are taken as final.
        rig.RunFor(FanBallWind.TopSpin / FanBallWind.SpinDown + 0.5f);
        var blades = wind.SideFans.Select(b => b.transform.localRotation).ToArray();
        rig.RunFor(2f);
        Assert.Equal(stopped, fan.Ball.transform.position);
        // Ball and blades are compared across two further seconds, so a fan starting up again
        // would show in either.
        Assert.Equal(blades, wind.SideFans.Select(b => b.transform.localRotation).ToArray());
    }

    [Fact]
    public void Each_ribbon_hangs_while_its_fan_is_still_and_streams_ahead_while_it_blows()
    {
        var (rig, gs) = Placed(3);
        using var _ = rig;
        var wind = gs.gameObject.GetComponentInChildren<FanBallWind>()!;
        var fan = wind.Fan!;
        var ribbons = StopperBallChecks.Tree(gs.gameObject).Where(g => g.name == "Ribbon").ToList();
        // One ribbon for the big fan and one for each of the two side fans of a three-cell run.
        Assert.Equal(3, ribbons.Count);
        // The cloth runs along the ribbon's local +z, turned here into a world direction. A y
        // below -0.95 is within about 18° of straight down, and an x above 0.8 within about 37° of
        // straight ahead.
        Vector3 Cloth(GameObject r) => Vector3.Transform(Vector3.UnitZ, r.transform.rotation);
        Assert.All(ribbons, r => Assert.True(Cloth(r).Y < -0.95f, $"a still fan's ribbon points {Cloth(r)}"));

        var striker = rig.World.CreateObject("Striker"); striker.tag = Tags.Live;
        fan.TryStrike(striker);
        var origin = wind.transform.position;
        // The ball well into the second cell: the big fan and the first side fan blow, the last one not yet.
        Assert.True(StepUntil(rig.World, () => fan.Ball!.transform.position.X - origin.X > HandOver.Cell + 1, 20f));
        rig.World.Step(ChainRig.FrameSeconds);
        var main = Cloth(wind.Ribbon!);
        // The side ribbons are picked by their parent's name, so the order in which the tree lists
        // them does not matter.
        var first = Cloth(ribbons.First(r => r.transform.parent!.gameObject.name == "SideFan1"));
        var last = Cloth(ribbons.First(r => r.transform.parent!.gameObject.name == "SideFan2"));
        Assert.True(main.X > 0.9f, $"the big fan's ribbon points {main}");
        Assert.True(first.X > 0.8f, $"the first side fan's ribbon points {first}");
        Assert.True(last.Y < -0.95f, $"the side fan the ball has not reached yet has its ribbon at {last}");
    }
}
