using System.Numerics;
using Quellix;
using Quellix.Engine;

namespace Quellix.Tests.sets.Uturn.CompassUturn;

public class CompassUturnTests
{
    /// <summary>The twist about the vertical goes by the compass's name, so the two hands spin opposite ways as they fall.</summary>
    [Theory]
    [InlineData("Gimmick/Uturn/CompassUturn_L", "CompassL", -1f)]
    [InlineData("Gimmick/Uturn/CompassUturn_R", "CompassR", 1f)]
    public void The_compass_falls_forwards_onto_the_row_spinning_the_way_its_name_says(string path, string name, float spin)
    {
        using var p = new TurnAndCrossProbe(path);
        var compass = p.Part(name);
        Assert.Equal(new Vector3(1, spin, 0), global::Quellix.CompassUturn.TorqueFor(compass));

        Assert.True(p.Behaviour<global::Quellix.CompassUturn>().TryStrike(p.LiveStriker()));
        Assert.Equal(Tags.Gimmick, compass.tag);
        p.Run(0.1f);
        var rb = compass.GetComponent<Quellix.Engine.Rigidbody>()!;
        // Its own y is the world's up while it still stands: the sign of that spin is the table's.
        Assert.Equal(spin, MathF.Sign(rb.angularVelocity.Y));
        p.Run(2f);
        Assert.True(p.Part("RowDomino0").GetComponent<global::Quellix.Domino>()!.isCollided, "the row never took the chain");
    }
}
