/*
 * Tests a struck set from two sides: the random force its trigger picks, and the physics run that
 * follows. Draws strikes one trigger many times in a rig of its own and returns the forces, which
 * two tests hold against a fixed range and against other seeds. The lane test plays one strike
 * through for each hand, stepping until the ball is back past the entry edge, then reads its
 * bounces, knocks and exit speed. The last test sets up one wall and one ball by hand to look at a
 * single bounce.
 */
using System.Numerics;
using Quellix;
using Quellix.Engine;
using Quellix.Engine.Audio;

namespace Quellix.Tests.sets.Uturn.DominoBallUturn;

public class DominoBallUturnTests
{
    /// <summary>
    /// Large enough that all seven values should turn up: with equal chances, a given one is missed
    /// with odds of (6/7)^300, about 1 in 10^20.
    /// </summary>
    private const int Strikes = 300;

    /// <summary>
    /// A new live striker is made for each strike, so no strike depends on the tag an earlier one
    /// left behind.
    /// </summary>
    private static List<float> Draws(string path, int seed)
    {
        using var rig = new ChainRig(seed);
        var e = rig.Add(path, 0, 0, Direction.Right);
        var trigger = e.Root.GetComponentsInChildren<global::Quellix.DominoBallUturn>().Single();
        var draws = new List<float>();
        for (int i = 0; i < Strikes; i++)
        {
            var striker = rig.World.CreateObject("Striker");
            striker.tag = Tags.Live;
            Assert.True(trigger.TryStrike(striker), "it must act each time it is struck");
            // The sideways part equals the forward part in size, and its sign follows the
            // trigger's name: a draw of 9 gives x 9, z 9, but x 9, z -9 on Trigger_R.
            Assert.Equal(trigger.gameObject.name == "Trigger_R" ? -trigger.LastForce.X : trigger.LastForce.X, trigger.LastForce.Z);
            draws.Add(trigger.LastForce.X);
        }
        return draws;
    }

    [Theory]
    [InlineData("Gimmick/Uturn/DominoBallUturn_L")]
    [InlineData("Gimmick/Uturn/DominoBallUturn_R")]
    public void Each_strike_pushes_with_a_whole_number_from_8_to_14_and_never_15(string path)
    {
        var draws = Draws(path, seed: 3);
        Assert.All(draws, a => Assert.Equal(MathF.Round(a), a));
        // Range takes a start and a count, so this is 8 to 14. Comparing the whole sorted list
        // fails on a missing value as well as on a 15.
        Assert.Equal(Enumerable.Range(8, 7).Select(i => (float)i), draws.Distinct().Order());
    }

    [Fact]
    public void The_draws_come_from_the_worlds_seeded_source()
    {
        Assert.Equal(Draws("Gimmick/Uturn/DominoBallUturn_L", 5), Draws("Gimmick/Uturn/DominoBallUturn_L", 5));
        Assert.NotEqual(Draws("Gimmick/Uturn/DominoBallUturn_L", 5), Draws("Gimmick/Uturn/DominoBallUturn_L", 6));
    }

    [Theory]
    [InlineData("Gimmick/Uturn/DominoBallUturn_L", 1f)]
    [InlineData("Gimmick/Uturn/DominoBallUturn_R", -1f)]
    public void The_ball_bounces_from_book_to_book_round_the_lane_and_heads_home_while_the_camera_watches_the_book(string path, float side)
    {
        using var p = new TurnAndCrossProbe(path);
        Assert.True(p.Behaviour<global::Quellix.DominoBallUturn>().TryStrike(p.LiveStriker()));
        Assert.Same(p.Part("Book"), p.Rig.Camera.LastTarget);
        Assert.Equal(Tags.Live, p.Part("Ball").tag);

        Vector3 at = default;
        for (float t = 0; t < 20f; t += 0.05f)
        {
            p.Run(0.05f);
            at = p.Local("Ball");
            Assert.True(at.Y > 0 && at.Y < 2 * HandOver.BallRadius, $"left the floor at {at}");
            // Multiplying by side lets one comparison serve both hands. If the ball never gets
            // here the loop just runs out, and the entry edge check further down reports it.
            if (at.X < HandOver.EntryEdge && side * at.Z > HandOver.Cell / 2) break;
        }
        // Back and forth: off the books on both sides of the lane, again and again, not along one row.
        var bounced = p.Part("Ball").GetComponent<BookBounce>()!.Bounced.Select(b => b.name).ToList();
        Assert.True(bounced.Count >= MinBounces, "bounced off " + string.Join(", ", bounced));
        Assert.Contains(bounced, n => n.StartsWith("InnerBook"));
        Assert.Contains(bounced, n => n.StartsWith("OuterBook"));
        // A knock for the push and one for each book it hits.
        int knocks = ((NullAudioDevice)p.World.Audio).Played.Count(c => c.Clip == "se_knock");
        Assert.Equal(1 + bounced.Count, knocks);

        Assert.True(at.X < HandOver.EntryEdge, $"never left the cell beside: {at}");
        Assert.Equal(side * HandOver.Cell, at.Z, DominoBallUturnSet.LaneHalfWidth);
        // Turned into the set's own frame, where the way back is -x, so the exit speed is -v.X.
        var v = Vector3.Transform(p.Body("Ball").velocity, Quaternion.Inverse(p.Root.rotation));
        Assert.True(-v.X > HandOver.BallExitSpeedMin, $"it leaves at {v}");
    }

    private const int MinBounces = 3;

    [Fact]
    public void Off_a_spine_the_ball_comes_back_into_the_lane_keeping_its_speed_along_it()
    {
        using var rig = new ChainRig();
        var w = rig.World;
        var wall = Blocks.Box(w, w.CreateObject("Shelf"), "Spine", new Vector3(0, 1, 2), new Vector3(4, 2, 0.4f), Palette.Blue, material: DominoBallUturnSet.SpineMaterial);
        wall.AddComponent<BookSpine>();
        var ball = Blocks.Ball(w, w.CreateObject("Lane"), "Ball", new Vector3(0, HandOver.BallRadius, 0), Palette.Metal, held: false);
        ball.AddComponent<BookBounce>().Restitution = DominoBallUturnSet.SpineRestitution;
        var rb = ball.GetComponent<Rigidbody>()!;
        rig.RunFor(0.1f);
        var towards = new Vector3(2f, 0, 1.5f);
        rb.velocity = towards;
        // Starts the ball rolling without slip: up cross (2, 0, 1.5) is (1.5, 0, -2), divided by
        // the radius. Without this spin, floor friction would eat into the speed along the wall
        // that is checked below.
        rb.angularVelocity = Vector3.Cross(Vector3.UnitY, towards) / HandOver.BallRadius;
        rig.RunFor(1.5f);
        var v = rb.velocity;
        // It came in at 1.5 across the lane, so it must go back at more than 0.75.
        Assert.True(v.Z < -towards.Z / 2, $"not turned back: {v}");
        Assert.Equal(2f, v.X, 0.2f);
        Assert.True(ball.transform.position.Z < 1f, "it must be back in the lane");
    }
}
