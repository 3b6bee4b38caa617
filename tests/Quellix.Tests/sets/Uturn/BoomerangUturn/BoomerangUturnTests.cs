/*
 * Checks the boomerang U-turn from strike to landing, and then as a link in a domino chain. The
 * main test follows the order of events: the strike tags the body, the body spins while still
 * kinematic, and only after the flight is it let go to fall beside the return row. Two smaller
 * tests cover completing an arm that has no body and carrying the chain under disturbed placement.
 * The yaw helpers at the end serve the spin measurement.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Uturn.BoomerangUturn;

public class BoomerangUturnTests
{

    [Theory]
    [InlineData("Gimmick/Uturn/BoomerangUturn_L")]
    [InlineData("Gimmick/Uturn/BoomerangUturn_R")]
    public void Struck_the_boomerang_spins_flies_round_and_comes_down_into_the_return_row(string path)
    {
        using var p = new TurnAndCrossProbe(path);
        var arm = p.Part("Boomerang");
        var body = arm.transform.Find("Body")!.gameObject;
        var rb = body.GetComponent<Rigidbody>()!;
        var row = p.Part("RowDomino0");
        // The side is read from the row itself, so one test body serves both hands without a sign
        // parameter.
        float rowSide = MathF.Sign(p.Local("RowDomino0").Z);
        Assert.True(rb.isKinematic);

        var striker = p.LiveStriker();
        var behaviour = p.Behaviour<global::Quellix.BoomerangUturn>();
        Assert.True(behaviour.TryStrike(striker));
        Assert.Equal(Tags.Live, body.tag);
        Assert.Equal(Tags.Untagged, striker.tag);
        Assert.Same(arm, p.Rig.Camera.LastTarget);
        Assert.True(p.Played("se_whoosh"));
        // A fresh live striker is refused, so the refusal comes from the boomerang having been
        // struck already, not from a spent tag.
        Assert.False(behaviour.TryStrike(p.LiveStriker()));

        // The spin, summed frame by frame: rotate-to first brings a target more than half a turn away one turn nearer.
        float spun = 0, yaw = LocalYaw(body);
        float t = 0;
        // Stepped frame by frame because the wrapped difference is right only while the body turns
        // less than half a turn between readings.
        while (t < global::Quellix.BoomerangUturn.SpinSeconds + 0.05f)
        {
            p.Rig.World.Step(ChainRig.FrameSeconds);
            t += ChainRig.FrameSeconds;
            float now = LocalYaw(body);
            spun += Wrap(now - yaw);
            yaw = now;
        }
        Assert.True(p.Played("se_whistle"));
        Assert.Equal(global::Quellix.BoomerangUturn.SpinY - 360f, spun, 2f);
        Assert.True(rb.isKinematic, "let go before the flight ended");

        p.Run(BoomerangUturnSet.FlightSeconds);
        // The flight is over: the boomerang falls free, upright, beside the return row.
        Assert.NotNull(arm.GetComponent<Rigidbody>());
        Assert.False(rb.isKinematic);
        Assert.Equal(Engine.Physics.AxisLock.Angular, rb.constraints);
        Assert.Equal(rowSide, MathF.Sign(p.Local("Boomerang").Z));
        var landed = Vector3.Transform(body.transform.position - p.Root.position, Quaternion.Inverse(p.Root.rotation));
        Assert.True(MathF.Sign(landed.Z) == rowSide && MathF.Abs(landed.Z) > HandOver.Cell * 0.7f, $"came down at {landed}");
        p.Run(2f);
        Assert.True(row.GetComponent<Domino>()!.IsCollided, "the row never took the chain");
        Assert.Equal(Tags.Untagged, body.tag);
    }

    [Fact]
    public void Complete_without_its_body_only_adds_the_arm_body()
    {
        using var p = new TurnAndCrossProbe("Gimmick/Uturn/BoomerangUturn_L");
        var go = p.World.CreateObject("LoneArm");
        var b = go.AddComponent<Boomerang>();
        // The object has no Body child, and the second call must not add another rigid body.
        b.Complete();
        b.Complete();
        Assert.Single(go.GetComponents<Rigidbody>());
    }

    public static TheoryData<string> Hands() => ["Gimmick/Uturn/BoomerangUturn_L", "Gimmick/Uturn/BoomerangUturn_R"];

    [Theory]
    [MemberData(nameof(Hands))]
    public void It_carries_the_chain_when_placed_a_little_off_and_pushed_unevenly(string path)
    {
        var turn = path.EndsWith("_L") ? Turn.Left : Turn.Right;
        Assert.Empty(CurveCrankTrials.DisturbedFailures(new DominoTrialSet(path, turn, turn)));
    }

    private static float LocalYaw(GameObject go)
    {
        // Yaw is read from where the X axis points: a quarter turn about Y takes it to -Z, and
        // atan2(1, 0) gives 90.
        var f = Vector3.Transform(Vector3.UnitX, go.transform.localRotation);
        return MathF.Atan2(-f.Z, f.X) * 180f / MathF.PI;
    }

    /// <summary>
    /// Brings a difference into -180 up to but not including 180. Going from 170 to -170 gives
    /// -340; adding 540 makes 200, and taking 180 off leaves 20.
    /// </summary>
    private static float Wrap(float deg) => ((deg % 360f) + 540f) % 360f - 180f;
}
