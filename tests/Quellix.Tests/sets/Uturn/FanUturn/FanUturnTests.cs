using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Uturn.FanUturn;

public class FanUturnTests
{
    [Theory]
    [InlineData("Gimmick/Uturn/FanUturn_L", -1f)]
    [InlineData("Gimmick/Uturn/FanUturn_R", 1f)]
    public void Struck_the_fan_opens_flips_and_swats_the_row_ending_turned_to_its_side(string path, float s)
    {
        using var p = new TurnAndCrossProbe(path);
        var body = p.Part("Body");
        var leaf = body.transform.Find("Fan")!;
        var striker = p.LiveStriker();
        Assert.True(p.Behaviour<global::Quellix.FanUturn>().TryStrike(striker));
        Assert.Equal(Tags.Gimmick, body.tag);
        Assert.Equal(Tags.Untagged, striker.tag);
        Assert.True(p.Played("se_whoosh") && p.Played("se_clap"));
        Assert.Equal(FanUturnSet.FoldedScale, leaf.localScale.Z, 0.001f);

        // Half-way through the first turn it is upside down or on its way there, never yet swatting forward.
        p.Run(0.3f);
        Assert.True(Vector3.Transform(Vector3.UnitY, body.transform.localRotation).Y < 0.5f, "it has not flipped");
        p.Run(0.9f);
        Assert.Equal(1f, leaf.localScale.Z, 0.01f);
        var e = body.transform.localEulerAngles;
        Assert.Equal(Wrap(-20f * s), Wrap(e.Y), 0.5f);
        Assert.Equal(-90f, Wrap(e.Z), 0.5f);
        // Lying forward along the run, its tip turned to the side the name says.
        var tip = Vector3.Transform(Vector3.UnitY, body.transform.localRotation);
        Assert.True(tip.X > 0.9f && MathF.Sign(tip.Z) == s, $"tip along {tip}");
        p.Run(1.5f);
        Assert.True(p.Part("RowDomino0").GetComponent<global::Quellix.Domino>()!.isCollided, "the fan never took the row");
    }

    [Fact]
    public void The_flip_knocks_the_balloon_down_once_and_it_turns_solid()
    {
        using var p = new TurnAndCrossProbe("Gimmick/Uturn/FanUturn_L");
        var balloon = p.Part("Balloon");
        var rb = balloon.GetComponent<Rigidbody>()!;
        var volume = balloon.GetComponent<SphereCollider>()!;
        Assert.True(!rb.useGravity && volume.isTrigger);
        float y0 = p.Local("Balloon").Y;
        Assert.True(p.Behaviour<global::Quellix.FanUturn>().TryStrike(p.LiveStriker()));
        p.Run(2f);
        Assert.True(balloon.GetComponent<FanBody>()!.isTrigger);
        Assert.True(rb.useGravity && !rb.isKinematic);
        Assert.False(volume.isTrigger);
        Assert.True(p.Local("Balloon").Y < y0 - 0.5f, "the balloon did not come down");
    }

    private static float Wrap(float deg) => ((deg % 360f) + 540f) % 360f - 180f;
}
