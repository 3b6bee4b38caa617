/*
 * Plays the fan set from strike to exit and checks how its balloon is released. The first test
 * follows one strike in time order: folded fan, flip, open fan, balloon let go, then the trip
 * round to the cell beside, so each stage relies on the time already run. The second calls the
 * balloon's trigger handler directly, to separate being released from being handed the chain. The
 * last runs disturbed trials for both hands and expects an empty list of failures.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Uturn.FanUturn;

public class FanUturnTests
{

    [Theory]
    [InlineData("Gimmick/Uturn/FanUturn_L", -1f)]
    [InlineData("Gimmick/Uturn/FanUturn_R", 1f)]
    public void Struck_the_fan_opens_flips_swats_and_its_gust_blows_the_balloon_round_the_turn(string path, float s)
    {
        using var p = new TurnAndCrossProbe(path);
        var body = p.Part("Body");
        var leaf = body.transform.Find("Fan")!;
        var balloon = p.Part("Balloon");
        var rb = balloon.GetComponent<Rigidbody>()!;
        var volume = balloon.GetComponent<SphereCollider>()!;
        var afloat = p.Local("Balloon");
        p.Run(0.5f);
        // Until it is touched the balloon hangs in place because it has no gravity, and as a
        // trigger it blocks nothing. Both flags must have changed after the swat.
        Assert.True(volume.isTrigger && !rb.useGravity);
        Assert.True(Vector3.Distance(afloat, p.Local("Balloon")) < 0.01f, "the balloon drifted before the fan moved");

        var striker = p.LiveStriker();
        Assert.True(p.Behaviour<global::Quellix.FanUturn>().TryStrike(striker));
        Assert.Equal(Tags.Live, body.tag);
        Assert.Equal(Tags.Untagged, striker.tag);
        Assert.True(p.Played("se_whoosh") && p.Played("se_clap"));
        Assert.Equal(FanUturnSet.FoldedScale, leaf.localScale.Z, 0.001f);

        // Half-way through the first turn it is upside down or on its way there.
        p.Run(0.3f);
        // The y of the turned up vector is the cosine of the tilt, so below 0.5 means tipped by
        // more than 60 degrees.
        Assert.True(Vector3.Transform(Vector3.UnitY, body.transform.localRotation).Y < 0.5f, "it has not flipped");
        p.Run(0.9f);
        Assert.Equal(1f, leaf.localScale.Z, 0.01f);
        var e = body.transform.localEulerAngles;
        // Both sides are wrapped because an angle of -20 may be read back as 340. The left form
        // ends at 20, the right at -20.
        Assert.Equal(Wrap(-20f * s), Wrap(e.Y), 0.5f);
        Assert.Equal(-90f, Wrap(e.Z), 0.5f);

        // The fan brushed it: solid, falling, live, and blown forward along the run.
        Assert.True(balloon.GetComponent<FanBody>()!.IsTrigger);
        Assert.False(volume.isTrigger);
        Assert.True(rb.useGravity);
        Assert.Equal(Tags.Live, balloon.tag);
        Assert.True(p.Local("Balloon").X > afloat.X + 1f, $"not blown along: {p.Local("Balloon")}");

        // Round the semicircle into the cell beside and back the way it came, on the rail.
        float side = 0;
        for (float t = 0; t < 10f && side == 0; t += 0.1f)
        {
            p.Run(0.1f);
            var at = p.Local("Balloon");
            // Side stays 0 until the balloon is well into a neighbouring cell and behind the set's
            // centre. If that never happens, the 0 fails the comparison with the ramp's sign.
            if (MathF.Abs(at.Z) > HandOver.Cell * 0.9f && at.X < 0) side = MathF.Sign(at.Z);
            Assert.True(at.Y > 0, $"fell through at {at}");
        }
        // The expected side is read from where the rail's end ramp stands, in the set's own frame,
        // not from s.
        var ramp = p.Part("Rail").transform.Find("EndRamp")!.position - p.Root.position;
        Assert.Equal(MathF.Sign(Vector3.Transform(ramp, Quaternion.Inverse(p.Root.rotation)).Z), side);
    }

    [Fact]
    public void The_balloon_is_let_go_once_and_only_its_fan_hands_it_the_chain()
    {
        using var p = new TurnAndCrossProbe("Gimmick/Uturn/FanUturn_L");
        var balloon = p.Part("Balloon");
        var fanBody = balloon.GetComponent<FanBody>()!;
        var stranger = p.World.CreateObject("Stranger");
        stranger.tag = Tags.Live;
        // A live stranger's touch lets the balloon go but passes no tag, and the stranger keeps
        // its own.
        fanBody.OnTriggerEnter(new TriggerContact(stranger));
        Assert.True(fanBody.IsTrigger && !balloon.GetComponent<SphereCollider>()!.isTrigger);
        Assert.Equal(Tags.Untagged, balloon.tag);
        Assert.Equal(Tags.Live, stranger.tag);

        // Already going: a later touch by its own fan changes nothing.
        var body = p.Part("Body");
        body.tag = Tags.Live;
        fanBody.OnTriggerEnter(new TriggerContact(body));
        Assert.Equal(Tags.Untagged, balloon.tag);
    }

    public static TheoryData<string> Hands() => ["Gimmick/Uturn/FanUturn_L", "Gimmick/Uturn/FanUturn_R"];

    [Theory]
    [MemberData(nameof(Hands))]
    public void It_carries_the_chain_when_placed_a_little_off_and_pushed_unevenly(string path)
    {
        var turn = path.EndsWith("_L") ? Turn.Left : Turn.Right;
        Assert.Empty(CurveCrankTrials.DisturbedFailures(new DominoTrialSet(path, turn, turn)));
    }

    /// <summary>
    /// Brings an angle into -180 up to, but not including, 180. The remainder keeps its sign in C#,
    /// so 540 is added to make it positive: 340 gives 880, then 160, then -20.
    /// </summary>
    private static float Wrap(float deg) => ((deg % 360f) + 540f) % 360f - 180f;
}
