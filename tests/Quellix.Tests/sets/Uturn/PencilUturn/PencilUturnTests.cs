using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Uturn.PencilUturn;

public class PencilUturnTests
{
    [Theory]
    [InlineData("Gimmick/Uturn/PencilUturn_L")]
    [InlineData("Gimmick/Uturn/PencilUturn_R")]
    public void The_pencil_is_held_until_struck_then_rolls_down_the_ramp_into_the_row(string path)
    {
        using var p = new TurnAndCrossProbe(path);
        var pencil = p.Body("Pencil");
        var before = p.Local("Pencil");
        Assert.True(pencil.isKinematic);

        Assert.True(p.Behaviour<global::Quellix.PencilUturn>().TryStrike(p.LiveStriker()));
        Assert.False(pencil.isKinematic);
        Assert.Equal(Tags.Gimmick, pencil.gameObject.tag);
        p.Run(1f);
        // Rolling, not sliding: it turns about its own long axis (across the run) as it goes.
        Assert.True(p.Local("Pencil").X > before.X + 0.6f, $"from {before} to {p.Local("Pencil")}");
        Assert.True(System.MathF.Abs(pencil.angularVelocity.Z) > 2f, $"spin {pencil.angularVelocity}");
        p.Run(1.2f);
        Assert.True(p.Part("RowDomino0").GetComponent<global::Quellix.Domino>()!.isCollided, "the row never took the chain");
    }
}
