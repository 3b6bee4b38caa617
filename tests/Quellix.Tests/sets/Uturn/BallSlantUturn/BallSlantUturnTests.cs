using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Uturn.BallSlantUturn;

public class BallSlantUturnTests
{
    /// <summary>The ball's centre is this high at least over the cell edge: well above the floor, in the air.</summary>
    private const float AirHeight = 2f;
    /// <summary>How far across the ball flies from the kicker's lip to where it lands, at least.</summary>
    private const float MinFlight = 2.5f;

    [Theory]
    [InlineData("Gimmick/Uturn/BallSlantUturn_L", "Ball_L", 0.09f)]
    [InlineData("Gimmick/Uturn/BallSlantUturn_R", "Ball_R", -0.09f)]
    public void The_ball_is_named_for_its_hand_and_pushed_a_little_sideways_by_that_name(string path, string ball, float side)
    {
        using var p = new TurnAndCrossProbe(path);
        var go = p.Part(ball);
        Assert.Equal(new Vector3(side, 0, -2), global::Quellix.BallSlantUturn.ImpulseFor(go));

        Assert.True(p.Behaviour<global::Quellix.BallSlantUturn>().TryStrike(p.LiveStriker()));
        p.Run(0.1f);
        // Its own -z points along the run: the push of 2 gives the design mass about 3 units/s.
        Assert.InRange(go.GetComponent<Rigidbody>()!.velocity.X, 2f, 3.5f);
        Assert.True(p.Played("se_whoosh"));
    }

    /// <summary>
    /// The ball runs down the tower, leaves the kicker and crosses into the second cell through the air, lands on
    /// the landing deck and rolls back along -x into the exit row, on either hand.
    /// </summary>
    [Theory]
    [InlineData("Gimmick/Uturn/BallSlantUturn_L", "Ball_L", 1f)]
    [InlineData("Gimmick/Uturn/BallSlantUturn_R", "Ball_R", -1f)]
    public void The_ball_flies_over_the_cell_edge_lands_on_the_deck_and_comes_back_into_the_row(string path, string ballName, float side)
    {
        using var p = new TurnAndCrossProbe(path);
        var ball = p.Part(ballName);
        var contacts = ball.AddComponent<ContactLog>();
        Assert.True(p.Behaviour<global::Quellix.BallSlantUturn>().TryStrike(p.LiveStriker()));

        Vector3? overEdge = null, leftChute = null, landing = null;
        float? edgeAt = null, landedAt = null, lowestX = null;
        for (float t = 0; t < 8f; t += ChainRig.FrameSeconds)
        {
            p.Run(ChainRig.FrameSeconds);
            var at = Vector3.Transform(ball.transform.position - p.Root.position, Quaternion.Inverse(p.Root.rotation));
            if (overEdge == null && side * at.Z >= HandOver.Cell / 2) (overEdge, edgeAt) = (at, t);
            if (landedAt == null && contacts.Names.Contains("Landing")) (landedAt, landing) = (t, at);
            if (landedAt == null && contacts.Touching.Any(n => n.StartsWith("Chute"))) leftChute = at;
            if (landedAt != null && side * at.Z > HandOver.Cell / 2) lowestX = MathF.Min(lowestX ?? at.X, at.X);
        }
        Assert.NotNull(overEdge);
        Assert.True(overEdge!.Value.Y > AirHeight, $"the ball crossed the cell edge at {overEdge}, not in the air");
        Assert.NotNull(landedAt);
        float flight = Vector3.Distance(leftChute!.Value with { Y = 0 }, landing!.Value with { Y = 0 });
        Assert.True(flight > MinFlight, $"the ball flew {flight} from the kicker to the deck");
        Assert.True(landedAt > edgeAt, "the ball touched the landing deck before it crossed the cell edge");
        // Between leaving the chute and landing it touched nothing.
        int kicker = contacts.Names.FindLastIndex(n => n.StartsWith("Chute"));
        Assert.Equal("Landing", contacts.Names.Skip(kicker + 1).First(n => n != "LandingLip"));
        Assert.True(lowestX - HandOver.BallRadius < DominoBackX(), $"the ball came back only to x = {lowestX}");
        Assert.True(p.Part("RowDomino0").GetComponent<global::Quellix.Domino>()!.IsCollided, "the row never took the chain");
        Assert.True(p.Part("RowDomino2").GetComponent<global::Quellix.Domino>()!.IsCollided, "the row did not fall to its end");
    }

    /// <summary>Where the first exit domino's back face stood: the ball must come back as far.</summary>
    private static float DominoBackX() => -(HandOver.FirstDominoX + BallSlantUturnSet.ExitSlots[0] * HandOver.DominoSpacing) + HandOver.DominoThickness / 2;

    [Fact]
    public void The_block_leaves_whatever_touches_it_without_weight()
    {
        using var p = new TurnAndCrossProbe("Gimmick/Uturn/BallSlantUturn_L");
        var block = p.Part("Block").transform.position;
        var stray = Blocks.Ball(p.World, p.World.CreateObject("Holder"), "Stray", block + new Vector3(0, 1.5f, 0), Palette.Metal, held: false);
        var rb = stray.GetComponent<Rigidbody>()!;
        Assert.False(rb.isMassZero);
        p.Run(1f);
        Assert.True(rb.isMassZero);
    }

    private sealed class ContactLog : Behaviour
    {
        public readonly List<string> Names = new();
        public readonly HashSet<string> Touching = new();
        public override void OnCollisionEnter(Collision collision)
        {
            Names.Add(collision.gameObject.name);
            Touching.Add(collision.gameObject.name);
        }
        public override void OnCollisionExit(Collision collision) => Touching.Remove(collision.gameObject.name);
    }
}
