using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Uturn.CompassUturn;

public class CompassUturnTests
{

    /// <summary>The twist about the upright goes by the compass's name; the pencil draws its half circle into the row.</summary>
    [Theory]
    [InlineData("Gimmick/Uturn/CompassUturn_L", "CompassL", -1f)]
    [InlineData("Gimmick/Uturn/CompassUturn_R", "CompassR", 1f)]
    public void The_compass_swings_its_pencil_round_on_its_needle_into_the_return_row(string path, string name, float spin)
    {
        using var p = new TurnAndCrossProbe(path);
        var compass = p.Part(name);
        var pivot = compass.GetComponent<CompassPivot>()!;
        float rowSide = MathF.Sign(p.Local("RowDomino0").Z);
        Assert.Equal(new Vector3(1, spin, 0), global::Quellix.CompassUturn.TorqueFor(compass));
        var needle = p.Local(name);
        p.Run(0.5f);
        Assert.Equal(0f, pivot.Turned, 1f);

        var striker = p.LiveStriker();
        Assert.True(p.Behaviour<global::Quellix.CompassUturn>().TryStrike(striker));
        Assert.Equal(Tags.Live, compass.tag);
        Assert.Equal(Tags.Untagged, striker.tag);
        Assert.True(p.Played("se_whoosh"));
        p.Run(0.1f);
        var rb = compass.GetComponent<Rigidbody>()!;
        Assert.Equal(spin, MathF.Sign(rb.angularVelocity.Y));

        // A quarter of the way round or more, the pencil is out over the far side of the needle, between the cells.
        float quarter = 0;
        for (float t = 0; t < 3f && pivot.Turned < 90f; t += ChainRig.FrameSeconds) { p.Rig.World.Step(ChainRig.FrameSeconds); quarter = t; }
        var pencil = Pencil(p, compass);
        Assert.True(pencil.X > needle.X + 1.5f && MathF.Abs(pencil.Z - needle.Z) < 1.5f, $"pencil at {pencil} after {quarter} s");

        p.Run(3f);
        Assert.True(p.Part("RowDomino0").GetComponent<Domino>()!.IsCollided, "the row never took the chain");
        // Stopped past the half turn, still on its needle, its leg kept to the cell beside.
        Assert.True(pivot.Stopped && rb.isKinematic);
        Assert.True(Vector3.Distance(needle, p.Local(name)) < 0.05f, $"the needle moved to {p.Local(name)}");
        pencil = Pencil(p, compass);
        Assert.True(MathF.Sign(pencil.Z) == rowSide && MathF.Abs(pencil.Z) > HandOver.Cell * 0.6f, $"pencil stopped at {pencil}");
    }

    private static Vector3 Pencil(TurnAndCrossProbe p, GameObject compass)
        => Vector3.Transform(compass.transform.Find("PencilCollider")!.position - p.Root.position, Quaternion.Inverse(p.Root.rotation));

    public static TheoryData<string> Hands() => ["Gimmick/Uturn/CompassUturn_L", "Gimmick/Uturn/CompassUturn_R"];

    [Theory]
    [MemberData(nameof(Hands))]
    public void It_carries_the_chain_when_placed_a_little_off_and_pushed_unevenly(string path)
    {
        var turn = path.EndsWith("_L") ? Turn.Left : Turn.Right;
        Assert.Empty(CurveCrankTrials.DisturbedFailures(new DominoTrialSet(path, turn, turn)));
    }
}
